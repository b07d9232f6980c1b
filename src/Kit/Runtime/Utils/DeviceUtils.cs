using Marrowby.Engine;

namespace Korvane.Core.Runtime.Utils;

/// <summary>Tells phones from tablets by the screen's shape and size.</summary>
public static class DeviceUtils
{
    private const float TabletMaxAspect = 1.6f;
    private const float TabletMinDiagonalInches = 6.5f;

    /// <summary>
    /// A tablet has a screen squarer than 1.6 to 1 and a diagonal above 6.5 inches; anything else is a
    /// phone, also a screen that reports no dots per inch, whose size cannot be told.
    /// </summary>
    public static DeviceType GetDeviceType()
    {
        float width = Screen.Width;
        float height = Screen.Height;
        var dpi = Screen.Dpi;
        if (dpi <= 0f || width <= 0f || height <= 0f)
        {
            return DeviceType.Phone;
        }
        var aspect = MathF.Max(width, height) / MathF.Min(width, height);
        var diagonal = MathF.Sqrt(MathF.Pow(width / dpi, 2f) + MathF.Pow(height / dpi, 2f));
        return aspect < TabletMaxAspect && diagonal > TabletMinDiagonalInches ? DeviceType.Tablet : DeviceType.Phone;
    }
}
