namespace Marrowby.Engine;

/// <summary>
/// A strip through a list of points, drawn as a ribbon that faces the camera, its width and colour
/// blended from start to end. Points are in world space, or in the object's space when
/// <see cref="UseWorldSpace"/> is off.
/// </summary>
public sealed class LineRenderer : Renderer
{
    private readonly List<Vector3> _positions = [];

    public float StartWidth { get; set; } = 0.1f;

    public float EndWidth { get; set; } = 0.1f;

    public Color StartColor { get; set; } = Color.White;

    public Color EndColor { get; set; } = Color.White;

    public bool UseWorldSpace { get; set; } = true;

    /// <summary>Joins the last point back to the first.</summary>
    public bool Loop { get; set; }

    public int PositionCount
    {
        get => _positions.Count;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegative(value);
            while (_positions.Count > value)
            {
                _positions.RemoveAt(_positions.Count - 1);
            }
            while (_positions.Count < value)
            {
                _positions.Add(Vector3.Zero);
            }
        }
    }

    public Vector3 GetPosition(int index) => _positions[index];

    public void SetPosition(int index, Vector3 position) => _positions[index] = position;

    /// <summary>Replaces every point.</summary>
    public void SetPositions(ReadOnlySpan<Vector3> positions)
    {
        _positions.Clear();
        foreach (var p in positions)
        {
            _positions.Add(p);
        }
    }

    /// <summary>A point in world space.</summary>
    public Vector3 GetWorldPosition(int index) => UseWorldSpace ? _positions[index] : Transform.TransformPoint(_positions[index]);

    public override Bounds Bounds
    {
        get
        {
            if (_positions.Count == 0)
            {
                return new Bounds(Transform.Position, Vector3.Zero);
            }
            var bounds = new Bounds(GetWorldPosition(0), Vector3.Zero);
            for (var i = 1; i < _positions.Count; i++)
            {
                bounds.Encapsulate(GetWorldPosition(i));
            }
            bounds.Expand(MathF.Max(StartWidth, EndWidth));
            return bounds;
        }
    }
}
