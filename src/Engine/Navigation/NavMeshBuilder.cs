using NetTopologySuite.Geometries;
using NetTopologySuite.Geometries.Prepared;
using NetTopologySuite.Operation.Union;
using NetTopologySuite.Triangulate.Polygon;

namespace Marrowby.Engine;

/// <summary>
/// Bakes a walkable surface from solids. Every gentle box top is a floor; each floor loses what stands on
/// it (grown by the agent radius) and what rises from it within a step (cut exactly, so that the two meet
/// edge to edge). The floors left are cut into triangles and joined where they meet within a step's height,
/// which is how stairs, ramps and upper storeys connect.
/// </summary>
internal static partial class NavMeshBuilder
{
    /// <summary>Coordinates snap to millimetres so that neighbouring floors share their edges exactly.</summary>
    private const double GridScale = 1000.0;
    private const float FlatTolerance = 1e-4f;
    private const float SameHeight = 0.01f;
    private const int CornerSegments = 2;

    private static readonly GeometryFactory Factory = new(new PrecisionModel(GridScale));

    public static NavMeshData Build(NavBakeSettings settings, IReadOnlyList<NavVolume> volumes)
    {
        var floors = CollectFloors(settings, volumes);
        var pieces = new List<Piece>();
        foreach (var floor in floors)
        {
            try
            {
                foreach (var polygon in Pieces(CutFloor(settings, floor, volumes)))
                {
                    pieces.Add(new Piece(polygon, floor));
                }
            }
            catch (Exception exception)
            {
                // Degenerate geometry must not cost the whole level its surface.
                Log.Warning($"A floor at height {floor.Plane.C:F2} could not be cut ({exception.Message}); it is left out of the walkable surface.");
            }
        }
        var borders = FindBorders(pieces, settings);
        var triangles = new List<NavTriangle>();
        var region = 0;
        foreach (var piece in pieces)
        {
            Geometry eroded;
            try
            {
                eroded = Erode(piece, borders, settings);
            }
            catch (Exception exception)
            {
                Log.Warning($"A floor at height {piece.Floor.Plane.C:F2} could not be kept clear of its edges ({exception.Message}); that part is left out of the walkable surface.");
                continue;
            }
            foreach (var part in Pieces(eroded))
            {
                if (part.Buffer(-settings.MinRegionWidth * 0.5, CornerSegments).IsEmpty)
                {
                    continue;
                }
                AddTriangles(part, piece.Floor, region, triangles);
                region++;
            }
        }
        var array = triangles.ToArray();
        var links = LinkTriangles(array, settings);
        return new NavMeshData(array, links, settings);
    }

    /// <summary>Walkable tops, with level tops at the same height merged into one floor.</summary>
    private static List<Floor> CollectFloors(NavBakeSettings settings, IReadOnlyList<NavVolume> volumes)
    {
        var floors = new List<Floor>();
        for (var i = 0; i < volumes.Count; i++)
        {
            var volume = volumes[i];
            if (volume.WalkableTop is null)
            {
                continue;
            }
            var outline = Outline(volume.WalkableTop);
            if (outline is null)
            {
                continue;
            }
            var plane = volume.TopPlane;
            var level = MathF.Abs(plane.A) < FlatTolerance && MathF.Abs(plane.B) < FlatTolerance;
            var merged = level ? floors.Find(f => f.Level && MathF.Abs(f.Plane.C - plane.C) < SameHeight) : null;
            if (merged is not null)
            {
                merged.Outlines.Add(outline);
                merged.Members.Add(i);
                continue;
            }
            floors.Add(new Floor(plane, level, [outline], [i]));
        }
        foreach (var floor in floors)
        {
            floor.Shape = floor.Outlines.Count == 1 ? floor.Outlines[0] : UnaryUnionOp.Union(floor.Outlines.Cast<Geometry>().ToList());
            var envelope = floor.Shape.EnvelopeInternal;
            var corners = new[] { (envelope.MinX, envelope.MinY), (envelope.MaxX, envelope.MinY), (envelope.MinX, envelope.MaxY), (envelope.MaxX, envelope.MaxY) };
            floor.MinHeight = corners.Min(c => floor.HeightAt((float)c.Item1, (float)c.Item2));
            floor.MaxHeight = corners.Max(c => floor.HeightAt((float)c.Item1, (float)c.Item2));
        }
        return floors;
    }

    /// <summary>
    /// The floor less what stands on it: solids too high to step onto and higher floors within a step, both
    /// cut exactly. Clearance from walls comes later, from the edges that turn out not to lead anywhere.
    /// </summary>
    private static Geometry CutFloor(NavBakeSettings settings, Floor floor, IReadOnlyList<NavVolume> volumes)
    {
        var cuts = new List<Geometry>();
        var reach = floor.Shape.EnvelopeInternal;
        // Most solids whose bounds meet the floor's do not touch the floor itself; telling so first is far cheaper
        // than working out an overlap that comes out empty (three in four of them in a furnished house).
        var shape = PreparedGeometryFactory.Prepare(floor.Shape);
        for (var i = 0; i < volumes.Count; i++)
        {
            if (floor.Members.Contains(i))
            {
                continue;
            }
            var volume = volumes[i];
            if (!reach.Intersects(volume.Footprint.EnvelopeInternal) || !shape.Intersects(volume.Footprint))
            {
                continue;
            }
            var overlap = floor.Shape.Intersection(volume.Footprint);
            if (overlap.IsEmpty || overlap.Area < 1e-6)
            {
                continue;
            }
            // Heights are compared where the two actually overlap, which matters on slopes.
            var centroid = overlap.Centroid;
            var x = (float)centroid.X;
            var z = (float)centroid.Y;
            var stand = floor.HeightAt(x, z);
            if (volume.MinY >= stand + settings.AgentHeight)
            {
                continue;
            }
            // Flush with the floor: only a level top met by a slope (or a tie) takes the shared ground.
            if (volume.MaxY <= stand + SameHeight && (volume.WalkableTop is null || !Yields(floor, volume, i, stand, x, z)))
            {
                continue;
            }
            if (volume.WalkableTop is not null)
            {
                // A walkable solid is a floor of its own where it stands higher than this one.
                if (Yields(floor, volume, i, stand, x, z))
                {
                    cuts.Add(volume.Footprint);
                }
            }
            else if (volume.MaxY > stand + settings.StepHeight)
            {
                cuts.Add(volume.Footprint);
            }
        }
        return cuts.Count > 0 ? floor.Shape.Difference(UnaryUnionOp.Union(cuts)) : floor.Shape;
    }

    /// <summary>
    /// Whether a floor gives up the ground it shares with another walkable top: when the other is higher
    /// there, or level with it and the floor is a slope meeting a flat top (or the later of two alike).
    /// </summary>
    private static bool Yields(Floor floor, NavVolume other, int otherIndex, float stand, float x, float z)
    {
        var top = other.TopAt(x, z);
        if (top > stand + SameHeight)
        {
            return true;
        }
        if (top < stand - SameHeight)
        {
            return false;
        }
        var otherLevel = MathF.Abs(other.TopPlane.A) < FlatTolerance && MathF.Abs(other.TopPlane.B) < FlatTolerance;
        return floor.Level != otherLevel ? otherLevel : floor.Members[0] > otherIndex;
    }

    /// <summary>A piece less everything within the agent radius of an edge that leads nowhere at its height.</summary>
    private static Geometry Erode(Piece piece, List<Border> borders, NavBakeSettings settings)
    {
        var envelope = piece.Polygon.EnvelopeInternal.Copy();
        envelope.ExpandBy(settings.AgentRadius);
        var near = new List<LineString>();
        foreach (var border in borders)
        {
            if (!envelope.Intersects(border.Line.EnvelopeInternal))
            {
                continue;
            }
            var mid = (border.P + border.Q) * 0.5f;
            var stand = piece.Floor.HeightAt(mid.x, mid.z);
            if (mid.y < stand - settings.StepHeight - SameHeight || mid.y > stand + settings.AgentHeight)
            {
                continue;
            }
            near.Add(border.Line);
        }
        if (near.Count == 0)
        {
            return piece.Polygon;
        }
        // One buffer of all the lines together is far cheaper than a union of one buffer per line.
        var grown = Factory.CreateMultiLineString([.. near]).Buffer(settings.AgentRadius, CornerSegments);
        return piece.Polygon.Difference(grown);
    }

    private static void AddTriangles(Polygon piece, Floor floor, int region, List<NavTriangle> triangles)
    {
        var result = ConstrainedDelaunayTriangulator.Triangulate(piece);
        for (var i = 0; i < result.NumGeometries; i++)
        {
            if (result.GetGeometryN(i) is not Polygon triangle || triangle.NumPoints < 4)
            {
                continue;
            }
            var c = triangle.ExteriorRing.Coordinates;
            var a = floor.Point(c[0]);
            var b = floor.Point(c[1]);
            var d = floor.Point(c[2]);
            if (MathF.Abs(Vector3.Cross(b - a, d - a).y) < 1e-7f)
            {
                continue;
            }
            triangles.Add(new NavTriangle
            {
                A = a,
                B = b,
                C = d,
                Center = (a + b + d) / 3f,
                MinX = MathF.Min(a.x, MathF.Min(b.x, d.x)),
                MaxX = MathF.Max(a.x, MathF.Max(b.x, d.x)),
                MinZ = MathF.Min(a.z, MathF.Min(b.z, d.z)),
                MaxZ = MathF.Max(a.z, MathF.Max(b.z, d.z)),
                Region = region,
            });
        }
    }

    private static IEnumerable<Polygon> Pieces(Geometry geometry)
    {
        for (var i = 0; i < geometry.NumGeometries; i++)
        {
            if (geometry.GetGeometryN(i) is Polygon { IsEmpty: false } polygon && polygon.Area > 1e-6)
            {
                yield return polygon;
            }
        }
    }

    private static Polygon? Outline(Vector3[] corners)
    {
        var points = new Coordinate[corners.Length + 1];
        for (var i = 0; i < corners.Length; i++)
        {
            points[i] = Snap(corners[i].x, corners[i].z);
        }
        points[^1] = points[0];
        var polygon = Factory.CreatePolygon(points);
        if (!polygon.IsValid)
        {
            polygon = (Polygon)polygon.ConvexHull();
        }
        return polygon.Area > 1e-6 ? polygon : null;
    }

    /// <summary>A ground outline from points: their convex hull.</summary>
    internal static Polygon Hull(IEnumerable<(float X, float Z)> points)
    {
        var coordinates = points.Select(p => Snap(p.X, p.Z)).ToArray();
        var hull = Factory.CreateMultiPointFromCoords(coordinates).ConvexHull();
        return hull as Polygon ?? (Polygon)hull.Buffer(0.001, 1);
    }

    private static Coordinate Snap(float x, float z) => new(Math.Round(x * GridScale) / GridScale, Math.Round(z * GridScale) / GridScale);

    private sealed record Piece(Polygon Polygon, Floor Floor);

    private sealed class Floor((float A, float B, float C) plane, bool level, List<Polygon> outlines, List<int> members)
    {
        public (float A, float B, float C) Plane { get; } = plane;

        public bool Level { get; } = level;

        public List<Polygon> Outlines { get; } = outlines;

        public List<int> Members { get; } = members;

        public Geometry Shape { get; set; } = null!;

        public float MinHeight { get; set; }

        public float MaxHeight { get; set; }

        public float HeightAt(float x, float z) => Plane.A * x + Plane.B * z + Plane.C;

        public Vector3 Point(Coordinate c) => new((float)c.X, HeightAt((float)c.X, (float)c.Y), (float)c.Y);
    }
}
