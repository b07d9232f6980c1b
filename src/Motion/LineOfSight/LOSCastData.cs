using Marrowby.Engine;

namespace Tessel.LineOfSight;

/// <summary>The result of one cone cast.</summary>
public class LOSCastData
{
    /// <summary>The eye.</summary>
    public Vector3 position;

    /// <summary>Centre direction, normalised.</summary>
    public Vector3 direction;

    /// <summary>Up axis of the fan, normalised.</summary>
    public Vector3 up;

    /// <summary>The cone at cast time.</summary>
    public ConeData coneData;

    /// <summary>The rays, edge to edge.</summary>
    public LOSLine[] lines = [];
}
