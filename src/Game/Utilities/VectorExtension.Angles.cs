using Marrowby.Engine;

/// <summary>Angles on the plane, in degrees.</summary>
public static partial class VectorExtension
{
    private const float FullTurn = 360f;
    private const float HalfTurn = 180f;

    /// <summary>
    /// The narrowest arc, counter-clockwise from its start, that holds every position as seen from
    /// <paramref name="root"/>: (start, end) in degrees from +x, the end possibly above 180. Fewer than
    /// two positions give the whole turn (0, 360).
    /// </summary>
    public static (float Start, float End) GetRangeAngle(this Vector2 root, List<Vector2> positions)
    {
        if (positions.Count < 2)
        {
            return (0f, FullTurn);
        }
        var angles = positions.Select(p => SignedAngleFromX(p - root)).ToList();
        angles.Sort();
        var gap = angles[0] + FullTurn - angles[^1];
        var start = 0;
        if (gap < HalfTurn)
        {
            for (var i = 1; i < angles.Count && gap < HalfTurn; i++)
            {
                var difference = angles[i] - angles[i - 1];
                if (difference > gap)
                {
                    start = i;
                    gap = difference;
                }
            }
        }
        return (angles[start], FullTurn - gap + angles[start]);
    }

    /// <summary>Brings an angle into [0, 360]: 370 gives 10, -30 gives 330 and -400 gives 320.</summary>
    public static float LimitAngleTo360(float angle)
    {
        if (angle >= 0f && angle <= FullTurn)
        {
            return angle;
        }
        if (angle > FullTurn)
        {
            return angle - (MathF.Truncate(angle / FullTurn) * FullTurn);
        }
        return angle + ((MathF.Truncate(MathF.Abs(angle) / FullTurn) + 1f) * FullTurn);
    }

    private static float SignedAngleFromX(Vector2 d)
    {
        var lengths = d.Length;
        var unsigned = lengths < 1e-15f ? 0f : MathF.Acos(Math.Clamp(d.x / lengths, -1f, 1f)) * (HalfTurn / MathF.PI);
        return d.y < 0f ? -unsigned : unsigned;
    }
}
