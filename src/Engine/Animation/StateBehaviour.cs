namespace Marrowby.Engine;

/// <summary>
/// Game code told of a state's life: attach a kind of behaviour to an <see cref="AnimatorState"/> and each
/// animator that plays the controller runs its own instance. Calls come during the animator's update,
/// after the bones are posed.
/// </summary>
public abstract class StateBehaviour
{
    /// <summary>The state has started, by a transition, a cross-fade or a play.</summary>
    public virtual void OnStateEnter(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
    }

    /// <summary>Each update while the state plays, also while it fades in or out.</summary>
    public virtual void OnStateUpdate(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
    }

    /// <summary>The state has been left: its fade-out is over, or it was cut off.</summary>
    public virtual void OnStateExit(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
    }
}
