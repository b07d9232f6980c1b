using Marrowby.Engine;

namespace Korvane.Core.Runtime.Extensions;

/// <summary>Colour building from 0..255 values, shading and brightness.</summary>
public static class ColorExtensions
{
    private const float ShadeStep = 0.0625f;

    public static Color ColorFrom256(int r, int g, int b, int a = 255) => new(r / 255f, g / 255f, b / 255f, a / 255f);

    /// <summary>The same as the static form; the colour itself is ignored.</summary>
    public static Color ColorFrom256(this Color color, int r, int g, int b, int a = 255) => ColorFrom256(r, g, b, a);

    public static Color Lighter(this Color color) => new(color.r + ShadeStep, color.g + ShadeStep, color.b + ShadeStep, color.a);

    public static Color Darker(this Color color) => new(color.r - ShadeStep, color.g - ShadeStep, color.b - ShadeStep, color.a);

    public static float Brightness(this Color color) => (color.r + color.g + color.b) / 3f;

    /// <summary>Scales r, g and b to reach the wanted brightness; a black colour is returned as it is.</summary>
    public static Color WithBrightness(this Color color, float brightness)
    {
        if (color.IsApproximatelyBlack())
        {
            return color;
        }
        var factor = brightness / color.Brightness();
        return new Color(color.r * factor, color.g * factor, color.b * factor, color.a);
    }

    public static bool IsApproximatelyBlack(this Color color) => color.r + color.g + color.b <= float.Epsilon;

    public static bool IsApproximatelyWhite(this Color color) => color.r + color.g + color.b >= 1f - float.Epsilon;

    public static Color Opaque(this Color color) => new(color.r, color.g, color.b, 1f);

    public static Color Invert(this Color color) => new(1f - color.r, 1f - color.g, 1f - color.b, color.a);

    public static Color WithAlpha(Color color, float alpha) => new(color.r, color.g, color.b, alpha);
}
