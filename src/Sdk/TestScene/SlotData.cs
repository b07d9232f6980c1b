namespace PlinthTest;

/// <summary>A sample attachment slot.</summary>
public sealed class SlotData
{
    public string? name;
    public string? bone;
    public string? attachment;
}
