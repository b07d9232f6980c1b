namespace Marrowby.Engine;

/// <summary>How a flat body moves.</summary>
public enum RigidbodyType2D
{
    /// <summary>Falls, is pushed and is stopped by what it meets.</summary>
    Dynamic = 0,

    /// <summary>Moves only by its velocity or by code, and pushes dynamic bodies.</summary>
    Kinematic = 1,

    /// <summary>Does not move.</summary>
    Static = 2,
}
