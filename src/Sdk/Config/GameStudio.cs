namespace Plinth;

/// <summary>The studio whose logo the splash screens show and whose privacy page the consent popup opens.</summary>
public enum GameStudio
{
    Zarn = 0,
    TALLOWBY = 1,
}
