namespace Marrowby.Engine;

/// <summary>Kinds of raw input that a window or a test feeds in.</summary>
public enum InputEventKind
{
    KeyDown,
    KeyUp,
    PointerMove,
    PointerDown,
    PointerUp,
    Scroll,
    Text,
    TouchDown,
    TouchMove,
    TouchUp,
    FocusLost,
    FocusGained,
}

/// <summary>
/// One raw input event. Positions are screen pixels with the origin at the bottom left and y up;
/// the window flips its own coordinates before queueing.
/// </summary>
public readonly record struct InputEvent(InputEventKind Kind, Key Key = Key.None, MouseButton Button = MouseButton.Left, int FingerId = 0, Vector2 Position = default, Vector2 Delta = default, string? Text = null)
{
    public static InputEvent KeyPressed(Key key) => new(InputEventKind.KeyDown, Key: key);

    public static InputEvent KeyReleased(Key key) => new(InputEventKind.KeyUp, Key: key);

    public static InputEvent PointerMoved(Vector2 position) => new(InputEventKind.PointerMove, Position: position);

    public static InputEvent PointerPressed(MouseButton button, Vector2 position) => new(InputEventKind.PointerDown, Button: button, Position: position);

    public static InputEvent PointerReleased(MouseButton button, Vector2 position) => new(InputEventKind.PointerUp, Button: button, Position: position);

    public static InputEvent Scrolled(Vector2 delta) => new(InputEventKind.Scroll, Delta: delta);

    public static InputEvent Typed(string text) => new(InputEventKind.Text, Text: text);

    public static InputEvent TouchPressed(int fingerId, Vector2 position) => new(InputEventKind.TouchDown, FingerId: fingerId, Position: position);

    public static InputEvent TouchMoved(int fingerId, Vector2 position) => new(InputEventKind.TouchMove, FingerId: fingerId, Position: position);

    public static InputEvent TouchReleased(int fingerId, Vector2 position) => new(InputEventKind.TouchUp, FingerId: fingerId, Position: position);
}
