using Marrowby.Engine;

namespace Plinth;

/// <summary>Starts the attribution SDK from the token in the SDK configuration.</summary>
public sealed class AdjustManager : Component
{
    /// <summary>The configuration error raised when the SDK configuration holds no attribution token.</summary>
    public const string MISSING_TOKEN_MESSAGE = "You must config Adjust in PlinthConfig file!";

    /// <summary>Starts the attribution SDK; a missing token is a <see cref="PlinthConfigException"/>.</summary>
    public static void Init()
    {
        Log.Info("AdjustManager Init");
        var config = PlinthConfig.CONFIG;
        if (config is null)
        {
            return;
        }
        if (string.IsNullOrEmpty(config.adjustAppToken))
        {
            throw new PlinthConfigException(MISSING_TOKEN_MESSAGE);
        }
        SdkServices.AttributionService.Start(config.adjustAppToken, production: true, suppressLog: true);
    }

    public static void ShowInterstitial()
    {
    }

    public static void ShowRewarded()
    {
    }

    public static void CompleteRewarded()
    {
    }

    public static void LogIAPRevenue()
    {
    }
}
