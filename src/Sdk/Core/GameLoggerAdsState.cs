namespace Plinth;

/// <summary>What happened to an advertisement; the names travel in events as they stand.</summary>
public enum GameLoggerAdsState
{
    SHOW = 0,
    COMPLETE = 1,
    FAIL = 2,
}
