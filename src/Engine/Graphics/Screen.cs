namespace Marrowby.Engine;

/// <summary>
/// The drawable area of the current world. A window sets it on every resize; without a window it keeps
/// the default 1280x720 so that layout and cameras behave the same in tests.
/// </summary>
public static class Screen
{
    private static readonly WorldLocal<ScreenState> State = new(static () => new ScreenState());

    /// <summary>Width in pixels.</summary>
    public static int Width => State.Value.Width;

    /// <summary>Height in pixels.</summary>
    public static int Height => State.Value.Height;

    /// <summary>Dots per inch of the display; 96 when unknown.</summary>
    public static float Dpi => State.Value.Dpi;

    /// <summary>Whether the window covers the whole display. Setting it asks the window to switch.</summary>
    public static bool FullScreen
    {
        get => State.Value.FullScreen;
        set => State.Value.FullScreenRequested = value;
    }

    /// <summary>The safe area in pixels; the whole screen on a desktop.</summary>
    public static Rect SafeArea => new(0f, 0f, Width, Height);

    /// <summary>The state the window reads and writes.</summary>
    public static ScreenState Current => State.Value;
}

/// <summary>Screen values of one world, written by the window.</summary>
public sealed class ScreenState
{
    public int Width { get; set; } = 1280;

    public int Height { get; set; } = 720;

    public float Dpi { get; set; } = 96f;

    public bool FullScreen { get; set; }

    /// <summary>A request from game code; the window applies it and clears it.</summary>
    public bool? FullScreenRequested { get; set; }

    /// <summary>Raised after the size changed.</summary>
    public event Action? Resized;

    /// <summary>Sets the size and raises <see cref="Resized"/> when it changed.</summary>
    public void Resize(int width, int height)
    {
        if (width == Width && height == Height)
        {
            return;
        }
        Width = Math.Max(1, width);
        Height = Math.Max(1, height);
        Resized?.Invoke();
    }
}
