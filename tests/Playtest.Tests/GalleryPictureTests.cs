/*
 * Checks the two outputs of the gallery: a compressed picture, decoded again with SkiaSharp and
 * compared pixel by pixel with its source, and a readme that lists the pictures. Both are written
 * to a temporary folder that lives as long as the test instance.
 */
using Marrowby.Playtest.Gallery;
using SkiaSharp;

namespace Marrowby.Playtest.Tests;

public sealed class GalleryPictureTests : IDisposable
{
    private const int Width = 96;
    private const int Height = 54;
    /// <summary>
    /// xUnit creates a new instance for each test, so the tests do not share a folder, and Dispose
    /// removes it afterwards.
    /// </summary>
    private readonly string _folder = Directory.CreateTempSubdirectory("gallery-test").FullName;

    [Fact]
    public void APalettePictureReadsBackCloseToItsSourceAndSmallerThanItsPixels()
    {
        // Broad flat areas, a soft gradient and a few hard edges, as the game's screens have.
        var rgb = new byte[Width * Height * 3];
        for (var y = 0; y < Height; y++)
        {
            for (var x = 0; x < Width; x++)
            {
                // Pixels lie row by row, three bytes each, so the pixel at x 2, y 1 starts at (96
                // + 2) * 3 = 294.
                var i = ((y * Width) + x) * 3;
                var card = x is > 20 and < 70 && y is > 10 and < 40;
                (rgb[i], rgb[i + 1], rgb[i + 2]) = card ? ((byte)240, (byte)228, (byte)200) : ((byte)(40 + (y * 2)), (byte)30, (byte)(90 + x));
            }
        }
        var path = Path.Combine(_folder, "picture.png");

        PalettePng.Write(path, rgb, Width, Height);

        using var back = SKBitmap.Decode(path);
        Assert.NotNull(back);
        Assert.Equal((Width, Height), (back.Width, back.Height));
        // Holds the largest error of any single colour channel, so one bad pixel cannot hide in an
        // average.
        var worst = 0;
        for (var y = 0; y < Height; y++)
        {
            for (var x = 0; x < Width; x++)
            {
                var i = ((y * Width) + x) * 3;
                var c = back.GetPixel(x, y);
                worst = Math.Max(worst, Math.Max(Math.Abs(c.Red - rgb[i]), Math.Max(Math.Abs(c.Green - rgb[i + 1]), Math.Abs(c.Blue - rgb[i + 2]))));
            }
        }
        Assert.True(worst <= 12, $"A colour strayed by {worst}.");
        // The raw pixels take 96 * 54 * 3 = 15552 bytes, so the file must stay under 3888.
        Assert.True(new FileInfo(path).Length < rgb.Length / 4, $"{new FileInfo(path).Length} bytes");
    }

    [Fact]
    public void TheReadmeListsEveryPictureWithItsCaption()
    {
        GalleryReadme.Write(_folder, [new GalleryPicture("menu.png", "The menu"), new GalleryPicture("play-house1.png", "A house in play")]);

        var text = File.ReadAllText(Path.Combine(_folder, "README.md"));
        Assert.Contains("| [menu.png](menu.png) | The menu |", text, StringComparison.Ordinal);
        Assert.Contains("![A house in play](play-house1.png)", text, StringComparison.Ordinal);
        Assert.Contains("gallery --out docs/gallery", text, StringComparison.Ordinal);
    }

    public void Dispose() => Directory.Delete(_folder, recursive: true);
}
