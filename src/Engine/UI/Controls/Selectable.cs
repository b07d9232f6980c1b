namespace Marrowby.Engine;

/// <summary>
/// Base of the controls a player presses: it tracks hover, press and selection from pointer events,
/// works out the state to show, tints its target graphic for that state and tells listeners of
/// <see cref="StateChanged"/> (press feedback such as a scale punch hangs off it). A selectable is
/// interactable only while its own flag and every canvas group above it allow it.
/// </summary>
public class Selectable : UiBehaviour, IPointerDownHandler, IPointerUpHandler, IPointerEnterHandler, IPointerExitHandler, ISelectHandler, IDeselectHandler
{
    private bool _interactable = true;
    private Transition _transition = Transition.ColorTint;
    private ColorBlock _colors = ColorBlock.Default;
    private Graphic? _targetGraphic;
    // Pointer and selection state belong to this instance, not to copies made of it.
    [NonSerialized]
    private int _pointersInside;
    [NonSerialized]
    private int _pointersDown;
    [NonSerialized]
    private bool _selected;
    private bool _wasInteractable = true;
    private Color _tintFrom = Color.White;
    private Color _tintTo = Color.White;
    private float _tintElapsed;
    private float _tintDuration;

    /// <summary>How a selectable shows its state.</summary>
    public enum Transition
    {
        None,
        ColorTint,
    }

    /// <summary>Raised whenever the shown state changes, with the new state; press feedback listens here.</summary>
    public event Action<Selectable, SelectionState>? StateChanged;

    public bool Interactable
    {
        get => _interactable;
        set
        {
            if (!SetField(ref _interactable, value))
            {
                return;
            }
            if (!value && EventSystem.Current is { } events && events.CurrentSelectedObject == SceneObject && !events.AlreadySelecting)
            {
                events.SetSelectedObject(null);
            }
            Refresh(instant: false);
        }
    }

    public Transition TransitionMode
    {
        get => _transition;
        set
        {
            SetField(ref _transition, value);
            Refresh(instant: true);
        }
    }

    public ColorBlock Colors
    {
        get => _colors;
        set
        {
            SetField(ref _colors, value);
            Refresh(instant: true);
        }
    }

    /// <summary>The graphic tinted by the state; by default the graphic on this object.</summary>
    public Graphic? TargetGraphic
    {
        get => _targetGraphic;
        set => SetField(ref _targetGraphic, value);
    }

    /// <summary>The state shown now.</summary>
    public SelectionState CurrentState { get; private set; }

    /// <summary>Whether a pointer holds this selectable down.</summary>
    public bool IsPressed => _pointersDown > 0 && _pointersInside > 0 && IsInteractable();

    /// <summary>Whether a pointer is over it.</summary>
    public bool IsHighlighted => _pointersInside > 0;

    /// <summary>The interactable flag, combined with the canvas groups above.</summary>
    public bool IsInteractable() => _interactable && CanvasGroup.AllowsInteraction(Transform);

    /// <summary>Makes this the event system's selected object.</summary>
    public void Select()
    {
        if (EventSystem.Current is { AlreadySelecting: false } events)
        {
            events.SetSelectedObject(SceneObject);
        }
    }

    public virtual void OnPointerDown(PointerEventData eventData)
    {
        if (eventData.Button != MouseButton.Left)
        {
            return;
        }
        if (IsInteractable())
        {
            Select();
        }
        _pointersDown++;
        Refresh(instant: false);
    }

    public virtual void OnPointerUp(PointerEventData eventData)
    {
        if (eventData.Button != MouseButton.Left)
        {
            return;
        }
        _pointersDown = Math.Max(0, _pointersDown - 1);
        Refresh(instant: false);
    }

    public virtual void OnPointerEnter(PointerEventData eventData)
    {
        _pointersInside++;
        Refresh(instant: false);
    }

    public virtual void OnPointerExit(PointerEventData eventData)
    {
        _pointersInside = Math.Max(0, _pointersInside - 1);
        Refresh(instant: false);
    }

    public virtual void OnSelect(BaseEventData eventData)
    {
        _selected = true;
        Refresh(instant: false);
    }

    public virtual void OnDeselect(BaseEventData eventData)
    {
        _selected = false;
        Refresh(instant: false);
    }

    /// <inheritdoc/>
    protected override void OnWake()
    {
        base.OnWake();
        _targetGraphic ??= UiTree.Own<Graphic>(SceneObject);
    }

    /// <inheritdoc/>
    protected override void OnEnabled()
    {
        base.OnEnabled();
        _wasInteractable = IsInteractable();
        Refresh(instant: true);
    }

    /// <inheritdoc/>
    protected override void OnDisabled()
    {
        base.OnDisabled();
        _pointersDown = 0;
        _pointersInside = 0;
        _selected = false;
        CurrentState = SelectionState.Normal;
        if (_targetGraphic is { IsDestroyed: false } graphic)
        {
            graphic.Tint = Color.White;
        }
    }

    /// <inheritdoc/>
    protected override void OnFrame()
    {
        // Canvas groups above can change without telling us.
        bool interactable = IsInteractable();
        if (interactable != _wasInteractable)
        {
            _wasInteractable = interactable;
            Refresh(instant: false);
        }
        AdvanceTint(GameTime.UnscaledDelta);
    }

    /// <summary>Shows a state; the base tints the target graphic.</summary>
    protected virtual void DoStateTransition(SelectionState state, bool instant)
    {
        // A graphic added after the selectable is still found.
        _targetGraphic ??= UiTree.Own<Graphic>(SceneObject);
        if (_transition != Transition.ColorTint || _targetGraphic is not { IsDestroyed: false } graphic)
        {
            return;
        }
        var target = state switch
        {
            SelectionState.Highlighted => _colors.HighlightedColor,
            SelectionState.Pressed => _colors.PressedColor,
            SelectionState.Selected => _colors.SelectedColor,
            SelectionState.Disabled => _colors.DisabledColor,
            _ => _colors.NormalColor,
        } * _colors.ColorMultiplier;
        _tintFrom = graphic.Tint;
        _tintTo = target;
        _tintElapsed = 0f;
        _tintDuration = instant ? 0f : _colors.FadeDuration;
        AdvanceTint(0f);
    }

    /// <summary>Works the state out again and shows it if it changed.</summary>
    protected void Refresh(bool instant)
    {
        var state = !IsInteractable() ? SelectionState.Disabled
            : IsPressed ? SelectionState.Pressed
            : _pointersInside > 0 ? SelectionState.Highlighted
            : _selected ? SelectionState.Selected
            : SelectionState.Normal;
        if (state == CurrentState && !instant)
        {
            return;
        }
        CurrentState = state;
        DoStateTransition(state, instant);
        StateChanged?.Invoke(this, state);
    }

    private void AdvanceTint(float dt)
    {
        if (_targetGraphic is not { IsDestroyed: false } graphic || _transition != Transition.ColorTint)
        {
            return;
        }
        _tintElapsed += dt;
        float t = _tintDuration <= 0f ? 1f : Maths.Clamp01(_tintElapsed / _tintDuration);
        graphic.Tint = Color.Lerp(_tintFrom, _tintTo, t);
    }
}
