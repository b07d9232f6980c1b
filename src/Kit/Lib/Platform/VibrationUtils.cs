namespace Korvane.Core.Runtime.Utils;

/// <summary>Device vibration. A desktop has no vibrator, so every call does nothing there.</summary>
public static class VibrationUtils
{
    /// <summary>The length of a plain vibration, in milliseconds.</summary>
    public const long DefaultVibrationMilliseconds = 100;

    public static void Vibrate() => Vibrate(DefaultVibrationMilliseconds);

    public static void Vibrate(long milliseconds)
    {
    }

    public static void Vibrate(long[] pattern, int repeat)
    {
    }

    public static void Cancel()
    {
    }

    /// <summary>Only a phone build has a vibrator to drive.</summary>
    public static bool HasVibrator() => isAndroid();

    private static bool isAndroid() => OperatingSystem.IsAndroid();
}
