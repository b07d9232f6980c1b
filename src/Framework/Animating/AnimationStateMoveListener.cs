namespace Tessel;

/// <summary>Hears that a state of this object's animator was moved by its root-motion step.</summary>
public sealed class AnimationStateMoveListener : AbstractAnimationStateListener
{
}
