namespace Tessel.LineOfSight;

/// <summary>The size of a vision cone.</summary>
[Serializable]
public struct ConeData
{
    private const float DegToRad = 0.017453292f;

    /// <summary>Full opening in degrees.</summary>
    public float angle;

    /// <summary>Reach in world units.</summary>
    public float distance;

    /// <summary>Length of the cone's rim.</summary>
    public readonly float arcLength => distance * angle * DegToRad;
}
