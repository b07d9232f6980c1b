using Marrowby.Engine;

namespace Tessel;

public static partial class Math3DUtils
{
    /// <summary>The box around the points; zero for none.</summary>
    public static Bounds GetBounds(IEnumerable<Vector3> vs)
    {
        var any = false;
        var min = Vector3.Zero;
        var max = Vector3.Zero;
        foreach (var v in vs)
        {
            (min, max) = any ? (Vector3.Min(min, v), Vector3.Max(max, v)) : (v, v);
            any = true;
        }
        return new Bounds { Center = (min + max) * 0.5f, Extents = (max - min) * 0.5f };
    }

    public static BoundsInt GetBounds(IEnumerable<Vector3Int> vs)
    {
        var any = false;
        var min = Vector3Int.Zero;
        var max = Vector3Int.Zero;
        foreach (var v in vs)
        {
            (min, max) = any ? (Vector3Int.Min(min, v), Vector3Int.Max(max, v)) : (v, v);
            any = true;
        }
        return new BoundsInt(min, max - min);
    }

    /// <summary>The first box grown to hold each further box; zero for none.</summary>
    public static Bounds UnionBounds(IEnumerable<Bounds> bounds)
    {
        var any = false;
        var result = default(Bounds);
        foreach (var b in bounds)
        {
            if (!any)
            {
                result = b;
                any = true;
                continue;
            }
            result.Encapsulate(b.Min);
            result.Encapsulate(b.Max);
        }
        return result;
    }

    /// <summary>The box around the eight corners carried by to × from (from applied first), with the perspective divide.</summary>
    public static Bounds ApproxTransformBounds(Bounds bounds, Matrix4x4 from, Matrix4x4 to)
    {
        var conversion = to * from;
        return GetBounds(bounds.GetCorners().Select(conversion.MultiplyPoint));
    }

    public static Vector3 AverageVectors(IEnumerable<Vector3> vs)
    {
        var sum = Vector3.Zero;
        var count = 0;
        foreach (var v in vs)
        {
            sum += v;
            count++;
        }
        return count == 0 ? Vector3.Zero : sum / count;
    }

    /// <summary>
    /// The nearest point to <paramref name="from"/> on every segment the objects give; a later segment at an equal
    /// distance wins. False (factor −1) when there is nothing to search.
    /// </summary>
    public static bool GetNearestPositionOnSegments<T>(
        Vector3 from,
        IEnumerable<T>? objects,
        Func<T, IEnumerable<(T, T)>>? segmentFunc,
        Func<T, Vector3>? posFunc,
        ref Vector3 pos,
        ref (T, T) segment,
        ref float factor)
    {
        segment = (default!, default!);
        pos = Vector3.Zero;
        factor = -1f;
        if (objects is null || !objects.Any() || segmentFunc is null || posFunc is null)
        {
            return false;
        }
        var best = -1f;
        foreach (var o in objects)
        {
            foreach (var (x, y) in segmentFunc(o))
            {
                var f = 0f;
                var q = ClosestPointOnSegment(from, posFunc(x), posFunc(y), ref f);
                var dist = (from - q).LengthSquared;
                if (best < 0f || dist <= best)
                {
                    (pos, segment, factor, best) = (q, (x, y), f, dist);
                }
            }
        }
        return factor >= 0f;
    }

    /// <summary>Maps points from the child's local space into the parent's local space.</summary>
    public static Matrix4x4 ChildToParentMatrix(Transform? child, Transform? parent, bool includeChild, bool excludeScales)
    {
        if (ReferenceEquals(child, parent))
        {
            return Matrix4x4.Identity;
        }
        ArgumentNullException.ThrowIfNull(child);
        ArgumentNullException.ThrowIfNull(parent);
        if (child.IsChildOf(parent))
        {
            var m = includeChild ? Local(child, excludeScales) : Matrix4x4.Identity;
            for (var t = child.Parent; t is not null && t != parent; t = t.Parent)
            {
                m = Local(t, excludeScales) * m;
            }
            return m;
        }
        return parent.WorldToLocal * child.LocalToWorld;
    }

    private static Matrix4x4 Local(Transform t, bool excludeScales) => Matrix4x4.TRS(t.LocalPosition, t.LocalRotation, excludeScales ? Vector3.One : t.LocalScale);
}
