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
