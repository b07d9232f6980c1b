using Tessel.Composition;

namespace _Marrowby.Scripts.ModeControl;

/// <summary>Root of the mode tree: every playable map, in menu order. Loaded by name once per process.</summary>
public class GameModeManagerCSO : ComposedSO
{
    /// <summary>The name the tree is packaged under.</summary>
    public const string ResourceName = "GameModeManagerCSO";

    public GameModeCSO[] gameModes = [];

    public GameModeCSO[] GameModes => gameModes;
}
