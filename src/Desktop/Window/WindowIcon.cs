using Marrowby.Engine;

namespace Marrowby.Desktop;

/// <summary>The window's icon, painted in code: a wrapped sweet on a rounded plum tile.</summary>
internal static class WindowIcon
{
    public const int Size = 64;

    private static readonly Color Tile = new(0.36f, 0.2f, 0.45f);
    private static readonly Color Sweet = new(1f, 0.55f, 0.25f);
    private static readonly Color Shine = new(1f, 0.85f, 0.6f);
    private static readonly Color Wrapper = new(0.95f, 0.35f, 0.5f);

    /// <summary>RGBA texels, rows from the top.</summary>
    public static Color32[] Draw()
    {
        var texels = new Color32[Size * Size];
        for (var y = 0; y < Size; y++)
        {
            for (var x = 0; x < Size; x++)
            {
                texels[(y * Size) + x] = Shade(x + 0.5f, y + 0.5f);
            }
        }
        return texels;
    }

    private static Color Shade(float x, float y)
    {
        var c = Size / 2f;
        var color = Color.Clear;
        // The tile: a square with rounded corners, softened over one texel.
        var corner = 12f;
        var qx = MathF.Max(MathF.Abs(x - c) - (c - 2f - corner), 0f);
        var qy = MathF.Max(MathF.Abs(y - c) - (c - 2f - corner), 0f);
        var tile = Maths.Clamp01(corner - MathF.Sqrt((qx * qx) + (qy * qy)) + 0.5f);
        color = Color.Lerp(color, Tile, tile);
        // The twisted ends of the wrapper: two triangles either side of the sweet.
        var dx = MathF.Abs(x - c);
        var dy = MathF.Abs(y - c);
        if (dx > 10f && dx < 27f && dy < (dx - 10f) * 0.75f)
        {
            color = Wrapper;
        }
        var r = MathF.Sqrt(((x - c) * (x - c)) + ((y - c) * (y - c)));
        var body = Maths.Clamp01(13f - r + 0.5f);
        color = Color.Lerp(color, Sweet, body);
        var glint = MathF.Sqrt(((x - c + 4f) * (x - c + 4f)) + ((y - c + 4f) * (y - c + 4f)));
        color = Color.Lerp(color, Shine, Maths.Clamp01(3.5f - glint + 0.5f) * body);
        return color;
    }
}
