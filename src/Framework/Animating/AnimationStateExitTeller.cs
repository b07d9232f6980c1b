using Marrowby.Engine;

namespace Tessel;

/// <summary>Tells the animator object's <see cref="AnimationStateExitListener"/> that its state was left.</summary>
public sealed class AnimationStateExitTeller : AbstractAnimationStateTeller<AnimationStateExitListener>
{
    public override void OnStateExit(Animator animator, AnimatorStateInfo stateInfo, int layerIndex) => Tell(animator, stateInfo, layerIndex);
}
