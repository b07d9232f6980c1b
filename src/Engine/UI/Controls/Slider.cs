/*
 * Turns pointer input and property writes into one clamped number and shows it by moving anchors.
 * A press or drag passes CanDrag, becomes a fraction of the track in UpdateDrag and reaches Set
 * through NormalizedValue and Value; changes to the limits or to WholeNumbers go to Set as well.
 * Set stores the result, refreshes the visuals and then, if asked, runs the listeners.
 * UpdateVisuals reads the stored fields, so they must be assigned before it is called.
 */
namespace Marrowby.Engine;

/// <summary>
/// A value between a minimum and a maximum, shown by a fill and a handle and set by pressing or dragging
/// along the slider. Each pointer drags the slider it pressed, so two fingers can work two sliders at once.
/// </summary>
public sealed class Slider : Selectable, IDragHandler, IInitializePotentialDragHandler
{
    private float _minValue;
    private float _maxValue = 1f;
    private bool _wholeNumbers;
    private float _value;
    private SliderDirection _direction;
    private RectTransform? _fillRect;
    private RectTransform? _handleRect;
    private Vector2 _grabOffset;

    /// <summary>Which way the value grows.</summary>
    public enum SliderDirection
    {
        LeftToRight,
        RightToLeft,
        BottomToTop,
        TopToBottom,
    }

    /// <summary>Run with the new value whenever it changes.</summary>
    public UiEvent<float> OnValueChanged { get; set; } = new();

    /// <summary>Stretched from the start of the slider to the value.</summary>
    public RectTransform? FillRect
    {
        get => _fillRect;
        set
        {
            _fillRect = value;
            UpdateVisuals();
        }
    }

    /// <summary>Placed at the value; grabbing it drags without jumping.</summary>
    public RectTransform? HandleRect
    {
        get => _handleRect;
        set
        {
            _handleRect = value;
            UpdateVisuals();
        }
    }

    public SliderDirection Direction
    {
        get => _direction;
        set
        {
            if (SetField(ref _direction, value))
            {
                UpdateVisuals();
            }
        }
    }

    public float MinValue
    {
        get => _minValue;
        set
        {
            _minValue = value;
            // Moving a limit can move the value and run listeners, and each limit is applied on
            // its own. Going from 0..1 with value 0 to 20..30, minimum first, gives 1 (clamped to
            // 1..20) and then 20, so listeners run twice.
            Set(_value, notify: true);
        }
    }

    public float MaxValue
    {
        get => _maxValue;
        set
        {
            _maxValue = value;
            Set(_value, notify: true);
        }
    }

    /// <summary>Rounds the value to whole numbers.</summary>
    public bool WholeNumbers
    {
        get => _wholeNumbers;
        set
        {
            _wholeNumbers = value;
            Set(_value, notify: true);
        }
    }

    public float Value
    {
        get => _wholeNumbers ? MathF.Round(_value) : _value;
        set => Set(value, notify: true);
    }

    /// <summary>The value as a fraction from minimum to maximum.</summary>
    public float NormalizedValue
    {
        // Equal limits would divide by a zero span, so they report 0. The limits are used
        // unsorted: with minimum 10 and maximum 0, a value of 7.5 gives 0.25.
        get => Maths.Approximately(_minValue, _maxValue) ? 0f : Maths.InverseLerp(_minValue, _maxValue, Value);
        set => Value = Maths.Lerp(_minValue, _maxValue, value);
    }

    /// <summary>Sets the value without running <see cref="OnValueChanged"/>.</summary>
    public void SetValueWithoutNotify(float value) => Set(value, notify: false);

    /// <inheritdoc/>
    public override void OnPointerDown(PointerEventData eventData)
    {
        base.OnPointerDown(eventData);
        if (!CanDrag(eventData))
        {
            return;
        }
        // Cleared on each accepted press so that the offset of an earlier grab does not shift this
        // one.
        _grabOffset = Vector2.Zero;
        if (_handleRect is not null && RectTransformUtility.RectangleContainsScreenPoint(_handleRect, eventData.Position)
            && RectTransformUtility.ScreenPointToLocalPointInRectangle(_handleRect, eventData.Position, out var onHandle))
        {
            // Grabbing the handle keeps it under the finger instead of jumping its centre there.
            _grabOffset = onHandle - _handleRect.Rect.Center;
        }
        else
        {
            UpdateDrag(eventData);
        }
    }

    public void OnInitializePotentialDrag(PointerEventData eventData) => eventData.UseDragThreshold = false;

    public void OnDrag(PointerEventData eventData)
    {
        // Checked again for each event, so a slider disabled in mid-drag stops following the
        // pointer.
        if (CanDrag(eventData))
        {
            UpdateDrag(eventData);
        }
    }

    /// <inheritdoc/>
    protected override void OnEnabled()
    {
        base.OnEnabled();
        Set(_value, notify: false);
        UpdateVisuals();
    }

    private bool CanDrag(PointerEventData eventData) => IsActiveAndEnabled && IsInteractable() && eventData.Button == MouseButton.Left;

    private int Axis => _direction is SliderDirection.LeftToRight or SliderDirection.RightToLeft ? 0 : 1;

    private bool Reversed => _direction is SliderDirection.RightToLeft or SliderDirection.TopToBottom;

    private void UpdateDrag(PointerEventData eventData)
    {
        // Anchors are fractions of the parent's rectangle, so the pointer is measured in the
        // handle's parent, or in the fill's when the handle has none. The slider's own rectangle
        // serves when that parent is missing or not a RectTransform.
        var area = (_handleRect?.Parent ?? _fillRect?.Parent) as RectTransform ?? RectTransform;
        if (!RectTransformUtility.ScreenPointToLocalPointInRectangle(area, eventData.Position, out var local))
        {
            return;
        }
        var r = area.Rect;
        int axis = Axis;
        if (r.Size[axis] <= 0f)
        {
            return;
        }
        // With a track starting at -100 and 200 long, a pointer at 50 gives 0.75; if it grabbed
        // the handle 10 units past its centre, it gives 0.7.
        float along = (local - r.Position - _grabOffset)[axis] / r.Size[axis];
        float t = Maths.Clamp01(along);
        NormalizedValue = Reversed ? 1f - t : t;
    }

    private void Set(float input, bool notify)
    {
        // Sorted because Math.Clamp throws when its lower bound exceeds its upper one, and the
        // minimum may be set above the maximum.
        float lo = MathF.Min(_minValue, _maxValue);
        float hi = MathF.Max(_minValue, _maxValue);
        float value = Math.Clamp(input, lo, hi);
        if (_wholeNumbers)
        {
            value = MathF.Round(value);
        }
        // Compared after rounding, so with whole numbers a move from 7.6 to 8.3 stays at 8 and
        // runs no listeners. The visuals are still refreshed, as a limit may have moved around an
        // unchanged value.
        if (_value == value)
        {
            UpdateVisuals();
            return;
        }
        _value = value;
        MarkChanged();
        UpdateVisuals();
        if (notify)
        {
            OnValueChanged.Invoke(value);
        }
    }

    private void UpdateVisuals()
    {
        int axis = Axis;
        float t = NormalizedValue;
        // The pattern skips null and destroyed rectangles alike. At t = 0.25 the fill spans 0 to
        // 0.25 along the axis, or 0.75 to 1 when reversed, and the whole parent across it.
        if (_fillRect is { IsDestroyed: false } fill)
        {
            var min = Vector2.Zero;
            var max = Vector2.One;
            if (Reversed)
            {
                min[axis] = 1f - t;
            }
            else
            {
                max[axis] = t;
            }
            fill.AnchorMin = min;
            fill.AnchorMax = max;
        }
        if (_handleRect is { IsDestroyed: false } handle)
        {
            var min = Vector2.Zero;
            var max = Vector2.One;
            float at = Reversed ? 1f - t : t;
            min[axis] = at;
            max[axis] = at;
            handle.AnchorMin = min;
            handle.AnchorMax = max;
        }
    }
}
