using Marrowby.Engine;

namespace Tessel.GridMeshGround;

/// <summary>
/// Turns a height grid into a blocky ground mesh: equal-height cells merged into rectangles with flat tops,
/// walls where neighbouring rectangles differ, and outer walls along the border.
/// </summary>
public static partial class GMGMeshBuilder
{
    private static readonly Vector2 RegionWallUv = new(0.2f, 0.2f);
    private static readonly Vector2 OuterWallUv = new(0.8f, 0.2f);

    /// <summary>A new mesh of the grid, centred on the origin in x and z and standing on y = 0.</summary>
    public static Mesh Build(GMGBuilder.Data data)
    {
        var regions = GetRegions(data);
        var walls = GetRegionEdges(regions);
        var outer = GetOuterEdges(data);
        var mesh = new QuickMesh();
        foreach (var r in regions)
        {
            var t = data.gridSize.y == 0 ? 0f : Maths.Clamp01(r.height / (float)data.gridSize.y);
            mesh.AddQuad(r.ToQuad(new Vector2(t * 0.8f + 0.1f, 0.8f)));
        }

        foreach (var e in walls)
        {
            mesh.AddQuad(e.ToQuad(RegionWallUv));
        }

        foreach (var e in outer)
        {
            mesh.AddQuad(e.ToQuad(OuterWallUv));
        }

        FollowGrid(mesh, data);
        return mesh.ToMesh();
    }

    /// <summary>Greedy rectangles of equal height, seeded in x-then-z order and grown +x, −x, +z, −z.</summary>
    public static List<Region> GetRegions(GMGBuilder.Data data)
    {
        var w = Math.Max(data.gridSize.x, 0);
        var l = Math.Max(data.gridSize.z, 0);
        var heights = new int[w, l];
        var taken = new bool[w, l];
        for (var x = 0; x < w; x++)
        {
            for (var z = 0; z < l; z++)
            {
                heights[x, z] = data.GetHeight(x, z);
            }
        }

        var regions = new List<Region>();
        for (var x = 0; x < w; x++)
        {
            for (var z = 0; z < l; z++)
            {
                if (!taken[x, z])
                {
                    regions.Add(Grow(x, z, heights, taken, w, l));
                }
            }
        }

        return regions;
    }

    /// <summary>Walls between every pair of neighbouring regions of different heights.</summary>
    public static List<Edge> GetRegionEdges(List<Region> regions)
    {
        var edges = new List<Edge>();
        for (var i = 0; i < regions.Count; i++)
        {
            for (var j = i + 1; j < regions.Count; j++)
            {
                if (TryCreateEdge(regions[i], regions[j]) is { } e)
                {
                    edges.Add(e);
                }
            }
        }

        return edges;
    }

    /// <summary>Border walls: runs of equal height along each side share one wall from the ground up.</summary>
    public static List<Edge> GetOuterEdges(GMGBuilder.Data data)
    {
        var edges = new List<Edge>();
        var far = new Vector3Int(data.gridSize.x - 1, data.gridSize.y, data.gridSize.z - 1);
        AddOuterEdges(data, Vector3Int.Zero, Vector3Int.Zero, new Vector3Int(1, 0, 0), new Vector3(0f, 0f, -1f), edges);
        AddOuterEdges(data, Vector3Int.Zero, Vector3Int.Zero, new Vector3Int(0, 0, 1), new Vector3(-1f, 0f, 0f), edges);
        AddOuterEdges(data, far, new Vector3Int(1, 0, 1), new Vector3Int(-1, 0, 0), new Vector3(0f, 0f, 1f), edges);
        AddOuterEdges(data, far, new Vector3Int(1, 0, 1), new Vector3Int(0, 0, -1), new Vector3(1f, 0f, 0f), edges);
        return edges;
    }

    /// <summary>One border walk from <paramref name="slotOrigin"/> along <paramref name="direction"/>.</summary>
    public static void AddOuterEdges(GMGBuilder.Data data, Vector3Int slotOrigin, Vector3Int posOffset, Vector3Int direction, Vector3 normal, List<Edge> edges)
    {
        var run = slotOrigin;
        var probe = run + direction;
        while (data.IsInGrid(run, false))
        {
            var h = data.GetHeight(run);
            if (data.IsInGrid(probe, false) && data.GetHeight(probe) == h)
            {
                probe += direction;
                continue;
            }

            var min = run + posOffset;
            var max = probe + posOffset;
            edges.Add(new Edge
            {
                isOuterEdge = true,
                alongZ = direction.z != 0,
                edgeMin = new Vector3Int(min.x, 0, min.z),
                edgeMax = new Vector3Int(max.x, h, max.z),
                normal = normal,
            });
            run = probe;
            probe = run + direction;
        }
    }

    /// <summary>The wall between two regions, facing the lower one; none when they are level or apart.</summary>
    public static Edge? TryCreateEdge(Region r1, Region r2)
    {
        if (r1.height == r2.height)
        {
            return null;
        }

        return WallAcross(r1, r2, false) ?? WallAcross(r1, r2, true);
    }

    // The wall where the regions meet across an x boundary; with swapped the same with x and z exchanged, so
    // one routine serves both axes.
    private static Edge? WallAcross(Region r1, Region r2, bool swapped)
    {
        Vector3Int Swap(Vector3Int v) => swapped ? new Vector3Int(v.z, v.y, v.x) : v;
        var (min1, max1, min2, max2) = (Swap(r1.minSlot), Swap(r1.maxSlot), Swap(r2.minSlot), Swap(r2.maxSlot));
        if (max1.x + 1 != min2.x && max2.x + 1 != min1.x)
        {
            return null;
        }

        var from = Math.Max(min1.z, min2.z);
        var to = Math.Min(max1.z, max2.z) + 1;
        if (to <= from)
        {
            return null;
        }

        var low = Math.Min(r1.height, r2.height);
        var high = Math.Max(r1.height, r2.height);
        var secondFurther = min2.x > min1.x;
        var boundary = secondFurther ? min2.x : min1.x;
        var sign = r2.height < r1.height != secondFurther ? -1f : 1f;
        return new Edge
        {
            r1 = r1,
            r2 = r2,
            alongZ = !swapped,
            edgeMin = Swap(new Vector3Int(boundary, low, from)),
            edgeMax = Swap(new Vector3Int(boundary, high, to)),
            normal = swapped ? new Vector3(0f, 0f, sign) : new Vector3(sign, 0f, 0f),
        };
    }

    /// <summary>Centres the grid on the origin in x and z and scales it by the model scale.</summary>
    public static void FollowGrid(QuickMesh mesh, GMGBuilder.Data data)
    {
        var centre = new Vector3(data.gridSize.x * 0.5f, 0f, data.gridSize.z * 0.5f);
        for (var i = 0; i < mesh.verts.Count; i++)
        {
            mesh.verts[i] = Vector3.Scale(mesh.verts[i] - centre, data.modelScale);
        }
    }

    private static Region Grow(int sx, int sz, int[,] heights, bool[,] taken, int w, int l)
    {
        taken[sx, sz] = true;
        var h = heights[sx, sz];
        int x0 = sx, x1 = sx, z0 = sz, z1 = sz;
        var open = new List<Vector3Int> { new(1, 0, 0), new(-1, 0, 0), new(0, 0, 1), new(0, 0, -1) };
        while (open.Count > 0)
        {
            foreach (var d in open.ToArray())
            {
                // The row just beyond the rectangle on side d.
                var (ax, bx, az, bz) = d.x > 0 ? (x1 + 1, x1 + 1, z0, z1) : d.x < 0 ? (x0 - 1, x0 - 1, z0, z1)
                    : d.z > 0 ? (x0, x1, z1 + 1, z1 + 1) : (x0, x1, z0 - 1, z0 - 1);
                var fits = ax >= 0 && bx < w && az >= 0 && bz < l;
                for (var x = ax; fits && x <= bx; x++)
                {
                    for (var z = az; fits && z <= bz; z++)
                    {
                        fits = !taken[x, z] && heights[x, z] == h;
                    }
                }

                if (!fits)
                {
                    open.Remove(d);
                    continue;
                }

                for (var x = ax; x <= bx; x++)
                {
                    for (var z = az; z <= bz; z++)
                    {
                        taken[x, z] = true;
                    }
                }

                (x0, x1, z0, z1) = (Math.Min(x0, ax), Math.Max(x1, bx), Math.Min(z0, az), Math.Max(z1, bz));
            }
        }

        return new Region
        {
            minSlot = new Vector3Int(x0, h, z0),
            maxSlot = new Vector3Int(x1, h, z1),
            hasOuterEdge = x0 == 0 || z0 == 0 || x1 == w - 1 || z1 == l - 1,
        };
    }
}
