namespace Marrowby.Engine;

/// <summary>The outline a navigation obstacle carves.</summary>
public enum NavObstacleShape
{
    /// <summary>An upright capsule of <see cref="NavObstacle.Radius"/> and <see cref="NavObstacle.Height"/>.</summary>
    Capsule = 0,

    /// <summary>A box of <see cref="NavObstacle.Size"/>, turned with its object.</summary>
    Box = 1,
}
