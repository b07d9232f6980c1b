using NetTopologySuite.Geometries;

namespace Marrowby.Engine;

internal static partial class NavMeshBuilder
{
    /// <summary>
    /// The stretches of the pieces' outlines that do not run alongside another piece within a step's height:
    /// walls, drops and risers too tall to climb.
    /// </summary>
    private static List<Border> FindBorders(List<Piece> pieces, NavBakeSettings settings)
    {
        var segments = new List<Segment>();
        for (var i = 0; i < pieces.Count; i++)
        {
            var polygon = pieces[i].Polygon;
            AddRing(segments, polygon.ExteriorRing, pieces[i].Floor, i);
            foreach (var hole in polygon.InteriorRings)
            {
                AddRing(segments, hole, pieces[i].Floor, i);
            }
        }
        ForEachNearPair(segments.Count, i => (segments[i].P, segments[i].Q), (i, j) =>
        {
            if (segments[i].Piece != segments[j].Piece)
            {
                MarkShared(segments[i], segments[j], settings.StepHeight + SameHeight);
            }
        });
        var borders = new List<Border>();
        foreach (var segment in segments)
        {
            foreach (var (from, to) in segment.Open())
            {
                var p = Vector3.LerpUnclamped(segment.P, segment.Q, from);
                var q = Vector3.LerpUnclamped(segment.P, segment.Q, to);
                borders.Add(new Border(p, q, Factory.CreateLineString([new Coordinate(p.x, p.z), new Coordinate(q.x, q.z)])));
            }
        }
        return borders;
    }

    /// <summary>Where two outline segments run together within a step of each other, marks that stretch on both.</summary>
    private static void MarkShared(Segment a, Segment b, float step)
    {
        if (!Overlap(a.P, a.Q, b.P, b.Q, out var s, out var t))
        {
            return;
        }
        // The height gap varies linearly along the stretch; keep the part where it is within a step.
        var gapS = a.HeightAt(s) - b.HeightAt(s);
        var gapT = a.HeightAt(t) - b.HeightAt(t);
        if (!ClipLinear(gapS, gapT, step, out var u0, out var u1))
        {
            return;
        }
        var from = Vector3.LerpUnclamped(s, t, u0);
        var to = Vector3.LerpUnclamped(s, t, u1);
        a.Share(a.Param(from), a.Param(to));
        b.Share(b.Param(from), b.Param(to));
    }

    /// <summary>The part of [0, 1] where a linear function from f0 to f1 stays within ±limit.</summary>
    private static bool ClipLinear(float f0, float f1, float limit, out float u0, out float u1)
    {
        u0 = 0f;
        u1 = 1f;
        var slope = f1 - f0;
        if (MathF.Abs(slope) < 1e-6f)
        {
            return MathF.Abs(f0) <= limit;
        }
        var a = (-limit - f0) / slope;
        var b = (limit - f0) / slope;
        u0 = MathF.Max(0f, MathF.Min(a, b));
        u1 = MathF.Min(1f, MathF.Max(a, b));
        return u1 - u0 > 1e-4f;
    }

    private static void AddRing(List<Segment> segments, LineString ring, Floor floor, int piece)
    {
        var c = ring.Coordinates;
        for (var i = 0; i < c.Length - 1; i++)
        {
            var p = floor.Point(c[i]);
            var q = floor.Point(c[i + 1]);
            if (Vector3.SqrDistance(p, q) > 1e-8f)
            {
                segments.Add(new Segment(p, q, piece));
            }
        }
    }

    /// <summary>
    /// Calls <paramref name="visit"/> once for each pair of segments (lower index first) that cross a common
    /// ground cell, in a fixed order, so that only neighbours are compared.
    /// </summary>
    private static void ForEachNearPair(int count, Func<int, (Vector3 P, Vector3 Q)> segment, Action<int, int> visit)
    {
        var buckets = new Dictionary<(int, int), List<int>>();
        for (var i = 0; i < count; i++)
        {
            var (p, q) = segment(i);
            // Grown by the line tolerance, so that edges either side of a cell boundary still meet.
            var x0 = (int)MathF.Floor((MathF.Min(p.x, q.x) - LineTolerance) / LinkCell);
            var x1 = (int)MathF.Floor((MathF.Max(p.x, q.x) + LineTolerance) / LinkCell);
            var z0 = (int)MathF.Floor((MathF.Min(p.z, q.z) - LineTolerance) / LinkCell);
            var z1 = (int)MathF.Floor((MathF.Max(p.z, q.z) + LineTolerance) / LinkCell);
            for (var x = x0; x <= x1; x++)
            {
                for (var z = z0; z <= z1; z++)
                {
                    if (!buckets.TryGetValue((x, z), out var list))
                    {
                        buckets[(x, z)] = list = [];
                    }
                    list.Add(i);
                }
            }
        }
        var done = new HashSet<(int, int)>();
        foreach (var list in buckets.OrderBy(b => b.Key.Item1).ThenBy(b => b.Key.Item2).Select(b => b.Value))
        {
            for (var m = 0; m < list.Count; m++)
            {
                for (var n = m + 1; n < list.Count; n++)
                {
                    var i = Math.Min(list[m], list[n]);
                    var j = Math.Max(list[m], list[n]);
                    if (done.Add((i, j)))
                    {
                        visit(i, j);
                    }
                }
            }
        }
    }

    private sealed record Border(Vector3 P, Vector3 Q, LineString Line);

    /// <summary>One outline edge with heights, and the stretches of it found to lead onto another piece.</summary>
    private sealed class Segment(Vector3 p, Vector3 q, int piece)
    {
        private readonly List<(float From, float To)> _shared = [];

        public Vector3 P { get; } = p;

        public Vector3 Q { get; } = q;

        public int Piece { get; } = piece;

        public void Share(float from, float to) => _shared.Add((MathF.Min(from, to), MathF.Max(from, to)));

        /// <summary>Position along the segment (0 at P, 1 at Q) of a ground point on its line.</summary>
        public float Param(Vector3 point)
        {
            var dx = Q.x - P.x;
            var dz = Q.z - P.z;
            return ((point.x - P.x) * dx + (point.z - P.z) * dz) / (dx * dx + dz * dz);
        }

        public float HeightAt(Vector3 point) => Maths.LerpUnclamped(P.y, Q.y, Param(point));

        /// <summary>The stretches not shared with any other piece.</summary>
        public IEnumerable<(float From, float To)> Open()
        {
            _shared.Sort(static (a, b) => a.From.CompareTo(b.From));
            var at = 0f;
            foreach (var (from, to) in _shared)
            {
                if (from > at + 1e-4f)
                {
                    yield return (at, from);
                }
                at = MathF.Max(at, to);
            }
            if (at < 1f - 1e-4f)
            {
                yield return (at, 1f);
            }
        }
    }
}
