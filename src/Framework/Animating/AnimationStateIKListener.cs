namespace Tessel;

/// <summary>Hears that a state of this object's animator was given its inverse-kinematics step.</summary>
public sealed class AnimationStateIKListener : AbstractAnimationStateListener
{
}
