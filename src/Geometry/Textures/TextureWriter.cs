using Marrowby.Engine;

namespace Tessel.Textures;

/// <summary>An editable copy of a texture's pixels that remembers the changed rectangle and writes only that back.</summary>
public partial class TextureWriter
{
    /// <summary>Width in pixels.</summary>
    public readonly int width;

    /// <summary>Height in pixels.</summary>
    public readonly int height;

    /// <summary>Pixels row by row from the bottom: (x, y) at x + y × width.</summary>
    public Color[] colors;

    private RectInt _dirtyRect = new(0, 0, -1, 0);

    /// <summary>A transparent black texture copy of <paramref name="w"/> by <paramref name="h"/>.</summary>
    public TextureWriter(int w, int h)
    {
        width = w;
        height = h;
        colors = new Color[w * h];
    }

    /// <summary>The changed rectangle; a negative width means none.</summary>
    public RectInt DirtyRect => _dirtyRect;

    /// <summary>Whether anything changed since the last write.</summary>
    public bool IsDirty => _dirtyRect.width >= 0;

    /// <summary>Whether the whole texture changed.</summary>
    public bool IsDirtyAll => _dirtyRect.width >= width && _dirtyRect.height >= height;

    /// <summary>The pixel at a flat index; writing marks it changed.</summary>
    public Color this[int i]
    {
        get => colors[i];
        set
        {
            colors[i] = value;
            DirtyAdd(i);
        }
    }

    /// <summary>The pixel at (x, y); writing marks it changed.</summary>
    public Color this[int x, int y]
    {
        get => colors[x + y * width];
        set
        {
            colors[x + y * width] = value;
            DirtyAdd(x, y);
        }
    }

    /// <summary>Copies the texture's pixels; a texture of another size is refused.</summary>
    public void Read(Texture2D tex)
    {
        if (tex.Width * tex.Height != width * height)
        {
            Log.Error("Mismatch size");
            return;
        }

        var pixels = tex.Pixels;
        for (var i = 0; i < colors.Length; i++)
        {
            colors[i] = pixels[i];
        }
    }

    /// <summary>Stores a pixel without marking it changed.</summary>
    public void SetColorSilenced(int x, int y, Color c) => colors[x + y * width] = c;

    /// <summary>Marks everything changed.</summary>
    public void DirtyAll() => _dirtyRect = new RectInt(0, 0, width, height);

    /// <summary>Marks nothing changed.</summary>
    public void DirtyNone() => _dirtyRect = new RectInt(0, 0, -1, 0);

    /// <summary>Marks the pixel at a flat index.</summary>
    public void DirtyAdd(int i) => DirtyAdd(i % width, i / width);

    /// <summary>Marks a pixel.</summary>
    public void DirtyAdd(Vector2Int v) => DirtyAdd(v.x, v.y);

    /// <summary>Marks the pixel (x, y).</summary>
    public void DirtyAdd(int x, int y) => DirtyAdd(new RectInt(x, y, 1, 1), false);

    /// <summary>Marks an area, first cut to the texture when <paramref name="clamped"/>.</summary>
    public void DirtyAdd(RectInt area, bool clamped)
    {
        if (clamped)
        {
            var x0 = Math.Max(area.XMin, 0);
            var y0 = Math.Max(area.YMin, 0);
            var x1 = Math.Min(area.XMax, width);
            var y1 = Math.Min(area.YMax, height);
            if (x1 <= x0 || y1 <= y0)
            {
                return;
            }

            area = new RectInt(x0, y0, x1 - x0, y1 - y0);
        }

        _dirtyRect = IsDirty ? _dirtyRect.Encapsulate(area) : area;
    }

    /// <summary>Sets the changed block on <paramref name="tex"/> (the caller applies it), then marks nothing changed.</summary>
    public void Write(Texture2D tex)
    {
        if (!IsDirty)
        {
            return;
        }

        var pixels = tex.Pixels;
        if (IsDirtyAll)
        {
            for (var i = 0; i < colors.Length && i < pixels.Length; i++)
            {
                pixels[i] = colors[i];
            }
        }
        else
        {
            var r = _dirtyRect;
            for (var y = r.YMin; y < r.YMax; y++)
            {
                for (var x = r.XMin; x < r.XMax; x++)
                {
                    pixels[x + y * tex.Width] = colors[x + y * width];
                }
            }
        }

        DirtyNone();
    }

    /// <summary>Sets every pixel on <paramref name="tex"/>.</summary>
    public void WriteAll(Texture2D tex)
    {
        DirtyAll();
        Write(tex);
    }
}
