namespace Marrowby.Engine;

/// <summary>
/// A ribbon left behind a moving object: a point is dropped whenever the object has moved
/// <see cref="MinVertexDistance"/>, and each point fades out <see cref="Time"/> seconds after it was dropped.
/// </summary>
public sealed class TrailRenderer : Renderer
{
    private readonly List<TrailPoint> _points = [];
    private float _clock;

    /// <summary>Seconds a point stays.</summary>
    public float Time { get; set; } = 0.5f;

    public float StartWidth { get; set; } = 0.2f;

    public float EndWidth { get; set; }

    /// <summary>Colour at the newest point.</summary>
    public Color StartColor { get; set; } = Color.White;

    /// <summary>Colour at the oldest point.</summary>
    public Color EndColor { get; set; } = new(1f, 1f, 1f, 0f);

    /// <summary>Distance the object must move before a new point is dropped.</summary>
    public float MinVertexDistance { get; set; } = 0.1f;

    /// <summary>Whether new points are dropped; the old ones still fade when off.</summary>
    public bool Emitting { get; set; } = true;

    public int PositionCount => _points.Count;

    /// <summary>A point in world space, oldest first.</summary>
    public Vector3 GetPosition(int index) => _points[index].Position;

    /// <summary>Fraction of its time a point has lived, 0 new to 1 gone.</summary>
    public float GetAge(int index) => Time > 0f ? Maths.Clamp01((_clock - _points[index].Born) / Time) : 1f;

    /// <summary>Forgets every point.</summary>
    public void Clear() => _points.Clear();

    public override Bounds Bounds
    {
        get
        {
            var bounds = new Bounds(Transform.Position, Vector3.Zero);
            foreach (var p in _points)
            {
                bounds.Encapsulate(p.Position);
            }
            bounds.Expand(MathF.Max(StartWidth, EndWidth));
            return bounds;
        }
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        _points.Clear();
    }

    protected override void OnLateFrame()
    {
        _clock += GameTime.Delta;
        while (_points.Count > 0 && _clock - _points[0].Born >= Time)
        {
            _points.RemoveAt(0);
        }
        if (!Emitting)
        {
            return;
        }
        var here = Transform.Position;
        if (_points.Count == 0 || Vector3.Distance(_points[^1].Position, here) >= MinVertexDistance)
        {
            _points.Add(new TrailPoint(here, _clock));
        }
    }

    private readonly record struct TrailPoint(Vector3 Position, float Born);
}
