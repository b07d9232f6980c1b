using Marrowby.Engine;

namespace Tessel.DataArchitecture;

/// <summary>A data holder with eleven channels, for trying data setters; it raises nothing by itself.</summary>
public sealed class TestDataGiver : Component, IDataHolder
{
    [NonSerialized]
    private Action<int>? onDataChanged;

    public Action<int>? OnDataChanged
    {
        get => onDataChanged;
        set => onDataChanged = value;
    }

    public string[] DataChannelLabels => ["A", "B", "C", "D", "E", "F", "G", "H", "I", "J", "K"];
}
