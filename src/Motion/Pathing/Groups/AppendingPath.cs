using Marrowby.Engine;

namespace Tessel.Pathing;

/// <summary>A path that grows at its end one point at a time, like a trail, and can be trimmed at its start.</summary>
public class AppendingPath
{
    /// <summary>Squared distance at or below which an appended point is the last one again.</summary>
    public const float DistanceSqrEpsilon = float.Epsilon;

    /// <summary>Turn in degrees below which an appended point only moves the last one on.</summary>
    public const float AngleEpsilon = float.Epsilon;

    private const float MinLengthProduct = 1e-15f;

    /// <summary>Up vector of new points.</summary>
    public Vector3 upVec = Vector3.Up;

    private readonly List<Point> points = [];

    /// <summary>The points, start first.</summary>
    public List<Point> Points => points;

    /// <summary>Distance to the last point; 0 when empty.</summary>
    public float Length => points.Count > 0 ? points[^1].totalDist : 0f;

    /// <summary>Adds <paramref name="v"/> at the end; a step straight on from the last one moves that point instead.</summary>
    public void Append(Vector3 v)
    {
        if (points.Count == 0)
        {
            points.Add(new Point(0, v, Vector3.Forward, upVec, 0f, 0f));
            return;
        }

        var last = points[^1];
        if (Vector3.SqrDistance(last.pos, v) <= DistanceSqrEpsilon)
        {
            return;
        }

        if (points.Count >= 2)
        {
            var prev = points[^2];
            if (Turn(last.pos - prev.pos, v - last.pos) < AngleEpsilon)
            {
                var length = Vector3.Distance(v, prev.pos);
                last.pos = v;
                last.deltaDist = length;
                last.dir = prev.dir = (v - prev.pos) / length;
                last.totalDist = prev.totalDist + length;
                return;
            }
        }

        var delta = Vector3.Distance(v, last.pos);
        var dir = (v - last.pos) / delta;
        var point = new Point(last.index + 1, v, dir, upVec, delta, last.totalDist + delta);
        point.UpdateLinked(last, null);
        last.next = point;
        last.dir = dir;
        points.Add(point);
    }

    /// <summary>Cuts <paramref name="distance"/> off the start, so the path begins that far along.</summary>
    public void TrimStart(float distance)
    {
        if (!(distance > 0f))
        {
            return;
        }

        if (distance > Length)
        {
            points.Clear();
            return;
        }

        var first = points.FindLast(p => p.totalDist <= distance)!;
        var firstTotal = first.totalDist;
        var firstIndex = first.index;
        points.RemoveAll(p => p.totalDist < firstTotal);
        var diff = distance - firstTotal;
        if (diff > 0f && first.next is { } next)
        {
            first.pos = Vector3.Lerp(first.pos, next.pos, Maths.Clamp01(diff / next.deltaDist));
            next.deltaDist -= diff;
        }

        foreach (var p in points)
        {
            if (p != first)
            {
                p.totalDist -= distance;
                p.index -= firstIndex;
            }
        }

        first.index = 0;
        first.deltaDist = 0f;
        first.totalDist = 0f;
        first.prev = null;
    }

    /// <summary>Removes every point.</summary>
    public void Clear() => points.Clear();

    /// <summary>The point at <paramref name="dist"/> from the start, held to the path.</summary>
    public Interpolation? Interpolate(float dist) => PathProcessUtils.Interpolate(points, Math.Clamp(dist, 0f, Length));

    /// <summary>The point at <paramref name="dist"/> back from the end, held to the path.</summary>
    public Interpolation? InterpolateFromEnd(float dist) => Interpolate(Length - dist);

    private static float Turn(Vector3 a, Vector3 b)
    {
        if (MathF.Sqrt(a.LengthSquared * b.LengthSquared) < MinLengthProduct)
        {
            return 0f;
        }

        return MathF.Acos(Math.Clamp(Vector3.Dot(Vector3.Normalize(a), Vector3.Normalize(b)), -1f, 1f)) * Maths.Rad2Deg;
    }
}
