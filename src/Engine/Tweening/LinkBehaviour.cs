namespace Marrowby.Engine;

/// <summary>How a tween follows the scene object it is linked to.</summary>
public enum LinkBehaviour
{
    /// <summary>Killed when the object is destroyed.</summary>
    KillOnDestroy = 0,

    /// <summary>Killed when the object is destroyed, and does not advance while the object is inactive.</summary>
    PauseWhileInactive = 1,
}
