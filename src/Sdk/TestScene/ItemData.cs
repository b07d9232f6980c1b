namespace PlinthTest;

/// <summary>A sample attachment rectangle.</summary>
public sealed class ItemData
{
    public float x;
    public float y;
    public float width;
    public float height;
}
