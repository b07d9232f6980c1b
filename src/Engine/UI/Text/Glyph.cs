namespace Marrowby.Engine;

/// <summary>
/// One rasterised glyph in a font's atlas, in pixels at the size it was drawn: where its bitmap sits
/// relative to the pen on the baseline (y up), its size, how far the pen moves, and its atlas corners.
/// </summary>
public readonly record struct Glyph(Vector2 Offset, Vector2 Size, float Advance, Vector2 UvMin, Vector2 UvMax)
{
    /// <summary>Whether the glyph draws anything (a space does not).</summary>
    public bool HasBitmap => Size.x > 0f && Size.y > 0f;
}
