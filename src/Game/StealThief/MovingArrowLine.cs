using Marrowby.Engine;

namespace _Marrowby.Scripts.StealThief;

/// <summary>
/// The tutorial arrow of the first steal-thief round: a line from the player's hands to the car whose arrow
/// texture repeats once per metre and scrolls toward the car. Where the house's walkable surface leads there,
/// the line follows the walking way just above the floor, round walls and through doorways, so that it shows
/// the way rather than the direction; without a surface it runs straight.
/// </summary>
public class MovingArrowLine : Component
{
    /// <summary>Seconds between two searches of the way while the arrow is shown.</summary>
    public const float RepathInterval = 0.25f;

    /// <summary>Height of the line over the floor, so that it lies on it without sinking into it.</summary>
    public const float FloorLift = 0.12f;

    // The walking way from the start to the end; reused between searches.
    private readonly List<Vector3> _way = [];
    private float _nextSearch = float.NegativeInfinity;

    /// <summary>Scrolling speed, texture repeats per second.</summary>
    public float scrollSpeed = 2f;

    /// <summary>Arrow density, repeats per metre.</summary>
    public float arrowsPerUnit = 1f;

    /// <summary>The line renderer of the same object, taken on wake.</summary>
    public LineRenderer? lineRenderer;

    /// <summary>The private copy of the line's material, owned by this component.</summary>
    public Material? lineMaterial;

    /// <summary>The start of the arrow.</summary>
    public Transform? startTransform;

    /// <summary>The end of the arrow (the car).</summary>
    public Transform? endTransform;

    /// <summary>Whether the arrow is drawn.</summary>
    public bool IsShown => lineRenderer is { Enabled: true };

    /// <inheritdoc />
    protected override void OnWake()
    {
        lineRenderer ??= GetComponent<LineRenderer>();
        if (lineRenderer is null)
        {
            return;
        }

        lineRenderer.Enabled = false;
        if (lineRenderer.SharedMaterial is { } shared)
        {
            lineMaterial = new Material(shared);
            lineRenderer.SharedMaterial = lineMaterial;
        }
    }

    /// <inheritdoc />
    protected override void OnFrame()
    {
        if (lineRenderer is not { Enabled: true } line || startTransform is null || endTransform is null)
        {
            return;
        }

        if (GameTime.Time >= _nextSearch)
        {
            _nextSearch = GameTime.Time + RepathInterval;
            FindWay(startTransform.Position, endTransform.Position);
        }

        line.SetPositions(System.Runtime.InteropServices.CollectionsMarshal.AsSpan(_way));
        if (lineMaterial is not null)
        {
            lineMaterial.MainTextureScale = new Vector2(Length(_way) * arrowsPerUnit, 1f);
            lineMaterial.MainTextureOffset = new Vector2(-scrollSpeed * GameTime.Time, 0f);
        }
    }

    // The walking way when the surface leads to the end, else the straight line between the two ends.
    private void FindWay(Vector3 start, Vector3 end)
    {
        if (Navigation.CalculatePath(start, end, _way) == NavPathStatus.Complete && _way.Count >= 2)
        {
            for (var i = 0; i < _way.Count; i++)
            {
                _way[i] += Vector3.Up * FloorLift;
            }

            return;
        }

        _way.Clear();
        _way.Add(start);
        _way.Add(end);
    }

    private static float Length(List<Vector3> points)
    {
        var length = 0f;
        for (var i = 1; i < points.Count; i++)
        {
            length += Vector3.Distance(points[i - 1], points[i]);
        }

        return length;
    }

    /// <inheritdoc />
    protected override void OnDestroyed()
    {
        if (lineMaterial is not null)
        {
            Destroy(lineMaterial);
            lineMaterial = null;
        }
    }

    /// <summary>Draws the arrow between the two points.</summary>
    public void Show(Transform startPos, Transform endPos)
    {
        startTransform = startPos;
        endTransform = endPos;
        _nextSearch = float.NegativeInfinity;
        SetShown(true);
    }

    /// <summary>Draws the arrow from <paramref name="startPos"/> to its set end.</summary>
    public void Show(Transform startPos)
    {
        startTransform = startPos;
        _nextSearch = float.NegativeInfinity;
        SetShown(true);
    }

    /// <summary>Stops drawing the arrow.</summary>
    public void Hide() => SetShown(false);

    private void SetShown(bool shown)
    {
        if (lineRenderer is not null)
        {
            lineRenderer.Enabled = shown;
        }
    }
}
