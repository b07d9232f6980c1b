/*
 * Turns an outline and its holes into an indexed triangle list. Each point list becomes a closed
 * ring, the rings form one polygon, and that polygon is repaired if invalid before the library
 * triangulates it. The resulting triangles are then filtered, wound one way and merged onto shared
 * vertices. Null is the result when the outline has too few points, the area is negligible,
 * triangulation fails or no triangle survives.
 */
using Marrowby.Engine;
using NetTopologySuite.Geometries;
using NetTopologySuite.Triangulate.Polygon;

namespace Tessel.Meshes;

/// <summary>Constrained triangulation of a flat outline with holes; the vertices are the outline points themselves.</summary>
public static class OutlineTriangulator
{
    /// <summary>
    /// In squared outline units; it bounds both the whole polygon and each single triangle.
    /// </summary>
    private const double MinTriangleArea = 1e-12;

    private static readonly GeometryFactory Factory = new();

    /// <summary>Vertices, and three vertex indexes a triangle wound counter-clockwise.</summary>
    public sealed record Triangulation(List<Vector2> Vertices, List<int> Triangles);

    /// <summary>The triangles filling <paramref name="outer"/> less <paramref name="holes"/>; none when nothing is filled.</summary>
    public static Triangulation? Triangulate(IList<Vector2> outer, IEnumerable<IList<Vector2>> holes)
    {
        var shell = Ring(outer);
        if (shell == null)
        {
            return null;
        }

        // A hole with fewer than three points gives a null ring, which OfType drops, so it is
        // ignored without cancelling the outline.
        var polygon = Factory.CreatePolygon(shell, [.. holes.Select(Ring).OfType<LinearRing>()]);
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
            // A triangle's closed ring repeats its first corner, hence four points.
            if (triangles.GetGeometryN(i) is not Polygon tri || tri.ExteriorRing.NumPoints < 4 || tri.Area < MinTriangleArea)
            {
                continue;
            }

            var c = tri.ExteriorRing.Coordinates;
            var a = new Vector2((float)c[0].X, (float)c[0].Y);
            var b = new Vector2((float)c[1].X, (float)c[1].Y);
            var d = new Vector2((float)c[2].X, (float)c[2].Y);
            // A negative cross product means clockwise: (0,0), (0,1), (1,0) gives -1, so the last
            // two corners swap.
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

    private static LinearRing? Ring(IList<Vector2> points)
    {
        if (points.Count < 3)
        {
            return null;
        }

        // A linear ring must end where it starts, so three points become four coordinates.
        var coords = points.Select(static p => new Coordinate(p.x, p.y)).Append(new Coordinate(points[0].x, points[0].y)).ToArray();
        return Factory.CreateLinearRing(coords);
    }

    // Outlines can touch themselves, cross their holes or run collinear; such outlines are first made valid, and
    // a triangulation that still fails gives nothing rather than an exception.
    private static Geometry? Triangulate(Polygon polygon)
    {
        Geometry input = polygon;
        try
        {
            if (!input.IsValid)
            {
                // A zero-width buffer rebuilds the area as valid geometry. It can split into
                // several polygons or gain corners at crossings, hence the general Geometry type.
                input = input.Buffer(0);
            }

            if (input.IsEmpty || input.Area < MinTriangleArea)
            {
                return null;
            }

            return ConstrainedDelaunayTriangulator.Triangulate(input);
        }
        catch (Exception e) when (e is InvalidOperationException or ArgumentException or TopologyException)
        {
            Log.Warning($"An outline could not be triangulated: {e.Message}");
            return null;
        }
    }

    /// <summary>
    /// Numbers vertices by first use, so triangles meeting at a corner share its index.
    /// </summary>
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
