using Marrowby.Engine;

namespace Tessel;

/// <summary>
/// Relays the contacts and trigger visits of its object's body to any number of listeners, each with the
/// other party and this detector's own transform.
/// </summary>
public class CollisionDetector : Component, ICollisionListener
{
    public event Action<Collision, Transform>? CollisionEnterCallback;

    public event Action<Collision, Transform>? CollisionExitCallback;

    public event Action<Collision, Transform>? CollisionStayCallback;

    public event Action<Collider, Transform>? TriggerEnterCallback;

    public event Action<Collider, Transform>? TriggerExitCallback;

    public event Action<Collider, Transform>? TriggerStayCallback;

    public void OnCollisionEnter(Collision collision) => CollisionEnterCallback?.Invoke(collision, Transform);

    public void OnCollisionExit(Collision collision) => CollisionExitCallback?.Invoke(collision, Transform);

    public void OnCollisionStay(Collision collision) => CollisionStayCallback?.Invoke(collision, Transform);

    public void OnTriggerEnter(Collider other) => TriggerEnterCallback?.Invoke(other, Transform);

    public void OnTriggerExit(Collider other) => TriggerExitCallback?.Invoke(other, Transform);

    public void OnTriggerStay(Collider other) => TriggerStayCallback?.Invoke(other, Transform);
}
