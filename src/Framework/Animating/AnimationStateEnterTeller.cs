using Marrowby.Engine;

namespace Tessel;

/// <summary>Tells the animator object's <see cref="AnimationStateEnterListener"/> that its state was entered.</summary>
public sealed class AnimationStateEnterTeller : AbstractAnimationStateTeller<AnimationStateEnterListener>
{
    public override void OnStateEnter(Animator animator, AnimatorStateInfo stateInfo, int layerIndex) => Tell(animator, stateInfo, layerIndex);
}
