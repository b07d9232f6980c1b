namespace Plinth;

/// <summary>Advertisement kinds; the names travel in events as they stand.</summary>
public enum GameLoggerAdsType
{
    INTERSTITIAL = 0,
    REWARDED = 1,
    REWARDED_INTER = 2,
    OPEN_ADS = 3,
}
