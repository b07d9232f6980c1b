using System.Globalization;
using Marrowby.Engine;
using Newtonsoft.Json;

namespace Plinth;

/// <summary>
/// Values the publisher can change without a new build. Built-in defaults apply until the remote values
/// arrive; each load replaces <see cref="CONFIG"/> as a whole.
/// </summary>
public partial class RemoteConfig
{
    /// <summary>Name of the remote key that holds the advertisement-break gap.</summary>
    public const string ADS_BREAK_KEY = "AdsBreakTimeBetween";

    /// <summary>The advertisement-break gap when the remote values hold no usable one.</summary>
    public const float NO_ADS_BREAK = -1f;

    private static readonly WorldLocal<RemoteConfig> Current = new(static () => new RemoteConfig());
    private static readonly WorldLocal<bool> TestMode = new();

    public string mapDisplayIdx = "0,1,2,3,4";

    [JsonIgnore]
    public int[] MapDisplayIdx = [0, 1, 2, 3, 4];

    /// <summary>From this version code on, advertisements are switched off; 0 or less means never.</summary>
    public int upAppVersion = -1;

    public string? adsConfigStr;

    public bool logEnable = true;

    public bool DisableShowAdsbreak;

    [JsonIgnore]
    public AdsConfig? adsConfig = new();

    public string blockAdsStr = "test1,test2";

    [JsonIgnore]
    public HashSet<string> setBlockAds = [];

    [JsonIgnore]
    public string timeBetweenAdsBreakStr = ADS_BREAK_KEY;

    /// <summary>Seconds between advertisement breaks, read by the game.</summary>
    public float timeBetweenAdsBreak = 60f;

    public bool bypass_map_select;

    /// <summary>The current configuration of this world.</summary>
    public static RemoteConfig CONFIG
    {
        get => Current.Value;
        set => Current.Value = value;
    }

    /// <summary>Test mode: every start delay and gap is 0 and every session passes.</summary>
    public static bool isTestMode
    {
        get => TestMode.Value;
        private set => TestMode.Value = value;
    }

    /// <summary>Turns test mode on for the rest of the process.</summary>
    public static void SetTestMode() => isTestMode = true;

    /// <summary>Nothing to set up: the defaults exist from first use.</summary>
    public static void Init()
    {
    }

    /// <summary>Fills the derived fields from the remote texts.</summary>
    public void DecodeData()
    {
        if (!string.IsNullOrEmpty(adsConfigStr))
        {
            try
            {
                adsConfig = JsonConvert.DeserializeObject<AdsConfig>(adsConfigStr);
            }
            catch (Exception exception)
            {
                Log.Error("RemoteConfig adsConfigStr: " + exception.Message);
                adsConfig = new AdsConfig();
            }
            adsConfig?.KeepValidTimings();
        }
        if (!string.IsNullOrEmpty(blockAdsStr))
        {
            setBlockAds = [.. blockAdsStr.Split(',').Select(s => s.Trim())];
        }
        if (!string.IsNullOrEmpty(mapDisplayIdx))
        {
            try
            {
                MapDisplayIdx = [.. mapDisplayIdx.Split(',').Select(s => int.Parse(s.Trim(), NumberStyles.Integer, CultureInfo.InvariantCulture))];
            }
            catch (Exception exception) when (exception is FormatException or OverflowException)
            {
                Log.Error("RemoteConfig mapDisplayIdx: " + exception.Message);
                MapDisplayIdx = [2, 1, 0];
            }
        }
        if (!string.IsNullOrEmpty(timeBetweenAdsBreakStr))
        {
            // NaN or an infinity counts as no numeric value. A negative gap is kept: the game reads any gap
            // of 0 or less as no breaks, which is what -1 means.
            timeBetweenAdsBreak = FirebaseManager.GetFloatValueConfig(timeBetweenAdsBreakStr, NO_ADS_BREAK);
            if (!float.IsFinite(timeBetweenAdsBreak))
            {
                timeBetweenAdsBreak = NO_ADS_BREAK;
            }
        }
        bypass_map_select = FirebaseManager.GetBoolValueConfig("bypass_map_select", false);
    }

    /// <summary>True when advertisements are switched off from this build's version code on.</summary>
    public bool IsUpAppVersion() => upAppVersion > 0 && AppUtils.GetAppVersion() >= upAppVersion;

    /// <summary>True when the first loaded app-open advertisement may show during the splash.</summary>
    public bool IsShowAppOpenFirst() => !isTestMode && adsConfig is not null && !IsUpAppVersion() && adsConfig.showAppOpenFirst;

    /// <summary>True when the placement's entry exists and has <c>enable</c> off.</summary>
    public bool IsBlockInterstitial(string? placment)
        => placment is not null && adsConfig is not null && adsConfig.GetInterstitialConfig(placment) is { enable: false };

    /// <summary>True when this session has reached the placement's first session.</summary>
    public bool CheckInterstitialAvaiableInThisSession(string? interPlacement)
    {
        if (isTestMode || interPlacement is null || adsConfig?.GetInterstitialConfig(interPlacement) is not { } entry)
        {
            return true;
        }
        return PlinthSdk.session >= entry.sessionToShow;
    }

    /// <summary>Seconds since the first open before an interstitial of this placement may show.</summary>
    public float GetTimeStartToShowInterstitial(string? interPlacement)
    {
        if (isTestMode)
        {
            return 0f;
        }
        if (adsConfig is null)
        {
            return 60f;
        }
        return adsConfig.GetInterstitialConfig(interPlacement)?.timeStartShow ?? adsConfig.timeStartToShowInter;
    }

    /// <summary>Seconds since the shared advertisement timer before an interstitial of this placement may show.</summary>
    public float GetTimeBetweenShowInterstitial(string? interPlacement)
    {
        if (isTestMode)
        {
            return 0f;
        }
        if (adsConfig is null)
        {
            return 40f;
        }
        return adsConfig.GetInterstitialConfig(interPlacement)?.timeBetween ?? adsConfig.timeBetweenShowInter;
    }

    public float GetTimeStartToShowBanner() => isTestMode ? 0f : adsConfig?.timeStartToShowBanner ?? 0f;

    public float GetTimeStartToShowMREC() => isTestMode ? 0f : adsConfig?.timeStartToShowMREC ?? 0f;

    public float GetTimeStartToShowAppOpen() => isTestMode ? 0f : adsConfig?.timeStartToShowAppOpen ?? 0f;

    public float GetTimeBetweenShowBannerCollapsible() => isTestMode ? 0f : adsConfig?.timeBetweenShowBannerCollapsible ?? 30f;
}
