using Marrowby.Engine;

namespace Tessel.Pathing;

/// <summary>
/// The processed form of a <see cref="LinearPath"/>: linked points that answer positions by distance. During
/// play answers come from a table filled on first use, at a fixed precision of <see cref="CachedPrecision"/>
/// slots per distance unit, so moving along the path allocates nothing.
/// </summary>
public class ProcessedLinearPath
{
    /// <summary>Whether answers come from the slot table.</summary>
    public const bool AllowCachedInterpolation = true;

    /// <summary>Table slots per distance unit.</summary>
    public const int CachedPrecision = 8;

    /// <summary>Whether the first request fills the whole table.</summary>
    public const bool PreCacheInterpolations = true;

    private const float SlotStep = 1f / CachedPrecision;

    /// <summary>Copied from the source path.</summary>
    public bool isClosed;

    /// <summary>The linked points.</summary>
    public List<Point> points;

    /// <summary>Distance to the last point.</summary>
    public float openLength;

    /// <summary>Whole length, with the closing step of a closed path.</summary>
    public float length;

    /// <summary>Interpolations by slot.</summary>
    public Dictionary<long, Interpolation?> cachedInterps;

    /// <summary>Set by the first <see cref="Interpolate"/>.</summary>
    public bool preCachedAllInterps;

    /// <summary>Processes <paramref name="p"/>; later changes to it are not seen.</summary>
    public ProcessedLinearPath(LinearPath p)
    {
        isClosed = p.isClosed;
        points = Process(p);
        openLength = points.Count > 0 ? points[^1].totalDist : 0f;
        length = openLength + (isClosed && points.Count > 0 ? points[0].deltaDist : 0f);
        cachedInterps = new Dictionary<long, Interpolation?>(SlotCapacity(length));
    }

    /// <summary>Builds the linked points of a path.</summary>
    public static List<Point> Process(LinearPath p)
    {
        var n = p.Count;
        var result = new List<Point>(n);
        var total = 0f;
        for (var i = 0; i < n; i++)
        {
            var pos = p.points[i];
            Vector3? before = p.isClosed ? p.points.GetRepeat(i - 1) : i > 0 ? p.points[i - 1] : null;
            Vector3? after = p.isClosed ? p.points.GetRepeat(i + 1) : i < n - 1 ? p.points[i + 1] : null;
            var delta = before is { } b ? Vector3.Distance(pos, b) : 0f;
            if (i > 0)
            {
                total += delta;
            }

            var dir = after is { } a ? a - pos : before is { } b2 ? pos - b2 : Vector3.Zero;
            var len = dir.Length;
            dir = len > 1e-5f ? dir / len : Vector3.Zero;
            result.Add(new Point(i, pos, dir, Vector3.Up, delta, total));
        }

        for (var i = 0; i < n; i++)
        {
            var prev = p.isClosed ? result.GetRepeat(i - 1) : i > 0 ? result[i - 1] : null;
            var next = p.isClosed ? result.GetRepeat(i + 1) : i < n - 1 ? result[i + 1] : null;
            result[i].UpdateLinked(prev, next);
        }

        return result;
    }

    /// <summary>
    /// The place at <paramref name="dist"/>: wrapped on a closed path, clamped to the ends on an open one, and
    /// rounded down to the slot precision. Null on an empty path or a closed path of no length.
    /// </summary>
    public Interpolation? Interpolate(float dist)
    {
        if (!preCachedAllInterps)
        {
            preCachedAllInterps = true;
            DoPreCacheAllInterps();
        }

        float d;
        if (isClosed)
        {
            d = Maths.Clamp(dist - length * MathF.Floor(dist / length), 0f, length);
            if (float.IsNaN(d))
            {
                return null;
            }
        }
        else
        {
            d = dist < 0f ? 0f : MathF.Min(dist, length);
        }

        // There is no editor preview: the game is always in play, so the table answers.
        return GetOrCreateInterpolation(d);
    }

    /// <summary>The table's interpolation for the slot of <paramref name="d"/>, computed at <paramref name="d"/> when missing.</summary>
    public Interpolation? GetOrCreateInterpolation(float d)
    {
        var slot = SlotOf(d);
        if (cachedInterps.TryGetValue(slot, out var found) && found != null)
        {
            return found;
        }

        var made = PathProcessUtils.Interpolate(points, d);
        cachedInterps[slot] = made;
        return made;
    }

    /// <summary>Fills every slot from 0 below <see cref="length"/>.</summary>
    public void DoPreCacheAllInterps()
    {
        if (!(length > 0f) || float.IsInfinity(length))
        {
            return;
        }

        var slots = (long)MathF.Ceiling(length * CachedPrecision);
        for (long k = 0; k < slots; k++)
        {
            var d = k * SlotStep;
            if (d >= length)
            {
                break;
            }

            GetOrCreateInterpolation(d);
        }
    }

    /// <summary>Evenly spaced positions along the whole path.</summary>
    public List<Vector3> Explode(int steps) => PathProcessUtils.Explode(points, steps, length);

    /// <summary>Evenly spaced smoothed positions along the whole path.</summary>
    public List<Vector3> SmoothExplode(int steps) => PathProcessUtils.SmoothExplode(points, steps, length);

    /// <summary>
    /// Where the segment <paramref name="v1"/>–<paramref name="v2"/> crosses the path: the crossing nearest
    /// <paramref name="v1"/>, given as a distance along the path; −1 and false when there is none.
    /// </summary>
    public bool IntersectSegment(Vector3 v1, Vector3 v2, ref float dist)
    {
        dist = -1f;
        var best = -1f;
        var found = false;
        for (var i = 0; i + 1 < points.Count; i++)
        {
            var a = points[i];
            var b = points[i + 1];
            var cross = Vector3.Zero;
            if (!Math3DUtils.SegmentsApproxIntersect(v1, v2, a.pos, b.pos, ref cross))
            {
                continue;
            }

            var e = (cross - v1).LengthSquared;
            if (!found || e <= best)
            {
                found = true;
                best = e;
                dist = a.totalDist + (cross - a.pos).Length;
            }
        }

        return found;
    }

    private static long SlotOf(float d)
    {
        var scaled = d * CachedPrecision;
        return float.IsFinite(scaled) ? (long)scaled : long.MinValue;
    }

    private static int SlotCapacity(float length)
    {
        var c = length * CachedPrecision * 0.25f;
        return c is > 0f and < 1_000_000f ? (int)c : 0;
    }
}
