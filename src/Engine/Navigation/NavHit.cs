namespace Marrowby.Engine;

/// <summary>The result of sampling the walkable surface.</summary>
public struct NavHit
{
    /// <summary>The point on the surface.</summary>
    public Vector3 Position;

    /// <summary>Distance from the asked point to <see cref="Position"/>.</summary>
    public float Distance;

    /// <summary>True when a point was found.</summary>
    public bool Hit;
}
