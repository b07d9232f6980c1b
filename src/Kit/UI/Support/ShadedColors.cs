namespace Korvane.UI.Support;

/// <summary>Preset shaded colours for tool drawing.</summary>
public static class ShadedColors
{
    public static readonly ShadedColor Blue = new(66, 133, 244);
    public static readonly ShadedColor Green = new(52, 168, 83);
    public static readonly ShadedColor Orange = new(251, 140, 0);
    public static readonly ShadedColor Red = new(234, 67, 53);
    public static readonly ShadedColor Grey = new(158, 158, 158);
}
