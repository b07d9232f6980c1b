using Marrowby.Engine;

namespace _Marrowby.Scripts.StealThief;

/// <summary>
/// The tutorial arrow of the first steal-thief round: a two-point line from the player's hands to the car
/// whose arrow texture repeats once per metre and scrolls toward the car.
/// </summary>
public class MovingArrowLine : Component
{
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

        var start = startTransform.Position;
        var end = endTransform.Position;
        line.PositionCount = 2;
        line.SetPosition(0, start);
        line.SetPosition(1, end);
        if (lineMaterial is not null)
        {
            lineMaterial.MainTextureScale = new Vector2(Vector3.Distance(start, end) * arrowsPerUnit, 1f);
            lineMaterial.MainTextureOffset = new Vector2(-scrollSpeed * GameTime.Time, 0f);
        }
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
        SetShown(true);
    }

    /// <summary>Draws the arrow from <paramref name="startPos"/> to its set end.</summary>
    public void Show(Transform startPos)
    {
        startTransform = startPos;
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
