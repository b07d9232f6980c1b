namespace Tessel;

/// <summary>Hears that a state of this object's animator was entered.</summary>
public sealed class AnimationStateEnterListener : AbstractAnimationStateListener
{
}
