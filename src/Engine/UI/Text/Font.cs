using SkiaSharp;

namespace Marrowby.Engine;

/// <summary>
/// A typeface (with an optional bold face) and the atlas its glyphs are rasterised into, once per
/// character and pixel size. The atlas holds coverage in alpha; when it fills up it is cleared and
/// <see cref="Generation"/> moves on, so texts lay themselves out again.
/// </summary>
public sealed class Font : EngineObject, IDisposable
{
    /// <summary>Side of the square atlas texture in texels.</summary>
    public const int AtlasSize = 1024;

    private const int Padding = 1;
    private const int ReplacementCharacter = 0xFFFD;

    private static readonly WorldLocal<Font?> DefaultFont = new();

    private readonly SKTypeface _regular;
    private readonly SKTypeface? _bold;
    private readonly Dictionary<(int Size, bool Bold), SKFont> _sizes = [];
    private readonly Dictionary<(int CodePoint, int Size, bool Bold), Glyph> _glyphs = [];
    private readonly Dictionary<(int CodePoint, int Size, bool Bold), float> _advances = [];
    private int _shelfX;
    private int _shelfY;
    private int _shelfHeight;

    /// <summary>Loads a font; <paramref name="bold"/> gives the face used for bold runs (otherwise it is emboldened).</summary>
    public Font(FontSource regular, FontSource? bold = null)
    {
        _regular = Load(regular);
        _bold = bold is null ? null : Load(bold);
        Name = regular.Name;
        Atlas = new Texture2D(AtlasSize, AtlasSize, Name + " atlas") { MipMaps = false };
    }

    /// <summary>The world's default UI font: Inter regular with Inter bold, loaded on first use.</summary>
    public static Font Default => DefaultFont.Value ??= new Font(FontSource.Bundled("Inter-Regular.ttf"), FontSource.Bundled("Inter-Bold.ttf"));

    /// <summary>The texture every glyph of this font is drawn from.</summary>
    public Texture2D Atlas { get; }

    /// <summary>Moves on whenever the atlas was cleared and glyph positions changed.</summary>
    public int Generation { get; private set; }

    /// <summary>Distance from the baseline up to the top of tall letters, in pixels at a size.</summary>
    public float Ascent(int size) => -SizeFont(size, false).Metrics.Ascent;

    /// <summary>Distance from the baseline down to the bottom of descenders, in pixels at a size.</summary>
    public float Descent(int size) => SizeFont(size, false).Metrics.Descent;

    /// <summary>Baseline-to-baseline distance of single-spaced lines, in pixels at a size.</summary>
    public float LineHeight(int size)
    {
        var metrics = SizeFont(size, false).Metrics;
        return -metrics.Ascent + metrics.Descent + metrics.Leading;
    }

    /// <summary>The glyph of a character at a pixel size, rasterising it on first use.</summary>
    public Glyph GetGlyph(int codePoint, int size, bool bold)
    {
        size = Math.Clamp(size, 1, 512);
        var key = (codePoint, size, bold);
        if (_glyphs.TryGetValue(key, out var glyph))
        {
            return glyph;
        }
        glyph = Rasterise(codePoint, size, bold);
        _glyphs[key] = glyph;
        return glyph;
    }

    /// <summary>
    /// How far a character moves the pen at a pixel size, the same as its glyph's <see cref="Glyph.Advance"/>, without
    /// rasterising it: measuring text at the sizes a best fit tries must not fill the atlas with glyphs never drawn.
    /// </summary>
    public float GetAdvance(int codePoint, int size, bool bold)
    {
        size = Math.Clamp(size, 1, 512);
        var key = (codePoint, size, bold);
        if (_glyphs.TryGetValue(key, out var glyph))
        {
            return glyph.Advance;
        }
        if (!_advances.TryGetValue(key, out var advance))
        {
            var font = SizeFont(size, bold);
            Span<ushort> ids = [font.GetGlyph(Drawable(codePoint))];
            Span<float> widths = stackalloc float[1];
            Span<SKRect> bounds = stackalloc SKRect[1];
            font.GetGlyphWidths(ids, widths, bounds);
            advance = widths[0];
            _advances[key] = advance;
        }
        return advance;
    }

    public void Dispose()
    {
        foreach (var font in _sizes.Values)
        {
            font.Dispose();
        }
        _sizes.Clear();
        _regular.Dispose();
        _bold?.Dispose();
    }

    private static SKTypeface Load(FontSource source)
    {
        using var data = SKData.CreateCopy(source.Load());
        return SKTypeface.FromData(data) ?? throw new InvalidDataException($"{source.Name} is not a font Skia can read.");
    }

    private SKFont SizeFont(int size, bool bold)
    {
        var key = (size, bold);
        if (!_sizes.TryGetValue(key, out var font))
        {
            var face = bold && _bold is not null ? _bold : _regular;
            font = new SKFont(face, size)
            {
                Edging = SKFontEdging.Antialias,
                Subpixel = true,
                Hinting = SKFontHinting.Slight,
                Embolden = bold && _bold is null,
            };
            _sizes[key] = font;
        }
        return font;
    }

    private Glyph Rasterise(int codePoint, int size, bool bold)
    {
        codePoint = Drawable(codePoint);
        var font = SizeFont(size, bold);
        ushort id = font.GetGlyph(codePoint);
        Span<ushort> ids = [id];
        Span<float> widths = stackalloc float[1];
        Span<SKRect> bounds = stackalloc SKRect[1];
        font.GetGlyphWidths(ids, widths, bounds);
        var box = bounds[0];
        int width = (int)MathF.Ceiling(box.Right) - (int)MathF.Floor(box.Left);
        int height = (int)MathF.Ceiling(box.Bottom) - (int)MathF.Floor(box.Top);
        if (width <= 0 || height <= 0 || box.IsEmpty)
        {
            return new Glyph(Vector2.Zero, Vector2.Zero, widths[0], Vector2.Zero, Vector2.Zero);
        }
        if (!Reserve(width + (2 * Padding), height + (2 * Padding), out int atlasX, out int atlasY))
        {
            return new Glyph(Vector2.Zero, Vector2.Zero, widths[0], Vector2.Zero, Vector2.Zero);
        }
        float left = MathF.Floor(box.Left);
        float top = MathF.Floor(box.Top);
        using (var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Alpha8, SKAlphaType.Premul)))
        {
            using (var canvas = new SKCanvas(bitmap))
            using (var paint = new SKPaint { Color = SKColors.White, IsAntialias = true })
            {
                canvas.Clear(SKColors.Transparent);
                canvas.DrawText(char.ConvertFromUtf32(codePoint), -left, -top, SKTextAlign.Left, font, paint);
            }
            CopyToAtlas(bitmap, atlasX + Padding, atlasY + Padding);
        }
        Atlas.Apply();
        // Skia's y grows downwards; the atlas' row 0 is at the bottom.
        var uvMin = new Vector2((atlasX + Padding) / (float)AtlasSize, (atlasY + Padding) / (float)AtlasSize);
        var uvMax = new Vector2((atlasX + Padding + width) / (float)AtlasSize, (atlasY + Padding + height) / (float)AtlasSize);
        var offset = new Vector2(left, -(top + height));
        return new Glyph(offset, new Vector2(width, height), widths[0], uvMin, uvMax);
    }

    // Half of a surrogate pair (an emoji typed into a field) cannot be drawn on its own.
    private static int Drawable(int codePoint)
        => codePoint is < 0 or > 0x10FFFF || (codePoint is >= 0xD800 and <= 0xDFFF) ? ReplacementCharacter : codePoint;

    private void CopyToAtlas(SKBitmap bitmap, int x0, int y0)
    {
        var pixels = Atlas.Pixels;
        var source = bitmap.GetPixelSpan();
        int stride = bitmap.RowBytes;
        for (int row = 0; row < bitmap.Height; row++)
        {
            // Bitmap row 0 is the glyph's top; it goes to the highest atlas row of the cell.
            int atlasRow = y0 + (bitmap.Height - 1 - row);
            for (int column = 0; column < bitmap.Width; column++)
            {
                pixels[(atlasRow * AtlasSize) + x0 + column] = new Color32(255, 255, 255, source[(row * stride) + column]);
            }
        }
    }

    /// <summary>Finds room for a cell on the shelves, clearing the atlas when it is full.</summary>
    private bool Reserve(int width, int height, out int x, out int y)
    {
        if (width > AtlasSize || height > AtlasSize)
        {
            x = y = 0;
            return false;
        }
        if (_shelfX + width > AtlasSize)
        {
            _shelfY += _shelfHeight;
            _shelfX = 0;
            _shelfHeight = 0;
        }
        if (_shelfY + height > AtlasSize)
        {
            // Full: start over. Texts notice the new generation and ask for their glyphs again.
            _glyphs.Clear();
            Atlas.Fill(default);
            _shelfX = _shelfY = _shelfHeight = 0;
            Generation++;
        }
        x = _shelfX;
        y = _shelfY;
        _shelfX += width;
        _shelfHeight = Math.Max(_shelfHeight, height);
        return true;
    }
}
