using Korvane.Core.Runtime.Extensions;
using Marrowby.Engine;

namespace Korvane.UI.Support;

/// <summary>A colour with a darker and a lighter shade kept in step with it.</summary>
public sealed class ShadedColor
{
    public ShadedColor(Color color) => SetColor(color);

    public ShadedColor(Color color, float alpha) => SetColor(color.WithAlpha(alpha));

    /// <summary>Components from 0 to 1.</summary>
    public ShadedColor(float r, float g, float b, float a = 1f) => SetColor(new Color(r, g, b, a));

    /// <summary>Components from 0 to 255.</summary>
    public ShadedColor(int r, int g, int b, int a = 255) => SetColor(ColorExtensions.ColorFrom256(r, g, b, a));

    public Color Color { get; private set; }

    public Color ColorDark { get; private set; }

    public Color ColorLight { get; private set; }

    public float Brightness => Color.Brightness();

    public Color Opaque => Color.Opaque();

    public Color Inverted => Color.Invert();

    public Color DarkOpaque => ColorDark.Opaque();

    public Color LightOpaque => ColorLight.Opaque();

    public void SetColor(Color color)
    {
        Color = color;
        ColorDark = color.Darker();
        ColorLight = color.Lighter();
    }

    public Color WithBrightness(float brightness) => Color.WithBrightness(brightness);

    public Color WithAlpha(float alpha) => ColorExtensions.WithAlpha(Color, alpha);

    public Color DarkWithAlpha(float alpha) => ColorExtensions.WithAlpha(ColorDark, alpha);

    public Color LightWithAlpha(float alpha) => ColorExtensions.WithAlpha(ColorLight, alpha);
}
