using Marrowby.Engine;

namespace Marrowby.Playtest;

/// <summary>
/// The mouse: presses at the centre of a button's screen rectangle and lets go on the next frame, or drags
/// across the screen over several frames.
/// </summary>
internal sealed class Pointer
{
    private Vector2? _down;
    private Vector2 _step;
    private int _dragFrames;

    /// <summary>A press is held and lets go on the next frame, or a drag is under way.</summary>
    public bool Busy => _down is not null;

    /// <summary>Moves to <paramref name="button"/> and presses; false when it has no place on screen.</summary>
    public bool Click(InputSystem input, Button button)
    {
        if (button.Transform is not RectTransform rect)
        {
            return false;
        }
        Span<Vector3> corners = stackalloc Vector3[4];
        rect.GetWorldCorners(corners);
        var centre = (new Vector2(corners[0].x, corners[0].y) + new Vector2(corners[2].x, corners[2].y)) * 0.5f;
        return ClickAt(input, centre);
    }

    /// <summary>Presses at a screen point; false when the point is off screen or a press is held.</summary>
    public bool ClickAt(InputSystem input, Vector2 at) => Press(input, at, Vector2.Zero, 0);

    /// <summary>
    /// Presses at <paramref name="from"/>, moves by <paramref name="step"/> on each of the next
    /// <paramref name="frames"/> frames and then lets go; false when the start is off screen or a press is held.
    /// </summary>
    public bool Drag(InputSystem input, Vector2 from, Vector2 step, int frames) => Press(input, from, step, frames);

    /// <summary>Lets go of a press made on the frame before, or moves a drag on by one step.</summary>
    public void Finish(InputSystem input)
    {
        if (_down is not { } at)
        {
            return;
        }
        if (_dragFrames > 0)
        {
            _dragFrames--;
            at += _step;
            _down = at;
            input.Enqueue(InputEvent.PointerMoved(at));
            return;
        }
        input.Enqueue(InputEvent.PointerReleased(MouseButton.Left, at));
        _down = null;
    }

    private bool Press(InputSystem input, Vector2 at, Vector2 step, int frames)
    {
        var screen = Screen.Current;
        if (Busy || at.x < 0f || at.y < 0f || at.x > screen.Width || at.y > screen.Height)
        {
            return false;
        }
        input.Enqueue(InputEvent.PointerMoved(at));
        input.Enqueue(InputEvent.PointerPressed(MouseButton.Left, at));
        _down = at;
        _step = step;
        _dragFrames = frames;
        return true;
    }
}
