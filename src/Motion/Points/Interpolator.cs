using Marrowby.Engine;

namespace Tessel.Points;

/// <summary>
/// Turns a distance or a fractional index along a list of linked points into an interpolation. Points must
/// carry growing <c>TotalDist</c> values and <c>DeltaDist</c> as the step from the predecessor.
/// </summary>
public static class Interpolator
{
    /// <summary>The place at <paramref name="dist"/> along the chain, or null before the first or past the last point.</summary>
    public static IT? Interpolate<IT, PT>(IList<PT> points, float dist)
        where IT : AInterpolation<PT>, new()
        where PT : ALinked3DPoint<PT>
    {
        PT? found = null;
        for (var i = points.Count - 1; i >= 0; i--)
        {
            if (points[i] is { } p && p.TotalDist <= dist)
            {
                found = p;
                break;
            }
        }

        if (found == null)
        {
            return null;
        }

        var rem = dist - found.TotalDist;
        if (rem <= 0f)
        {
            return new IT { A = found, B = found, Ratio = 0f };
        }

        var next = found.Next;
        if (next == null)
        {
            return null;
        }

        return new IT { A = found, B = next, Ratio = Maths.Clamp01(rem / next.DeltaDist) };
    }

    /// <summary>The place <paramref name="distance"/> beyond the point at <paramref name="pointIndex"/>.</summary>
    public static IT? InterpolateFromPoint<IT, PT>(IList<PT> points, int pointIndex, float distance)
        where IT : AInterpolation<PT>, new()
        where PT : ALinked3DPoint<PT>
    {
        if (pointIndex < 0 || pointIndex >= points.Count || points[pointIndex] is not { } point)
        {
            return null;
        }

        return Interpolate<IT, PT>(points, point.TotalDist + distance);
    }

    /// <summary>The place at a fractional index; a negative index counts as 0 only when clamped.</summary>
    public static IT? InterpolateIndex<IT, PT>(IList<PT> points, float index, bool clamped)
        where IT : AInterpolation<PT>, new()
        where PT : ALinked3DPoint<PT>
    {
        var count = points.Count;
        // An empty list has no place at any index, a clamped negative one included.
        if (count == 0 || (index < 0f && !clamped) || index >= count || float.IsNaN(index))
        {
            return null;
        }

        // A float index below the count fits an int, so the floor cannot saturate.
        var i0 = index < 0f ? 0 : (int)MathF.Floor(index);
        var i1 = i0 + 1;
        var ratio = Maths.Clamp01((MathF.Max(index, 0f) - i0) / (i1 - i0));
        if (i1 > count - 1)
        {
            var last = points[count - 1];
            return new IT { A = last, B = last, Ratio = 0f };
        }

        return new IT { A = points[i0], B = points[i1], Ratio = ratio };
    }
}
