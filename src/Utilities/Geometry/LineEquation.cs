using Marrowby.Engine;

namespace Tessel;

/// <summary>The parametric line point + k × direction.</summary>
[Serializable]
public struct LineEquation
{
    public Vector3 point;
    public Vector3 direction;

    public LineEquation(Vector3 point, Vector3 dir)
    {
        this.point = point;
        direction = dir;
    }

    public readonly Vector3 Evaluate(float length) => point + direction * length;

    /// <summary>The point whose given coordinate matches; the first given coordinate with a finite parameter decides.</summary>
    public readonly Vector3? EvaluateAt(float? x = null, float? y = null, float? z = null)
    {
        var k = Usable(x, point.x, direction.x) ?? Usable(y, point.y, direction.y) ?? Usable(z, point.z, direction.z);
        return k is { } t ? point + direction * t : null;
    }

    public override readonly string ToString() => $"l : {point} + k{direction}";

    private static float? Usable(float? wanted, float origin, float dir)
    {
        if (wanted is not { } value)
        {
            return null;
        }
        var k = (value - origin) / dir;
        return float.IsFinite(k) ? k : null;
    }
}
