/*
 * Builds the mesh of an image that shows only in part. AddFilled takes the drawing rectangle and
 * the sprite's texture rectangle and passes them to a builder chosen by the fill method.
 * AddBarFill cuts one quad short along an axis, while AddRadialFill gets its angles from
 * RadialSweep, finds rim points with EdgePoint, sorts them and emits a triangle fan. Both cut
 * texture coordinates in step with positions, so a changing amount uncovers the sprite instead of
 * stretching it. Angles are in degrees, counter-clockwise from the positive x axis.
 */
namespace Marrowby.Engine;

/// <summary>Meshes of filled images: bars that grow along an axis and dials that sweep about a point.</summary>
public partial class Image
{
    private void AddFilled(VertexHelper mesh)
    {
        // An empty fill adds no vertices, rather than a quad or fan without area.
        if (_fillAmount <= 0f)
        {
            return;
        }
        var (min, max) = DrawingRect();
        var (uvMin, uvMax) = SpriteUv();
        switch (_fillMethod)
        {
            case FillMethod.Horizontal:
            case FillMethod.Vertical:
                AddBarFill(mesh, min, max, uvMin, uvMax);
                break;
            default:
                AddRadialFill(mesh, min, max, uvMin, uvMax);
                break;
        }
    }

    private void AddBarFill(VertexHelper mesh, Vector2 min, Vector2 max, Vector2 uvMin, Vector2 uvMax)
    {
        int axis = _fillMethod == FillMethod.Horizontal ? 0 : 1;
        float length = max[axis] - min[axis];
        float uvLength = uvMax[axis] - uvMin[axis];
        // Origin 1 holds the high edge still and moves the low one; other values grow from the low
        // edge. Across 0 to 200 with amount 0.25, origin 1 leaves 150 to 200 and the last quarter
        // of the texture range.
        if (_fillOrigin == 1)
        {
            min[axis] = max[axis] - (length * _fillAmount);
            uvMin[axis] = uvMax[axis] - (uvLength * _fillAmount);
        }
        else
        {
            max[axis] = min[axis] + (length * _fillAmount);
            uvMax[axis] = uvMin[axis] + (uvLength * _fillAmount);
        }
        mesh.AddRect(min, max, uvMin, uvMax, Color);
    }

    /// <summary>
    /// A fan from the sweep's centre through the rectangle's edge: where the start ray leaves the
    /// rectangle, every corner the sweep passes, and where the end ray leaves it.
    /// </summary>
    private void AddRadialFill(VertexHelper mesh, Vector2 min, Vector2 max, Vector2 uvMin, Vector2 uvMax)
    {
        var (center, startDegrees, rangeDegrees) = RadialSweep(min, max);
        float sweep = rangeDegrees * _fillAmount;
        float direction = _fillClockwise ? -1f : 1f;

        // Room for the most points a sweep can have: the start, four corners and the end.
        Span<Vector2> points = stackalloc Vector2[6];
        Span<float> offsets = stackalloc float[6];
        int count = 0;
        points[count] = EdgePoint(center, startDegrees, min, max);
        offsets[count++] = 0f;
        Span<Vector2> corners = [min, new Vector2(min.x, max.y), max, new Vector2(max.x, min.y)];
        foreach (var corner in corners)
        {
            var toCorner = corner - center;
            // A quarter sweep is centred on a corner, which has no direction from itself and so
            // can't be a rim point.
            if (toCorner.LengthSquared < 1e-12f)
            {
                continue;
            }
            float angle = MathF.Atan2(toCorner.y, toCorner.x) * Maths.Rad2Deg;
            // Degrees travelled from the start ray in the sweep's own direction, so one test
            // serves both directions. Clockwise from -90 on a square, the bottom left corner at
            // -135 gives 45, and the bottom right at -45 gives -45, wrapped to 315.
            float offset = Wrap360((angle - startDegrees) * direction);
            // A corner on the start or end ray is already covered by that ray's edge point; the
            // tolerance stops rounding from adding it twice.
            if (offset > 1e-4f && offset < sweep - 1e-4f)
            {
                points[count] = corner;
                offsets[count++] = offset;
            }
        }
        points[count] = EdgePoint(center, startDegrees + (direction * sweep), min, max);
        offsets[count++] = sweep;
        // Corners were visited in a fixed order, whatever the start and direction. Unsorted, the
        // fan's triangles would overlap.
        SortByOffset(points[..count], offsets[..count]);

        var color = (Color32)Color;
        int first = mesh.CurrentVertexCount;
        mesh.AddVert(center, color, MapUv(center, min, max, uvMin, uvMax));
        for (int i = 0; i < count; i++)
        {
            mesh.AddVert(points[i], color, MapUv(points[i], min, max, uvMin, uvMax));
        }
        // Rim points sit at first + 1 to first + count, so joining neighbours gives count - 1
        // triangles.
        for (int i = 1; i < count; i++)
        {
            mesh.AddTriangle(first, first + i, first + i + 1);
        }
    }

    /// <summary>Centre, start direction and full sweep of each radial method and origin.</summary>
    private (Vector2 Center, float Start, float Range) RadialSweep(Vector2 min, Vector2 max)
    {
        var mid = (min + max) * 0.5f;
        // Keeps the low two bits, so any integer becomes 0 to 3; 5 acts as 1.
        int origin = _fillOrigin & 3;
        // Each sweep covers a region centred on a direction; clockwise starts on its counter-clockwise side.
        float side = _fillClockwise ? 1f : -1f;
        switch (_fillMethod)
        {
            case FillMethod.Radial90:
            {
                Vector2 center = origin switch
                {
                    0 => min,
                    1 => new Vector2(min.x, max.y),
                    2 => max,
                    _ => new Vector2(max.x, min.y),
                };
                float facing = origin switch { 0 => 45f, 1 => -45f, 2 => -135f, _ => 135f };
                // Starts half the range to one side of the facing direction. From the bottom left,
                // clockwise runs from 90 down to 0 and counter-clockwise from 0 up to 90.
                return (center, facing + (45f * side), 90f);
            }
            case FillMethod.Radial180:
            {
                Vector2 center = origin switch
                {
                    0 => new Vector2(mid.x, min.y),
                    1 => new Vector2(min.x, mid.y),
                    2 => new Vector2(mid.x, max.y),
                    _ => new Vector2(max.x, mid.y),
                };
                float facing = origin switch { 0 => 90f, 1 => 0f, 2 => -90f, _ => 180f };
                return (center, facing + (90f * side), 180f);
            }
            default:
            {
                float start = origin switch { 0 => -90f, 1 => 0f, 2 => 90f, _ => 180f };
                return (mid, start, 360f);
            }
        }
    }

    /// <summary>Where a ray from a point inside (or on the edge of) the rectangle leaves it.</summary>
    private static Vector2 EdgePoint(Vector2 from, float degrees, Vector2 min, Vector2 max)
    {
        float radians = degrees * Maths.Deg2Rad;
        var d = new Vector2(MathF.Cos(radians), MathF.Sin(radians));
        float t = float.PositiveInfinity;
        // The nearest side the ray heads towards decides the distance. Near-zero components are
        // skipped because the cosine of 90 degrees can come out slightly negative, which from a
        // point on the left edge would give distance 0 and leave the result there.
        if (d.x > 1e-6f)
        {
            t = MathF.Min(t, (max.x - from.x) / d.x);
        }
        else if (d.x < -1e-6f)
        {
            t = MathF.Min(t, (min.x - from.x) / d.x);
        }
        if (d.y > 1e-6f)
        {
            t = MathF.Min(t, (max.y - from.y) / d.y);
        }
        else if (d.y < -1e-6f)
        {
            t = MathF.Min(t, (min.y - from.y) / d.y);
        }
        if (float.IsInfinity(t))
        {
            return from;
        }
        var p = from + (d * t);
        // Pulls rounding errors back onto the rectangle. Math.Clamp throws if a minimum exceeds
        // its maximum, so min must not be above max.
        return new Vector2(Math.Clamp(p.x, min.x, max.x), Math.Clamp(p.y, min.y, max.y));
    }

    /// <summary>
    /// Maps by position within the whole rectangle, not the filled part. A side without length maps
    /// to its low texture edge, avoiding a division by zero.
    /// </summary>
    private static Vector2 MapUv(Vector2 p, Vector2 min, Vector2 max, Vector2 uvMin, Vector2 uvMax)
    {
        var size = max - min;
        float u = size.x > 0f ? (p.x - min.x) / size.x : 0f;
        float v = size.y > 0f ? (p.y - min.y) / size.y : 0f;
        return new Vector2(uvMin.x + ((uvMax.x - uvMin.x) * u), uvMin.y + ((uvMax.y - uvMin.y) * v));
    }

    private static float Wrap360(float degrees)
    {
        // The remainder keeps the sign of its input, so negative angles need a turn added.
        float wrapped = degrees % 360f;
        return wrapped < 0f ? wrapped + 360f : wrapped;
    }

    private static void SortByOffset(Span<Vector2> points, Span<float> offsets)
    {
        for (int i = 1; i < points.Length; i++)
        {
            // Insertion sort, enough for six entries; both spans swap together so each offset
            // stays with its point.
            for (int j = i; j > 0 && offsets[j - 1] > offsets[j]; j--)
            {
                (offsets[j - 1], offsets[j]) = (offsets[j], offsets[j - 1]);
                (points[j - 1], points[j]) = (points[j], points[j - 1]);
            }
        }
    }
}
