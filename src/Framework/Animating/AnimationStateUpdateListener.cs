namespace Tessel;

/// <summary>Hears that a state of this object's animator was played.</summary>
public sealed class AnimationStateUpdateListener : AbstractAnimationStateListener
{
}
