using Marrowby.Engine;

namespace Tessel.LineOfSight;

/// <summary>One ray of a vision cone.</summary>
public class LOSLine
{
    /// <summary>Rotation from the cone's centre, in degrees.</summary>
    public float angle;

    /// <summary>0 at one edge of the cone, 1 at the other.</summary>
    public float sweepRatio;

    /// <summary>The eye.</summary>
    public Vector3 start;

    /// <summary>End of the unobstructed ray.</summary>
    public Vector3 farEnd;

    /// <summary>Where the ray stops.</summary>
    public Vector3 nearEnd;

    /// <summary>Length to where the ray stops.</summary>
    public float nearDistance;

    /// <summary>Whether an obstruction stopped the ray.</summary>
    public bool isHitObstruct;

    /// <summary>The obstruction hit.</summary>
    public RaycastHit hitObstruct;

    /// <summary>Whether a target was seen before the stop.</summary>
    public bool isHitTarget;

    /// <summary>The target hit.</summary>
    public RaycastHit hitTarget;
}
