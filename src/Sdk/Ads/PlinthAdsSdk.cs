using System.Globalization;
using Marrowby.Engine;

namespace Plinth;

/// <summary>
/// The advertisement facade the game calls for every advertisement. It decides whether one may show now,
/// under timing rules from remote configuration and the first launch, logs every show and result, and
/// hands the showing to an <see cref="IAdsManager"/>. Interstitial, rewarded and app-open shows and closes
/// all restart one shared timer.
/// </summary>
public static partial class PlinthAdsSdk
{
    /// <summary>Below this shared-timer value an app-open advertisement is never held back by the gap.</summary>
    public const float APP_OPEN_TIMER_FLOOR = 15f;

    /// <summary>Least seconds between an interstitial or rewarded show and an app-open advertisement.</summary>
    public const float APP_OPEN_GAP = 30f;

    private static readonly WorldLocal<FacadeState> State = new(static () => new FacadeState());

    /// <summary>The advertisement manager; null until <see cref="InitAds"/>.</summary>
    public static IAdsManager? s_adsManager
    {
        get => State.Value.Manager;
        set => State.Value.Manager = value;
    }

    /// <summary>The shared timer: game time of the last show or close of a full-screen advertisement.</summary>
    public static float s_lastTimeShowInter
    {
        get => State.Value.LastTimeShowInter;
        set => State.Value.LastTimeShowInter = value;
    }

    /// <summary>The removed-advertisements switch.</summary>
    public static bool s_isRemoveAds => State.Value.IsRemoveAds;

    /// <summary>Sets up the mediation wrapper and the app-open manager.</summary>
    public static void InitAds()
    {
        s_lastTimeShowInter = 0f;
        s_adsManager = new AdsMax();
        new SceneObject("PlinthAppOpen").AddComponent<PlinthAppOpenManager>();
    }

    public static void SetRemoveAds(bool removeAds) => State.Value.IsRemoveAds = removeAds;

    public static bool IsRewardedReady() => s_adsManager?.IsRewardedReady() ?? false;

    public static bool IsInterstitialReady() => s_adsManager?.IsInterstitialReady() ?? false;

    /// <summary>Seconds since the first launch on this device.</summary>
    internal static float SecondsSinceFirstOpen => AppUtils.CurrentTimeSeconds() - PlinthSdk.timeFirstOpen;

    private static bool FreeAds => PlinthConfig.CONFIG?.freeAds ?? false;

    private static float Now => GameTime.Time;

    private static string Seconds(float value) => value.ToString(CultureInfo.InvariantCulture);

    private sealed class FacadeState
    {
        public IAdsManager? Manager;
        public float LastTimeShowInter;
        public bool IsRemoveAds;
    }
}
