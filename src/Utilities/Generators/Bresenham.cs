using Marrowby.Engine;

namespace Tessel;

/// <summary>The grid cells that draw a segment: a plain one-cell line, or one with an anti-aliasing fringe.</summary>
public static class Bresenham
{
    /// <summary>Cells from <paramref name="from"/> to <paramref name="to"/>, both included, each touching the last by an edge or corner.</summary>
    public static IEnumerable<Vector2Int> SegmentCoordinates(Vector2Int from, Vector2Int to)
    {
        var dx = Math.Abs(to.x - from.x);
        var sx = from.x < to.x ? 1 : -1;
        var dy = -Math.Abs(to.y - from.y);
        var sy = from.y < to.y ? 1 : -1;
        var err = dx + dy;
        var c = from;
        while (true)
        {
            yield return c;
            if (c == to)
            {
                yield break;
            }
            var e2 = 2 * err;
            if (e2 >= dy)
            {
                err += dy;
                c.x += sx;
            }
            if (e2 <= dx)
            {
                err += dx;
                c.y += sy;
            }
        }
    }

    /// <summary>The main cells plus, after some of them, the neighbour a smooth line would partly cover.</summary>
    public static IEnumerable<Vector2Int> SegmentCoordinatesAA(Vector2Int from, Vector2Int to)
    {
        var dx = Math.Abs(to.x - from.x);
        var sx = from.x < to.x ? 1 : -1;
        var dy = Math.Abs(to.y - from.y);
        var sy = from.y < to.y ? 1 : -1;
        var err = dx - dy;
        var ed = from == to ? 1 : (int)MathF.Sqrt((float)dx * dx + (float)dy * dy);
        var c = from;
        while (true)
        {
            yield return c;
            var e2 = err;
            var x2 = c.x;
            if (2 * e2 >= -dx)
            {
                if (c.x == to.x)
                {
                    yield break;
                }
                if (e2 + dy < ed)
                {
                    yield return new Vector2Int(c.x, c.y + sy);
                }
                err -= dy;
                c.x += sx;
            }
            if (2 * e2 <= dy)
            {
                if (c.y == to.y)
                {
                    yield break;
                }
                if (dx - e2 < ed)
                {
                    yield return new Vector2Int(x2 + sx, c.y);
                }
                err += dx;
                c.y += sy;
            }
        }
    }
}
