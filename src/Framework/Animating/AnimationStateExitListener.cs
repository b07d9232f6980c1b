namespace Tessel;

/// <summary>Hears that a state of this object's animator was left.</summary>
public sealed class AnimationStateExitListener : AbstractAnimationStateListener
{
}
