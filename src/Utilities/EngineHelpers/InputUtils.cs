using Marrowby.Engine;

namespace Tessel;

/// <summary>Pointer and key input.</summary>
public class InputUtils
{
    /// <summary>The primary pointer button is held or a finger is on the screen.</summary>
    public static bool IsPressing() => Input.GetMouseButton(MouseButton.Left) || Input.TouchCount > 0;

    public static bool GetKey(Key code) => Input.GetKey(code);

    public static bool GetKeyDown(Key code) => Input.GetKeyDown(code);

    public static bool GetKeyUp(Key code) => Input.GetKeyUp(code);
}
