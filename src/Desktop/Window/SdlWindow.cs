/*
 * Opens an SDL window with an OpenGL context, turns SDL's event queue into engine input and window
 * state, and presents drawn frames. TryOpen is the way in: it starts SDL, creates the window and
 * context, checks the version and only then builds the object. PumpEvents drains the queue, using
 * KeyMap for keys and TouchFingers for touches, and then copies size, full-screen state and
 * density to the ScreenState. RefreshSize keeps the pixel size and density that the pointer and
 * touch conversions read, so each position is converted with the size known when its event is
 * taken. Dispose shuts SDL down as a whole.
 */
using Marrowby.Engine;
using SDL;
using Silk.NET.OpenGL;
using static SDL.SDL3;

namespace Marrowby.Desktop;

/// <summary>
/// The native window with its OpenGL 3.3 core context, read as events. Mouse and touch positions are
/// turned into drawable pixels with the origin at the bottom left before they reach the engine.
/// </summary>
internal sealed unsafe class SdlWindow : IDisposable
{
    /// <summary>
    /// Window units, not pixels; StartSize scales both sides by one factor, so their ratio is the
    /// ratio of the first window.
    /// </summary>
    public const int StartWidth = 1280;
    public const int StartHeight = 720;

    /// <summary>Dots per inch of a display at scale 1.</summary>
    public const float BaseDpi = 96f;

    private readonly SDL_Window* _window;
    private readonly SDL_GLContextState* _context;
    /// <summary>
    /// Holds a number for each finger between its press and its lift or cancel, so the events of
    /// one touch carry the same number.
    /// </summary>
    private readonly TouchFingers _fingers = new();
    private bool _disposed;

    /// <summary>
    /// Takes ownership of the window and context, which Dispose destroys, and reads the size at
    /// once so that it is valid before the first event.
    /// </summary>
    private SdlWindow(SDL_Window* window, SDL_GLContextState* context, GL gl)
    {
        _window = window;
        _context = context;
        Gl = gl;
        RefreshSize();
    }

    public GL Gl { get; }

    /// <summary>Told when the window is minimised, hidden or back, and when it gains or loses focus.</summary>
    public HostEvents? Host { get; set; }

    /// <summary>Drawable size in pixels (larger than the window's size on high-density screens).</summary>
    public int PixelWidth { get; private set; }

    public int PixelHeight { get; private set; }

    /// <summary>Pixels per window unit.</summary>
    public float PixelDensity { get; private set; } = 1f;

    /// <summary>
    /// Asked of SDL at each read and not remembered, so it also follows changes made by the window
    /// manager.
    /// </summary>
    public bool FullScreen => (SDL_GetWindowFlags(_window) & SDL_WindowFlags.SDL_WINDOW_FULLSCREEN) != 0;

    /// <summary>Refreshes a second of the display the window is on, or 0 when the display does not say.</summary>
    public float RefreshRate
    {
        get
        {
            // The display is looked up each time, so the rate follows the window to another
            // monitor.
            var mode = SDL_GetCurrentDisplayMode(SDL_GetDisplayForWindow(_window));
            return mode is null ? 0f : mode->refresh_rate;
        }
    }

    /// <summary>Waits for this many display refreshes at each swap; false when the driver refuses.</summary>
    public bool SetSwapInterval(int interval) => SDL_GL_SetSwapInterval(interval);

    /// <summary>Opens the window, or returns null with one plain sentence saying why not.</summary>
    public static SdlWindow? TryOpen(string title, out string failure)
    {
        // Stops SDL from making mouse events out of touches and touches out of mouse events;
        // otherwise one finger would reach the engine both as a touch and as the pointer.
        SDL_SetHint(SDL_HINT_TOUCH_MOUSE_EVENTS, "0");
        SDL_SetHint(SDL_HINT_MOUSE_TOUCH_EVENTS, "0");
        SDL_SetHint(SDL_HINT_APP_NAME, "Marrowby");
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO | SDL_InitFlags.SDL_INIT_EVENTS))
        {
            failure = $"Marrowby cannot open its window because no display is available ({SDL_GetError()}).";
            return null;
        }
        // The display must not dim or lock while someone sneaks through a house with the keys alone.
        SDL_DisableScreenSaver();
        // SDL reads these attributes when it creates the window and the context, so they must be
        // set before SDL_CreateWindow.
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MAJOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MINOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_PROFILE_MASK, (int)SDL_GLProfile.SDL_GL_CONTEXT_PROFILE_CORE);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DOUBLEBUFFER, 1);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 24);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, 8);
        var flags = SDL_WindowFlags.SDL_WINDOW_OPENGL | SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY;
        var (width, height) = StartSize();
        var window = SDL_CreateWindow(title, width, height, flags);
        if (window is null)
        {
            failure = $"Marrowby cannot open its window because this display offers no OpenGL 3.3 window ({SDL_GetError()}).";
            SDL_Quit();
            return null;
        }
        var context = SDL_GL_CreateContext(window);
        // The context must be current on this thread before the function loader and the version
        // queries below can work.
        if (context is null || !SDL_GL_MakeCurrent(window, context))
        {
            // The message is built before the clean-up, because later SDL calls may replace the
            // text SDL_GetError returns.
            failure = $"Marrowby cannot draw because this machine offers no usable OpenGL 3.3 driver ({SDL_GetError()}).";
            SDL_DestroyWindow(window);
            SDL_Quit();
            return null;
        }
        var gl = GL.GetApi(name => (nint)SDL_GL_GetProcAddress(name));
        // The version is read back from the driver, not assumed from the request: 3.2 is turned
        // down, 3.3 and 4.0 pass.
        gl.GetInteger(GetPName.MajorVersion, out var major);
        gl.GetInteger(GetPName.MinorVersion, out var minor);
        if (major < 3 || (major == 3 && minor < 3))
        {
            failure = $"Marrowby cannot draw because this machine's OpenGL driver offers version {major}.{minor}, and 3.3 is needed.";
            SDL_GL_DestroyContext(context);
            SDL_DestroyWindow(window);
            SDL_Quit();
            return null;
        }
        // SDL sends text events only while text input is started; it is left on, so typed text
        // arrives beside the key events.
        SDL_StartTextInput(window);
        failure = "";
        return new SdlWindow(window, context, gl);
    }

    // 1280x720 at first, shrunk (still 16:9) to fit a smaller screen's usable area so nothing opens off-screen.
    private static unsafe (int Width, int Height) StartSize()
    {
        SDL_Rect usable;
        if (!SDL_GetDisplayUsableBounds(SDL_GetPrimaryDisplay(), &usable) || usable.w <= 0 || usable.h <= 0)
        {
            // Without a known usable area there is nothing to fit to, and a zero side would scale
            // the window to nothing.
            return (StartWidth, StartHeight);
        }
        // The smaller ratio fits both sides, and the cap of 1 keeps a large screen from enlarging
        // the window. A usable area of 1024 by 700 gives min(0.8, 0.97) = 0.8, so the window is
        // 1024 by 576.
        var scale = MathF.Min(1f, MathF.Min(usable.w / (float)StartWidth, usable.h / (float)StartHeight));
        return ((int)(StartWidth * scale), (int)(StartHeight * scale));
    }

    /// <summary>Hands every waiting event to the engine; false once the player closed the window.</summary>
    public bool PumpEvents(InputSystem input, ScreenState screen)
    {
        // A close request only clears this flag: the rest of the queue is still handled and the
        // screen state still updated before false is returned.
        var open = true;
        SDL_Event e;
        while (SDL_PollEvent(&e))
        {
            switch (e.Type)
            {
                case SDL_EventType.SDL_EVENT_QUIT:
                case SDL_EventType.SDL_EVENT_WINDOW_CLOSE_REQUESTED:
                    open = false;
                    break;
                // Each of these can change the pixel size or the density, so both are read again
                // before later events in the queue are converted.
                case SDL_EventType.SDL_EVENT_WINDOW_PIXEL_SIZE_CHANGED:
                case SDL_EventType.SDL_EVENT_WINDOW_RESIZED:
                case SDL_EventType.SDL_EVENT_WINDOW_DISPLAY_SCALE_CHANGED:
                case SDL_EventType.SDL_EVENT_WINDOW_ENTER_FULLSCREEN:
                case SDL_EventType.SDL_EVENT_WINDOW_LEAVE_FULLSCREEN:
                    RefreshSize();
                    break;
                case SDL_EventType.SDL_EVENT_WINDOW_FOCUS_LOST:
                    input.Enqueue(new InputEvent(InputEventKind.FocusLost));
                    Host?.FocusChanged(false);
                    break;
                case SDL_EventType.SDL_EVENT_WINDOW_FOCUS_GAINED:
                    input.Enqueue(new InputEvent(InputEventKind.FocusGained));
                    Host?.FocusChanged(true);
                    break;
                // Minimising may send both events; HostEvents ignores the second, so one pause is
                // reported.
                case SDL_EventType.SDL_EVENT_WINDOW_MINIMIZED:
                case SDL_EventType.SDL_EVENT_WINDOW_HIDDEN:
                    Host?.WindowHidden();
                    break;
                // A minimised window can come back maximised, so that counts as a return too.
                // WindowShown does nothing unless a pause is in force.
                case SDL_EventType.SDL_EVENT_WINDOW_RESTORED:
                case SDL_EventType.SDL_EVENT_WINDOW_MAXIMIZED:
                case SDL_EventType.SDL_EVENT_WINDOW_SHOWN:
                    Host?.WindowShown();
                    break;
                case SDL_EventType.SDL_EVENT_KEY_DOWN:
                    OnKey(input, e.key, down: true);
                    break;
                case SDL_EventType.SDL_EVENT_KEY_UP:
                    OnKey(input, e.key, down: false);
                    break;
                case SDL_EventType.SDL_EVENT_TEXT_INPUT:
                    // The UTF-8 bytes belong to SDL and are only lent with the event, so they
                    // become a string before the next poll.
                    var text = PtrToStringUTF8(e.text.text);
                    if (!string.IsNullOrEmpty(text))
                    {
                        input.Enqueue(InputEvent.Typed(text));
                    }
                    break;
                // Backs up the hints set in TryOpen: mouse events SDL derives from a touch carry
                // SDL_TOUCH_MOUSEID and are skipped here and in the button cases.
                case SDL_EventType.SDL_EVENT_MOUSE_MOTION when e.motion.which != SDL_TOUCH_MOUSEID:
                    input.Enqueue(InputEvent.PointerMoved(FromWindow(e.motion.x, e.motion.y)));
                    break;
                case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN when e.button.which != SDL_TOUCH_MOUSEID:
                    // Buttons other than left, right and middle map to null and are dropped on
                    // press and release alike, so neither half of a pair arrives alone.
                    if (ToButton(e.button.button) is { } pressed)
                    {
                        input.Enqueue(InputEvent.PointerPressed(pressed, FromWindow(e.button.x, e.button.y)));
                    }
                    break;
                case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP when e.button.which != SDL_TOUCH_MOUSEID:
                    if (ToButton(e.button.button) is { } released)
                    {
                        input.Enqueue(InputEvent.PointerReleased(released, FromWindow(e.button.x, e.button.y)));
                    }
                    break;
                case SDL_EventType.SDL_EVENT_MOUSE_WHEEL:
                    input.Enqueue(InputEvent.Scrolled(new Vector2(e.wheel.x, e.wheel.y)));
                    break;
                case SDL_EventType.SDL_EVENT_FINGER_DOWN:
                    // Press gives the lowest free number from 1: with 1 and 2 down and 1 lifted,
                    // the next finger becomes 1 again.
                    input.Enqueue(InputEvent.TouchPressed(_fingers.Press((ulong)e.tfinger.fingerID), FromTouch(e.tfinger.x, e.tfinger.y)));
                    break;
                case SDL_EventType.SDL_EVENT_FINGER_MOTION:
                    // Find gives 0 for a finger with no recorded press, and such motion is
                    // dropped.
                    if (_fingers.Find((ulong)e.tfinger.fingerID) is var moving and > 0)
                    {
                        input.Enqueue(InputEvent.TouchMoved(moving, FromTouch(e.tfinger.x, e.tfinger.y)));
                    }
                    break;
                // A cancelled touch ends like a lifted one; otherwise its number would stay taken
                // and the engine would keep the finger down.
                case SDL_EventType.SDL_EVENT_FINGER_UP:
                case SDL_EventType.SDL_EVENT_FINGER_CANCELED:
                    if (_fingers.Release((ulong)e.tfinger.fingerID) is var lifted and > 0)
                    {
                        input.Enqueue(InputEvent.TouchReleased(lifted, FromTouch(e.tfinger.x, e.tfinger.y)));
                    }
                    break;
            }
        }
        // Runs after the queue is empty, so several resizes in one call reach the engine as the
        // last size only.
        screen.Resize(PixelWidth, PixelHeight);
        screen.FullScreen = FullScreen;
        // A display scale of 1.5 gives 144 dots per inch.
        screen.Dpi = BaseDpi * SDL_GetWindowDisplayScale(_window);
        if (screen.FullScreenRequested is { } wanted)
        {
            // Cleared before it is served, so one request switches once. The screen state was
            // filled in above, so it shows the new mode from the next call on.
            screen.FullScreenRequested = null;
            SetFullScreen(wanted);
        }
        return open;
    }

    public void SetFullScreen(bool fullScreen)
    {
        SDL_SetWindowFullscreen(_window, fullScreen);
        // Some window systems finish the switch later; the enter and leave events then refresh the
        // size again.
        RefreshSize();
    }

    public void SetTitle(string title) => SDL_SetWindowTitle(_window, title);

    /// <summary>Sets the window's icon from RGBA texels, rows from the top.</summary>
    public void SetIcon(ReadOnlySpan<Color32> texels, int width, int height)
    {
        // The format is named from the high byte of a 32-bit value to the low one, so on
        // little-endian machines red comes first in memory, as in RGBA texels.
        var surface = SDL_CreateSurface(width, height, SDL_PixelFormat.SDL_PIXELFORMAT_ABGR8888);
        if (surface is null)
        {
            return;
        }
        for (var y = 0; y < height; y++)
        {
            // SDL may pad its rows, so each starts at y times the pitch in bytes, while the source
            // rows are packed. The texels must number at least width times height, or Slice
            // throws.
            var row = new Span<Color32>((byte*)surface->pixels + (y * surface->pitch), width);
            texels.Slice(y * width, width).CopyTo(row);
        }
        SDL_SetWindowIcon(_window, surface);
        SDL_DestroySurface(surface);
    }

    /// <summary>
    /// Shows the drawn back buffer; how long this waits depends on the interval given to
    /// SetSwapInterval.
    /// </summary>
    public void Swap() => SDL_GL_SwapWindow(_window);

    public void Dispose()
    {
        if (_disposed)
        {
            return;
        }
        // Set first, so that a second call returns early and does not destroy the same pointers
        // again.
        _disposed = true;
        SDL_GL_DestroyContext(_context);
        SDL_DestroyWindow(_window);
        SDL_Quit();
    }

    /// <summary>
    /// Only the main Enter key is tested for the shortcut; the keypad's goes on to the engine as
    /// Key.Enter, with Alt or without.
    /// </summary>
    private void OnKey(InputSystem input, SDL_KeyboardEvent key, bool down)
    {
        // Alt+Enter belongs to the window: it switches full screen and is not passed on.
        if (down && key.scancode == SDL_Scancode.SDL_SCANCODE_RETURN && (key.mod & SDL_Keymod.SDL_KMOD_ALT) != 0)
        {
            // Holding the keys sends repeats, which would flip the mode back and forth; they are
            // swallowed here.
            if (!key.repeat)
            {
                SetFullScreen(!FullScreen);
            }
            return;
        }
        // A held key counts as one press until its release; repeated characters come through the
        // text events instead.
        if (key.repeat)
        {
            return;
        }
        var mapped = KeyMap.ToKey(key.scancode);
        if (mapped != Key.None)
        {
            input.Enqueue(down ? InputEvent.KeyPressed(mapped) : InputEvent.KeyReleased(mapped));
        }
    }

    private static MouseButton? ToButton(byte button) => button switch
    {
        SDL_BUTTON_LEFT => MouseButton.Left,
        SDL_BUTTON_RIGHT => MouseButton.Right,
        SDL_BUTTON_MIDDLE => MouseButton.Middle,
        _ => null,
    };

    /// <summary>
    /// Scales window units to pixels, then flips y, which SDL counts from the top. At density 2 and
    /// a pixel height of 1440, (100, 50) becomes (200, 1340).
    /// </summary>
    private Vector2 FromWindow(float x, float y) => new(x * PixelDensity, PixelHeight - (y * PixelDensity));

    /// <summary>
    /// SDL gives touches as fractions of the window, so the pixel size alone scales them: (0.25,
    /// 0.1) in 1280 by 720 becomes (320, 648).
    /// </summary>
    private Vector2 FromTouch(float x, float y) => new(x * PixelWidth, (1f - y) * PixelHeight);

    private void RefreshSize()
    {
        int w, h, pw, ph;
        SDL_GetWindowSize(_window, &w, &h);
        SDL_GetWindowSizeInPixels(_window, &pw, &ph);
        // Kept at 1 or more, so that code dividing by the size never meets zero.
        PixelWidth = Math.Max(1, pw);
        PixelHeight = Math.Max(1, ph);
        // 2560 pixels over 1280 units gives 2; a width of zero falls back to 1 to avoid the
        // division.
        PixelDensity = w > 0 ? pw / (float)w : 1f;
    }
}
