namespace Plinth;

/// <summary>
/// The contract between the advertisement facade and a mediation wrapper. Every show calls its caller
/// back exactly once: on close, or, when the advertisement fails to display, through the failure callback
/// (a rewarded advertisement answers false).
/// </summary>
public interface IAdsManager
{
    /// <summary>Shows the loaded interstitial; <paramref name="onClosed"/> runs when it closes or fails to display.</summary>
    void ShowInterstitial(Action? onClosed);

    /// <summary>Shows the loaded interstitial; a display failure runs <paramref name="onDisplayFailed"/> instead of <paramref name="onClosed"/>.</summary>
    void ShowInterstitial(Action? onClosed, Action? onDisplayFailed);

    bool IsInterstitialReady();

    /// <summary>Shows the loaded rewarded advertisement; <paramref name="onRewarded"/> gets whether the reward was earned.</summary>
    void ShowRewarded(Action<bool>? onRewarded);

    bool IsRewardedReady();

    /// <summary>Shows the loaded app-open advertisement, or starts a load and calls back at once when none is ready.</summary>
    void ShowAppOpen(Action? onClosed);

    /// <summary>As <see cref="ShowAppOpen(Action?)"/>; a display failure runs <paramref name="onDisplayFailed"/> instead.</summary>
    void ShowAppOpen(Action? onClosed, Action? onDisplayFailed);

    bool IsAppOpenReady();

    void ShowBanner();

    void HideBanner();

    void ReloadBanner();

    void ShowMREC(AdsViewPosition position);

    void HideMREC();
}
