/*
 * Translates SDL scancodes into the engine's Key values through a table that is built once, at
 * type initialisation, and only read after that. SdlWindow looks up key presses and releases here
 * and drops those that come back as Key.None. A key missing from the table therefore sends no key
 * event, though text it types still arrives through the window's text events.
 */
using Marrowby.Engine;
using SDL;

namespace Marrowby.Desktop;

/// <summary>Physical keys as the window reports them, in the engine's names (by position, whatever the layout).</summary>
internal static class KeyMap
{
    private static readonly Dictionary<SDL_Scancode, Key> Keys = Build();

    /// <summary>
    /// A scancode the table lacks gives Key.None instead of throwing, so unusual keys need no
    /// handling by the caller.
    /// </summary>
    public static Key ToKey(SDL_Scancode scancode) => Keys.GetValueOrDefault(scancode, Key.None);

    private static Dictionary<SDL_Scancode, Key> Build()
    {
        var map = new Dictionary<SDL_Scancode, Key>();
        // Both enums are walked in step, which works only while A to Z are consecutive in each: i
        // = 2 pairs SDL_SCANCODE_C with Key.A + 2.
        for (var i = 0; i < 26; i++)
        {
            map[SDL_Scancode.SDL_SCANCODE_A + i] = Key.A + i;
        }
        // The window numbers the digit row 1..9 then 0.
        for (var i = 0; i < 9; i++)
        {
            map[SDL_Scancode.SDL_SCANCODE_1 + i] = Key.Alpha1 + i;
        }
        // Zero follows nine in SDL's numbering, so a tenth step of the loop above would store
        // Alpha1 + 9 for it instead of Alpha0.
        map[SDL_Scancode.SDL_SCANCODE_0] = Key.Alpha0;
        // SDL numbers F1 to F12 in one run; F13 and up lie elsewhere and stay unmapped.
        for (var i = 0; i < 12; i++)
        {
            map[SDL_Scancode.SDL_SCANCODE_F1 + i] = Key.F1 + i;
        }
        map[SDL_Scancode.SDL_SCANCODE_SPACE] = Key.Space;
        map[SDL_Scancode.SDL_SCANCODE_RETURN] = Key.Enter;
        // Shares Key.Enter with the main key, so the engine cannot tell the two apart.
        map[SDL_Scancode.SDL_SCANCODE_KP_ENTER] = Key.Enter;
        map[SDL_Scancode.SDL_SCANCODE_ESCAPE] = Key.Escape;
        map[SDL_Scancode.SDL_SCANCODE_TAB] = Key.Tab;
        map[SDL_Scancode.SDL_SCANCODE_BACKSPACE] = Key.Backspace;
        map[SDL_Scancode.SDL_SCANCODE_DELETE] = Key.Delete;
        map[SDL_Scancode.SDL_SCANCODE_INSERT] = Key.Insert;
        map[SDL_Scancode.SDL_SCANCODE_HOME] = Key.Home;
        map[SDL_Scancode.SDL_SCANCODE_END] = Key.End;
        map[SDL_Scancode.SDL_SCANCODE_PAGEUP] = Key.PageUp;
        map[SDL_Scancode.SDL_SCANCODE_PAGEDOWN] = Key.PageDown;
        map[SDL_Scancode.SDL_SCANCODE_LEFT] = Key.LeftArrow;
        map[SDL_Scancode.SDL_SCANCODE_RIGHT] = Key.RightArrow;
        map[SDL_Scancode.SDL_SCANCODE_UP] = Key.UpArrow;
        map[SDL_Scancode.SDL_SCANCODE_DOWN] = Key.DownArrow;
        map[SDL_Scancode.SDL_SCANCODE_LSHIFT] = Key.LeftShift;
        map[SDL_Scancode.SDL_SCANCODE_RSHIFT] = Key.RightShift;
        map[SDL_Scancode.SDL_SCANCODE_LCTRL] = Key.LeftControl;
        map[SDL_Scancode.SDL_SCANCODE_RCTRL] = Key.RightControl;
        map[SDL_Scancode.SDL_SCANCODE_LALT] = Key.LeftAlt;
        map[SDL_Scancode.SDL_SCANCODE_RALT] = Key.RightAlt;
        map[SDL_Scancode.SDL_SCANCODE_MINUS] = Key.Minus;
        map[SDL_Scancode.SDL_SCANCODE_EQUALS] = Key.Equals;
        map[SDL_Scancode.SDL_SCANCODE_COMMA] = Key.Comma;
        map[SDL_Scancode.SDL_SCANCODE_PERIOD] = Key.Period;
        map[SDL_Scancode.SDL_SCANCODE_SLASH] = Key.Slash;
        map[SDL_Scancode.SDL_SCANCODE_BACKSLASH] = Key.Backslash;
        map[SDL_Scancode.SDL_SCANCODE_SEMICOLON] = Key.Semicolon;
        map[SDL_Scancode.SDL_SCANCODE_APOSTROPHE] = Key.Quote;
        map[SDL_Scancode.SDL_SCANCODE_LEFTBRACKET] = Key.LeftBracket;
        map[SDL_Scancode.SDL_SCANCODE_RIGHTBRACKET] = Key.RightBracket;
        map[SDL_Scancode.SDL_SCANCODE_GRAVE] = Key.BackQuote;
        return map;
    }
}
