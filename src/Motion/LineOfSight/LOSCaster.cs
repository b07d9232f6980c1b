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
    private const string ViewName = "line-of-sight-view";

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

    /// <summary>Material the mesh is drawn with.</summary>
    public Material? material;

    private readonly List<Vector3> _verts = new(8);
    private readonly List<Vector3> _norms = new(8);
    private readonly List<Vector2> _uv0 = new(8);
    private readonly List<Vector2> _uv1 = new(8);
    private readonly List<int> _tris = new(16);

    // The engine draws meshes through renderers, so one hidden-until-drawn object shows the mesh for the frames
    // in which Render was called.
    private Mesh? _drawMesh;
    private SceneObject? _view;
    private MeshRenderer? _viewRenderer;
    private int _drawnFrame = -1;

    /// <summary>The generated mesh, made on the first bake.</summary>
    public LOSMesh? mesh { get; set; }

    /// <summary>The cast of the last <see cref="CastAndBake"/>.</summary>
    public LOSCastData? lastCastData { get; set; }

    /// <summary>Fraction by which rays are shortened.</summary>
    public float coneDistanceReduction { get; set; }

    /// <summary>Called with the mesh and its transform each time it is drawn, for callers that draw it their own way.</summary>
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
        _drawMesh ??= new Mesh(mesh.name);
        _drawMesh.Clear();
        _drawMesh.Vertices = mesh.vertices;
        _drawMesh.Normals = mesh.normals;
        _drawMesh.Uv = mesh.uv0;
        _drawMesh.SetTriangles(mesh.triangles, 0);
    }

    /// <summary>The object that shows the mesh while it is drawn, made at the first draw.</summary>
    public SceneObject? View => _view;

    /// <summary>
    /// Draws the mesh once, with <see cref="material"/> on this object's layer, placed by this object when the
    /// mesh is local and in world space otherwise.
    /// </summary>
    public void Render()
    {
        if (mesh == null || _drawMesh == null)
        {
            return;
        }

        var view = ViewObject();
        view.Layer = SceneObject.Layer;
        var t = view.Transform;
        if (localMesh)
        {
            if (t.Parent != Transform)
            {
                t.SetParent(Transform, false);
            }

            t.LocalPosition = Vector3.Zero;
            t.LocalRotation = Quaternion.Identity;
            t.LocalScale = Vector3.One;
        }
        else
        {
            if (t.Parent != null)
            {
                t.SetParent(null, false);
            }

            t.Position = Vector3.Zero;
            t.Rotation = Quaternion.Identity;
            t.LocalScale = Vector3.One;
        }

        _viewRenderer!.SharedMaterials = material.Exists() ? [material!] : [];
        _viewRenderer.Enabled = true;
        _drawnFrame = GameTime.FrameCount;
        OnRender?.Invoke(mesh, localMesh ? Transform.LocalToWorld : Matrix4x4.Identity);
    }

    /// <inheritdoc/>
    protected override void OnFrame()
    {
        // Shown only for frames that draw it: a draw of an earlier frame is taken back.
        if (_drawnFrame != GameTime.FrameCount)
        {
            HideView();
        }

        if (autoRender)
        {
            Render();
        }
    }

    /// <inheritdoc/>
    protected override void OnDisabled() => HideView();

    /// <inheritdoc/>
    protected override void OnDestroyed()
    {
        EngineObject.DestroyImmediate(_view);
        EngineObject.DestroyImmediate(_drawMesh);
        _view = null;
        _viewRenderer = null;
        _drawMesh = null;
        mesh = null;
    }

    private SceneObject ViewObject()
    {
        if (_view.Exists() && _viewRenderer.Exists())
        {
            return _view!;
        }

        _view = new SceneObject(ViewName);
        _viewRenderer = MeshRenderer.Attach(_view, _drawMesh!);
        _viewRenderer.CastShadows = false;
        return _view;
    }

    private void HideView()
    {
        if (_viewRenderer.Exists())
        {
            _viewRenderer!.Enabled = false;
        }
    }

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
