namespace Marrowby.Engine;

/// <summary>How a text is laid out in its rectangle.</summary>
public struct TextSettings
{
    /// <summary>The rectangle in local units.</summary>
    public Rect Rect;

    public TextAnchor Alignment;

    public HorizontalWrapMode HorizontalOverflow;

    public VerticalWrapMode VerticalOverflow;

    /// <summary>Multiplies the font's natural line height.</summary>
    public float LineSpacing;

    /// <summary>Screen pixels per local unit; glyphs are rasterised at this density so they stay crisp.</summary>
    public float PixelScale;

    /// <summary>Multiplies every character's size (best fit shrinks text through it).</summary>
    public float SizeScale;
}
