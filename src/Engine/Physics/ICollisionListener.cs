namespace Marrowby.Engine;

/// <summary>
/// Implemented by components that want to hear of contacts. The physics system calls these on every
/// enabled component of the collider's object and, when different, of its rigid body's object.
/// The <see cref="Collision"/> passed in is reused from step to step: read it during the call, do not keep it.
/// </summary>
public interface ICollisionListener
{
    void OnCollisionEnter(Collision collision)
    {
    }

    void OnCollisionStay(Collision collision)
    {
    }

    void OnCollisionExit(Collision collision)
    {
    }

    void OnTriggerEnter(Collider other)
    {
    }

    void OnTriggerStay(Collider other)
    {
    }

    void OnTriggerExit(Collider other)
    {
    }
}
