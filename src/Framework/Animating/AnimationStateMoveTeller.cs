using Marrowby.Engine;

namespace Tessel;

/// <summary>Tells the animator object's <see cref="AnimationStateMoveListener"/> that its state was moved by its root-motion step.</summary>
public sealed class AnimationStateMoveTeller : AbstractAnimationStateTeller<AnimationStateMoveListener>
{
    /// <summary>Called by the pass that moves or poses the animator's object for this state.</summary>
    public void OnStateMove(Animator animator, AnimatorStateInfo stateInfo, int layerIndex) => Tell(animator, stateInfo, layerIndex);
}
