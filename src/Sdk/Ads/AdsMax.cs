using Marrowby.Engine;

namespace Plinth;

/// <summary>
/// The mediation wrapper: starts the mediation SDK, keeps one interstitial, one rewarded and one app-open
/// advertisement loaded, reloads with exponential back-off after load failures, and turns the SDK's show
/// results into the facade's callbacks. A format is active only when the SDK configuration has its unit id.
/// </summary>
public sealed partial class AdsMax : IAdsManager
{
    /// <summary>The back-off delay is 2 to the power of the failure count, capped at this exponent (64 s).</summary>
    public const int MAX_BACKOFF_EXPONENT = 6;

    private readonly IMediationSdk _sdk;
    private readonly SdkRoutineHost _host;

    private int _interstitialRetryAttempt;
    private int _rewardedRetryAttempt;
    private bool _isRewarded;
    private bool _isBannerLoaded;
    private Routine? _tweenInterstitial;
    private Routine? _tweenRewardedVideo;
    private Action? _eventInterstitialClosed;
    private Action? _eventInterstitialFailed;
    private Action<bool>? _eventRewarded;
    private Action? _eventBannerLoaded;
    private Action? _eventAppOpenClosed;
    private Action? _eventAppOpenFailed;

    /// <summary>Subscribes to the SDK's initialised notification, then initialises the SDK.</summary>
    public AdsMax()
    {
        _sdk = SdkServices.MediationSdk;
        _host = SdkRoutineHost.Create("AdsMax");
        _sdk.Initialized += OnSdkInitialized;
        _sdk.Initialize();
    }

    public event Action? eventInterstitialClosed
    {
        add => AtomicDelegate.Change(ref _eventInterstitialClosed, value, add: true);
        remove => AtomicDelegate.Change(ref _eventInterstitialClosed, value, add: false);
    }

    public event Action<bool>? eventRewarded
    {
        add => AtomicDelegate.Change(ref _eventRewarded, value, add: true);
        remove => AtomicDelegate.Change(ref _eventRewarded, value, add: false);
    }

    public event Action? eventBannerLoaded
    {
        add => AtomicDelegate.Change(ref _eventBannerLoaded, value, add: true);
        remove => AtomicDelegate.Change(ref _eventBannerLoaded, value, add: false);
    }

    public event Action? eventAppOpenClosed
    {
        add => AtomicDelegate.Change(ref _eventAppOpenClosed, value, add: true);
        remove => AtomicDelegate.Change(ref _eventAppOpenClosed, value, add: false);
    }

    /// <summary>Load failures of each format since its last successful load.</summary>
    public int InterstitialRetryAttempt => _interstitialRetryAttempt;

    public int RewardedRetryAttempt => _rewardedRetryAttempt;

    /// <summary>A banner has loaded at least once.</summary>
    public bool IsBannerLoaded => _isBannerLoaded;

    private static PlinthConfig? Config => PlinthConfig.CONFIG;

    private static string InterstitialUnit => Config?.maxInterstitial ?? "";

    private static string RewardedUnit => Config?.maxRewarded ?? "";

    private static string BannerUnit => Config?.maxBanner ?? "";

    private static string AppOpenUnit => Config?.maxAppOpen ?? "";

    private static string MRecUnit => Config?.maxMREC ?? "";

    /// <summary>The delay before the next reload after <paramref name="failures"/> failures in a row: 2, 4, 8 ... 64 s.</summary>
    public static float BackoffSeconds(int failures) => MathF.Pow(2f, Math.Min(MAX_BACKOFF_EXPONENT, failures));

    public void ShowInterstitial(Action? onClosed) => ShowInterstitial(onClosed, onClosed);

    public void ShowInterstitial(Action? onClosed, Action? onDisplayFailed)
    {
        _eventInterstitialClosed = onClosed;
        _eventInterstitialFailed = onDisplayFailed;
        _sdk.Show(MediationFormat.Interstitial, InterstitialUnit);
    }

    public bool IsInterstitialReady() => _sdk.IsReady(MediationFormat.Interstitial, InterstitialUnit);

    public void ShowRewarded(Action<bool>? onRewarded)
    {
        _eventRewarded = onRewarded;
        _isRewarded = false;
        _sdk.Show(MediationFormat.Rewarded, RewardedUnit);
    }

    public bool IsRewardedReady() => _sdk.IsReady(MediationFormat.Rewarded, RewardedUnit);

    public void ShowAppOpen(Action? onClosed) => ShowAppOpen(onClosed, onClosed);

    public void ShowAppOpen(Action? onClosed, Action? onDisplayFailed)
    {
        var unit = AppOpenUnit;
        if (string.IsNullOrEmpty(unit))
        {
            onClosed?.Invoke();
            return;
        }
        if (!_sdk.IsReady(MediationFormat.AppOpen, unit))
        {
            // Nothing to show: load one for next time, and let the caller go on now.
            _sdk.Load(MediationFormat.AppOpen, unit);
            onClosed?.Invoke();
            return;
        }
        _eventAppOpenClosed = onClosed;
        _eventAppOpenFailed = onDisplayFailed;
        _sdk.Show(MediationFormat.AppOpen, unit);
    }

    public bool IsAppOpenReady() => !string.IsNullOrEmpty(AppOpenUnit) && _sdk.IsReady(MediationFormat.AppOpen, AppOpenUnit);

    public void ShowBanner() => _sdk.ShowBanner(BannerUnit);

    public void HideBanner() => _sdk.HideBanner(BannerUnit);

    public void ReloadBanner()
    {
    }

    public void ShowMREC(AdsViewPosition position)
    {
        var unit = MRecUnit;
        if (string.IsNullOrEmpty(unit))
        {
            return;
        }
        _sdk.UpdateMRecPosition(unit, position);
        _sdk.ShowMRec(unit);
        _sdk.StartMRecAutoRefresh(unit);
    }

    public void HideMREC()
    {
        var unit = MRecUnit;
        if (string.IsNullOrEmpty(unit))
        {
            return;
        }
        _sdk.HideMRec(unit);
        _sdk.StopMRecAutoRefresh(unit);
    }

    public void Log(object? msg) => Marrowby.Engine.Log.Info("AdsMAX: " + msg);

    public void LogWarning(object? msg) => Marrowby.Engine.Log.Warning("AdsMAX: " + msg);
}
