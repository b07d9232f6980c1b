using Marrowby.Engine;

/// <summary>
/// On-screen move stick. A press or drag of any pointer routed to the widget sets <see cref="Direction"/>
/// from where the pointer is relative to the background; any release centres it again.
/// Canvases here always render as overlays, so screen points map to the canvas without a camera.
/// </summary>
public class Joystick : Component, IPointerDownHandler, IDragHandler, IPointerUpHandler
{
    private const float ShortVector = 1e-5f;

    /// <summary>How far the handle travels, in background radii.</summary>
    public float handleRange = 1f;

    /// <summary>Input length at or below which the input is zero.</summary>
    public float deadZone;

    /// <summary>Which axes count.</summary>
    public AxisOptions axisOptions = AxisOptions.Both;

    /// <summary>Snap the horizontal output to -1, 0 or 1.</summary>
    public bool snapX;

    /// <summary>Snap the vertical output to -1, 0 or 1.</summary>
    public bool snapY;

    /// <summary>The stick's base.</summary>
    public RectTransform? background;

    /// <summary>The stick's knob.</summary>
    public RectTransform? handle;

    /// <summary>The widget's own rectangle, taken on the first frame.</summary>
    protected RectTransform? baseRect;

    /// <summary>The canvas the widget sits in; without one all input is ignored.</summary>
    protected Canvas? canvas;

    /// <summary>The current stick value, each axis in [-1, 1].</summary>
    protected Vector2 input = Vector2.Zero;

    /// <summary>Horizontal output, snapped when <see cref="snapX"/>.</summary>
    public float Horizontal => snapX ? SnapFloat(input.x, AxisOptions.Horizontal) : input.x;

    /// <summary>Vertical output, snapped when <see cref="snapY"/>.</summary>
    public float Vertical => snapY ? SnapFloat(input.y, AxisOptions.Vertical) : input.y;

    /// <summary>(<see cref="Horizontal"/>, <see cref="Vertical"/>).</summary>
    public Vector2 Direction => new(Horizontal, Vertical);

    public float HandleRange
    {
        get => handleRange;
        set => handleRange = MathF.Abs(value);
    }

    public float DeadZone
    {
        get => deadZone;
        set => deadZone = MathF.Abs(value);
    }

    public AxisOptions AxisOptions
    {
        get => axisOptions;
        set => axisOptions = value;
    }

    public bool SnapX
    {
        get => snapX;
        set => snapX = value;
    }

    public bool SnapY
    {
        get => snapY;
        set => snapY = value;
    }

    protected override void OnFirstFrame()
    {
        HandleRange = handleRange;
        DeadZone = deadZone;
        baseRect = Transform as RectTransform;
        canvas = GetComponentInParent<Canvas>();
        if (canvas is null)
        {
            Log.Error("The Joystick is not placed inside a canvas");
        }

        var center = new Vector2(0.5f, 0.5f);
        if (background is not null)
        {
            background.Pivot = center;
        }

        if (handle is not null)
        {
            handle.AnchorMin = center;
            handle.AnchorMax = center;
            handle.Pivot = center;
            handle.AnchoredPosition = Vector2.Zero;
        }
    }

    /// <summary>A press moves the stick at once, as a drag would.</summary>
    public virtual void OnPointerDown(PointerEventData eventData) => OnDrag(eventData);

    /// <summary>Sets the input from the pointer's place relative to the background.</summary>
    public void OnDrag(PointerEventData eventData)
    {
        if (canvas is null || background is null)
        {
            return;
        }

        var position = BackgroundScreenPoint();
        var radius = background.Size / 2f;
        float scale = canvas.RootCanvas.ScaleFactor;
        input = new Vector2(
            Divide(eventData.Position.x - position.x, radius.x * scale),
            Divide(eventData.Position.y - position.y, radius.y * scale));
        FormatInput();
        HandleInput(input.Length, input.Length > ShortVector ? input * (1f / input.Length) : Vector2.Zero, radius);
        if (handle is not null)
        {
            handle.AnchoredPosition = Vector2.Scale(input, radius) * handleRange;
        }
    }

    /// <summary>Any release centres the stick.</summary>
    public virtual void OnPointerUp(PointerEventData eventData)
    {
        input = Vector2.Zero;
        if (handle is not null)
        {
            handle.AnchoredPosition = Vector2.Zero;
        }
    }

    /// <summary>Applies the dead zone and keeps the input inside the unit circle.</summary>
    protected virtual void HandleInput(float magnitude, Vector2 normalised, Vector2 radius)
    {
        if (magnitude <= deadZone)
        {
            input = Vector2.Zero;
        }
        else if (magnitude > 1f)
        {
            input = normalised;
        }
    }

    /// <summary>The anchored position of the base under a screen point, zero when the point misses the canvas.</summary>
    protected Vector2 ScreenPointToAnchoredPosition(Vector2 screenPosition)
    {
        if (baseRect is null || background is null
            || !RectTransformUtility.ScreenPointToLocalPointInRectangle(baseRect, screenPosition, out var local))
        {
            return Vector2.Zero;
        }

        var size = baseRect.Size;
        return local - Vector2.Scale(background.AnchorMax, size) + Vector2.Scale(baseRect.Pivot, size);
    }

    private Vector2 BackgroundScreenPoint() => RectTransformUtility.WorldToScreenPoint(canvas!, background!.Position);

    private static float Divide(float value, float by) => by == 0f ? 0f : value / by;

    private void FormatInput()
    {
        if (axisOptions == AxisOptions.Horizontal)
        {
            input = new Vector2(input.x, 0f);
        }
        else if (axisOptions == AxisOptions.Vertical)
        {
            input = new Vector2(0f, input.y);
        }
    }

    private float SnapFloat(float value, AxisOptions snapAxis)
    {
        if (value == 0f)
        {
            return value;
        }

        float sign = value > 0f ? 1f : -1f;
        if (axisOptions != AxisOptions.Both)
        {
            return sign;
        }

        float angle = Vector2.Angle(input, Vector2.Up);
        if (snapAxis == AxisOptions.Horizontal)
        {
            return angle < 22.5f || angle > 157.5f ? 0f : sign;
        }

        return angle > 67.5f && angle < 112.5f ? 0f : sign;
    }
}
