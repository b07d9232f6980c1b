using Marrowby.Engine;

namespace _Marrowby.Scripts.ModeControl;

/// <summary>A stage's name (the asset's own name) and picture; nothing in the game reads it.</summary>
public class GameMode_VisualSO : ConfigAsset
{
    public Sprite? Icon;
}
