/*
 * Checks the translation of SDL scancodes, which name physical key positions rather than typed
 * characters, into engine keys.
 */
using Marrowby.Engine;
using SDL;

namespace Marrowby.Desktop.Tests;

public sealed class KeyMapTests
{
    /// <summary>
    /// The digit row starts at 1 and ends with 0, so both ends are tried. Keypad Enter becomes
    /// plain Enter, and Caps Lock gives None.
    /// </summary>
    [Theory]
    [InlineData(SDL_Scancode.SDL_SCANCODE_A, Key.A)]
    [InlineData(SDL_Scancode.SDL_SCANCODE_Z, Key.Z)]
    [InlineData(SDL_Scancode.SDL_SCANCODE_1, Key.Alpha1)]
    [InlineData(SDL_Scancode.SDL_SCANCODE_9, Key.Alpha9)]
    [InlineData(SDL_Scancode.SDL_SCANCODE_0, Key.Alpha0)]
    [InlineData(SDL_Scancode.SDL_SCANCODE_F12, Key.F12)]
    [InlineData(SDL_Scancode.SDL_SCANCODE_KP_ENTER, Key.Enter)]
    [InlineData(SDL_Scancode.SDL_SCANCODE_LEFT, Key.LeftArrow)]
    [InlineData(SDL_Scancode.SDL_SCANCODE_SPACE, Key.Space)]
    [InlineData(SDL_Scancode.SDL_SCANCODE_GRAVE, Key.BackQuote)]
    [InlineData(SDL_Scancode.SDL_SCANCODE_CAPSLOCK, Key.None)]
    public void WindowKeysBecomeEngineKeysByPosition(SDL_Scancode scancode, Key expected)
        => Assert.Equal(expected, KeyMap.ToKey(scancode));
}
