namespace Marrowby.Engine;

/// <summary>
/// A picture held on the CPU as RGBA texels, row 0 at the bottom. The renderer uploads it when
/// <see cref="Version"/> changes, so after writing texels call <see cref="Apply"/>.
/// </summary>
public sealed class Texture2D : EngineObject
{
    private Color32[] _pixels;

    public Texture2D(int width, int height, string name = "Texture")
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(width, 1);
        ArgumentOutOfRangeException.ThrowIfLessThan(height, 1);
        Width = width;
        Height = height;
        Name = name;
        _pixels = new Color32[width * height];
    }

    public int Width { get; private set; }

    public int Height { get; private set; }

    public TextureFilter Filter { get; set; } = TextureFilter.Bilinear;

    public TextureWrap Wrap { get; set; } = TextureWrap.Clamp;

    /// <summary>Whether the renderer makes mipmaps for it.</summary>
    public bool MipMaps { get; set; } = true;

    /// <summary>Bumped by <see cref="Apply"/>; the renderer re-uploads when it differs from its copy.</summary>
    public int Version { get; private set; }

    /// <summary>The texels, row-major from the bottom row; write then <see cref="Apply"/>.</summary>
    public Span<Color32> Pixels => _pixels;

    /// <summary>A white 1x1 texture of the current world, shared by untextured drawing.</summary>
    public static Texture2D White => WhiteTexture.Value;

    private static readonly WorldLocal<Texture2D> WhiteTexture = new(static () =>
    {
        var texture = new Texture2D(1, 1, "White") { Filter = TextureFilter.Point, MipMaps = false };
        texture.Pixels[0] = new Color32(255, 255, 255, 255);
        texture.Apply();
        return texture;
    });

    public Color32 GetPixel(int x, int y) => _pixels[Index(x, y)];

    public void SetPixel(int x, int y, Color32 color) => _pixels[Index(x, y)] = color;

    /// <summary>Bilinear sample at texture coordinates, clamped or wrapped by <see cref="Wrap"/>.</summary>
    public Color GetPixelBilinear(float u, float v)
    {
        float x = (u * Width) - 0.5f;
        float y = (v * Height) - 0.5f;
        int x0 = Maths.FloorToInt(x);
        int y0 = Maths.FloorToInt(y);
        float fx = x - x0;
        float fy = y - y0;
        Color c00 = Sample(x0, y0);
        Color c10 = Sample(x0 + 1, y0);
        Color c01 = Sample(x0, y0 + 1);
        Color c11 = Sample(x0 + 1, y0 + 1);
        return Color.Lerp(Color.Lerp(c00, c10, fx), Color.Lerp(c01, c11, fx), fy);
    }

    /// <summary>Fills every texel with one colour.</summary>
    public void Fill(Color32 color) => Array.Fill(_pixels, color);

    /// <summary>Changes the size; the texels are cleared.</summary>
    public void Resize(int width, int height)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(width, 1);
        ArgumentOutOfRangeException.ThrowIfLessThan(height, 1);
        Width = width;
        Height = height;
        _pixels = new Color32[width * height];
    }

    /// <summary>
    /// Copies a rectangle of <see cref="RenderTexture.Active"/> into this texture at (destX, destY); call
    /// <see cref="Apply"/> afterwards to upload it. Without an active target there is nothing to read.
    /// </summary>
    public void ReadPixels(Rect source, int destX, int destY)
    {
        var target = RenderTexture.Active
            ?? throw new InvalidOperationException("ReadPixels needs RenderTexture.Active to be set to the target to read.");
        var rect = new RectInt((int)source.x, (int)source.y, (int)source.width, (int)source.height);
        if (destX < 0 || destY < 0 || destX + rect.width > Width || destY + rect.height > Height)
        {
            throw new ArgumentOutOfRangeException(nameof(source), $"{rect.width}x{rect.height} texels at ({destX}, {destY}) do not fit in {Width}x{Height}.");
        }
        var texels = new Color32[rect.width * rect.height];
        target.ReadPixels(rect, texels);
        for (var row = 0; row < rect.height; row++)
        {
            texels.AsSpan(row * rect.width, rect.width).CopyTo(_pixels.AsSpan(((destY + row) * Width) + destX, rect.width));
        }
    }

    /// <summary>Marks the texels as changed so the renderer uploads them.</summary>
    public void Apply() => Version++;

    private Color32 Sample(int x, int y)
    {
        if (Wrap == TextureWrap.Repeat)
        {
            x = ((x % Width) + Width) % Width;
            y = ((y % Height) + Height) % Height;
        }
        else
        {
            x = Math.Clamp(x, 0, Width - 1);
            y = Math.Clamp(y, 0, Height - 1);
        }
        return _pixels[(y * Width) + x];
    }

    private int Index(int x, int y)
    {
        if ((uint)x >= (uint)Width || (uint)y >= (uint)Height)
        {
            throw new ArgumentOutOfRangeException(nameof(x), $"Texel ({x}, {y}) is outside {Width}x{Height}.");
        }
        return (y * Width) + x;
    }
}
