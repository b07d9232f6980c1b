namespace Korvane.Core.Runtime.Utils;

/// <summary>
/// The display metrics a phone reports. A desktop build has no such metrics, so every value stays 0
/// unless a platform layer fills them through a subclass.
/// </summary>
public class DisplayMetricsAndroid
{
    private const float TabletDiagonalInches = 6.6f;

    public static float Density { get; protected set; }

    public static int DensityDPI { get; protected set; }

    public static int HeightPixels { get; protected set; }

    public static int WidthPixels { get; protected set; }

    public static float ScaledDensity { get; protected set; }

    public static float XDPI { get; protected set; }

    public static float YDPI { get; protected set; }

    /// <summary>True when the screen's diagonal is over 6.6 inches; false without metrics.</summary>
    public static bool IsTablet()
    {
        if (DensityDPI <= 0)
        {
            return false;
        }
        var diagonal = MathF.Sqrt((float)WidthPixels * WidthPixels + (float)HeightPixels * HeightPixels) / DensityDPI;
        return diagonal > TabletDiagonalInches;
    }
}
