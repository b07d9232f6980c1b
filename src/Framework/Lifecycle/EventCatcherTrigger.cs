using Marrowby.Engine;

namespace Tessel;

/// <summary>Raises designer-wired events when another collider enters, stays in or leaves this object's trigger.</summary>
public sealed class EventCatcherTrigger : Component, ICollisionListener
{
    public TriggerEvent onTriggerEnter = new();
    public TriggerEvent onTriggerStay = new();
    public TriggerEvent onTriggerExit = new();

    public void OnTriggerEnter(Collider other) => onTriggerEnter.Invoke(other);

    public void OnTriggerStay(Collider other) => onTriggerStay.Invoke(other);

    public void OnTriggerExit(Collider other) => onTriggerExit.Invoke(other);

    [Serializable]
    public sealed class TriggerEvent : ValueEvent<Collider>
    {
    }
}
