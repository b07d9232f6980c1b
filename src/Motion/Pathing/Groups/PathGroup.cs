using Marrowby.Engine;

namespace Tessel.Pathing;

/// <summary>Several point lists read as one continuous chain.</summary>
public class PathGroup
{
    /// <summary>The lists, in chain order.</summary>
    public List<Path> paths = [];

    /// <summary>Points in all lists.</summary>
    public int DetailsCount => paths.Sum(static p => p.Count);

    /// <summary>The first point of the chain, or none.</summary>
    public PointDetail? FirstDetail => GetDetail(0);

    /// <summary>The last point of the chain, or none.</summary>
    public PointDetail? LastDetail => GetDetail(-1);

    /// <summary>The point at <paramref name="index"/> over all lists (negative counts from the end); none out of range.</summary>
    public PointDetail? GetDetail(int index)
    {
        var total = DetailsCount;
        if (total < 1)
        {
            return null;
        }

        if (index < 0)
        {
            index += total;
        }

        if (index < 0 || index >= total)
        {
            return null;
        }

        var passed = 0;
        for (var i = 0; i < paths.Count; i++)
        {
            if (index < passed + paths[i].Count)
            {
                return new PointDetail(paths[i][index - passed], i, index - passed);
            }

            passed += paths[i].Count;
        }

        return null;
    }

    /// <summary>Appends a detail for every point, in order, to <paramref name="cachedList"/> (a new list when none) without clearing it.</summary>
    public List<PointDetail> ExplodeGroup(List<PointDetail>? cachedList)
    {
        cachedList ??= [];
        for (var i = 0; i < paths.Count; i++)
        {
            for (var j = 0; j < paths[i].Count; j++)
            {
                cachedList.Add(new PointDetail(paths[i][j], i, j));
            }
        }

        return cachedList;
    }

    /// <summary>
    /// The position at a fractional index over all points, held at the ends. A group of one point answers that
    /// point and an empty group the origin.
    /// </summary>
    public Vector3 GetPosition(float index)
    {
        var total = DetailsCount;
        if (total == 0)
        {
            return Vector3.Zero;
        }

        if (total == 1)
        {
            return GetDetail(0)!.position;
        }

        int lower, upper;
        if (index < 0f)
        {
            (lower, upper, index) = (0, 1, 0f);
        }
        else if (index < total - 1)
        {
            lower = (int)MathF.Floor(index);
            upper = lower + 1;
        }
        else
        {
            (lower, upper, index) = (total - 2, total - 1, total - 1);
        }

        var a = GetDetail(lower)!.position;
        var b = GetDetail(upper)!.position;
        return Vector3.Lerp(a, b, Maths.Clamp01((index - lower) / (upper - lower)));
    }

    /// <summary>Points in the lists before <paramref name="pathIndex"/>.</summary>
    public int GetPointsUntilPath(int pathIndex) => paths.Take(Math.Max(0, pathIndex)).Sum(static p => p.Count);

    /// <summary><paramref name="localPos"/> in world space through <paramref name="target"/>, unchanged without one.</summary>
    public static Vector3 WorldPos(Vector3 localPos, Component? target) => target.Exists() ? target!.Transform.TransformPoint(localPos) : localPos;

    /// <summary><paramref name="worldPos"/> in <paramref name="target"/>'s space, unchanged without one.</summary>
    public static Vector3 LocalPos(Vector3 worldPos, Component? target) => target.Exists() ? target!.Transform.InverseTransformPoint(worldPos) : worldPos;

    /// <summary>
    /// Editor drawing: each list's points joined in <paramref name="cpoints"/> at 0.6 of its alpha, and each list's
    /// end joined to the next one's start in <paramref name="cpaths"/> at 0.3 of its alpha, in world space.
    /// </summary>
    public void DrawGizmos(Component? target, Color cpoints, Color cpaths)
    {
        var inPath = cpoints with { a = cpoints.a * 0.6f };
        var between = cpaths with { a = cpaths.a * 0.3f };
        for (var i = 0; i < paths.Count; i++)
        {
            var pts = paths[i].points;
            for (var j = 1; j < pts.Count; j++)
            {
                DebugDraw.Line(WorldPos(pts[j - 1], target), WorldPos(pts[j], target), inPath);
            }

            if (i + 1 < paths.Count && pts.Count > 0 && paths[i + 1].Count > 0)
            {
                DebugDraw.Line(WorldPos(pts[^1], target), WorldPos(paths[i + 1][0], target), between);
            }
        }
    }

    /// <summary>One point list of the group.</summary>
    public class Path
    {
        /// <summary>The points.</summary>
        public List<Vector3> points = [];

        /// <summary>Number of points.</summary>
        public int Count => points.Count;

        /// <summary>Reads or writes one point.</summary>
        public Vector3 this[int i]
        {
            get => points[i];
            set => points[i] = value;
        }
    }

    /// <summary>One point of the group and where it came from.</summary>
    public class PointDetail(Vector3 position, int pathIndex, int pointIndex)
    {
        /// <summary>The point.</summary>
        public Vector3 position = position;

        /// <summary>Its list.</summary>
        public int pathIndex = pathIndex;

        /// <summary>Its place in that list.</summary>
        public int pointIndex = pointIndex;
    }
}
