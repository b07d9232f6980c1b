namespace Marrowby.Engine;

/// <summary>
/// A one-line text box. Clicking it (or selecting it) gives it keyboard focus; while focused it takes
/// typed text from <see cref="Input.InputString"/>, filtered by its <see cref="ContentType"/> and
/// limited to <see cref="CharacterLimit"/>, edits with Backspace, Delete, the arrows, Home and End, and
/// ends the edit on Enter or when it loses focus. Its placeholder shows while it is empty.
/// </summary>
public sealed partial class InputField : Selectable, IPointerClickHandler
{
    private string _value = string.Empty;
    private Text? _textComponent;
    private Image? _caret;
    private float _blinkStart;
    private FieldContentType _contentType;

    /// <summary>Which characters the field accepts, and how it shows them.</summary>
    public enum FieldContentType
    {
        Standard,
        IntegerNumber,
        DecimalNumber,
        Alphanumeric,
        EmailAddress,
        Password,
    }

    /// <summary>Shows the typed text; its rich text is switched off so what is typed is shown as it stands.</summary>
    public Text? TextComponent
    {
        get => _textComponent;
        set
        {
            _textComponent = value;
            if (value is not null)
            {
                value.SupportRichText = false;
            }
            ShowValue();
        }
    }

    /// <summary>Shown while the field is empty.</summary>
    public Graphic? Placeholder { get; set; }

    /// <summary>Most characters the field holds; 0 for no limit.</summary>
    public int CharacterLimit { get; set; }

    public FieldContentType ContentType
    {
        get => _contentType;
        set
        {
            _contentType = value;
            ShowValue();
        }
    }

    /// <summary>Shown in place of each character of a password.</summary>
    public char AsteriskChar { get; set; } = '*';

    /// <summary>Caret blinks a second; 0 keeps it on.</summary>
    public float CaretBlinkRate { get; set; } = 0.85f;

    public float CaretWidth { get; set; } = 2f;

    public Color CaretColor { get; set; } = new(0.2f, 0.2f, 0.2f);

    /// <summary>When set the field takes focus but no edits.</summary>
    public bool ReadOnly { get; set; }

    /// <summary>Run with the text after every edit.</summary>
    public UiEvent<string> OnValueChanged { get; set; } = new();

    /// <summary>Run with the text when an edit ends (Enter, or focus lost).</summary>
    public UiEvent<string> OnEndEdit { get; set; } = new();

    /// <summary>Whether the field has keyboard focus.</summary>
    [field: NonSerialized]
    public bool IsFocused { get; private set; }

    /// <summary>Where typed text goes: the number of characters before the caret.</summary>
    public int CaretPosition { get; set; }

    /// <summary>The text; setting it applies the content type's filter and the limit.</summary>
    public string Value
    {
        get => _value;
        set => SetValue(value, notify: true);
    }

    /// <summary>Sets the text without running <see cref="OnValueChanged"/>.</summary>
    public void SetTextWithoutNotify(string value) => SetValue(value, notify: false);

    /// <summary>Gives the field keyboard focus with the caret at the end.</summary>
    public void ActivateInputField()
    {
        if (!IsActiveAndEnabled || !IsInteractable())
        {
            return;
        }
        if (!IsFocused)
        {
            IsFocused = true;
            CaretPosition = _value.Length;
            _blinkStart = GameTime.UnscaledTime;
        }
        Select();
    }

    /// <summary>Takes focus away and ends the edit.</summary>
    public void DeactivateInputField()
    {
        if (!IsFocused)
        {
            return;
        }
        IsFocused = false;
        ShowCaret(false);
        OnEndEdit.Invoke(_value);
    }

    public void OnPointerClick(PointerEventData eventData)
    {
        if (eventData.Button != MouseButton.Left || !IsInteractable())
        {
            return;
        }
        ActivateInputField();
        CaretPosition = CaretIndexAt(eventData.Position);
        _blinkStart = GameTime.UnscaledTime;
    }

    /// <inheritdoc/>
    public override void OnSelect(BaseEventData eventData)
    {
        base.OnSelect(eventData);
        ActivateInputField();
    }

    /// <inheritdoc/>
    public override void OnDeselect(BaseEventData eventData)
    {
        base.OnDeselect(eventData);
        DeactivateInputField();
    }

    /// <inheritdoc/>
    protected override void OnEnabled()
    {
        base.OnEnabled();
        ShowValue();
    }

    /// <inheritdoc/>
    protected override void OnDisabled()
    {
        DeactivateInputField();
        base.OnDisabled();
    }

    /// <inheritdoc/>
    protected override void OnFrame()
    {
        base.OnFrame();
        if (!IsFocused)
        {
            return;
        }
        if (!IsInteractable())
        {
            DeactivateInputField();
            return;
        }
        if (!ReadOnly)
        {
            HandleKeys();
        }
    }

    /// <inheritdoc/>
    protected override void OnLateFrame()
    {
        if (IsFocused)
        {
            PlaceCaret();
        }
    }

    private void SetValue(string? value, bool notify)
    {
        var filtered = Filter(value ?? string.Empty);
        if (filtered == _value)
        {
            return;
        }
        _value = filtered;
        CaretPosition = Math.Clamp(CaretPosition, 0, _value.Length);
        ShowValue();
        if (notify)
        {
            OnValueChanged.Invoke(_value);
        }
    }

    private void ShowValue()
    {
        if (_textComponent is { IsDestroyed: false } text)
        {
            text.Value = ContentType == FieldContentType.Password ? new string(AsteriskChar, _value.Length) : _value;
        }
        if (Placeholder is { IsDestroyed: false } placeholder)
        {
            placeholder.Enabled = _value.Length == 0;
        }
    }

    private void HandleKeys()
    {
        var typed = Input.InputString;
        bool changed = false;
        if (Input.GetKeyDown(Key.Backspace) && CaretPosition > 0)
        {
            _value = _value.Remove(CaretPosition - 1, 1);
            CaretPosition--;
            changed = true;
        }
        if (Input.GetKeyDown(Key.Delete) && CaretPosition < _value.Length)
        {
            _value = _value.Remove(CaretPosition, 1);
            changed = true;
        }
        if (Input.GetKeyDown(Key.LeftArrow))
        {
            CaretPosition = Math.Max(0, CaretPosition - 1);
        }
        if (Input.GetKeyDown(Key.RightArrow))
        {
            CaretPosition = Math.Min(_value.Length, CaretPosition + 1);
        }
        if (Input.GetKeyDown(Key.Home))
        {
            CaretPosition = 0;
        }
        if (Input.GetKeyDown(Key.End))
        {
            CaretPosition = _value.Length;
        }
        foreach (char c in typed)
        {
            if (CharacterLimit > 0 && _value.Length >= CharacterLimit)
            {
                break;
            }
            char accepted = Validate(_value, CaretPosition, c);
            if (accepted != '\0')
            {
                _value = _value.Insert(CaretPosition, accepted.ToString());
                CaretPosition++;
                changed = true;
            }
        }
        if (changed)
        {
            _blinkStart = GameTime.UnscaledTime;
            ShowValue();
            OnValueChanged.Invoke(_value);
        }
        if (Input.GetKeyDown(Key.Enter))
        {
            // Enter ends the edit; losing the selection runs the end-of-edit listeners once.
            if (EventSystem.Current is { AlreadySelecting: false } events && events.CurrentSelectedObject == SceneObject)
            {
                events.SetSelectedObject(null);
            }
            DeactivateInputField();
        }
    }
}
