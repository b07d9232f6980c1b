using Marrowby.Engine;

namespace _Marrowby.Scripts.Carry;

/// <summary>An object the player can take in both hands and carry.</summary>
public interface ICarryable
{
    /// <summary>The object's transform.</summary>
    Transform Transform { get; }

    /// <summary>Called once the carrier has parented the object to <paramref name="carrier"/>, its carry point.</summary>
    void OnPickedUp(Transform carrier);

    /// <summary>Called once the object has been detached from the carrier.</summary>
    void OnDropped();

    /// <summary>Whether the object may be taken now.</summary>
    bool CanBeCarried();
}
