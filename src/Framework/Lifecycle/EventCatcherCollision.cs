using Marrowby.Engine;

namespace Tessel;

/// <summary>Raises designer-wired events when 3D contacts of this object begin, persist and end.</summary>
public sealed class EventCatcherCollision : Component, ICollisionListener
{
    public CollisionEvent onCollisionEnter = new();
    public CollisionEvent onCollisionStay = new();
    public CollisionEvent onCollisionExit = new();

    public void OnCollisionEnter(Collision collision) => onCollisionEnter.Invoke(collision);

    public void OnCollisionStay(Collision collision) => onCollisionStay.Invoke(collision);

    public void OnCollisionExit(Collision collision) => onCollisionExit.Invoke(collision);

    /// <summary>An event with the contact; the record is reused between steps, so listeners read it at once.</summary>
    [Serializable]
    public sealed class CollisionEvent : ValueEvent<Collision>
    {
    }
}
