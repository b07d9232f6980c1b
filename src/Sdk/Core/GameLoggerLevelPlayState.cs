namespace Plinth;

/// <summary>Play states of a level; the names travel in events as they stand.</summary>
public enum GameLoggerLevelPlayState
{
    PLAY = 0,
    WIN = 1,
    LOSE = 2,
}
