using Marrowby.Engine;

namespace Plinth;

/// <summary>
/// The SDK's configuration asset: studio brand, game icon, log token, free-advertisements switch,
/// advertisement unit ids and the attribution token. Loaded by name from the packaged resources on first use.
/// </summary>
public sealed partial class PlinthConfig : ConfigAsset
{
    /// <summary>The resource folder the configuration is packaged in.</summary>
    public const string s_rootFolderName = "PlinthSdk";

    /// <summary>The log token of a new asset, before a designer sets the real one.</summary>
    public const string PLACEHOLDER_APP_TOKEN = "xxxx";

    private static readonly WorldLocal<ConfigCache> Cache = new(static () => new ConfigCache());

    public GameStudio studio = GameStudio.TALLOWBY;
    public Sprite? iconGame;
    public string appToken = PLACEHOLDER_APP_TOKEN;
    public bool freeAds;

    public string admobBanner = "";
    public string admobBannerCollapsible = "";
    public string admobInterstitial = "";
    public string admobNative = "";
    public string admobRewarded = "";
    public string admobAppOpen = "";
    public string admobBannerIos = "";
    public string admobBannerCollapsibleIos = "";
    public string admobInterstitialIos = "";
    public string admobNativeIos = "";
    public string admobRewardedIos = "";
    public string admobAppOpenIos = "";
    public bool admobTestAdsOnDevelopmentBuild;

    /// <summary>The mediation SDK key; the deployed asset supplies it, there is no built-in value.</summary>
    public string maxSdkKey = "";
    public string maxBanner = "";
    public string maxInterstitial = "";
    public string maxRewarded = "";
    public string maxMREC = "";
    public string maxAppOpen = "";
    public string maxBannerIos = "";
    public string maxInterstitialIos = "";
    public string maxRewardedIos = "";
    public string maxMRECIos = "";
    public string maxAppOpenIos = "";
    public string? maxBannerBottom;
    public string? maxBannerBottomIos;

    public string ironKey = "";
    public string ironRewarded = "";

    public string adjustAppToken = "";

    /// <summary>The packaged resource name: the folder, a slash and this type's full name.</summary>
    public static string ResourceName => s_rootFolderName + "/" + typeof(PlinthConfig).FullName;

    /// <summary>
    /// The configuration asset, loaded on first use and cached; null when the resource is missing, in which
    /// case one error is logged and the load is tried again at the next access.
    /// </summary>
    public static PlinthConfig? CONFIG
    {
        get
        {
            var cache = Cache.Value;
            if (cache.Config.Exists())
            {
                return cache.Config;
            }
            cache.Config = Assets.Load<PlinthConfig>(ResourceName);
            if (cache.Config is null && !cache.MissingLogged)
            {
                cache.MissingLogged = true;
                Log.Error($"Plinth SDK configuration '{ResourceName}' is missing from the packaged resources; SDK defaults apply");
            }
            return cache.Config;
        }
    }

    /// <summary>Nothing to set up: the asset loads on first use.</summary>
    public static void Init()
    {
    }

    private sealed class ConfigCache
    {
        public PlinthConfig? Config;
        public bool MissingLogged;
    }
}
