using System.Collections.Concurrent;

namespace Marrowby.Engine;

/// <summary>
/// The world's input state. A window (or a test) queues raw events from any thread with
/// <see cref="Enqueue"/>; at the start of each frame the queue is applied. A release that arrives in the
/// same frame as its press is held back to the next frame, so a click or key tap shorter than a frame is
/// still seen down for one whole frame and never lost.
/// </summary>
public sealed class InputSystem : WorldSystem
{
    /// <summary>How fast a smoothed axis moves towards its target, in units a second.</summary>
    public const float AxisSensitivity = 3f;

    /// <summary>How fast a smoothed axis falls back to zero, in units a second.</summary>
    public const float AxisGravity = 3f;

    private const int MouseButtonCount = 3;
    private static readonly int KeyCount = Enum.GetValues<Key>().Length;

    private readonly ConcurrentQueue<InputEvent> _queue = new();
    private readonly bool[] _keyHeld = new bool[KeyCount];
    // Frame numbers of the last change; -1 for never, since the first frame is number 0.
    private readonly int[] _keyDownFrame = Never(KeyCount);
    private readonly int[] _keyUpFrame = Never(KeyCount);
    private readonly bool[] _buttonHeld = new bool[MouseButtonCount];
    private readonly int[] _buttonDownFrame = Never(MouseButtonCount);
    private readonly int[] _buttonUpFrame = Never(MouseButtonCount);
    private readonly List<TouchState> _touches = [];
    private readonly List<Touch> _touchView = [];
    private readonly System.Text.StringBuilder _text = new();
    private int _frame = -1;
    private int _lastAnyKeyDownFrame = -1;
    private float _horizontal;
    private float _vertical;

    /// <summary>Runs before every other system so all frame code sees this frame's input.</summary>
    public override int Order => int.MinValue;

    /// <summary>Pointer position in screen pixels (origin bottom left, y up).</summary>
    public Vector2 PointerPosition { get; private set; }

    /// <summary>Movement of the pointer in this frame.</summary>
    public Vector2 PointerDelta { get; private set; }

    /// <summary>Wheel movement in this frame.</summary>
    public Vector2 ScrollDelta { get; private set; }

    /// <summary>Text typed in this frame.</summary>
    public string TypedText { get; private set; } = string.Empty;

    /// <summary>Whether the window has the keyboard focus.</summary>
    public bool HasFocus { get; private set; } = true;

    /// <summary>Touches of this frame, the left mouse button as finger 0 included.</summary>
    public IReadOnlyList<Touch> Touches => _touchView;

    /// <summary>True while any key or mouse button is held.</summary>
    public bool AnyHeld => _keyHeld.Contains(true) || _buttonHeld.Contains(true);

    /// <summary>True in the frame when any key or mouse button went down.</summary>
    public bool AnyDown => _lastAnyKeyDownFrame == _frame;

    /// <summary>Queues one raw event; safe from any thread.</summary>
    public void Enqueue(InputEvent input) => _queue.Enqueue(input);

    public bool IsHeld(Key key) => _keyHeld[(int)key];

    public bool WentDown(Key key) => _keyDownFrame[(int)key] == _frame && _frame >= 0;

    public bool WentUp(Key key) => _keyUpFrame[(int)key] == _frame && _frame >= 0;

    public bool IsHeld(MouseButton button) => _buttonHeld[(int)button];

    public bool WentDown(MouseButton button) => _buttonDownFrame[(int)button] == _frame && _frame >= 0;

    public bool WentUp(MouseButton button) => _buttonUpFrame[(int)button] == _frame && _frame >= 0;

    /// <summary>A smoothed axis: "Horizontal" (A/D, arrows) or "Vertical" (W/S, arrows); unknown names read 0.</summary>
    public float Axis(string name) => name switch
    {
        "Horizontal" => _horizontal,
        "Vertical" => _vertical,
        _ => 0f,
    };

    /// <summary>The unsmoothed axis: -1, 0 or 1.</summary>
    public float AxisRaw(string name) => name switch
    {
        "Horizontal" => RawAxis(Key.LeftArrow, Key.A, Key.RightArrow, Key.D),
        "Vertical" => RawAxis(Key.DownArrow, Key.S, Key.UpArrow, Key.W),
        _ => 0f,
    };

    protected internal override void EarlyFrame()
    {
        _frame = World.Time.FrameCount;
        AgeTouches();
        var previousPointer = PointerPosition;
        ScrollDelta = Vector2.Zero;
        _text.Clear();
        while (_queue.TryPeek(out var input))
        {
            if (ReleasesThisFramePress(input))
            {
                break;
            }
            _queue.TryDequeue(out _);
            Apply(input);
        }
        PointerDelta = PointerPosition - previousPointer;
        TypedText = _text.Length == 0 ? string.Empty : _text.ToString();
        RebuildTouchView();
        float dt = World.Time.UnscaledDelta;
        _horizontal = Smooth(_horizontal, AxisRaw("Horizontal"), dt);
        _vertical = Smooth(_vertical, AxisRaw("Vertical"), dt);
    }

    private static float Smooth(float current, float target, float dt)
    {
        if (target == 0f)
        {
            return Maths.MoveTowards(current, 0f, AxisGravity * dt);
        }
        if (MathF.Sign(current) != MathF.Sign(target))
        {
            current = 0f; // Reversing snaps through zero, as players expect from a keyboard.
        }
        return Maths.MoveTowards(current, target, AxisSensitivity * dt);
    }

    private float RawAxis(Key negative, Key negativeAlt, Key positive, Key positiveAlt)
    {
        float value = 0f;
        if (IsHeld(negative) || IsHeld(negativeAlt))
        {
            value -= 1f;
        }
        if (IsHeld(positive) || IsHeld(positiveAlt))
        {
            value += 1f;
        }
        return value;
    }

    private bool ReleasesThisFramePress(InputEvent input) => input.Kind switch
    {
        InputEventKind.KeyUp => _keyHeld[(int)input.Key] && _keyDownFrame[(int)input.Key] == _frame,
        InputEventKind.PointerUp => _buttonHeld[(int)input.Button] && _buttonDownFrame[(int)input.Button] == _frame,
        InputEventKind.TouchUp => FindTouch(input.FingerId) is { Phase: TouchPhase.Began },
        _ => false,
    };

    private void Apply(InputEvent input)
    {
        switch (input.Kind)
        {
            case InputEventKind.KeyDown:
                if (!_keyHeld[(int)input.Key])
                {
                    _keyHeld[(int)input.Key] = true;
                    _keyDownFrame[(int)input.Key] = _frame;
                    _lastAnyKeyDownFrame = _frame;
                }
                break;
            case InputEventKind.KeyUp:
                ReleaseKey(input.Key);
                break;
            case InputEventKind.PointerMove:
                PointerPosition = input.Position;
                if (_buttonHeld[(int)MouseButton.Left])
                {
                    MoveTouch(0, input.Position);
                }
                break;
            case InputEventKind.PointerDown:
                PointerPosition = input.Position;
                if (!_buttonHeld[(int)input.Button])
                {
                    _buttonHeld[(int)input.Button] = true;
                    _buttonDownFrame[(int)input.Button] = _frame;
                    _lastAnyKeyDownFrame = _frame;
                    if (input.Button == MouseButton.Left)
                    {
                        BeginTouch(0, input.Position);
                    }
                }
                break;
            case InputEventKind.PointerUp:
                PointerPosition = input.Position;
                ReleaseButton(input.Button, input.Position, TouchPhase.Ended);
                break;
            case InputEventKind.Scroll:
                ScrollDelta += input.Delta;
                break;
            case InputEventKind.Text:
                _text.Append(input.Text);
                break;
            case InputEventKind.TouchDown:
                BeginTouch(input.FingerId, input.Position);
                break;
            case InputEventKind.TouchMove:
                MoveTouch(input.FingerId, input.Position);
                break;
            case InputEventKind.TouchUp:
                EndTouch(input.FingerId, input.Position, TouchPhase.Ended);
                break;
            case InputEventKind.FocusLost:
                HasFocus = false;
                ReleaseEverything();
                break;
            case InputEventKind.FocusGained:
                HasFocus = true;
                break;
        }
    }

    private void ReleaseKey(Key key)
    {
        if (_keyHeld[(int)key])
        {
            _keyHeld[(int)key] = false;
            _keyUpFrame[(int)key] = _frame;
        }
    }

    private void ReleaseButton(MouseButton button, Vector2 position, TouchPhase phase)
    {
        if (!_buttonHeld[(int)button])
        {
            return;
        }
        _buttonHeld[(int)button] = false;
        _buttonUpFrame[(int)button] = _frame;
        if (button == MouseButton.Left)
        {
            EndTouch(0, position, phase);
        }
    }

    // Losing focus lets go of everything held, so no key stays stuck down while the window is away.
    private void ReleaseEverything()
    {
        for (int i = 0; i < KeyCount; i++)
        {
            ReleaseKey((Key)i);
        }
        for (int i = 0; i < MouseButtonCount; i++)
        {
            ReleaseButton((MouseButton)i, PointerPosition, TouchPhase.Canceled);
        }
        foreach (var touch in _touches)
        {
            if (touch.Phase is not (TouchPhase.Ended or TouchPhase.Canceled))
            {
                touch.Phase = TouchPhase.Canceled;
            }
        }
    }

    private TouchState? FindTouch(int fingerId)
    {
        foreach (var touch in _touches)
        {
            if (touch.FingerId == fingerId && touch.Phase is not (TouchPhase.Ended or TouchPhase.Canceled))
            {
                return touch;
            }
        }
        return null;
    }

    private void BeginTouch(int fingerId, Vector2 position)
    {
        if (FindTouch(fingerId) is not null)
        {
            return;
        }
        _touches.Add(new TouchState { FingerId = fingerId, Position = position, PreviousPosition = position, Phase = TouchPhase.Began });
    }

    private void MoveTouch(int fingerId, Vector2 position)
    {
        if (FindTouch(fingerId) is { } touch)
        {
            touch.Position = position;
            if (touch.Phase != TouchPhase.Began)
            {
                touch.Phase = TouchPhase.Moved;
            }
        }
    }

    private void EndTouch(int fingerId, Vector2 position, TouchPhase phase)
    {
        if (FindTouch(fingerId) is { } touch)
        {
            touch.Position = position;
            touch.Phase = phase;
        }
    }

    // Ended touches leave after the frame that reported them; live ones become stationary until they move.
    private void AgeTouches()
    {
        _touches.RemoveAll(static t => t.Phase is TouchPhase.Ended or TouchPhase.Canceled);
        foreach (var touch in _touches)
        {
            touch.Phase = TouchPhase.Stationary;
            touch.PreviousPosition = touch.Position;
        }
    }

    private void RebuildTouchView()
    {
        _touchView.Clear();
        foreach (var touch in _touches)
        {
            _touchView.Add(new Touch(touch.FingerId, touch.Position, touch.Position - touch.PreviousPosition, touch.Phase));
        }
    }

    private sealed class TouchState
    {
        public int FingerId;
        public Vector2 Position;
        public Vector2 PreviousPosition;
        public TouchPhase Phase;
    }

    private static int[] Never(int count)
    {
        var frames = new int[count];
        Array.Fill(frames, -1);
        return frames;
    }
}
