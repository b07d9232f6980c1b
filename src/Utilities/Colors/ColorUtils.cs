using System.Globalization;
using Marrowby.Engine;

namespace Tessel;

/// <summary>Named colours, hue/saturation/value shifts, blend rules, rich-text colour tags, ramps and random colours.</summary>
public static partial class ColorUtils
{
    public static readonly Color pink = Bytes(255, 105, 180);
    public static readonly Color orange = Bytes(255, 162, 0);
    public static readonly Color gold = Bytes(255, 208, 180);
    public static readonly Color lightPink = Bytes(255, 182, 193);
    public static readonly Color lightGreen = Bytes(11, 255, 111);
    public static readonly Color lightBlue = Bytes(127, 232, 255);
    public static readonly Color lightRed = Bytes(255, 89, 89);
    public static readonly Color niceBlue = new(0.2f, 0.6f, 1f, 1f);
    public static readonly Color assetPreviewBackground = Bytes(82, 82, 82);

    public enum HSVValueType
    {
        Hue,
        Saturation,
        Value,
    }

    public enum BlendFunc
    {
        Add,
        Multiply,
        Halfway,
        AlphaBlend,
        AlphaAdd,
    }

    public static Color Blend(Color src, Color dst, BlendFunc blendFunc = BlendFunc.AlphaBlend)
    {
        switch (blendFunc)
        {
            case BlendFunc.Add:
                return src + dst;
            case BlendFunc.Multiply:
                return src * dst;
            case BlendFunc.Halfway:
                return src + (dst - src) * 0.5f;
            case BlendFunc.AlphaBlend:
                {
                    var keep = 1f - src.a;
                    return new Color(src.r * src.a + dst.r * keep, src.g * src.a + dst.g * keep, src.b * src.a + dst.b * keep, src.a * src.a + dst.a * keep);
                }
            case BlendFunc.AlphaAdd:
                {
                    var t = Maths.Clamp01(src.a);
                    return new Color(dst.r + (src.r - dst.r) * t, dst.g + (src.g - dst.g) * t, dst.b + (src.b - dst.b) * t, Maths.Clamp01(src.a + dst.a));
                }
            default:
                return src;
        }
    }

    public static Color Invert(Color src) => new(1f - src.r, 1f - src.g, 1f - src.b, src.a);

    /// <summary>"#RRGGBBAA" in upper-case hexadecimal, each channel scaled by 255, rounded and held to 0–255.</summary>
    public static string RichTextTag(Color c)
        => string.Create(CultureInfo.InvariantCulture, $"#{ToByte(c.r):X2}{ToByte(c.g):X2}{ToByte(c.b):X2}{ToByte(c.a):X2}");

    /// <summary>The text inside the engine text renderers' colour markup.</summary>
    public static string ColoredText(string? s, Color c) => "<color=" + RichTextTag(c) + ">" + s + "</color>";

    /// <summary>Red, green and blue (and alpha when asked) drawn in that order from the engine's shared generator.</summary>
    public static Color RandomColor(bool rndAlpha = false)
    {
        var r = Rng.Value;
        var g = Rng.Value;
        var b = Rng.Value;
        return new Color(r, g, b, rndAlpha ? Rng.Value : 1f);
    }

    /// <summary>A gradient with the colours spread evenly from time 0 to 1 (a single colour sits at time 0); white without colours.</summary>
    public static Gradient MakeGradient(Color[] colors)
    {
        if (colors.Length == 0)
        {
            return Gradient.Between(Color.White, Color.White);
        }
        var step = colors.Length == 1 ? 0f : 1f / (colors.Length - 1);
        return MakeGradient([.. colors.Select((c, i) => (c, i * step))]);
    }

    /// <summary>A gradient with a key per pair, its alpha taken from the colour; white without pairs.</summary>
    public static Gradient MakeGradient((Color Color, float Time)[] colors)
        => colors.Length == 0 ? MakeGradient(Array.Empty<Color>()) : new Gradient([.. colors.Select(static p => (p.Time, p.Color))]);

    private static Color Bytes(byte r, byte g, byte b) => new(r / 255f, g / 255f, b / 255f, 1f);

    private static int ToByte(float channel) => Math.Clamp((int)MathF.Round(channel * 255f, MidpointRounding.ToEven), 0, 255);
}
