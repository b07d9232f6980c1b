namespace Marrowby.Engine;

/// <summary>How a rigid body's transform is drawn between fixed steps.</summary>
public enum RigidbodyInterpolation
{
    /// <summary>The transform jumps from step to step.</summary>
    None = 0,

    /// <summary>The transform is blended between the last two steps, one step behind.</summary>
    Interpolate = 1,
}
