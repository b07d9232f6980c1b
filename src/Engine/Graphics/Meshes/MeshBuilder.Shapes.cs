namespace Marrowby.Engine;

public sealed partial class MeshBuilder
{
    private static readonly Vector3[] FaceNormals =
    [
        Vector3.Right, Vector3.Left, Vector3.Up, Vector3.Down, Vector3.Forward, Vector3.Back,
    ];

    // One-shape meshes of the same kind, size and colour come out the same, and a house or a crowd of characters
    // asks for hundreds of them: each world keeps one copy of each while anything still draws it.
    private static readonly WorldLocal<SharedShapes> Shared = new(static () => new SharedShapes());

    /// <summary>
    /// A box of <paramref name="size"/> in one colour. Like every static shape here, the mesh is shared: the same
    /// arguments in the same world give the same mesh while anything still holds it, so change a copy, not it.
    /// </summary>
    public static Mesh Box(Vector3 size, Color color)
        => Shape(new ShapeKey(ShapeKind.Box, size, 0f, 0f, 1, color), static k => new MeshBuilder { Color = k.Color }.AddBox(Vector3.Zero, k.Size).ToMesh("Box"));

    /// <summary>A rounded box (see <see cref="AddRoundedBox"/>), shared as <see cref="Box"/> is.</summary>
    public static Mesh RoundedBox(Vector3 size, float radius, Color color, int segments = DefaultRoundSegments)
        => Shape(new ShapeKey(ShapeKind.RoundedBox, size, radius, 0f, segments, color),
            static k => new MeshBuilder { Color = k.Color }.AddRoundedBox(Vector3.Zero, k.Size, k.A, k.Segments).ToMesh("RoundedBox"));

    /// <summary>A sphere, shared as <see cref="Box"/> is.</summary>
    public static Mesh Sphere(float radius, Color color, int segments = DefaultCircleSegments)
        => Shape(new ShapeKey(ShapeKind.Sphere, default, radius, 0f, segments, color),
            static k => new MeshBuilder { Color = k.Color }.AddSphere(Vector3.Zero, k.A, k.Segments).ToMesh("Sphere"));

    /// <summary>An upright cylinder, shared as <see cref="Box"/> is.</summary>
    public static Mesh Cylinder(float radius, float height, Color color, int segments = DefaultCircleSegments)
        => Shape(new ShapeKey(ShapeKind.Cylinder, default, radius, height, segments, color),
            static k => new MeshBuilder { Color = k.Color }.AddCylinder(Vector3.Zero, k.A, k.B, k.Segments).ToMesh("Cylinder"));

    /// <summary>An upright capsule, shared as <see cref="Box"/> is.</summary>
    public static Mesh Capsule(float radius, float height, Color color, int segments = DefaultCircleSegments)
        => Shape(new ShapeKey(ShapeKind.Capsule, default, radius, height, segments, color),
            static k => new MeshBuilder { Color = k.Color }.AddCapsule(Vector3.Zero, k.A, k.B, k.Segments).ToMesh("Capsule"));

    /// <summary>An upright cone, shared as <see cref="Box"/> is.</summary>
    public static Mesh Cone(float radius, float height, Color color, int segments = DefaultCircleSegments)
        => Shape(new ShapeKey(ShapeKind.Cone, default, radius, height, segments, color),
            static k => new MeshBuilder { Color = k.Color }.AddCone(Vector3.Zero, k.A, k.B, k.Segments).ToMesh("Cone"));

    /// <summary>A flat plane facing up, shared as <see cref="Box"/> is.</summary>
    public static Mesh Plane(float width, float depth, Color color, int subdivisions = 1)
        => Shape(new ShapeKey(ShapeKind.Plane, default, width, depth, subdivisions, color),
            static k => new MeshBuilder { Color = k.Color }.AddPlane(Vector3.Zero, k.A, k.B, k.Segments).ToMesh("Plane"));

    // Outside a world (tools, tests without one) there is nobody to share with.
    private static Mesh Shape(ShapeKey key, Func<ShapeKey, Mesh> build)
        => World.CurrentOrNull is null ? build(key) : Shared.Value.Get(key, build);

    private enum ShapeKind
    {
        Box,
        RoundedBox,
        Sphere,
        Cylinder,
        Capsule,
        Cone,
        Plane,
    }

    /// <summary>What makes one static shape: its kind, its size (a box's, or two lengths), segments and colour.</summary>
    private readonly record struct ShapeKey(ShapeKind Kind, Vector3 Size, float A, float B, int Segments, Color Color);

    /// <summary>
    /// One world's static shapes, held weakly: a shape that was only a part folded into a bigger mesh goes with the
    /// garbage, as it did before it was shared.
    /// </summary>
    private sealed class SharedShapes
    {
        private readonly Dictionary<ShapeKey, WeakReference<Mesh>> _shapes = [];

        /// <summary>Entries at the last sweep of dead ones; the next sweep waits until there are twice as many.</summary>
        private int _swept = 64;

        public Mesh Get(ShapeKey key, Func<ShapeKey, Mesh> build)
        {
            if (_shapes.TryGetValue(key, out var held) && held.TryGetTarget(out var mesh) && !mesh.IsDestroyed)
            {
                return mesh;
            }
            mesh = build(key);
            if (held is null)
            {
                _shapes[key] = new WeakReference<Mesh>(mesh);
                if (_shapes.Count >= 2 * _swept)
                {
                    Sweep();
                }
            }
            else
            {
                held.SetTarget(mesh);
            }
            return mesh;
        }

        private void Sweep()
        {
            foreach (var (key, held) in _shapes)
            {
                if (!held.TryGetTarget(out var mesh) || mesh.IsDestroyed)
                {
                    _shapes.Remove(key);
                }
            }
            _swept = Math.Max(64, _shapes.Count);
        }
    }

    /// <summary>A box with flat faces, centred on <paramref name="center"/>.</summary>
    public MeshBuilder AddBox(Vector3 center, Vector3 size) => AddRoundedBox(center, size, 0f, 1);

    /// <summary>
    /// A box whose edges and corners are rounded with <paramref name="radius"/> (limited to half the
    /// smallest side) in <paramref name="segments"/> steps a quarter circle. Radius 0 gives a plain box.
    /// </summary>
    public MeshBuilder AddRoundedBox(Vector3 center, Vector3 size, float radius, int segments = DefaultRoundSegments)
    {
        var half = new Vector3(MathF.Abs(size.x), MathF.Abs(size.y), MathF.Abs(size.z)) * 0.5f;
        radius = Math.Clamp(radius, 0f, MathF.Min(half.x, MathF.Min(half.y, half.z)));
        segments = radius <= 0f ? 0 : Math.Max(1, segments);
        var inner = half - new Vector3(radius, radius, radius);
        var xs = AxisStops(half.x, inner.x, radius, segments);
        var ys = AxisStops(half.y, inner.y, radius, segments);
        var zs = AxisStops(half.z, inner.z, radius, segments);
        foreach (var normal in FaceNormals)
        {
            // The two axes across this face, and the stops along each.
            var (uAxis, vAxis) = normal.x != 0f ? (2, 1) : normal.y != 0f ? (0, 2) : (0, 1);
            var us = uAxis == 0 ? xs : zs;
            var vs = vAxis == 1 ? ys : zs;
            var first = VertexCount;
            for (var j = 0; j < vs.Length; j++)
            {
                for (var i = 0; i < us.Length; i++)
                {
                    var p = Vector3.Scale(normal, half);
                    p[uAxis] = us[i];
                    p[vAxis] = vs[j];
                    var clamped = Vector3.Min(Vector3.Max(p, -inner), inner);
                    var outward = p - clamped;
                    var n = outward.IsZero ? normal : Vector3.Normalize(outward);
                    var rounded = outward.IsZero ? p : clamped + n * radius;
                    var uv = new Vector2(i / (float)(us.Length - 1), j / (float)(vs.Length - 1));
                    AddVertex(center + rounded, radius > 0f ? n : normal, uv);
                }
            }
            AddGrid(first, us.Length - 1, vs.Length - 1);
        }
        return this;
    }

    /// <summary>A sphere of <paramref name="segments"/> steps around and half as many from pole to pole.</summary>
    public MeshBuilder AddSphere(Vector3 center, float radius, int segments = DefaultCircleSegments)
    {
        segments = Math.Max(3, segments);
        var rings = Math.Max(2, segments / 2);
        var first = VertexCount;
        for (var r = 0; r <= rings; r++)
        {
            var polar = MathF.PI * r / rings;
            for (var s = 0; s <= segments; s++)
            {
                var azimuth = 2f * MathF.PI * s / segments;
                var n = new Vector3(MathF.Sin(polar) * MathF.Cos(azimuth), -MathF.Cos(polar), MathF.Sin(polar) * MathF.Sin(azimuth));
                AddVertex(center + n * radius, n, new Vector2(s / (float)segments, r / (float)rings));
            }
        }
        AddGrid(first, segments, rings);
        return this;
    }

    /// <summary>An upright cylinder with flat caps, centred on <paramref name="center"/>.</summary>
    public MeshBuilder AddCylinder(Vector3 center, float radius, float height, int segments = DefaultCircleSegments)
    {
        segments = Math.Max(3, segments);
        var h = height * 0.5f;
        var first = VertexCount;
        for (var row = 0; row <= 1; row++)
        {
            for (var s = 0; s <= segments; s++)
            {
                var n = Around(s, segments);
                AddVertex(center + n * radius + new Vector3(0f, row == 0 ? -h : h, 0f), n, new Vector2(s / (float)segments, row));
            }
        }
        AddGrid(first, segments, 1);
        AddDisc(center + new Vector3(0f, h, 0f), radius, Vector3.Up, segments);
        AddDisc(center - new Vector3(0f, h, 0f), radius, Vector3.Down, segments);
        return this;
    }

    /// <summary>An upright capsule: <paramref name="height"/> is the whole length, caps included.</summary>
    public MeshBuilder AddCapsule(Vector3 center, float radius, float height, int segments = DefaultCircleSegments)
    {
        segments = Math.Max(3, segments);
        var straight = MathF.Max(0f, height - (2f * radius)) * 0.5f;
        var capRings = Math.Max(1, segments / 4);
        var rings = (capRings * 2) + 1;
        var first = VertexCount;
        for (var r = 0; r <= rings; r++)
        {
            // Bottom cap rings, the straight part (one ring step), then the top cap rings.
            var bottom = r <= capRings;
            var polar = bottom ? MathF.PI * 0.5f * r / capRings : MathF.PI * 0.5f * (1f + ((r - capRings - 1) / (float)capRings));
            var offset = bottom ? -straight : straight;
            for (var s = 0; s <= segments; s++)
            {
                var azimuth = 2f * MathF.PI * s / segments;
                var n = new Vector3(MathF.Sin(polar) * MathF.Cos(azimuth), -MathF.Cos(polar), MathF.Sin(polar) * MathF.Sin(azimuth));
                AddVertex(center + n * radius + new Vector3(0f, offset, 0f), n, new Vector2(s / (float)segments, r / (float)rings));
            }
        }
        AddGrid(first, segments, rings);
        return this;
    }

    /// <summary>An upright cone standing on its base, centred on <paramref name="center"/>.</summary>
    public MeshBuilder AddCone(Vector3 center, float radius, float height, int segments = DefaultCircleSegments)
    {
        segments = Math.Max(3, segments);
        var h = height * 0.5f;
        var slope = MathF.Atan2(radius, height);
        for (var s = 0; s < segments; s++)
        {
            // Each side face keeps its own tip vertex so the shading stays smooth around and sharp at the tip.
            var a = Around(s, segments);
            var b = Around(s + 1, segments);
            var mid = Around(s + 0.5f, segments);
            var na = SideNormal(a, slope);
            var nb = SideNormal(b, slope);
            var i0 = AddVertex(center + a * radius - new Vector3(0f, h, 0f), na, new Vector2(s / (float)segments, 0f));
            var i1 = AddVertex(center + b * radius - new Vector3(0f, h, 0f), nb, new Vector2((s + 1) / (float)segments, 0f));
            var tip = AddVertex(center + new Vector3(0f, h, 0f), SideNormal(mid, slope), new Vector2((s + 0.5f) / segments, 1f));
            AddTriangle(i0, i1, tip);
        }
        AddDisc(center - new Vector3(0f, h, 0f), radius, Vector3.Down, segments);
        return this;
    }

    /// <summary>A flat rectangle facing up, centred on <paramref name="center"/>, split into a grid.</summary>
    public MeshBuilder AddPlane(Vector3 center, float width, float depth, int subdivisions = 1)
    {
        subdivisions = Math.Max(1, subdivisions);
        var first = VertexCount;
        for (var j = 0; j <= subdivisions; j++)
        {
            for (var i = 0; i <= subdivisions; i++)
            {
                var u = i / (float)subdivisions;
                var v = j / (float)subdivisions;
                AddVertex(center + new Vector3((u - 0.5f) * width, 0f, (v - 0.5f) * depth), Vector3.Up, new Vector2(u, v));
            }
        }
        AddGrid(first, subdivisions, subdivisions);
        return this;
    }

    private void AddDisc(Vector3 center, float radius, Vector3 normal, int segments)
    {
        var middle = AddVertex(center, normal, new Vector2(0.5f, 0.5f));
        var first = VertexCount;
        for (var s = 0; s <= segments; s++)
        {
            var d = Around(s, segments);
            AddVertex(center + d * radius, normal, new Vector2(0.5f + (d.x * 0.5f), 0.5f + (d.z * 0.5f)));
        }
        for (var s = 0; s < segments; s++)
        {
            AddTriangle(middle, first + s, first + s + 1);
        }
    }

    private static Vector3 Around(float step, int segments)
    {
        var angle = 2f * MathF.PI * step / segments;
        return new Vector3(MathF.Cos(angle), 0f, MathF.Sin(angle));
    }

    private static Vector3 SideNormal(Vector3 outward, float slope)
        => Vector3.Normalize(outward * MathF.Cos(slope) + new Vector3(0f, MathF.Sin(slope), 0f));

    // Coordinates along one axis of a rounded box face: the rounding at each end, flat in between.
    private static float[] AxisStops(float half, float inner, float radius, int segments)
    {
        if (segments == 0)
        {
            return [-half, half];
        }
        var stops = new float[(segments + 1) * 2];
        for (var k = 0; k <= segments; k++)
        {
            var angle = MathF.PI * 0.5f * k / segments;
            stops[k] = -inner - (radius * MathF.Cos(angle));
            stops[stops.Length - 1 - k] = inner + (radius * MathF.Cos(angle));
        }
        return stops;
    }
}
