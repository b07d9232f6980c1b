using Marrowby.Engine;

namespace Tessel;

public static partial class ColorUtils
{
    /// <summary>Adds the deltas to hue, saturation and value, each wrapped into [0, 1); alpha is kept.</summary>
    public static Color ShiftHSV(Color c, float dh = 0f, float ds = 0f, float dv = 0f)
        => FromHsv(c, static (component, delta) => Wrap01(component + delta), dh, ds, dv);

    /// <summary>Adds the deltas to hue, saturation and value, each clamped to [0, 1]; alpha is kept.</summary>
    public static Color OffsetHSV(Color c, float dh = 0f, float ds = 0f, float dv = 0f)
        => FromHsv(c, static (component, delta) => Maths.Clamp01(component + delta), dh, ds, dv);

    public static float GetHSVValue(Color c, HSVValueType type = HSVValueType.Hue)
    {
        var hsv = GetHSVVector(c);
        return type switch
        {
            HSVValueType.Hue => hsv.x,
            HSVValueType.Saturation => hsv.y,
            HSVValueType.Value => hsv.z,
            _ => 0f,
        };
    }

    /// <summary>(hue, saturation, value), each in [0, 1], by the hexcone model.</summary>
    public static Vector3 GetHSVVector(Color c)
    {
        var max = MathF.Max(c.r, MathF.Max(c.g, c.b));
        var min = MathF.Min(c.r, MathF.Min(c.g, c.b));
        var delta = max - min;
        var s = max > 0f ? delta / max : 0f;
        var h = 0f;
        if (delta > 0f)
        {
            if (max == c.r)
            {
                h = (c.g - c.b) / delta;
            }
            else if (max == c.g)
            {
                h = 2f + (c.b - c.r) / delta;
            }
            else
            {
                h = 4f + (c.r - c.g) / delta;
            }
            h /= 6f;
            if (h < 0f)
            {
                h += 1f;
            }
        }
        return new Vector3(h, s, max);
    }

    /// <summary>The colour of hue x, saturation y and value z (value not clamped), alpha 1.</summary>
    public static Color FromHSVVector(Vector3 v)
    {
        var (h, s, value) = (v.x, v.y, v.z);
        if (s <= 0f)
        {
            return new Color(value, value, value, 1f);
        }
        var sector = (h - MathF.Floor(h)) * 6f;
        var i = (int)MathF.Floor(sector) % 6;
        var f = sector - MathF.Floor(sector);
        var p = value * (1f - s);
        var q = value * (1f - s * f);
        var t = value * (1f - s * (1f - f));
        return i switch
        {
            0 => new Color(value, t, p, 1f),
            1 => new Color(q, value, p, 1f),
            2 => new Color(p, value, t, 1f),
            3 => new Color(p, q, value, 1f),
            4 => new Color(t, p, value, 1f),
            _ => new Color(value, p, q, 1f),
        };
    }

    private static Color FromHsv(Color c, Func<float, float, float> change, float dh, float ds, float dv)
    {
        var hsv = GetHSVVector(c);
        if (dh != 0f)
        {
            hsv.x = change(hsv.x, dh);
        }
        if (ds != 0f)
        {
            hsv.y = change(hsv.y, ds);
        }
        if (dv != 0f)
        {
            hsv.z = change(hsv.z, dv);
        }
        return FromHSVVector(hsv).WithAlpha(c.a);
    }

    /// <summary>
    /// The sum's place in [0, 1). Computed with a floor rather than by adding 1 until the sum is positive,
    /// which never ends for a huge negative delta; a sum that is not finite leaves the component at 0.
    /// </summary>
    private static float Wrap01(float sum)
    {
        if (!float.IsFinite(sum))
        {
            return 0f;
        }
        var wrapped = sum - MathF.Floor(sum);
        return wrapped >= 1f ? 0f : wrapped;
    }
}
