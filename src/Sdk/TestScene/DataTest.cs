namespace PlinthTest;

/// <summary>Sample data of the test screen: attachment slots and skins.</summary>
public sealed class DataTest
{
    public SlotData[]? slots;
    public SkinData? skins;
}
