using SkiaSharp;

namespace Marrowby.Playtest.Gallery;

/// <summary>
/// Turns full-size screen pictures into the gallery's small ones: scaled down to the gallery's width, keeping
/// the screen's shape, and written as palette PNGs.
/// </summary>
internal static class GalleryShots
{
    /// <summary>Copies the picture at <paramref name="source"/> into <paramref name="target"/>, <paramref name="width"/> pixels wide.</summary>
    public static void Shrink(string source, string target, int width)
    {
        using var full = SKBitmap.Decode(source) ?? throw new PlaytestException($"The picture {source} cannot be read.");
        var height = Math.Max(1, (int)MathF.Round(full.Height * (width / (float)full.Width)));
        using var small = full.Resize(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Opaque), new SKSamplingOptions(SKCubicResampler.Mitchell))
            ?? throw new PlaytestException($"The picture {source} cannot be scaled.");
        Write(small, target);
    }

    /// <summary>Writes <paramref name="bitmap"/> to <paramref name="path"/> as a small palette PNG.</summary>
    public static void Write(SKBitmap bitmap, string path)
    {
        var rgb = new byte[bitmap.Width * bitmap.Height * 3];
        for (var y = 0; y < bitmap.Height; y++)
        {
            for (var x = 0; x < bitmap.Width; x++)
            {
                var c = bitmap.GetPixel(x, y);
                var i = ((y * bitmap.Width) + x) * 3;
                (rgb[i], rgb[i + 1], rgb[i + 2]) = (c.Red, c.Green, c.Blue);
            }
        }
        PalettePng.Write(path, rgb, bitmap.Width, bitmap.Height);
    }
}
