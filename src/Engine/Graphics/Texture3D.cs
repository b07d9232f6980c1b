namespace Marrowby.Engine;

/// <summary>
/// A volume of texels held on the CPU, such as a baked light volume. Texel (x, y, z) sits at
/// x + width × (y + height × z). The renderer uploads it when <see cref="Version"/> changes, in
/// <see cref="Format"/>: one channel keeps only red.
/// </summary>
public sealed class Texture3D : EngineObject
{
    private readonly Color32[] _texels;

    public Texture3D(int width, int height, int depth, TextureFormat format = TextureFormat.Rgba32, string name = "Volume")
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(width, 1);
        ArgumentOutOfRangeException.ThrowIfLessThan(height, 1);
        ArgumentOutOfRangeException.ThrowIfLessThan(depth, 1);
        if ((long)width * height * depth > Array.MaxLength)
        {
            throw new ArgumentOutOfRangeException(nameof(depth), $"A {width}x{height}x{depth} volume has too many texels.");
        }
        Width = width;
        Height = height;
        Depth = depth;
        Format = format;
        Name = name;
        _texels = new Color32[width * height * depth];
    }

    public int Width { get; }

    public int Height { get; }

    public int Depth { get; }

    public TextureFormat Format { get; }

    public TextureFilter Filter { get; set; } = TextureFilter.Bilinear;

    public TextureWrap Wrap { get; set; } = TextureWrap.Clamp;

    /// <summary>Whether the renderer makes mipmaps for it.</summary>
    public bool MipMaps { get; set; }

    /// <summary>Bumped by <see cref="Apply"/>; the renderer re-uploads when it differs from its copy.</summary>
    public int Version { get; private set; }

    /// <summary>The texels in flat order; write then <see cref="Apply"/>.</summary>
    public Span<Color32> Pixels => _texels;

    /// <summary>A copy of every texel.</summary>
    public Color32[] GetPixels32() => (Color32[])_texels.Clone();

    /// <summary>Replaces every texel; the count must match.</summary>
    public void SetPixels32(ReadOnlySpan<Color32> texels)
    {
        if (texels.Length != _texels.Length)
        {
            throw new ArgumentException($"{texels.Length} texels given for a volume of {_texels.Length}.", nameof(texels));
        }
        texels.CopyTo(_texels);
    }

    public Color32 GetPixel(int x, int y, int z) => _texels[Index(x, y, z)];

    public void SetPixel(int x, int y, int z, Color32 color) => _texels[Index(x, y, z)] = color;

    /// <summary>Marks the texels as changed so the renderer uploads them.</summary>
    public void Apply() => Version++;

    private int Index(int x, int y, int z)
    {
        if ((uint)x >= (uint)Width || (uint)y >= (uint)Height || (uint)z >= (uint)Depth)
        {
            throw new ArgumentOutOfRangeException(nameof(x), $"Texel ({x}, {y}, {z}) is outside {Width}x{Height}x{Depth}.");
        }
        return x + (Width * (y + (Height * z)));
    }
}
