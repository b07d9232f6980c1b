using Marrowby.Engine;
using NetTopologySuite.Geometries;
using NetTopologySuite.Triangulate.Polygon;
using Tessel.Meshes;

namespace Tessel.Textures;

/// <summary>Triangulates a traced area and lays it flat into a box as a mesh facing up.</summary>
public static class TexToMeshBuilder
{
    private const double MinTriangleArea = 1e-12;

    private static readonly GeometryFactory Factory = new();

    /// <summary>A triangulation in unit-square coordinates: vertices, and three vertex indexes a triangle.</summary>
    public sealed record Triangulation(List<Vector2> Vertices, List<int> Triangles);

    /// <summary>
    /// The constrained triangulation of the area's outline and holes in the unit square, triangles wound
    /// counter-clockwise; none when the area has no outline or nothing to fill.
    /// </summary>
    public static Triangulation? BuildRaw(TexMeshData.PixelRegion region)
    {
        if (region.outLoop.Count == 0)
        {
            return null;
        }

        var polygon = ToPolygon(region);
        if (polygon == null)
        {
            return null;
        }

        var triangles = Triangulate(polygon);
        if (triangles == null)
        {
            return null;
        }

        var vertices = new List<Vector2>();
        var indexOf = new Dictionary<Vector2, int>();
        var tris = new List<int>();
        for (var i = 0; i < triangles.NumGeometries; i++)
        {
            if (triangles.GetGeometryN(i) is not Polygon tri || tri.ExteriorRing.NumPoints < 4 || tri.Area < MinTriangleArea)
            {
                continue;
            }

            var c = tri.ExteriorRing.Coordinates;
            var a = new Vector2((float)c[0].X, (float)c[0].Y);
            var b = new Vector2((float)c[1].X, (float)c[1].Y);
            var d = new Vector2((float)c[2].X, (float)c[2].Y);
            if (Vector2.Cross(b - a, d - a) < 0f)
            {
                (b, d) = (d, b);
            }

            tris.Add(IndexOf(a, vertices, indexOf));
            tris.Add(IndexOf(b, vertices, indexOf));
            tris.Add(IndexOf(d, vertices, indexOf));
        }

        return tris.Count == 0 ? null : new Triangulation(vertices, tris);
    }

    /// <summary>The area as a mesh at height <c>max.y</c> between <paramref name="min"/> and <paramref name="max"/>; none without triangles.</summary>
    public static MeshBuffer? Build(TexMeshData.PixelRegion region, Vector3 min, Vector3 max)
    {
        var raw = BuildRaw(region);
        if (raw == null)
        {
            return null;
        }

        var verts = new Vector3[raw.Vertices.Count];
        var uvs = new Vector2[verts.Length];
        for (var k = 0; k < verts.Length; k++)
        {
            var u = Maths.Clamp01(raw.Vertices[k].x);
            var v = Maths.Clamp01(raw.Vertices[k].y);
            verts[k] = new Vector3(min.x + (max.x - min.x) * u, max.y, min.z + (max.z - min.z) * v);
            uvs[k] = new Vector2(u, v);
        }

        // Reversed corners face the mesh up.
        var tris = new int[raw.Triangles.Count];
        for (var t = 0; t < tris.Length; t += 3)
        {
            tris[t] = raw.Triangles[t + 2];
            tris[t + 1] = raw.Triangles[t + 1];
            tris[t + 2] = raw.Triangles[t];
        }

        var mesh = new MeshBuffer("TexToMesh") { Vertices = verts, Normals = [.. verts.Select(static _ => Vector3.Up)] };
        mesh.SetUVs(0, uvs);
        mesh.SetTriangles(tris, 0);
        return mesh;
    }

    private static Polygon? ToPolygon(TexMeshData.PixelRegion region)
    {
        var shell = Ring(region.PixelToNormalized(region.outLoop));
        if (shell == null)
        {
            return null;
        }

        var holes = (region.inLoops ?? []).Select(l => Ring(region.PixelToNormalized(l))).OfType<LinearRing>().ToArray();
        return Factory.CreatePolygon(shell, holes);
    }

    private static LinearRing? Ring(List<Vector2> points)
    {
        if (points.Count < 3)
        {
            return null;
        }

        var coords = points.Select(static p => new Coordinate(p.x, p.y)).Append(new Coordinate(points[0].x, points[0].y)).ToArray();
        return Factory.CreateLinearRing(coords);
    }

    // Traced pixel loops can touch themselves, cross their holes or run collinear; such outlines are first made
    // valid, and a triangulation that still fails gives nothing rather than an exception.
    private static Geometry? Triangulate(Polygon polygon)
    {
        Geometry input = polygon;
        try
        {
            if (!input.IsValid)
            {
                input = input.Buffer(0);
            }

            if (input.IsEmpty || input.Area < MinTriangleArea)
            {
                return null;
            }

            return ConstrainedDelaunayTriangulator.Triangulate(input);
        }
        catch (Exception e) when (e is InvalidOperationException or ArgumentException or NetTopologySuite.Geometries.TopologyException)
        {
            Log.Warning($"An outline could not be triangulated: {e.Message}");
            return null;
        }
    }

    private static int IndexOf(Vector2 v, List<Vector2> vertices, Dictionary<Vector2, int> indexOf)
    {
        if (!indexOf.TryGetValue(v, out var i))
        {
            i = vertices.Count;
            vertices.Add(v);
            indexOf[v] = i;
        }

        return i;
    }
}
