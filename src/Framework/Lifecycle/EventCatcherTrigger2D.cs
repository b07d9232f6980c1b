using Marrowby.Engine;

namespace Tessel;

/// <summary>Raises designer-wired events when another 2D collider enters, stays in or leaves this object's trigger.</summary>
public sealed class EventCatcherTrigger2D : Component, ICollisionListener2D
{
    public TriggerEvent2D onTriggerEnter2D = new();
    public TriggerEvent2D onTriggerStay2D = new();
    public TriggerEvent2D onTriggerExit2D = new();

    public void OnTriggerEnter2D(Component other) => onTriggerEnter2D.Invoke(other);

    public void OnTriggerStay2D(Component other) => onTriggerStay2D.Invoke(other);

    public void OnTriggerExit2D(Component other) => onTriggerExit2D.Invoke(other);

    [Serializable]
    public sealed class TriggerEvent2D : ValueEvent<Component>
    {
    }
}
