/*
 * Turns the edge pixels of one filled area into an outer loop and any hole loops. Convert calls
 * ToRegion for each area that is large enough; TraceLoops then walks the edge pixels into loops,
 * discards those without a bend and pairs the rest with a simplified form and a size. The loop
 * with the largest bounding box becomes the outer one and the others become holes. No state is
 * kept between calls.
 */
using Marrowby.Engine;

namespace Tessel.Textures;

public static partial class TexToMesh
{
    private static TexMeshData.PixelRegion? ToRegion(PixelRegion region, int w, int h)
    {
        var loops = TraceLoops(region.edges);
        if (loops.Count == 0)
        {
            // Null makes Convert leave the area out, and the early return keeps index 0 valid
            // below.
            return null;
        }

        // OrderBy is stable: equal diagonals keep their tracing order.
        var raw = loops.OrderByDescending(static l => l.Diagonal).Select(static l => l.Raw).ToList();
        // Sorting by the same key keeps index k on the same loop in both lists.
        var simplified = loops.OrderByDescending(static l => l.Diagonal).Select(static l => l.Simplified).ToList();
        return new TexMeshData.PixelRegion
        {
            size = new Vector2Int(w, h),
            coordList = region.coords,
            edgeList = region.edges,
            area = region.coords.Count,
            innerArea = region.innerCount,
            outLoop = simplified[0],
            inLoops = simplified.Count > 1 ? simplified[1..] : null,
            outLoopRaw = raw[0],
            inLoopsRaw = raw.Count > 1 ? raw[1..] : null,
        };
    }

    private static List<TracedLoop> TraceLoops(List<Vector2Int> edges)
    {
        var remaining = new HashSet<Vector2Int>(edges);
        var next = 0;
        var result = new List<TracedLoop>();
        while (remaining.Count > 0)
        {
            // The first edge pixel in fill order that is still left starts the loop.
            while (!remaining.Contains(edges[next]))
            {
                next++;
            }

            var loop = new List<Vector2Int> { edges[next] };
            remaining.Remove(edges[next]);
            // Starts as if the last step went up, so the search begins below the pixel and turns
            // counter-clockwise.
            var dir = new Vector2Int(0, 1);
            var extended = true;
            while (extended)
            {
                extended = false;
                var c = loop[^1];
                foreach (var o in offsets8ordered[dir])
                {
                    dir = o;
                    // Remove both tests and claims the pixel, so no pixel is used twice and the
                    // walk must end. The step back to the start is implied, not stored.
                    if (remaining.Remove(c + o))
                    {
                        loop.Add(c + o);
                        extended = true;
                        break;
                    }
                }
            }

            // Pixels of a rejected loop stay claimed, so the outer search still advances.
            if (loop.Count < 3 || !Turns(loop))
            {
                continue;
            }

            var rect = Bounds(loop);
            // The copy must come first, because Simplify removes points from the list it is given.
            result.Add(new TracedLoop([.. loop], Simplify(loop), (long)rect.x * rect.x + (long)rect.y * rect.y));
        }

        return result;
    }

    private static bool Turns(List<Vector2Int> loop)
    {
        var n = loop.Count;
        for (var i = 0; i < n - 1; i++)
        {
            if (!Parallel(loop[i + 1] - loop[i], loop[(i + 2) % n] - loop[i + 1]))
            {
                return true;
            }
        }

        return false;
    }

    private static Vector2Int Bounds(List<Vector2Int> loop)
    {
        var min = loop[0];
        var max = loop[0];
        foreach (var p in loop)
        {
            min = Vector2Int.Min(min, p);
            max = Vector2Int.Max(max, p);
        }

        return max - min;
    }

    /// <summary>Drops points where the loop runs straight, doubles back or turns by at most 45 degrees.</summary>
    private static List<Vector2Int> Simplify(List<Vector2Int> loop)
    {
        if (loop.Count < 4)
        {
            return loop;
        }

        // The last point kept. Walking backwards means a removal does not shift the points still
        // to visit. The 8 edge pixels of a 3×3 block reduce to its 4 corners.
        var a = loop[0];
        for (var b = loop.Count - 1; b >= 0; b--)
        {
            if (loop.Count < 4)
            {
                break;
            }

            var pb = loop[b];
            var e = b > 0 ? loop[b - 1] : loop[^1];
            var u = pb - a;
            var t = e - pb;
            if (u == Vector2Int.Zero || t == Vector2Int.Zero || Parallel(u, t) || WithinJaggedAngle(u, t))
            {
                loop.RemoveAt(b);
            }
            else
            {
                a = pb;
            }
        }

        return loop;
    }

    private static bool Parallel(Vector2Int u, Vector2Int t) => (long)u.x * t.y - (long)u.y * t.x == 0;

    // Exact in integers: the angle is at most 45° when the dot product is not negative and dot² ≥ |u|²|t|² / 2.
    private static bool WithinJaggedAngle(Vector2Int u, Vector2Int t)
    {
        long dot = (long)u.x * t.x + (long)u.y * t.y;
        if (dot < 0)
        {
            return false;
        }

        long uu = (long)u.x * u.x + (long)u.y * u.y;
        long tt = (long)t.x * t.x + (long)t.y * t.y;
        // For (1,0) and (1,1), 2·1 ≥ 1·2 holds, so 45° counts; for (1,0) and (1,2), 2 ≥ 5 fails.
        return 2 * dot * dot >= uu * tt;
    }

    private sealed record TracedLoop(List<Vector2Int> Raw, List<Vector2Int> Simplified, long Diagonal);
}
