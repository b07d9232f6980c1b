using Marrowby.Engine;

namespace Tessel.Textures;

/// <summary>
/// Finds the connected areas of uncarved pixels in a bitmap by a flood fill, traces each area's outer and
/// hole loops and simplifies them. Scratch grids are shared per world, so conversions must not nest.
/// </summary>
public static partial class TexToMesh
{
    /// <summary>Areas with fewer pixels are dropped.</summary>
    public const int MinRegionPixelCount = 4;

    /// <summary>Loop points that turn by this many degrees or less are dropped.</summary>
    public const float OptimizeJaggedAngle = 45f;

    /// <summary>The 4-neighbourhood, in fill order.</summary>
    public static readonly Vector2Int[] offsets4 = [new(0, 1), new(1, 0), new(0, -1), new(-1, 0)];

    /// <summary>The diagonals.</summary>
    public static readonly Vector2Int[] offsets4z = [new(-1, -1), new(1, -1), new(-1, 1), new(1, 1)];

    /// <summary>The 8-neighbourhood, clockwise from up.</summary>
    public static readonly Vector2Int[] offsets8 =
        [new(0, 1), new(1, 1), new(1, 0), new(1, -1), new(0, -1), new(-1, -1), new(-1, 0), new(-1, 1)];

    /// <summary>Search order for loop tracing after each step.</summary>
    public static readonly IReadOnlyDictionary<Vector2Int, Vector2Int[]> offsets8ordered =
        offsets8.ToDictionary(static d => d, orderedOffsets);

    private static readonly WorldLocal<Scratch> Grids = new(static () => new Scratch());

    /// <summary>Whether a colour marks a carved pixel: red above one half.</summary>
    public static bool IsCarvedColor(Color c) => c.r > 0.5f;

    /// <summary>Whether a colour marks an inside pixel: green above one half.</summary>
    public static bool IsInsideColor(Color c) => c.g > 0.5f;

    /// <summary>
    /// The eight offsets counter-clockwise from −<paramref name="d"/>, the way the last step came: the first
    /// neighbour tried is the one just left, so tracing hugs the edge.
    /// </summary>
    public static Vector2Int[] orderedOffsets(Vector2Int d)
    {
        var back = Array.IndexOf(offsets8, new Vector2Int(-d.x, -d.y));
        if (back < 0)
        {
            return [.. offsets8];
        }

        // offsets8 runs clockwise, so counter-clockwise is walking it backwards.
        var result = new Vector2Int[8];
        for (var i = 0; i < 8; i++)
        {
            result[i] = offsets8[MathUtils.Repeat(back - i, 8)];
        }

        return result;
    }

    /// <summary>Converts a carve grid (<c>carve[x, y]</c> true = carved) with no pixel marked inside.</summary>
    public static TexMeshData CreateTexMeshData(bool[,] carve)
    {
        var w = carve.GetLength(0);
        var h = carve.GetLength(1);
        return Convert(w, h, (x, y) => carve[x, y], static (_, _) => false);
    }

    /// <summary>Converts a texture: red marks carved pixels, green marks inside pixels.</summary>
    public static TexMeshData CreateTexMeshData(Texture2D tex)
    {
        var scratch = Grids.Value;
        var w = tex.Width;
        var h = tex.Height;
        var pixels = tex.Pixels;
        var carved = scratch.Carved = Reuse(scratch.Carved, w, h);
        var inside = scratch.Inside = Reuse(scratch.Inside, w, h);
        for (var i = 0; i < pixels.Length; i++)
        {
            Color c = pixels[i];
            carved[i % w, i / w] = IsCarvedColor(c);
            inside[i % w, i / w] = IsInsideColor(c);
        }

        var data = Convert(w, h, (x, y) => carved[x, y], (x, y) => inside[x, y]);
        data.rawTexture = tex;
        return data;
    }

    private static TexMeshData Convert(int w, int h, Func<int, int, bool> isCarved, Func<int, int, bool> isInside)
    {
        var data = new TexMeshData();
        var scratch = Grids.Value;
        var passed = scratch.Passed = Reuse(scratch.Passed, w, h);
        Array.Clear(passed);
        var queue = new Queue<Vector2Int>();
        for (var x = 0; x < w; x++)
        {
            for (var y = 0; y < h; y++)
            {
                if (passed[x, y])
                {
                    continue;
                }

                passed[x, y] = true;
                if (isCarved(x, y))
                {
                    continue;
                }

                var region = Fill(new Vector2Int(x, y), w, h, passed, isCarved, isInside, queue);
                if (region.coords.Count < MinRegionPixelCount)
                {
                    continue;
                }

                var converted = ToRegion(region, w, h);
                if (converted != null)
                {
                    data.regions.Add(converted);
                }
            }
        }

        return data;
    }

    private static PixelRegion Fill(Vector2Int seed, int w, int h, bool[,] passed, Func<int, int, bool> isCarved,
        Func<int, int, bool> isInside, Queue<Vector2Int> queue)
    {
        var region = new PixelRegion();
        queue.Clear();
        queue.Enqueue(seed);
        while (queue.Count > 0)
        {
            var p = queue.Dequeue();
            int hBlocked = 0, vBlocked = 0;
            foreach (var o in offsets4)
            {
                var n = p + o;
                if (!InBitmap(n, w, h) || isCarved(n.x, n.y))
                {
                    if (o.x != 0)
                    {
                        hBlocked++;
                    }
                    else
                    {
                        vBlocked++;
                    }
                }
            }

            // A pixel in a one-wide corridor, or walled in, does not spread: thin necks split areas.
            var spreads = !((hBlocked == 2 && vBlocked == 0) || (hBlocked == 0 && vBlocked == 2) || (hBlocked == 2 && vBlocked == 2));
            var isEdge = !spreads || hBlocked + vBlocked > 0;
            if (spreads)
            {
                foreach (var o in offsets4)
                {
                    var n = p + o;
                    if (InBitmap(n, w, h) && !passed[n.x, n.y])
                    {
                        passed[n.x, n.y] = true;
                        if (!isCarved(n.x, n.y))
                        {
                            queue.Enqueue(n);
                        }
                    }
                }
            }

            region.coords.Add(p);
            if (isEdge)
            {
                region.edges.Add(p);
            }

            if (isInside(p.x, p.y))
            {
                region.innerCount++;
            }
        }

        return region;
    }

    private static bool InBitmap(Vector2Int p, int w, int h) => p.x >= 0 && p.y >= 0 && p.x < w && p.y < h;

    private static bool[,] Reuse(bool[,]? grid, int w, int h) =>
        grid != null && grid.GetLength(0) == w && grid.GetLength(1) == h ? grid : new bool[w, h];

    /// <summary>Working record of one fill.</summary>
    public class PixelRegion
    {
        /// <summary>Pixels marked inside.</summary>
        public int innerCount;

        /// <summary>All pixels in fill order.</summary>
        public List<Vector2Int> coords = [];

        /// <summary>Edge pixels in fill order.</summary>
        public List<Vector2Int> edges = [];
    }

    private sealed class Scratch
    {
        public bool[,]? Passed;
        public bool[,]? Carved;
        public bool[,]? Inside;
    }
}
