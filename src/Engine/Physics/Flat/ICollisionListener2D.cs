namespace Marrowby.Engine;

/// <summary>Implemented by components that want to hear of 2D contacts and trigger overlaps.</summary>
public interface ICollisionListener2D
{
    void OnCollisionEnter2D(Collision2D collision)
    {
    }

    void OnCollisionStay2D(Collision2D collision)
    {
    }

    void OnCollisionExit2D(Collision2D collision)
    {
    }

    void OnTriggerEnter2D(Component other)
    {
    }

    void OnTriggerStay2D(Component other)
    {
    }

    void OnTriggerExit2D(Component other)
    {
    }
}
