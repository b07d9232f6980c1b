using Marrowby.Engine;

namespace _Marrowby.Scripts.CandySystem;

/// <summary>A pickup the player takes through an on-screen button and that can be highlighted.</summary>
public interface ICollectible
{
    /// <summary>The collectible has been taken.</summary>
    void ProcessComplete();

    /// <summary>Highlight on for a limited time, or off.</summary>
    void ActiveOutline(bool isActive);

    /// <summary>Highlight on or off with no time limit.</summary>
    void ActiveOutlineForever(bool isActive);

    /// <summary>The collectible's transform.</summary>
    Transform GetTransform();
}
