using Marrowby.Engine;

namespace Tessel.LineOfSight;

/// <summary>
/// A vision cone: a fan of rays around an up axis, each stopped at the first obstruction and tested against
/// target layers, optionally baked into a fan or quad mesh of the seen area.
/// </summary>
public class LOSCaster : Component
{
    private const float DegToRad = 0.017453292f;
    private const string MeshNamePrefix = "line-of-sight-generated-";

    /// <summary>Cone size.</summary>
    public ConeData cone = new() { angle = 30f, distance = 8f };

    /// <summary>Rim length covered by one ray.</summary>
    public float arcLengthPerRay = 1f;

    /// <summary>Layers that stop rays; nothing means rays are never stopped.</summary>
    public LayerMask obstructionMask;

    /// <summary>Layers that count as seen; nothing means no target test.</summary>
    public LayerMask targetMask;

    /// <summary>Trigger handling of both casts.</summary>
    public QueryTriggerInteraction castQuery = QueryTriggerInteraction.Ignore;

    /// <summary>Shape of the baked mesh.</summary>
    public MeshType meshType = MeshType.Fan;

    /// <summary>Bake in local space and draw with the component's transform.</summary>
    public bool localMesh = true;

    /// <summary>Draw the mesh every frame.</summary>
    public bool autoRender;

    /// <summary>Name of the material the renderer draws the mesh with.</summary>
    public string? material;

    private readonly List<Vector3> _verts = new(8);
    private readonly List<Vector3> _norms = new(8);
    private readonly List<Vector2> _uv0 = new(8);
    private readonly List<Vector2> _uv1 = new(8);
    private readonly List<int> _tris = new(16);

    /// <summary>The generated mesh, made on the first bake.</summary>
    public LOSMesh? mesh { get; set; }

    /// <summary>The cast of the last <see cref="CastAndBake"/>.</summary>
    public LOSCastData? lastCastData { get; set; }

    /// <summary>Fraction by which rays are shortened.</summary>
    public float coneDistanceReduction { get; set; }

    /// <summary>Called with the mesh and its transform each time it is drawn; a renderer hooks in here.</summary>
    public Action<LOSMesh, Matrix4x4>? OnRender { get; set; }

    /// <summary>
    /// Casts the cone. With no positive ray spacing, or a cone of no or negative size, a single ray goes along
    /// the centre direction.
    /// </summary>
    public LOSCastData Cast(Vector3 position, Vector3 direction, Vector3 up)
    {
        direction = Vector3.Normalize(direction);
        up = Vector3.Normalize(up);
        var reach = cone.distance * Maths.Clamp01(1f - coneDistanceReduction);
        var count = arcLengthPerRay > 0f ? MathF.Ceiling(cone.angle * cone.distance * DegToRad / arcLengthPerRay) : 0f;
        var n = float.IsFinite(count) && count > 0f ? (int)MathF.Min(count, 100_000f) : 0;
        var lines = new LOSLine[n + 1];
        for (var i = 0; i <= n; i++)
        {
            var sweep = n == 0 ? 0.5f : i / (float)n;
            var angle = n == 0 ? 0f : (sweep - 0.5f) * cone.angle;
            var far = position + Quaternion.AngleAxis(angle, up) * (direction * reach);
            var line = new LOSLine { angle = angle, sweepRatio = sweep, start = position, farEnd = far, nearEnd = far, nearDistance = reach };
            if (obstructionMask.Value != 0 && Physics.Linecast(position, far, out var obstruct, obstructionMask, castQuery))
            {
                line.isHitObstruct = true;
                line.hitObstruct = obstruct;
                line.nearEnd = obstruct.Point;
                line.nearDistance = obstruct.Distance;
            }

            if (targetMask.Value != 0 && Physics.Linecast(position, line.nearEnd, out var target, targetMask, castQuery))
            {
                line.isHitTarget = true;
                line.hitTarget = target;
            }

            lines[i] = line;
        }

        return new LOSCastData { position = position, direction = direction, up = up, coneData = cone, lines = lines };
    }

    /// <summary>Casts and rebuilds the mesh from the cast.</summary>
    public void CastAndBake(Vector3 position, Vector3 direction, Vector3 up)
    {
        lastCastData = Cast(position, direction, up);
        UpdateMesh(lastCastData);
    }

    /// <summary>Rebuilds the mesh from <paramref name="castData"/>.</summary>
    public void UpdateMesh(LOSCastData castData)
    {
        _verts.Clear();
        _norms.Clear();
        _uv0.Clear();
        _uv1.Clear();
        _tris.Clear();
        if (meshType == MeshType.Fan)
        {
            BakeFan(castData);
        }
        else
        {
            BakeQuads(castData);
        }

        if (localMesh)
        {
            for (var i = 0; i < _verts.Count; i++)
            {
                _verts[i] = Transform.InverseTransformPoint(_verts[i]);
            }
        }

        if (mesh != null)
        {
            mesh.Clear();
        }
        else
        {
            mesh = new LOSMesh { name = MeshNamePrefix + GameTime.RealtimeSinceStartup.ToString(System.Globalization.CultureInfo.InvariantCulture) };
        }

        mesh.vertices = [.. _verts];
        mesh.normals = [.. _norms];
        mesh.uv0 = [.. _uv0];
        mesh.uv1 = [.. _uv1];
        mesh.triangles = [.. _tris];
    }

    /// <summary>Draws the mesh once.</summary>
    public void Render()
    {
        if (mesh != null)
        {
            OnRender?.Invoke(mesh, localMesh ? Transform.LocalToWorld : Matrix4x4.Identity);
        }
    }

    /// <inheritdoc/>
    protected override void OnFrame()
    {
        if (autoRender)
        {
            Render();
        }
    }

    /// <inheritdoc/>
    protected override void OnDestroyed() => mesh = null;

    private void BakeFan(LOSCastData data)
    {
        Add(data.position, data.up, new Vector2(0.5f, 0f), new Vector2(0.5f, 0f));
        for (var i = 0; i < data.lines.Length; i++)
        {
            var line = data.lines[i];
            var rim = Quaternion.AngleAxis(line.sweepRatio * 180f - 90f, Vector3.Forward) * Vector3.Up;
            Add(line.nearEnd, data.up, new Vector2(0.5f + 0.5f * rim.x, rim.y), new Vector2(line.sweepRatio, Reach(line, data)));
            if (i >= 1)
            {
                _tris.AddRange([0, i, i + 1]);
            }
        }
    }

    private void BakeQuads(LOSCastData data)
    {
        for (var i = 0; i < data.lines.Length; i++)
        {
            var line = data.lines[i];
            Add(data.position, data.up, new Vector2(line.sweepRatio, 0f), new Vector2(line.sweepRatio, 0f));
            var outer = new Vector2(line.sweepRatio, Reach(line, data));
            Add(line.nearEnd, data.up, outer, outer);
            if (i >= 1)
            {
                var a = 2 * i + 1;
                _tris.AddRange([a - 3, a - 2, a - 1, a - 2, a, a - 1]);
            }
        }
    }

    private static float Reach(LOSLine line, LOSCastData data) =>
        data.coneData.distance == 0f ? 0f : line.nearDistance / data.coneData.distance;

    private void Add(Vector3 v, Vector3 n, Vector2 a, Vector2 b)
    {
        _verts.Add(v);
        _norms.Add(n);
        _uv0.Add(a);
        _uv1.Add(b);
    }
}
