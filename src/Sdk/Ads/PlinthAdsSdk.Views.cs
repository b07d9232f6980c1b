using Marrowby.Engine;

namespace Plinth;

public static partial class PlinthAdsSdk
{
    /// <summary>
    /// An app-open advertisement under its rules; <paramref name="actionComplete"/> runs once, after it
    /// closes or at once when none is shown. With none ready nothing is logged and the timer stays.
    /// </summary>
    public static void ShowAppOpen(Action? actionComplete)
    {
        var config = RemoteConfig.CONFIG;
        if (!s_isRemoveAds && SecondsSinceFirstOpen >= config.GetTimeStartToShowAppOpen() && !config.IsUpAppVersion())
        {
            var diff = Now - s_lastTimeShowInter;
            if (s_lastTimeShowInter > APP_OPEN_TIMER_FLOOR && diff < APP_OPEN_GAP)
            {
                Log.Info("AppOpen not show: Time diff to last interstitial show time is not enough " + Seconds(diff) + "s");
            }
            else if (s_adsManager is { } manager && manager.IsAppOpenReady())
            {
                s_lastTimeShowInter = Now;
                PlinthSdk.LogAds(GameLoggerAdsType.OPEN_ADS, GameLoggerAdsState.SHOW, "AppOpen", []);
                manager.ShowAppOpen(
                    () =>
                    {
                        PlinthSdk.LogAds(GameLoggerAdsType.OPEN_ADS, GameLoggerAdsState.COMPLETE, "AppOpen", []);
                        actionComplete?.Invoke();
                        s_lastTimeShowInter = Now;
                    },
                    () => actionComplete?.Invoke());
                return;
            }
            else
            {
                // None to show: the manager starts a load when it can, and calls back at once.
                s_adsManager?.ShowAppOpen(null);
            }
        }
        actionComplete?.Invoke();
    }

    public static bool IsBannerOKToShow()
    {
        var config = RemoteConfig.CONFIG;
        return !s_isRemoveAds && !config.IsUpAppVersion() && SecondsSinceFirstOpen >= config.GetTimeStartToShowBanner();
    }

    public static void ShowBanner()
    {
        if (!IsBannerOKToShow())
        {
            return;
        }
        Log.Info("Show Banner");
        s_adsManager?.ShowBanner();
    }

    public static void HideBanner() => s_adsManager?.HideBanner();

    public static void ReloadBanner() => s_adsManager?.ReloadBanner();

    public static bool IsMRECOKToShow() => !s_isRemoveAds && SecondsSinceFirstOpen >= RemoteConfig.CONFIG.GetTimeStartToShowMREC();

    /// <summary>The medium rectangle; the placement is not used.</summary>
    public static bool ShowMREC(string? placement, AdsViewPosition position)
    {
        if (FreeAds || !IsMRECOKToShow())
        {
            return false;
        }
        s_adsManager?.ShowMREC(position);
        return true;
    }

    public static void HideMREC() => s_adsManager?.HideMREC();
}
