using Marrowby.Engine;

namespace Plinth;

public static partial class PlinthAdsSdk
{
    /// <summary>An interstitial under the rules, without a close action.</summary>
    public static bool ShowInterstitial(string? placement, object?[]? parameters) => ShowInterstitial(null, placement, parameters);

    /// <summary>
    /// An interstitial under the rules: true when shown (or advertisements are free), false when not. The
    /// close action runs once in every case: after the close, at once when nothing shows, or when the
    /// advertisement fails to display.
    /// </summary>
    public static bool ShowInterstitial(Action? onClosed, string? placement, object?[]? parameters)
    {
        if (FreeAds)
        {
            onClosed?.Invoke();
            return true;
        }
        var manager = s_adsManager;
        if (IsInterstitialOKToShow(placement) && manager is not null && manager.IsInterstitialReady())
        {
            PlinthSdk.LogAds(GameLoggerAdsType.INTERSTITIAL, GameLoggerAdsState.SHOW, placement, parameters);
            s_lastTimeShowInter = Now;
            Log.Info("Show Interstitial");
            manager.ShowInterstitial(
                () =>
                {
                    onClosed?.Invoke();
                    PlinthSdk.LogAds(GameLoggerAdsType.INTERSTITIAL, GameLoggerAdsState.COMPLETE, placement, parameters);
                    s_lastTimeShowInter = Now;
                },
                () => onClosed?.Invoke());
            return true;
        }
        onClosed?.Invoke();
        return false;
    }

    /// <summary>True when an interstitial for this placement would be shown now.</summary>
    public static bool CheckShowInterstitialAble(string? placement)
        => !FreeAds && IsInterstitialOKToShow(placement) && !s_isRemoveAds && s_adsManager is { } manager && manager.IsInterstitialReady();

    /// <summary>The interstitial rule: removed switch, block list, up-app-version, session, start delay, then the gap (which logs).</summary>
    public static bool IsInterstitialOKToShow(string? placement)
    {
        var config = RemoteConfig.CONFIG;
        if (s_isRemoveAds || IsBlockInterstitial(placement) || config.IsUpAppVersion() || !config.CheckInterstitialAvaiableInThisSession(placement))
        {
            return false;
        }
        if (SecondsSinceFirstOpen < config.GetTimeStartToShowInterstitial(placement))
        {
            return false;
        }
        var diff = Now - s_lastTimeShowInter;
        if (diff < config.GetTimeBetweenShowInterstitial(placement))
        {
            Log.Info("Interstitial not show: Time diff to last interstitial show time is not enough " + Seconds(diff) + "s");
            return false;
        }
        return true;
    }

    public static bool IsBlockInterstitial(string? placement) => RemoteConfig.CONFIG.IsBlockInterstitial(placement);

    /// <summary>
    /// A rewarded advertisement; <paramref name="onReward"/> gets whether the reward was earned, once: at the
    /// close, at once when none is ready, or false when it fails to display.
    /// </summary>
    public static void ShowRewarded(Action<bool>? onReward, string? placement, object?[]? parameters)
    {
        if (FreeAds)
        {
            onReward?.Invoke(true);
            return;
        }
        var manager = s_adsManager;
        if (manager is null || !manager.IsRewardedReady())
        {
            onReward?.Invoke(false);
            return;
        }
        PlinthSdk.LogAds(GameLoggerAdsType.REWARDED, GameLoggerAdsState.SHOW, placement, parameters);
        s_lastTimeShowInter = Now;
        Log.Info("Show Rewarded");
        manager.ShowRewarded(success =>
        {
            PlinthSdk.LogAds(GameLoggerAdsType.REWARDED, success ? GameLoggerAdsState.COMPLETE : GameLoggerAdsState.FAIL, placement, parameters);
            onReward?.Invoke(success);
            s_lastTimeShowInter = Now;
        });
    }
}
