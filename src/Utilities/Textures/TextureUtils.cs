using Marrowby.Engine;

namespace Tessel;

/// <summary>Copies, crops, content scaling and blurred copies of textures. Pixel (x, y) is element x + y × width.</summary>
public static class TextureUtils
{
    private static readonly WorldLocal<Texture2D?> _ClearTexture = new();

    /// <summary>A shared transparent 1 × 1 texture, made again after it was destroyed.</summary>
    public static Texture2D ClearTexture
    {
        get
        {
            if (!_ClearTexture.Value.Exists())
            {
                var texture = new Texture2D(1, 1, "Clear") { MipMaps = false };
                texture.SetPixel(0, 0, new Color32(0, 0, 0, 0));
                texture.Apply();
                _ClearTexture.Value = texture;
            }
            return _ClearTexture.Value!;
        }
    }

    /// <summary>
    /// A full copy with the same size and settings. The engine keeps every texture's pixels in memory, so every
    /// texture is readable and the copy is exact: <paramref name="sizeScale"/> and <paramref name="forceReadable"/>
    /// only matter for textures whose pixels live on the graphics side alone.
    /// </summary>
    public static Texture2D? CloneTexture(Texture2D? tex, float sizeScale = 1f, bool forceReadable = false)
    {
        _ = (sizeScale, forceReadable);
        if (tex is null)
        {
            return null;
        }
        var copy = new Texture2D(tex.Width, tex.Height, tex.Name) { Filter = tex.Filter, Wrap = tex.Wrap, MipMaps = tex.MipMaps };
        tex.Pixels.CopyTo(copy.Pixels);
        copy.Apply();
        return copy;
    }

    public static Texture2D? CreateBlurTexture(Texture2D from, int radius, int iterations = 1, float sizeScale = 1f)
    {
        var copy = CloneTexture(from, sizeScale, false);
        if (copy is not null)
        {
            _TextureBlur.FastBlur(copy, radius, iterations);
        }
        return copy;
    }

    /// <summary>A copy cut to the smallest rectangle holding every pixel with alpha above 0; null when none has any.</summary>
    public static Texture2D? TrimTexture(Texture2D tex, Func<int, int, Texture2D>? creation = null)
    {
        var grid = ArrayUtils.To2D(ReadColors(tex), tex.Width);
        var (minX, minY, maxX, maxY) = (int.MaxValue, int.MaxValue, int.MinValue, int.MinValue);
        for (var x = 0; x < tex.Width; x++)
        {
            for (var y = 0; y < tex.Height; y++)
            {
                if (grid[x, y].a > 0f)
                {
                    (minX, minY, maxX, maxY) = (Math.Min(minX, x), Math.Min(minY, y), Math.Max(maxX, x), Math.Max(maxY, y));
                }
            }
        }
        if (maxX < minX)
        {
            return null;
        }
        var cropped = ArrayUtils.RectIntSelect2D(grid, new RectInt(minX, minY, maxX - minX + 1, maxY - minY + 1));
        return Write(Make(cropped.GetLength(0), cropped.GetLength(1), creation), ArrayUtils.To1D(cropped));
    }

    /// <summary>A texture of the same size whose content is scaled about the pivot; uncovered pixels take <paramref name="defaultColor"/>.</summary>
    public static Texture2D ScaleTextureContent(Texture2D tex, float scale, Vector2? normPivot = null, Color? defaultColor = null, Func<int, int, Texture2D>? creation = null)
    {
        var result = Make(tex.Width, tex.Height, creation);
        var grid = ArrayUtils.To2D(ReadColors(tex), tex.Width);
        var scaled = ArrayUtils.Scale2DContent(grid, scale, normPivot, defaultColor ?? new Color(0f, 0f, 0f, 0f));
        return Write(result, ArrayUtils.To1D(scaled));
    }

    private static Color[] ReadColors(Texture2D tex) => ObjectUtils.GetTexturePixelsSafe(tex);

    private static Texture2D Make(int width, int height, Func<int, int, Texture2D>? creation)
        => creation?.Invoke(width, height) ?? new Texture2D(width, height) { MipMaps = false };

    private static Texture2D Write(Texture2D target, Color[] colors)
    {
        var pixels = target.Pixels;
        for (var i = 0; i < colors.Length && i < pixels.Length; i++)
        {
            pixels[i] = colors[i];
        }
        target.Apply();
        return target;
    }
}
