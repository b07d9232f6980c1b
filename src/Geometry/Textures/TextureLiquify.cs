using Marrowby.Engine;

namespace Tessel.Textures;

/// <summary>Twirls the pixels inside a circle of a <see cref="TextureWriter"/>, like a finger dragged through wet paint.</summary>
public class TextureLiquify
{
    /// <summary>Offset to a cell's centre.</summary>
    public const float Half = 0.5f;

    private Color[,]? _cached_twirlColors;

    /// <summary>The texture copy edited.</summary>
    public TextureWriter? Writer { get; set; }

    /// <summary>Blend neighbouring source pixels instead of taking the nearest.</summary>
    public bool ColorBlending { get; set; }

    /// <summary>Whether a writer is set; logs an error when not.</summary>
    public bool AssertWriter()
    {
        if (Writer != null)
        {
            return true;
        }

        Log.Error("TextureLiquify has no TextureWriter");
        return false;
    }

    /// <summary>Twirls with centre and radius as fractions of the texture.</summary>
    public void TwirlNormalized(float x0, float y0, float r, float twirl0)
    {
        if (!AssertWriter())
        {
            return;
        }

        var w = Writer!;
        Twirl((int)MathF.Floor(w.width * x0), (int)MathF.Floor(w.height * y0), (int)MathF.Floor((w.width + w.height) * r * 0.5f), twirl0);
    }

    /// <summary>Twirls the disc of radius <paramref name="r"/> pixels around (x0, y0) by up to <paramref name="twirl0"/> degrees at its centre.</summary>
    public void Twirl(int x0, int y0, int r, float twirl0)
    {
        if (twirl0 == 0f || !AssertWriter() || r < 0)
        {
            return;
        }

        var w = Writer!;
        var side = 2 * r + 1;
        var area = new RectInt(x0 - r, y0 - r, side, side);
        if (area.x >= w.width || area.y >= w.height || area.x + side <= 0 || area.y + side <= 0)
        {
            return;
        }

        if (_cached_twirlColors == null || _cached_twirlColors.GetLength(0) != side)
        {
            _cached_twirlColors = new Color[side, side];
        }

        var snapshot = w.GetColors2DClamped(area, _cached_twirlColors);
        var r2 = (float)r * r;
        for (var i = 0; i < side; i++)
        {
            for (var j = 0; j < side; j++)
            {
                var v = new Vector2(i + Half - r, j + Half - r);
                var d2 = v.x * v.x + v.y * v.y;
                if (d2 >= r2)
                {
                    continue;
                }

                var s = v.Rotate((1f - d2 / r2) * twirl0) + new Vector2(r, r);
                Color? c = ColorBlending ? Blend(snapshot, s, side) : Nearest(snapshot, s, side);
                var x = area.x + i;
                var y = area.y + j;
                if (c is { } color && x >= 0 && y >= 0 && x < w.width && y < w.height)
                {
                    w.SetColorSilenced(x, y, color);
                }
            }
        }

        w.DirtyAdd(area, true);
    }

    private static Color? Nearest(Color[,] snapshot, Vector2 s, int side)
    {
        var cell = s.Rounded();
        return cell.x >= 0 && cell.y >= 0 && cell.x < side && cell.y < side ? snapshot[cell.x, cell.y] : null;
    }

    private static Color Blend(Color[,] snapshot, Vector2 s, int side)
    {
        var fx = Math.Clamp((int)MathF.Floor(s.x), 0, side - 1);
        var fy = Math.Clamp((int)MathF.Floor(s.y), 0, side - 1);
        Vector4 sum = snapshot[fx, fy];
        var weight = 1f;
        var ox = s.x - fx - Half;
        var oy = s.y - fy - Half;

        void Add(int x, int y, float wgt)
        {
            if (x >= 0 && y >= 0 && x < side && y < side)
            {
                sum += (Vector4)snapshot[x, y] * wgt;
                weight += wgt;
            }
        }

        if (ox > 0f)
        {
            Add(fx + 1, fy, 2f * ox);
        }

        if (oy > 0f)
        {
            Add(fx, fy + 1, 2f * oy);
        }

        if (ox < 0f)
        {
            Add(fx - 1, fy, -2f * ox);
        }

        if (oy < 0f)
        {
            Add(fx, fy - 1, -2f * oy);
        }

        return sum / weight;
    }
}
