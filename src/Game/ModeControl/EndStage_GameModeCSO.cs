using Tessel.Composition;

namespace _Marrowby.Scripts.ModeControl;

/// <summary>Strategy that finishes a map; it works on the current map of <see cref="GameManager"/>.</summary>
public abstract class EndStage_GameModeCSO : ComposedSO
{
    /// <summary>The current map.</summary>
    public GameModeCSO? _gameModeCSO => GameManager.Instance?.CurrentGameMode;

    public abstract void FinishGame<T>(T Data);
}
