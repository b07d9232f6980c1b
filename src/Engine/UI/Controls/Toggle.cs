namespace Marrowby.Engine;

/// <summary>A selectable that flips between on and off when clicked, showing its check graphic while on.</summary>
public sealed class Toggle : Selectable, IPointerClickHandler
{
    private bool _isOn;
    private ToggleGroup? _group;

    /// <summary>Shown while on (a check mark).</summary>
    public Graphic? Graphic { get; set; }

    /// <summary>Run with the new value whenever it changes.</summary>
    public UiEvent<bool> OnValueChanged { get; set; } = new();

    public bool IsOn
    {
        get => _isOn;
        set => Set(value, notify: true);
    }

    /// <summary>A group in which at most one toggle is on.</summary>
    public ToggleGroup? Group
    {
        get => _group;
        set
        {
            _group?.Unregister(this);
            _group = value;
            if (value is not null && IsActiveAndEnabled)
            {
                value.Register(this);
                if (_isOn)
                {
                    value.NotifyOn(this);
                }
            }
        }
    }

    /// <summary>Sets the value without running <see cref="OnValueChanged"/>.</summary>
    public void SetIsOnWithoutNotify(bool value) => Set(value, notify: false);

    public void OnPointerClick(PointerEventData eventData)
    {
        if (eventData.Button != MouseButton.Left || !IsActiveAndEnabled || !IsInteractable())
        {
            return;
        }
        IsOn = !_isOn;
    }

    /// <inheritdoc/>
    protected override void OnEnabled()
    {
        base.OnEnabled();
        _group?.Register(this);
        ShowGraphic();
    }

    /// <inheritdoc/>
    protected override void OnDisabled()
    {
        _group?.Unregister(this);
        base.OnDisabled();
    }

    private void Set(bool value, bool notify)
    {
        if (_isOn == value)
        {
            return;
        }
        // In a group that does not allow it, the last toggle on cannot be switched off.
        if (!value && _group is { } group && IsActiveAndEnabled && !group.AllowSwitchOff && !group.AnyOtherOn(this))
        {
            return;
        }
        _isOn = value;
        MarkChanged();
        if (value && _group is not null && IsActiveAndEnabled)
        {
            _group.NotifyOn(this);
        }
        ShowGraphic();
        if (notify)
        {
            OnValueChanged.Invoke(value);
        }
    }

    private void ShowGraphic()
    {
        if (Graphic is { IsDestroyed: false } graphic)
        {
            graphic.Enabled = _isOn;
        }
    }
}
