using Marrowby.Engine;

namespace Tessel;

/// <summary>Tells the animator object's <see cref="AnimationStateUpdateListener"/> that its state was played, each animator update.</summary>
public sealed class AnimationStateUpdateTeller : AbstractAnimationStateTeller<AnimationStateUpdateListener>
{
    public override void OnStateUpdate(Animator animator, AnimatorStateInfo stateInfo, int layerIndex) => Tell(animator, stateInfo, layerIndex);
}
