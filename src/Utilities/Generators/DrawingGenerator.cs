using Marrowby.Engine;

namespace Tessel;

/// <summary>The line segments of a hatched rectangle.</summary>
public static class DrawingGenerator
{
    private static readonly Vector2 Hatch = new(-1f, -1f);

    /// <summary>
    /// The rectangle's four edges, then diagonal hatching lines <paramref name="spacing"/> apart. A spacing of 0 or
    /// less gives the edges only, since the hatching would never end.
    /// </summary>
    public static IEnumerable<(Vector2 Start, Vector2 End)> GenerateCrossedRectLines(Vector2 from, Vector2 to, float spacing = 5f, float offset = 0f)
    {
        var rect = new Rect(from, to - from);
        var c = rect.GetCorners();
        var (bl, tl, tr, br) = (c[0], c[1], c[2], c[3]);
        yield return (bl, tl);
        yield return (tl, tr);
        yield return (tr, br);
        yield return (br, bl);
        if (!(spacing > 0f))
        {
            yield break;
        }
        var width = rect.width;
        var height = rect.height;
        var step = MathF.Min(spacing, width);
        var o = Maths.Clamp(offset - step * MathF.Floor(offset / step), 0f, step);
        for (var dx = -o; dx <= width + height + o; dx += spacing)
        {
            var start = new Vector2(rect.x + dx, rect.y + height);
            Math2DUtils.LineSegmentIntersect(start, Hatch, bl, dx <= height ? tl : br, out var end, out _);
            if (end is not { } stop)
            {
                continue;
            }
            if (dx >= width)
            {
                Math2DUtils.LineSegmentIntersect(stop, -Hatch, tr, br, out var moved, out _);
                if (moved is { } right)
                {
                    start = right;
                }
            }
            yield return (start, stop);
        }
    }
}
