using Marrowby.Engine;

namespace Tessel;

/// <summary>Receives one kind of state callback relayed by the matching teller on the animator's state, and raises it to designers.</summary>
public abstract class AbstractAnimationStateListener : Component
{
    public AnimationStateEvent onEvent = new();

    public void Listen(Animator animator, AnimatorStateInfo stateInfo, int layerIndex) => onEvent.Invoke(animator, stateInfo, layerIndex);
}
