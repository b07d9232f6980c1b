/*
 * Draws a grid of six columns, each cell a rounded plate with the avatar over it and the name in a
 * strip below. Write derives each measure from the requested width, so the sheet scales as a whole
 * and its height follows from the number of skins. Textures are copied pixel by pixel into Skia
 * bitmaps first, and the finished bitmap goes to GalleryShots.Write.
 */
using System.Text.RegularExpressions;
using _Marrowby.Scripts.Data;
using Marrowby.Content.UI;
using Marrowby.Engine;
using SkiaSharp;

namespace Marrowby.Playtest.Gallery;

/// <summary>A sheet of every skin's avatar with its name under it, on the game's cream, in shop order.</summary>
internal static partial class SkinSheet
{
    private const int Columns = 6;
    private const float NameShare = 0.2f;
    private const float Gap = 8f;

    /// <summary>Writes the sheet of <paramref name="skins"/> to <paramref name="path"/>, <paramref name="width"/> pixels wide.</summary>
    public static void Write(IReadOnlyList<SkinData> skins, string path, int width)
    {
        var cell = (width - Gap) / Columns;
        // Rounds up, so 7 skins take 2 rows. At a width of 1208 a cell is 200 wide and 240 high
        // with its name, which makes the sheet 488 high.
        var rows = (skins.Count + Columns - 1) / Columns;
        var cellHeight = cell * (1f + NameShare);
        var height = (int)MathF.Ceiling((rows * cellHeight) + Gap);
        using var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(Skia(Palette.Cream));
        using var typeface = SKTypeface.FromData(SKData.CreateCopy(FontSource.Bundled("Inter-Bold.ttf").Load()));
        using var font = new SKFont(typeface, cell * NameShare * 0.55f);
        using var ink = new SKPaint { Color = Skia(Palette.Plum), IsAntialias = true };
        using var plate = new SKPaint { Color = Skia(Palette.Sky).WithAlpha(90), IsAntialias = true };
        for (var i = 0; i < skins.Count; i++)
        {
            var row = i / Columns;
            // Skins in this row. With 7 skins at a width of 1208 the last row holds 1, so its cell
            // starts at 4 + 500 = 504 and centres on 604, half the width.
            var inRow = Math.Min(Columns, skins.Count - (row * Columns));
            // A short last row sits in the middle.
            var left = (Gap / 2f) + ((Columns - inRow) * cell / 2f) + ((i % Columns) * cell);
            var top = (Gap / 2f) + (row * cellHeight);
            var square = new SKRect(left + (Gap / 2f), top + (Gap / 2f), left + cell - (Gap / 2f), top + cell - (Gap / 2f));
            canvas.DrawRoundRect(square, cell * 0.12f, cell * 0.12f, plate);
            // A skin without an avatar texture still gets its plate and name, so the others keep
            // their places.
            if (skins[i].avt?.Texture is { } avatar)
            {
                using var texels = Bitmap(avatar);
                using var picture = SKImage.FromBitmap(texels);
                canvas.DrawImage(picture, square, new SKSamplingOptions(SKCubicResampler.Mitchell));
            }
            var name = Spaced(skins[i].skinType.ToString());
            canvas.DrawText(name, left + (cell / 2f), top + cell + (cell * NameShare * 0.55f), SKTextAlign.Center, font, ink);
        }
        GalleryShots.Write(bitmap, path);
    }

    // "GirlSummer2" reads "Girl Summer 2".
    private static string Spaced(string name) => WordStart().Replace(name, " $1");

    /// <summary>
    /// Matches a capital or digit only straight after a lower-case letter, so "Girl12" becomes
    /// "Girl 12" and a run of capitals stays whole.
    /// </summary>
    [GeneratedRegex("(?<=[a-z])([A-Z0-9])")]
    private static partial Regex WordStart();

    // The texture's rows run bottom first; the bitmap's top first.
    private static SKBitmap Bitmap(Texture2D texture)
    {
        var bitmap = new SKBitmap(new SKImageInfo(texture.Width, texture.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul));
        for (var y = 0; y < texture.Height; y++)
        {
            for (var x = 0; x < texture.Width; x++)
            {
                var c = texture.GetPixel(x, texture.Height - 1 - y);
                bitmap.SetPixel(x, y, new SKColor(c.r, c.g, c.b, c.a));
            }
        }
        return bitmap;
    }

    private static SKColor Skia(Color colour)
    {
        // Converts to byte channels, which SKColor takes.
        Color32 c = colour;
        return new SKColor(c.r, c.g, c.b, c.a);
    }
}
