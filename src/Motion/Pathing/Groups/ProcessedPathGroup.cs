using Marrowby.Engine;

namespace Tessel.Pathing;

/// <summary>A <see cref="PathGroup"/> processed into one open chain of points that remember their source list.</summary>
public class ProcessedPathGroup
{
    private const float MinDirection = 1e-5f;

    /// <summary>The chain's points, indexed from 1.</summary>
    public List<PPGPoint> points;

    /// <summary>Lists in the group.</summary>
    public int pathCount;

    /// <summary>Distance to the last point; 0 without points.</summary>
    public float length;

    /// <summary>Processes <paramref name="group"/>.</summary>
    public ProcessedPathGroup(PathGroup? group)
    {
        this.group = group;
        points = Process(group);
        pathCount = group?.paths.Count ?? 0;
        length = points.Count > 0 ? points[^1].totalDist : 0f;
    }

    /// <summary>A group of one list holding <paramref name="pts"/>.</summary>
    public ProcessedPathGroup(IEnumerable<Vector3> pts)
        : this(new PathGroup { paths = [new PathGroup.Path { points = [.. pts] }] })
    {
    }

    /// <summary>A group of one list holding each (x, y) as (x, y, 0).</summary>
    public ProcessedPathGroup(IEnumerable<Vector2> pts)
        : this(pts.Select(static p => new Vector3(p.x, p.y, 0f)))
    {
    }

    /// <summary>The source group.</summary>
    public PathGroup? group { get; }

    /// <summary>All points of <paramref name="group"/> as one open chain; empty without a group.</summary>
    public static List<PPGPoint> Process(PathGroup? group)
    {
        var result = new List<PPGPoint>();
        if (group == null)
        {
            return result;
        }

        var details = group.ExplodeGroup(null);
        var total = 0f;
        var pathDist = 0f;
        for (var i = 0; i < details.Count; i++)
        {
            var d = details[i];
            var delta = i > 0 ? Vector3.Distance(details[i - 1].position, d.position) : 0f;
            total += delta;
            pathDist = i > 0 && details[i - 1].pathIndex == d.pathIndex ? pathDist + delta : delta;
            var dir = i + 1 < details.Count ? details[i + 1].position - d.position
                : i > 0 ? d.position - details[i - 1].position : Vector3.Zero;
            dir = dir.Length > MinDirection ? Vector3.Normalize(dir) : Vector3.Zero;
            result.Add(new PPGPoint(i + 1, d.pathIndex, d.pointIndex, d.position, dir, Vector3.Up, total, pathDist, delta));
        }

        for (var i = 0; i < result.Count; i++)
        {
            result[i].UpdateLinked(i > 0 ? result[i - 1] : null, i + 1 < result.Count ? result[i + 1] : null);
        }

        return result;
    }

    /// <summary>The point at <paramref name="dist"/>, clamped to the chain first when asked.</summary>
    public Interpolation? Interpolate(float dist, bool clamped) =>
        PathProcessUtils.Interpolate(points, clamped ? Math.Clamp(dist, 0f, length) : dist);

    /// <summary>The point at <paramref name="ratio"/> of the length.</summary>
    public Interpolation? InterpolateNormalized(float ratio, bool clamped) => Interpolate(length * ratio, clamped);

    /// <summary>The point <paramref name="distance"/> on from point <paramref name="pointIndex"/>.</summary>
    public Interpolation? InterpolateFromPoint(int pointIndex, float distance, bool clamped) =>
        PathProcessUtils.InterpolateFromPoint(points, clamped ? Math.Clamp(pointIndex, 0, Math.Max(0, points.Count - 1)) : pointIndex, distance);

    /// <summary>The point at a fractional point index.</summary>
    public Interpolation? InterpolatePosition(float index, bool clamped) => PathProcessUtils.InterpolatePosition(points, index, clamped);

    /// <summary>Positions at <paramref name="steps"/> even distances.</summary>
    public List<Vector3> Explode(int steps) => PathProcessUtils.Explode(points, steps, length);

    /// <summary>Smoothed positions at <paramref name="steps"/> even distances.</summary>
    public List<Vector3> SmoothExplode(int steps) => PathProcessUtils.SmoothExplode(points, steps, length);

    /// <summary>A chain point with its source list and the distance within that list.</summary>
    public class PPGPoint(int index, int pathIndex, int pointIndex, Vector3 pos, Vector3 dir, Vector3 up, float totalDist, float pathDist, float deltaDist)
        : Point(index, pos, dir, up, deltaDist, totalDist)
    {
        /// <summary>The source list.</summary>
        public int pathIndex = pathIndex;

        /// <summary>The place in that list.</summary>
        public int pointIndex = pointIndex;

        /// <summary>Distance from the list's start, counting the jump into it.</summary>
        public float pathDist = pathDist;
    }
}
