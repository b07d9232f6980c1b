using System.Globalization;
using Marrowby.Engine;

namespace Plinth;

public static partial class PlinthSdk
{
    /// <summary>Least real seconds between two passing calls of <see cref="LogAds"/>, and likewise of <see cref="LogPlay"/>.</summary>
    public const float LOG_THROTTLE_SECONDS = 0.3f;

    /// <summary>Real seconds of the last <see cref="LogAds"/> that passed its throttle.</summary>
    public static float lastTimeLogAds
    {
        get => State.Value.LastTimeLogAds;
        set => State.Value.LastTimeLogAds = value;
    }

    /// <summary>Real seconds of the last <see cref="LogPlay"/> that passed its throttle.</summary>
    public static float lastTimeLogPlay
    {
        get => State.Value.LastTimeLogPlay;
        set => State.Value.LastTimeLogPlay = value;
    }

    /// <summary>A named analytics event, sent as "log_evt" with ("eventName", name) after the caller's pairs.</summary>
    public static void LogEvent(string eventName, object?[]? keyValues)
    {
        if (!IsLogOpen())
        {
            return;
        }
        PlinthLog.Log("log_evt", [.. keyValues ?? [], "eventName", eventName]);
    }

    /// <summary>A play-state event "log_play"; a PLAY is counted even while nothing is sent.</summary>
    public static void LogPlay(GameLoggerLevelPlayState state, object?[]? keyValues)
    {
        if (state == GameLoggerLevelPlayState.PLAY)
        {
            countPlay++;
            SdkPrefs.SetInt(PREF_COUNT_PLAY, countPlay);
        }
        if (!IsLogOpen() || !PassThrottle(ref State.Value.LastTimeLogPlay))
        {
            return;
        }
        PlinthLog.Log("log_play", [.. keyValues ?? [], "state", EnumText(state)]);
    }

    /// <summary>An advertisement event "log_ads", plus an analytics-service event for shows and rewarded completions.</summary>
    public static void LogAds(GameLoggerAdsType adsType, GameLoggerAdsState state, string? placement, object?[]? keyValues)
    {
        if (!IsLogOpen() || !PassThrottle(ref State.Value.LastTimeLogAds))
        {
            return;
        }
        PlinthLog.Log("log_ads", [.. keyValues ?? [], "type", EnumText(adsType), "state", EnumText(state), "placement", placement]);
        var serviceEvent = (adsType, state) switch
        {
            (GameLoggerAdsType.INTERSTITIAL, GameLoggerAdsState.SHOW) => "ad_show_interstitial",
            (GameLoggerAdsType.REWARDED, GameLoggerAdsState.SHOW) => "ad_show_rewarded",
            (GameLoggerAdsType.REWARDED, GameLoggerAdsState.COMPLETE) => "ad_complete_rewarded",
            _ => null,
        };
        if (serviceEvent is not null)
        {
            FirebaseManager.Log(serviceEvent);
        }
    }

    /// <summary>Sends the caller's pairs unchanged under <paramref name="logName"/>.</summary>
    public static void Log(string logName, object?[]? keyValues)
    {
        if (!IsLogOpen())
        {
            return;
        }
        PlinthLog.Log(logName, keyValues ?? []);
    }

    /// <summary>A purchase event "log_iap"; gated on start-up only, not on remote logging.</summary>
    public static void LogIAP(double localizedPrice, string isoCurrencyCode, string productId, string transactionID)
    {
        if (!isInitialized)
        {
            return;
        }
        PlinthLog.Log("log_iap", ["localizedPrice", localizedPrice, "isoCurrencyCode", isoCurrencyCode, "productId", productId, "orderId", transactionID]);
    }

    /// <summary>The text an enumerator travels as: its name with the first character in upper case.</summary>
    internal static string EnumText<T>(T value)
        where T : struct, Enum
    {
        var name = value.ToString();
        return name.Length == 0 ? name : char.ToUpper(name[0], CultureInfo.InvariantCulture) + name[1..];
    }

    private static bool IsLogOpen() => isInitialized && (RemoteConfig.CONFIG is not { } config || config.logEnable);

    private static bool PassThrottle(ref float lastTime)
    {
        var now = GameTime.RealtimeSinceStartup;
        if (now - lastTime < LOG_THROTTLE_SECONDS)
        {
            return false;
        }
        lastTime = now;
        return true;
    }
}
