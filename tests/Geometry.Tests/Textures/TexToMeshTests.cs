/*
 * Covers the path from a bitmap to a mesh: CreateTexMeshData groups uncarved pixels into regions
 * with an outer loop and optional inner loops, and TexToMeshBuilder turns a region into triangles.
 * Grids are indexed [x, y] and true means carved. Bitmap writes small shapes out as text, while
 * Filled makes larger ones from a rule. Exact loops and areas are checked on simple shapes, and
 * random grids then check that the index range holds on irregular ones.
 */
using Tessel.Textures;

namespace Tessel.Tests.Textures;

public class TexToMeshTests : WorldTest
{
    // Rows top to bottom as written, '#' carved; y = 0 is the first row.
    private static bool[,] Bitmap(params string[] rows)
    {
        // The first row sets the width; a longer row would run past the array and a shorter one
        // leaves its tail uncarved.
        var grid = new bool[rows[0].Length, rows.Length];
        for (var y = 0; y < rows.Length; y++)
        {
            for (var x = 0; x < rows[y].Length; x++)
            {
                grid[x, y] = rows[y][x] == '#';
            }
        }

        return grid;
    }

    /// <summary>
    /// Without a rule every cell stays false, which gives a fully uncarved grid.
    /// </summary>
    private static bool[,] Filled(int w, int h, Func<int, int, bool>? carved = null)
    {
        var grid = new bool[w, h];
        for (var x = 0; x < w; x++)
        {
            for (var y = 0; y < h; y++)
            {
                grid[x, y] = carved?.Invoke(x, y) ?? false;
            }
        }

        return grid;
    }

    private static string Loop(List<Vector2Int> loop) => string.Join(" ", loop.Select(p => $"{p.x},{p.y}"));

    [Fact]
    public void Whole_bitmaps_give_one_region_with_corner_loops()
    {
        Assert.Empty(TexToMesh.CreateTexMeshData(Filled(4, 4, (_, _) => true)).regions);
        var square = Assert.Single(TexToMesh.CreateTexMeshData(Filled(4, 4)).regions);
        // Area counts pixels, 4 × 4 = 16, whereas the loop runs through pixel indices and so ends
        // at 3.
        Assert.Equal(16, square.area);
        Assert.Equal("0,0 3,0 3,3 0,3", Loop(square.outLoop));
        Assert.Null(square.inLoops);
        Assert.Equal("0,0 9,0 9,1 0,1", Loop(Assert.Single(TexToMesh.CreateTexMeshData(Filled(10, 2)).regions).outLoop));
    }

    [Fact]
    public void Small_areas_drop_and_corridors_split()
    {
        // Two free pixels are too few for a region, while the 2 by 2 block on the next line is
        // kept.
        Assert.Empty(TexToMesh.CreateTexMeshData(Bitmap("..#", "###")).regions);
        Assert.Single(TexToMesh.CreateTexMeshData(Bitmap("..#", "..#")).regions);

        var split = TexToMesh.CreateTexMeshData(Bitmap("...###...", ".........", "...###...")).regions;
        // There are 21 free pixels: two 3 by 3 blocks and a corridor of 3. The areas add up to 19,
        // so two corridor pixels end up in neither region.
        Assert.Equal([10, 9], split.Select(r => r.area));
    }

    [Fact]
    public void A_wide_ring_has_a_hole_and_a_thin_one_traces_as_one_loop()
    {
        // The hole takes 4 of 144 pixels and leaves a ring five pixels thick, enough for separate
        // outer and inner loops.
        var wide = Assert.Single(TexToMesh.CreateTexMeshData(Filled(12, 12, (x, y) => x is 5 or 6 && y is 5 or 6)).regions);
        Assert.Equal(140, wide.area);
        Assert.Equal(4, wide.outLoop.Count);
        Assert.Single(wide.inLoops!);

        // Here the ring is two pixels thick, and the hole is not reported as an inner loop.
        var thin = Assert.Single(TexToMesh.CreateTexMeshData(Filled(6, 6, (x, y) => x is 2 or 3 && y is 2 or 3)).regions);
        Assert.Null(thin.inLoops);
    }

    [Fact]
    public void Search_order_turns_counter_clockwise_from_the_way_back()
    {
        // Having moved by (0, 1), the way back is (0, -1), so the search starts there and looks at
        // the step straight on fifth.
        Assert.Equal([new(0, -1), new(1, -1), new(1, 0), new(1, 1), new(0, 1), new(-1, 1), new(-1, 0), new(-1, -1)],
            TexToMesh.orderedOffsets(new Vector2Int(0, 1)));
        Assert.Equal([new(-1, 0), new(-1, -1), new(0, -1), new(1, -1), new(1, 0), new(1, 1), new(0, 1), new(-1, 1)],
            TexToMesh.orderedOffsets(new Vector2Int(1, 0)));
    }

    [Fact]
    public void Texture_input_reads_red_as_carved_and_green_as_inside()
    {
        var tex = new Texture2D(3, 3);
        for (var i = 0; i < 9; i++)
        {
            tex.Pixels[i] = new Color32(127, 200, 0, 255);
        }

        // Red 154 counts as carved where 127 does not, which leaves 8 of the 9 pixels. Those 8
        // also have green 200, so the inner area equals the whole area.
        tex.Pixels[8] = new Color32(154, 0, 0, 255);
        var region = Assert.Single(TexToMesh.CreateTexMeshData(tex).regions);
        Assert.Equal(8, region.area);
        Assert.Equal(8, region.innerArea);
        Assert.Same(tex, TexToMesh.CreateTexMeshData(tex).rawTexture);
    }

    [Fact]
    public void Last_pixels_normalise_to_one()
    {
        var region = new TexMeshData.PixelRegion { size = new Vector2Int(128, 128) };
        // Pixels are divided by the size, 128, but the last one is pulled out to exactly 1 instead
        // of 127/128, so a region touching the far border reaches the edge.
        Assert.Equal([0f, 126f / 128f, 1f], region.PixelToNormalized([new(0, 0), new(126, 0), new(127, 0)]).Select(p => p.x));
    }

    [Fact]
    public void A_mesh_with_a_hole_faces_up_and_covers_the_area()
    {
        var region = Assert.Single(TexToMesh.CreateTexMeshData(Filled(12, 12, (x, y) => x is >= 4 and <= 7 && y is >= 4 and <= 7)).regions);
        var mesh = TexToMeshBuilder.Build(region, Vector3.Zero, new Vector3(12f, 1f, 12f))!;
        var tris = mesh.GetTriangles(0);
        Assert.All(tris, t => Assert.InRange(t, 0, mesh.Vertices.Length - 1));
        var area = 0f;
        for (var t = 0; t < tris.Length; t += 3)
        {
            // The cross product gives both checks at once: its direction shows the winding and
            // half its length is the triangle's area.
            var n = Vector3.Cross(mesh.Vertices[tris[t + 1]] - mesh.Vertices[tris[t]], mesh.Vertices[tris[t + 2]] - mesh.Vertices[tris[t]]);
            Assert.True(n.y > 0f, "the face normal points up");
            area += n.Length * 0.5f;
        }

        // Pixel centres span 12 units with the far edge pulled out: the outline is 12 by 12 less the hole.
        var hole = 12f / 12f * 5f * (12f / 12f * 5f);
        // The hole measures 5 by 5 through the free pixels around it (3 to 8) and 3 by 3 through
        // the carved pixels themselves (4 to 7), which gives the two bounds.
        Assert.InRange(area, 144f - hole - 1f, 144f - 9f);
        Assert.All(mesh.Vertices, v => Assert.Equal(1f, v.y));
    }

    [Fact]
    public void Ragged_bitmaps_never_throw_or_hang()
    {
        // The fixed seed repeats the same grids on each run, so a failing round can be reproduced.
        var random = new Random(7);
        for (var round = 0; round < 40; round++)
        {
            var size = 6 + round % 20;
            // Between 20% and 70% of the cells are carved, which ranges from large areas with
            // holes to scattered fragments.
            var density = 0.2 + 0.5 * random.NextDouble();
            var data = TexToMesh.CreateTexMeshData(Filled(size, size, (_, _) => random.NextDouble() < density));
            foreach (var region in data.regions)
            {
                var mesh = TexToMeshBuilder.Build(region, Vector3.Zero, Vector3.One);
                // Build may return null for a region it makes no mesh from, and that is an
                // accepted result here.
                if (mesh != null)
                {
                    Assert.All(mesh.GetTriangles(0), t => Assert.InRange(t, 0, mesh.Vertices.Length - 1));
                }
            }
        }

        // A checkerboard touches itself at every corner.
        TexToMesh.CreateTexMeshData(Filled(16, 16, (x, y) => ((x / 2) + (y / 2)) % 2 == 0)).regions
            .ForEach(r => TexToMeshBuilder.Build(r, Vector3.Zero, Vector3.One));
    }
}
