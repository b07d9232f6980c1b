/*
 * Stands in for the advertisement manager so that a test decides when an advertisement closes,
 * fails or pays out. A show call only stores its callbacks and, for some formats, counts; Close,
 * FailDisplay and EndRewarded later run them. Interstitials and app-open advertisements share the
 * same close and fail slots, so a new show replaces the callbacks of the one before.
 */
namespace Plinth.Tests.Ads;

/// <summary>An advertisement manager whose readiness and closes the test drives by hand.</summary>
public sealed class FakeAdsManager : IAdsManager
{
    public bool InterstitialReady { get; set; } = true;
    public bool RewardedReady { get; set; } = true;
    public bool AppOpenReady { get; set; } = true;
    public int BannerShows { get; private set; }
    public int MRecShows { get; private set; }
    public int AppOpenShows { get; private set; }

    private Action? _close;
    private Action? _fail;
    private Action<bool>? _reward;

    /// <summary>
    /// With a single callback, a failed display reports through it too.
    /// </summary>
    public void ShowInterstitial(Action? onClosed) => ShowInterstitial(onClosed, onClosed);

    public void ShowInterstitial(Action? onClosed, Action? onDisplayFailed)
    {
        _close = onClosed;
        _fail = onDisplayFailed;
    }

    public bool IsInterstitialReady() => InterstitialReady;

    public void ShowRewarded(Action<bool>? onRewarded) => _reward = onRewarded;

    public bool IsRewardedReady() => RewardedReady;

    public void ShowAppOpen(Action? onClosed) => ShowAppOpen(onClosed, onClosed);

    public void ShowAppOpen(Action? onClosed, Action? onDisplayFailed)
    {
        // Nothing is shown or counted here, but the caller still gets its completion at once.
        if (!AppOpenReady)
        {
            onClosed?.Invoke();
            return;
        }
        AppOpenShows++;
        _close = onClosed;
        _fail = onDisplayFailed;
    }

    public bool IsAppOpenReady() => AppOpenReady;

    public void ShowBanner() => BannerShows++;

    public void HideBanner()
    {
    }

    public void ReloadBanner()
    {
    }

    public void ShowMREC(AdsViewPosition position) => MRecShows++;

    public void HideMREC()
    {
    }

    /// <summary>The user closes the full-screen advertisement on screen.</summary>
    public void Close() => Take(ref _close)?.Invoke();

    /// <summary>The advertisement on screen failed to display.</summary>
    public void FailDisplay()
    {
        // Both slots are emptied before the call, so a later Close does nothing and the callback
        // may start another show.
        var fail = _fail;
        _fail = null;
        _close = null;
        fail?.Invoke();
    }

    public void EndRewarded(bool rewarded) => Take(ref _reward)?.Invoke(rewarded);

    /// <summary>
    /// Emptying the slot before the caller invokes it makes each stored callback run at most once.
    /// </summary>
    private static T? Take<T>(ref T? slot)
        where T : class
    {
        var taken = slot;
        slot = null;
        return taken;
    }
}
