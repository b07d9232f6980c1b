using System.Globalization;
using Marrowby.Engine;

namespace Plinth;

/// <summary>Unix time and the version code the SDK sends and compares.</summary>
public static class AppUtils
{
    private const string VersionFormatError = "Version Code format invalid. You murst use format: 1.1, 1.2, 1.3, ...";

    private static readonly WorldLocal<int> CachedVersion = new(static () => -1);

    /// <summary>The cached version code; -1 until it has been computed.</summary>
    public static int appVersion
    {
        get => CachedVersion.Value;
        set => CachedVersion.Value = value;
    }

    /// <summary>Milliseconds since 1970-01-01T00:00:00 UTC.</summary>
    public static long CurrentTimeMiliseconds() => SdkSettings.Current.UtcNow().ToUnixTimeMilliseconds();

    /// <summary>Whole seconds since 1970-01-01T00:00:00 UTC, truncated.</summary>
    public static long CurrentTimeSeconds() => CurrentTimeMiliseconds() / 1000;

    /// <summary>The version code, cached after the first success; 1 (not cached) when the version name is unusable.</summary>
    public static int GetAppVersion()
    {
        if (appVersion >= 0)
        {
            return appVersion;
        }
        var code = ComputeVersionCode(SdkSettings.Current.VersionName, PlinthSdk.abTestId, out var valid);
        if (valid)
        {
            appVersion = code;
        }
        return code;
    }

    /// <summary>
    /// The version-code rule without a cache: the second part of a dotted version name ("1.7" gives 7),
    /// mixed with the A/B test id when it is 0 or more. Any failure is logged and gives 1.
    /// </summary>
    internal static int ComputeVersionCode(string? versionName, int abTestId, out bool valid)
    {
        valid = false;
        try
        {
            var parts = (versionName ?? "").Split('.');
            var firstIsOne = int.TryParse(parts[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out var first) && first == 1;
            if (parts.Length != 2 && !firstIsOne)
            {
                Log.Error(VersionFormatError);
                return 1;
            }
            if (parts.Length < 2)
            {
                throw new FormatException($"Version name '{versionName}' has no second part.");
            }
            var code = int.Parse(parts[1], NumberStyles.Integer, CultureInfo.InvariantCulture);
            if (abTestId >= 0)
            {
                code = abTestId + code * 1000;
            }
            valid = true;
            return code;
        }
        catch (Exception exception)
        {
            Log.Error(exception.ToString());
            return 1;
        }
    }
}
