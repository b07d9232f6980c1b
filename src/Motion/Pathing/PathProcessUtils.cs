using Marrowby.Engine;

namespace Tessel.Pathing;

/// <summary>Searching and sampling over any list of processed path points.</summary>
public static class PathProcessUtils
{
    /// <summary>The place at <paramref name="dist"/>, or null before the first point or past the end of an open path.</summary>
    public static Interpolation? Interpolate<T>(IList<T> points, float dist) where T : Point
    {
        T? found = null;
        for (var i = points.Count - 1; i >= 0; i--)
        {
            if (points[i] is { } p && p.totalDist <= dist)
            {
                found = p;
                break;
            }
        }

        if (found == null)
        {
            return null;
        }

        var rem = dist - found.totalDist;
        if (rem <= 0f)
        {
            return new Interpolation(found);
        }

        var next = found.next;
        if (next == null)
        {
            return null;
        }

        return new Interpolation(found, next, Maths.Clamp01(rem / next.deltaDist));
    }

    /// <summary>The place <paramref name="distance"/> beyond the point at <paramref name="pointIndex"/>.</summary>
    public static Interpolation? InterpolateFromPoint<T>(IList<T> points, int pointIndex, float distance) where T : Point
    {
        if (pointIndex < 0 || pointIndex >= points.Count || points[pointIndex] is not { } point)
        {
            return null;
        }

        return Interpolate(points, point.totalDist + distance);
    }

    /// <summary>The place at a fractional point index; an index equal to the count gives the last point.</summary>
    public static Interpolation? InterpolatePosition<T>(IList<T> points, float index, bool clamped) where T : Point
    {
        var count = points.Count;
        if ((index < 0f && !clamped) || index > count || count == 0 || float.IsNaN(index))
        {
            return null;
        }

        int lower;
        if (index < 0f)
        {
            lower = 0;
            index = 0f;
        }
        else
        {
            // Bounded by the count above, so the cast cannot saturate.
            lower = (int)MathF.Floor(index);
        }

        var upper = lower + 1;
        if (upper > count - 1)
        {
            return new Interpolation(points[count - 1]);
        }

        var ratio = Maths.Clamp01((index - lower) / (upper - lower));
        return new Interpolation(points[lower], points[upper], ratio);
    }

    /// <summary>
    /// <paramref name="steps"/> evenly spaced positions from distance 0 to <paramref name="length"/>. One sample
    /// gives the start; no points or no samples give an empty list.
    /// </summary>
    public static List<Vector3> Explode<T>(IList<T> points, int steps, float length) where T : Point =>
        Sample(points, steps, length, i => i.position);

    /// <summary>As <see cref="Explode{T}"/>, with the smoothed positions.</summary>
    public static List<Vector3> SmoothExplode<T>(IList<T> points, int steps, float length) where T : Point =>
        Sample(points, steps, length, i => i.smoothPosition);

    private static List<Vector3> Sample<T>(IList<T> points, int steps, float length, Func<Interpolation, Vector3> read)
        where T : Point
    {
        var result = new List<Vector3>(Math.Max(steps, 0));
        if (points.Count == 0 || steps <= 0)
        {
            return result;
        }

        for (var i = 0; i < steps; i++)
        {
            var t = steps == 1 ? 0f : i / (float)(steps - 1);
            var at = Interpolate(points, length * t);
            result.Add(at == null ? Vector3.Zero : read(at));
        }

        return result;
    }
}
