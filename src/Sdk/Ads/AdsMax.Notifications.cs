/*
 * Reacts to the mediation SDK's events for the ad wrapper: starts the first loads, keeps ads
 * loaded and hands each show's outcome to the waiting callback. Initialization must come first,
 * because it attaches the other handlers. From then on a load result resets or raises a retry
 * counter, while a failed or finished display invokes the pending callback and requests the next
 * ad. The callback fields and retry state are shared with the rest of the class, and a handler
 * that takes a callback also clears it.
 */
using Marrowby.Engine;

namespace Plinth;

public sealed partial class AdsMax
{
    private void OnSdkInitialized()
    {
        // Detached first, so a repeated Initialized event cannot attach the handlers below twice,
        // which would double every callback and revenue report.
        _sdk.Initialized -= OnSdkInitialized;
        _sdk.Loaded += OnLoaded;
        _sdk.LoadFailed += OnLoadFailed;
        _sdk.DisplayFailed += OnDisplayFailed;
        _sdk.Hidden += OnHidden;
        _sdk.RewardReceived += OnRewardReceived;
        _sdk.RevenuePaid += OnRevenuePaid;

        // An empty unit id switches its format off: nothing is requested here, and Owns rejects
        // empty ids later.
        if (!string.IsNullOrEmpty(InterstitialUnit))
        {
            _sdk.Load(MediationFormat.Interstitial, InterstitialUnit);
        }
        if (!string.IsNullOrEmpty(RewardedUnit))
        {
            _sdk.Load(MediationFormat.Rewarded, RewardedUnit);
        }
        if (!string.IsNullOrEmpty(BannerUnit))
        {
            // The banner is created with a fully transparent background and hidden at once, so it
            // can load without appearing until something shows it.
            _sdk.CreateBanner(BannerUnit, AdsViewPosition.BottomCenter, new Color(0f, 0f, 0f, 0f));
            _sdk.HideBanner(BannerUnit);
        }
        if (!string.IsNullOrEmpty(AppOpenUnit))
        {
            _sdk.Load(MediationFormat.AppOpen, AppOpenUnit);
        }
        if (!string.IsNullOrEmpty(MRecUnit))
        {
            _sdk.CreateMRec(MRecUnit, AdsViewPosition.TopCenter);
            _sdk.HideMRec(MRecUnit);
        }
    }

    // Notifications for units this wrapper does not own are someone else's.
    private static bool Owns(MediationFormat format, string unit) => !string.IsNullOrEmpty(unit) && unit == format switch
    {
        MediationFormat.Interstitial => InterstitialUnit,
        MediationFormat.Rewarded => RewardedUnit,
        MediationFormat.Banner => BannerUnit,
        MediationFormat.AppOpen => AppOpenUnit,
        _ => MRecUnit,
    };

    private void OnLoaded(MediationFormat format, string unit)
    {
        if (!Owns(format, unit))
        {
            return;
        }
        switch (format)
        {
            case MediationFormat.Interstitial:
                _interstitialRetryAttempt = 0;
                break;
            case MediationFormat.Rewarded:
                _rewardedRetryAttempt = 0;
                break;
            case MediationFormat.Banner:
                _isBannerLoaded = true;
                _eventBannerLoaded?.Invoke();
                break;
            case MediationFormat.AppOpen:
                // A loaded app-open ad may be wanted straight away, so the manager is told;
                // without an instance nothing happens.
                PlinthAppOpenManager.INSTANCE?.CheckShowAppOpenFirst();
                break;
        }
    }

    private void OnLoadFailed(MediationFormat format, string unit, string error)
    {
        if (!Owns(format, unit))
        {
            return;
        }
        if (format == MediationFormat.Interstitial)
        {
            // Counted before scheduling, so the first failure passes 1 to BackoffSeconds and a
            // second in a row passes 2; a successful load puts the count back to 0.
            _interstitialRetryAttempt++;
            _tweenInterstitial = ScheduleReload(_tweenInterstitial, _interstitialRetryAttempt, format, unit);
        }
        else if (format == MediationFormat.Rewarded)
        {
            _rewardedRetryAttempt++;
            _tweenRewardedVideo = ScheduleReload(_tweenRewardedVideo, _rewardedRetryAttempt, format, unit);
        }
    }

    private Routine? ScheduleReload(Routine? pending, int failures, MediationFormat format, string unit)
    {
        // Stops the reload still waiting for this format, so that repeated failures do not pile up
        // parallel loads. The caller must store the returned routine for the next call to find it.
        if (pending is not null && _host.Exists())
        {
            _host.StopRoutine(pending);
        }
        // The delay runs on real time, so slowing or pausing game time does not hold back the
        // retry.
        return _host.After(BackoffSeconds(failures), realTime: true, () => _sdk.Load(format, unit));
    }

    private void OnDisplayFailed(MediationFormat format, string unit, string error)
    {
        if (!Owns(format, unit))
        {
            return;
        }
        Marrowby.Engine.Log.Warning($"AdsMAX: {format} failed to display: {error}");
        switch (format)
        {
            case MediationFormat.Interstitial:
                Take(ref _eventInterstitialFailed, ref _eventInterstitialClosed)?.Invoke();
                _sdk.Load(format, unit);
                break;
            case MediationFormat.Rewarded:
                var rewarded = _eventRewarded;
                // Cleared before the call, so a callback that registers a new one for another show
                // does not have it wiped on return. A failed display reports false whatever
                // _isRewarded holds.
                _eventRewarded = null;
                rewarded?.Invoke(false);
                _sdk.Load(format, unit);
                break;
            case MediationFormat.AppOpen:
                Take(ref _eventAppOpenFailed, ref _eventAppOpenClosed)?.Invoke();
                _sdk.Load(format, unit);
                break;
        }
    }

    private void OnHidden(MediationFormat format, string unit)
    {
        if (!Owns(format, unit))
        {
            return;
        }
        switch (format)
        {
            case MediationFormat.Interstitial:
                // The callback runs before the next load is requested, so code inside it cannot
                // yet count on that new ad.
                Take(ref _eventInterstitialClosed, ref _eventInterstitialFailed)?.Invoke();
                _sdk.Load(format, unit);
                break;
            case MediationFormat.Rewarded:
                var rewarded = _eventRewarded;
                _eventRewarded = null;
                // The result is whatever OnRewardReceived has recorded by now: the reward event
                // has to arrive before the hide for the callback to get true.
                rewarded?.Invoke(_isRewarded);
                _sdk.Load(format, unit);
                break;
            case MediationFormat.AppOpen:
                Take(ref _eventAppOpenClosed, ref _eventAppOpenFailed)?.Invoke();
                _sdk.Load(format, unit);
                break;
        }
    }

    private void OnRewardReceived(string unit)
    {
        if (Owns(MediationFormat.Rewarded, unit))
        {
            _isRewarded = true;
        }
    }

    /// <summary>
    /// Unlike the other handlers this one does not ask Owns, so every impression the SDK reports
    /// goes to both analytics and attribution, with its revenue unchanged. A missing placement
    /// becomes an empty string for analytics but stays null for attribution.
    /// </summary>
    private void OnRevenuePaid(MediationFormat format, AdImpression impression)
    {
        SdkServices.AnalyticsService.LogEvent("ad_impression",
        [
            new("ad_platform", "AppLovin"),
            new("ad_source", impression.NetworkName),
            new("ad_unit_name", impression.AdUnitId),
            new("ad_format", impression.Placement ?? ""),
            new("value", impression.Revenue),
            new("currency", "USD"),
        ]);
        SdkServices.AttributionService.TrackAdRevenue(new AdRevenueRecord("applovin_max_sdk", impression.Revenue, "USD")
        {
            Network = impression.NetworkName,
            AdUnit = impression.AdUnitId,
            Placement = impression.Placement,
        });
    }

    // A show calls back once: whichever outcome comes first takes the pending pair of callbacks.
    private static Action? Take(ref Action? chosen, ref Action? other)
    {
        // Copied out before both fields are cleared. If an ad hides, the closed callback is
        // returned and the failed one dropped; a later failure event for that show then finds null
        // and invokes nothing.
        var taken = chosen;
        chosen = null;
        other = null;
        return taken;
    }
}
