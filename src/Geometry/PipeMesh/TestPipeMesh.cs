using Marrowby.Engine;

namespace Tessel.PipeMesh;

/// <summary>A demonstration tube built from a designer path that wobbles and grows while it runs.</summary>
public class TestPipeMesh : Component
{
    private const float MoveScale = 0.015f;
    private const float RadiusJitter = 0.01f;
    private const float MinRadius = 0.05f;
    private const float NewPointRadius = 0.2f;
    private const float NewPointStep = 1.5f;
    private static readonly Color UpColor = new(0.5f, 1f, 0.5f, 0.5f);
    private static readonly Color DirColor = new(1f, 0.5f, 0.5f, 0.5f);
    private static readonly Color StepColor = new(0f, 0f, 1f, 0.5f);

    /// <summary>Tube settings.</summary>
    public PipeMeshConfig config = new();

    /// <summary>The designer path.</summary>
    public RawPipePath rawPath = new();

    /// <summary>Bring the tube to the raw path and write it every frame.</summary>
    public bool autoRefresh;

    /// <summary>Frames between random changes; 0 never changes.</summary>
    public int randomizeFrameInterval = 10;

    /// <summary>Chance per change of adding a point instead of moving some.</summary>
    public float addPointChance = 0.001f;

    /// <summary>Most points moved per change.</summary>
    public int maxPointsChangePerFrame = 5;

    /// <summary>The tube's mesh.</summary>
    public Mesh? Mesh { get; private set; }

    /// <summary>The live path.</summary>
    public PipePath? Path { get; private set; }

    /// <summary>The tube.</summary>
    public PipeMesh? PipeMesh { get; private set; }

    private MeshFilter? _filter;

    /// <summary>Builds a fresh mesh, path and tube from <see cref="rawPath"/>.</summary>
    public void Setup()
    {
        CleanUp();
        Mesh = new Mesh("TestPipeMesh");
        _filter = _filter.Exists() ? _filter : GetComponentsInChildren<MeshFilter>(true).FirstOrDefault();
        if (_filter != null)
        {
            _filter.SharedMesh = Mesh;
        }

        Path = new PipePath();
        Path.AppendPoints(rawPath.points);
        PipeMesh = new PipeMesh { TargetMesh = Mesh };
        PipeMesh.Setup(config, Path);
    }

    /// <summary>Drops the mesh, path and tube.</summary>
    public void CleanUp()
    {
        EngineObject.DestroyImmediate(Mesh);
        PipeMesh?.CleanUp();
        Mesh = null;
        Path = null;
        PipeMesh = null;
    }

    /// <summary>Brings each path point to its raw point in bulk, then reports everything about each moved point.</summary>
    public void Refresh()
    {
        if (Path == null)
        {
            return;
        }

        var count = Math.Min(rawPath.points.Count, Path.PointsCount);
        for (var i = 0; i < count; i++)
        {
            var raw = rawPath.points[i];
            var point = Path.GetPoint(i);
            point.IsMassModifying = true;
            if ((point.Pos - raw.position).LengthSquared < Vector3.ZeroSqrLength && point.Radius == raw.radius)
            {
                point.IsMassModifying = false;
                continue;
            }

            point.Pos = raw.position;
            point.Radius = raw.radius;
            point.IsMassModifying = false;
            point.RecalculateDists();
            point.RecalculateDirs();
            point.InvokeChanged(PipePoint.AllChanges);
        }
    }

    /// <summary>Adds a point now and then, else nudges a few raw points.</summary>
    public void Randomize()
    {
        if (Rng.Value <= addPointChance)
        {
            AddPoint();
            return;
        }

        if (Path == null || Path.PointsCount == 0 || rawPath.points.Count == 0)
        {
            return;
        }

        var k = Rng.Range(0, Path.PointsCount);
        var order = Enumerable.Range(0, rawPath.points.Count).OrderBy(_ => Rng.Value).ToList();
        foreach (var i in order.Take(Math.Min(maxPointsChangePerFrame, k)))
        {
            var raw = rawPath.points[i];
            raw.position += Rng.InsideUnitSphere * MoveScale;
            raw.radius = MathF.Max(raw.radius + (Rng.Value - 0.5f) * RadiusJitter, MinRadius);
        }
    }

    /// <summary>Extends the path by one point in the direction of its last step.</summary>
    public void AddPoint()
    {
        if (Path == null)
        {
            return;
        }

        var raw = new RawPipePoint { radius = NewPointRadius };
        var points = rawPath.points;
        if (points.Count > 0)
        {
            var last = points[^1].position;
            var dir = points.Count > 1 ? Vector3.Normalize(last - points.GetRepeat(points.Count - 2).position) : Vector3.Zero;
            if (dir.IsZero)
            {
                dir = Vector3.One;
            }

            raw.position = last + NewPointStep * dir;
        }

        points.Add(raw);
        Path.AppendPoint(raw);
    }

    /// <summary>Flushes the tube into its mesh.</summary>
    public void WriteMesh() => PipeMesh?.WriteMesh();

    /// <summary>
    /// Draws each path point's frame for editor views: its up scaled by the radius, its direction scaled by the
    /// radius from a tenth of the radius above the centre, and the step from the previous point.
    /// </summary>
    public void DrawGizmos()
    {
        if (Path == null)
        {
            return;
        }

        foreach (var point in Path.points)
        {
            var up = Vector3.Normalize(point.Up);
            DebugDraw.Line(point.Pos, point.Pos + up * point.Radius, UpColor);
            var start = point.Pos + up * (point.Radius * 0.1f);
            DebugDraw.Line(start, start + point.Dir * point.Radius, DirColor);
            if (point.Prev != null)
            {
                DebugDraw.Line(point.Prev.Pos, point.Pos, StepColor);
            }
        }
    }

    /// <inheritdoc/>
    protected override void OnEnabled() => Setup();

    /// <inheritdoc/>
    protected override void OnDisabled() => CleanUp();

    /// <inheritdoc/>
    protected override void OnFrame()
    {
        if (randomizeFrameInterval != 0 && GameTime.FrameCount % randomizeFrameInterval == 0)
        {
            Randomize();
        }

        if (!autoRefresh)
        {
            return;
        }

        ProfilerUtils.BeginSample("TESTPIPEMESH_REFRESH");
        Refresh();
        ProfilerUtils.EndSample();
        ProfilerUtils.BeginSample("TESTPIPEMESH_WRITEMESH");
        PipeMesh?.WriteMesh();
        ProfilerUtils.EndSample();
    }
}
