namespace Tessel.MonoAnim;

/// <summary>Canvas-group flags a fader may switch on only at full opacity.</summary>
[Flags]
public enum CGOption
{
    Interactable = 1,
    BlockRaycast = 2,
}
