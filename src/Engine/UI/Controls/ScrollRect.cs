namespace Marrowby.Engine;

/// <summary>
/// A scroll view: its content moves inside its viewport when dragged or scrolled with the wheel,
/// keeps moving with inertia after a flick, and springs back (or stops) at the edges. The position
/// reads and writes as a fraction with <see cref="NormalizedPosition"/>: (0, 0) bottom left.
/// </summary>
public sealed partial class ScrollRect : UiBehaviour, IInitializePotentialDragHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    /// <summary>Speeds below this many units a second count as stopped.</summary>
    private const float RestSpeed = 1f;

    private Vector2 _pointerStart;
    private Vector2 _contentStart;
    private Vector2 _previousPosition;
    private Rect _viewBounds;
    private Rect _contentBounds;
    private Rect _previousViewBounds;
    private Rect _previousContentBounds;
    [NonSerialized]
    private bool _dragging;

    /// <summary>What happens at the edges of the content.</summary>
    public enum MovementType
    {
        /// <summary>The content can move anywhere.</summary>
        Unrestricted,

        /// <summary>The content can be pulled past an edge and springs back.</summary>
        Elastic,

        /// <summary>The content stops at its edges.</summary>
        Clamped,
    }

    /// <summary>The rectangle that moves.</summary>
    public RectTransform? Content { get; set; }

    /// <summary>The window onto the content; this object's rectangle when not set.</summary>
    public RectTransform? Viewport { get; set; }

    public bool Horizontal { get; set; } = true;

    public bool Vertical { get; set; } = true;

    public MovementType Movement { get; set; } = MovementType.Elastic;

    /// <summary>How long, in seconds, an elastic overshoot takes to spring back.</summary>
    public float Elasticity { get; set; } = 0.1f;

    /// <summary>Whether the content keeps moving after a drag.</summary>
    public bool Inertia { get; set; } = true;

    /// <summary>Fraction of the speed kept after a second of coasting.</summary>
    public float DecelerationRate { get; set; } = 0.135f;

    /// <summary>Units the content moves per step of the wheel.</summary>
    public float ScrollSensitivity { get; set; } = 40f;

    /// <summary>Current coasting speed in units a second.</summary>
    public Vector2 Velocity { get; set; }

    /// <summary>Run with the normalised position whenever the content moved.</summary>
    public UiEvent<Vector2> OnValueChanged { get; set; } = new();

    /// <summary>Whether a pointer is dragging the content.</summary>
    public bool IsDragging => _dragging;

    public Vector2 NormalizedPosition
    {
        get => new(HorizontalNormalizedPosition, VerticalNormalizedPosition);
        set
        {
            SetNormalizedPosition(value.x, 0);
            SetNormalizedPosition(value.y, 1);
        }
    }

    public float HorizontalNormalizedPosition
    {
        get => GetNormalizedPosition(0);
        set => SetNormalizedPosition(value, 0);
    }

    public float VerticalNormalizedPosition
    {
        get => GetNormalizedPosition(1);
        set => SetNormalizedPosition(value, 1);
    }

    private RectTransform ViewRect => Viewport ?? RectTransform;

    /// <summary>Stops coasting.</summary>
    public void StopMovement() => Velocity = Vector2.Zero;

    public void OnInitializePotentialDrag(PointerEventData eventData)
    {
        if (eventData.Button == MouseButton.Left)
        {
            Velocity = Vector2.Zero;
        }
    }

    public void OnBeginDrag(PointerEventData eventData)
    {
        if (eventData.Button != MouseButton.Left || !IsActiveAndEnabled || Content is null)
        {
            return;
        }
        UpdateBounds();
        if (!RectTransformUtility.ScreenPointToLocalPointInRectangle(ViewRect, eventData.Position, out _pointerStart))
        {
            return;
        }
        _contentStart = Content.AnchoredPosition;
        _dragging = true;
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (!_dragging || eventData.Button != MouseButton.Left || !IsActiveAndEnabled || Content is null)
        {
            return;
        }
        if (!RectTransformUtility.ScreenPointToLocalPointInRectangle(ViewRect, eventData.Position, out var local))
        {
            return;
        }
        UpdateBounds();
        var position = _contentStart + (local - _pointerStart);
        var offset = CalculateOffset(position - Content.AnchoredPosition);
        position += offset;
        if (Movement == MovementType.Elastic)
        {
            if (offset.x != 0f)
            {
                position.x -= RubberDelta(offset.x, _viewBounds.width);
            }
            if (offset.y != 0f)
            {
                position.y -= RubberDelta(offset.y, _viewBounds.height);
            }
        }
        SetContentAnchoredPosition(position);
    }

    public void OnEndDrag(PointerEventData eventData)
    {
        if (eventData.Button == MouseButton.Left)
        {
            _dragging = false;
        }
    }

    public void OnScroll(PointerEventData eventData)
    {
        if (!IsActiveAndEnabled || Content is null)
        {
            return;
        }
        UpdateBounds();
        var delta = eventData.ScrollDelta;
        // The wheel turned away from the player brings earlier content into view.
        delta.y *= -1f;
        if (Vertical && !Horizontal)
        {
            if (MathF.Abs(delta.x) > MathF.Abs(delta.y))
            {
                delta.y = delta.x;
            }
            delta.x = 0f;
        }
        if (Horizontal && !Vertical)
        {
            if (MathF.Abs(delta.y) > MathF.Abs(delta.x))
            {
                delta.x = delta.y;
            }
            delta.y = 0f;
        }
        var position = Content.AnchoredPosition + (delta * ScrollSensitivity);
        if (Movement == MovementType.Clamped)
        {
            position += CalculateOffset(position - Content.AnchoredPosition);
        }
        SetContentAnchoredPosition(position);
        UpdateBounds();
    }

    /// <inheritdoc/>
    protected override void OnDisabled()
    {
        base.OnDisabled();
        _dragging = false;
        Velocity = Vector2.Zero;
    }

    /// <inheritdoc/>
    protected override void OnLateFrame()
    {
        if (Content is null)
        {
            return;
        }
        UpdateBounds();
        float dt = GameTime.UnscaledDelta;
        var offset = CalculateOffset(Vector2.Zero);
        if (!_dragging && dt > 0f && (offset != Vector2.Zero || Velocity != Vector2.Zero))
        {
            Coast(offset, dt);
        }
        if (_dragging && Inertia && dt > 0f)
        {
            var speed = (Content.AnchoredPosition - _previousPosition) / dt;
            Velocity = Vector2.Lerp(Velocity, speed, dt * 10f);
        }
        if (_viewBounds != _previousViewBounds || _contentBounds != _previousContentBounds || Content.AnchoredPosition != _previousPosition)
        {
            OnValueChanged.Invoke(NormalizedPosition);
            _previousViewBounds = _viewBounds;
            _previousContentBounds = _contentBounds;
            _previousPosition = Content.AnchoredPosition;
        }
    }
}
