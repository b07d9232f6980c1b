using SkiaSharp;

namespace Marrowby.Playtest.Gallery;

/// <summary>
/// Turns full-size screen pictures into the gallery's small ones: scaled down to the gallery's width and
/// written as PNG, keeping the screen's shape.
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

    /// <summary>Writes <paramref name="bitmap"/> to <paramref name="path"/> as a PNG.</summary>
    public static void Write(SKBitmap bitmap, string path)
    {
        using var image = SKImage.FromBitmap(bitmap);
        using var data = image.Encode(SKEncodedImageFormat.Png, 100);
        File.WriteAllBytes(path, data.ToArray());
    }
}
