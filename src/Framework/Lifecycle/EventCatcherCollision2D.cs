/*
 * Passes each 2D contact callback straight to the matching public event, handing listeners the
 * same collision object it received. It keeps no state and filters nothing, so a persisting
 * contact raises the stay event on every stay callback.
 */
using Marrowby.Engine;

namespace Tessel;

/// <summary>Raises designer-wired events when 2D contacts of this object begin, persist and end.</summary>
public sealed class EventCatcherCollision2D : Component, ICollisionListener2D
{
    public CollisionEvent2D onCollisionEnter2D = new();
    public CollisionEvent2D onCollisionStay2D = new();
    public CollisionEvent2D onCollisionExit2D = new();

    public void OnCollisionEnter2D(Collision2D collision) => onCollisionEnter2D.Invoke(collision);

    public void OnCollisionStay2D(Collision2D collision) => onCollisionStay2D.Invoke(collision);

    public void OnCollisionExit2D(Collision2D collision) => onCollisionExit2D.Invoke(collision);

    [Serializable]
    public sealed class CollisionEvent2D : ValueEvent<Collision2D>
    {
    }
}
