namespace Marrowby.Engine;

/// <summary>
/// A rectangle of a texture drawn as a picture: an icon, a panel background, a glyph sheet's cell.
/// <see cref="Border"/> gives the nine-slice margins in texels (left, bottom, right, top).
/// </summary>
public sealed class Sprite : EngineObject
{
    public Sprite(Texture2D texture, Rect rect, Vector2 pivot, float pixelsPerUnit = 100f, Vector4 border = default, string? name = null)
    {
        Texture = texture;
        Rect = rect;
        Pivot = pivot;
        PixelsPerUnit = pixelsPerUnit;
        Border = border;
        Name = name ?? texture.Name;
    }

    /// <summary>A sprite covering a whole texture, pivot in the centre.</summary>
    public static Sprite FromTexture(Texture2D texture, Vector4 border = default, string? name = null)
        => new(texture, new Rect(0f, 0f, texture.Width, texture.Height), new Vector2(0.5f, 0.5f), 100f, border, name);

    public Texture2D Texture { get; }

    /// <summary>Texel rectangle in the texture, from its bottom left.</summary>
    public Rect Rect { get; }

    /// <summary>Pivot as a fraction of the rectangle.</summary>
    public Vector2 Pivot { get; }

    public float PixelsPerUnit { get; }

    /// <summary>Nine-slice margins in texels: x left, y bottom, z right, w top.</summary>
    public Vector4 Border { get; }

    /// <summary>Texture coordinates of the rectangle: min corner and max corner.</summary>
    public (Vector2 Min, Vector2 Max) Uv => (
        new Vector2(Rect.x / Texture.Width, Rect.y / Texture.Height),
        new Vector2((Rect.x + Rect.width) / Texture.Width, (Rect.y + Rect.height) / Texture.Height));
}
