using Marrowby.Engine;

namespace Tessel;

/// <summary>Tells the animator object's <see cref="AnimationStateIKListener"/> that its state was given its inverse-kinematics step.</summary>
public sealed class AnimationStateIKTeller : AbstractAnimationStateTeller<AnimationStateIKListener>
{
    /// <summary>Called by the pass that moves or poses the animator's object for this state.</summary>
    public void OnStateIK(Animator animator, AnimatorStateInfo stateInfo, int layerIndex) => Tell(animator, stateInfo, layerIndex);
}
