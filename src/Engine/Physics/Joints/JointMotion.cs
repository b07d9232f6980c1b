namespace Marrowby.Engine;

/// <summary>How a joint treats one of its axes.</summary>
public enum JointMotion
{
    /// <summary>No movement along or about the axis.</summary>
    Locked,

    /// <summary>Movement within the axis's limit.</summary>
    Limited,

    /// <summary>Free movement.</summary>
    Free,
}
