namespace Marrowby.Engine;

/// <summary>Reads the current world's input; see <see cref="InputSystem"/> for how events become state.</summary>
public static class Input
{
    private static InputSystem System => World.Current.GetSystem<InputSystem>();

    public static bool GetKey(Key key) => System.IsHeld(key);

    public static bool GetKeyDown(Key key) => System.WentDown(key);

    public static bool GetKeyUp(Key key) => System.WentUp(key);

    public static bool GetMouseButton(MouseButton button) => System.IsHeld(button);

    public static bool GetMouseButtonDown(MouseButton button) => System.WentDown(button);

    public static bool GetMouseButtonUp(MouseButton button) => System.WentUp(button);

    /// <summary>Pointer position in screen pixels, origin at the bottom left.</summary>
    public static Vector2 MousePosition => System.PointerPosition;

    public static Vector2 MouseScrollDelta => System.ScrollDelta;

    public static bool AnyKey => System.AnyHeld;

    public static bool AnyKeyDown => System.AnyDown;

    /// <summary>Text typed in this frame.</summary>
    public static string InputString => System.TypedText;

    public static int TouchCount => System.Touches.Count;

    public static Touch GetTouch(int index) => System.Touches[index];

    public static IReadOnlyList<Touch> Touches => System.Touches;

    /// <summary>Smoothed axis "Horizontal" or "Vertical", in [-1, 1].</summary>
    public static float GetAxis(string name) => System.Axis(name);

    /// <summary>Unsmoothed axis: -1, 0 or 1.</summary>
    public static float GetAxisRaw(string name) => System.AxisRaw(name);
}
