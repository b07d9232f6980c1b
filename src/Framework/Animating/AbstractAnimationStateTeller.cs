using Marrowby.Engine;

namespace Tessel;

/// <summary>
/// A state behaviour that relays one kind of state callback to the listener of type <typeparamref name="T"/>
/// on the animator's own object. Receivers are remembered per animator, and looked up again once they die
/// or while there is none.
/// </summary>
public abstract class AbstractAnimationStateTeller<T> : StateBehaviour
    where T : AbstractAnimationStateListener
{
    // One map per listener type, shared by every teller of that type in the world.
    private static readonly WorldLocal<Dictionary<Animator, T?>> Receivers = new(() => []);

    public T? GetReceiver(Animator animator)
    {
        var map = Receivers.Value;
        if (map.TryGetValue(animator, out var known) && known.Exists())
        {
            return known;
        }
        var found = animator.GetComponent<T>();
        map[animator] = found;
        return found;
    }

    public void Tell(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
        if (GetReceiver(animator) is { } receiver && receiver.Exists())
        {
            receiver.Listen(animator, stateInfo, layerIndex);
        }
    }
}
