namespace Marrowby.Engine;

/// <summary>
/// An off-screen target a camera can draw into (<see cref="Camera.TargetTexture"/>) and that can be read
/// back with <see cref="Texture2D.ReadPixels"/> while it is <see cref="Active"/>. The pixels live on the
/// graphics device; without one only the clear colour is kept, so captures still behave in tests.
/// </summary>
public sealed class RenderTexture : EngineObject
{
    private static readonly WorldLocal<ActiveTarget> ActiveState = new(static () => new ActiveTarget());
    private static readonly WorldLocal<List<RenderTexture>> FreeTemporaries = new(static () => []);
    private readonly Color32[] _headless;

    public RenderTexture(int width, int height, int depthBits = 24, string name = "RenderTexture")
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(width, 1);
        ArgumentOutOfRangeException.ThrowIfLessThan(height, 1);
        Width = width;
        Height = height;
        DepthBits = depthBits;
        Name = name;
        _headless = new Color32[width * height];
    }

    public int Width { get; }

    public int Height { get; }

    /// <summary>Bits of the depth buffer: 0, 16 or 24.</summary>
    public int DepthBits { get; }

    /// <summary>Whether the target keeps alpha (for transparent captures).</summary>
    public bool HasAlpha { get; set; } = true;

    /// <summary>The target that read-backs read from, or null for the screen.</summary>
    public static RenderTexture? Active
    {
        get => ActiveState.Value.Target;
        set => ActiveState.Value.Target = value;
    }

    /// <summary>A target of this size from a pool of released ones, or a new one.</summary>
    public static RenderTexture GetTemporary(int width, int height, int depthBits = 24)
    {
        var free = FreeTemporaries.Value;
        for (var i = 0; i < free.Count; i++)
        {
            var candidate = free[i];
            if (candidate.Width == width && candidate.Height == height && candidate.DepthBits == depthBits && !candidate.IsDestroyed)
            {
                free.RemoveAt(i);
                return candidate;
            }
        }
        return new RenderTexture(width, height, depthBits, "Temporary");
    }

    /// <summary>Hands a temporary target back for reuse.</summary>
    public static void ReleaseTemporary(RenderTexture texture)
    {
        if (Active == texture)
        {
            Active = null;
        }
        var free = FreeTemporaries.Value;
        if (!free.Contains(texture))
        {
            free.Add(texture);
        }
    }

    /// <summary>Frees the device's copy; the target can still be drawn to again later.</summary>
    public void Release() => World.Current.GetService<IGraphicsDevice>()?.Release(this);

    /// <summary>Reads texels back into a span, rows from the bottom.</summary>
    public void ReadPixels(RectInt rect, Span<Color32> into)
    {
        if (rect.x < 0 || rect.y < 0 || rect.x + rect.width > Width || rect.y + rect.height > Height)
        {
            throw new ArgumentOutOfRangeException(nameof(rect), $"{rect} lies outside the {Width}x{Height} target.");
        }
        if (into.Length < rect.width * rect.height)
        {
            throw new ArgumentException($"{rect.width * rect.height} texels do not fit in {into.Length}.", nameof(into));
        }
        var device = World.Current.GetService<IGraphicsDevice>();
        if (device is not null)
        {
            device.ReadPixels(this, rect, into);
            return;
        }
        for (var row = 0; row < rect.height; row++)
        {
            _headless.AsSpan(((rect.y + row) * Width) + rect.x, rect.width).CopyTo(into.Slice(row * rect.width, rect.width));
        }
    }

    // Without a device a copy takes the other target's kept texels where the sizes agree.
    internal void CopyHeadless(RenderTexture source)
    {
        if (source.Width == Width && source.Height == Height)
        {
            source._headless.AsSpan().CopyTo(_headless);
        }
    }

    internal void FillHeadless(Color color)
    {
        Color32 c = HasAlpha ? color : color.WithAlpha(1f);
        Array.Fill(_headless, c);
    }

    private sealed class ActiveTarget
    {
        public RenderTexture? Target;
    }
}
