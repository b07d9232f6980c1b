namespace Plinth;

/// <summary>The advertisement timing rules read from the remote "adsConfigStr" JSON object.</summary>
public class AdsConfig
{
    public float timeStartToShowBanner;

    public float timeStartToShowMREC;

    public float timeStartToShowAppOpen;

    /// <summary>Show an app-open advertisement as soon as the first one loads during the splash.</summary>
    public bool showAppOpenFirst = true;

    public float timeBetweenShowBannerCollapsible = 30f;

    public InterstitialConfig[]? listInterConfig;

    public float timeStartToShowInter = 60f;

    public float timeBetweenShowInter = 30f;

    /// <summary>
    /// Puts every timing that is not a finite number of seconds of 0 or more back to its built-in default,
    /// here and in each per-placement entry; each one replaced is logged. A NaN would fail every timing
    /// rule and a negative gap would pass every one.
    /// </summary>
    public void KeepValidTimings()
    {
        var defaults = new AdsConfig();
        timeStartToShowBanner = ValidSeconds(timeStartToShowBanner, defaults.timeStartToShowBanner, nameof(timeStartToShowBanner));
        timeStartToShowMREC = ValidSeconds(timeStartToShowMREC, defaults.timeStartToShowMREC, nameof(timeStartToShowMREC));
        timeStartToShowAppOpen = ValidSeconds(timeStartToShowAppOpen, defaults.timeStartToShowAppOpen, nameof(timeStartToShowAppOpen));
        timeBetweenShowBannerCollapsible = ValidSeconds(timeBetweenShowBannerCollapsible, defaults.timeBetweenShowBannerCollapsible, nameof(timeBetweenShowBannerCollapsible));
        timeStartToShowInter = ValidSeconds(timeStartToShowInter, defaults.timeStartToShowInter, nameof(timeStartToShowInter));
        timeBetweenShowInter = ValidSeconds(timeBetweenShowInter, defaults.timeBetweenShowInter, nameof(timeBetweenShowInter));
        var entryDefaults = new InterstitialConfig();
        foreach (var entry in listInterConfig ?? [])
        {
            if (entry is null)
            {
                continue;
            }
            entry.timeStartShow = ValidSeconds(entry.timeStartShow, entryDefaults.timeStartShow, entry.placement + "." + nameof(InterstitialConfig.timeStartShow));
            entry.timeBetween = ValidSeconds(entry.timeBetween, entryDefaults.timeBetween, entry.placement + "." + nameof(InterstitialConfig.timeBetween));
        }
    }

    /// <summary>True for a finite number of seconds of 0 or more.</summary>
    public static bool IsValidSeconds(float seconds) => float.IsFinite(seconds) && seconds >= 0f;

    private static float ValidSeconds(float seconds, float fallback, string name)
    {
        if (IsValidSeconds(seconds))
        {
            return seconds;
        }
        Marrowby.Engine.Log.Warning($"RemoteConfig adsConfigStr: {name} of {seconds} is not a time; {fallback} applies");
        return fallback;
    }

    /// <summary>The first entry for a placement, in list order, matched exactly; null when none.</summary>
    public InterstitialConfig? GetInterstitialConfig(string? placement)
    {
        if (placement is null || listInterConfig is null)
        {
            return null;
        }
        foreach (var entry in listInterConfig)
        {
            if (entry?.placement is not null && string.Equals(entry.placement, placement, StringComparison.Ordinal))
            {
                return entry;
            }
        }
        return null;
    }
}
