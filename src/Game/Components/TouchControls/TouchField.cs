using Marrowby.Engine;

/// <summary>
/// Screen area that reports how far the finger that last pressed it moved since the previous frame.
/// The follow camera reads <see cref="TouchDist"/> once per frame as its look input.
/// </summary>
public class TouchField : Component, IPointerDownHandler, IPointerUpHandler
{
    /// <summary>This frame's drag in screen pixels, with y pointing down.</summary>
    public Vector2 TouchDist;

    /// <summary>Last sampled pointer position.</summary>
    public Vector2 PointerOld;

    /// <summary>The pointer that pressed last.</summary>
    public int PointerId;

    /// <summary>A pointer is holding the area.</summary>
    public bool Pressed;

    public void OnPointerDown(PointerEventData eventData)
    {
        Pressed = true;
        PointerId = eventData.PointerId;
        PointerOld = eventData.Position;
    }

    public void OnPointerUp(PointerEventData eventData) => Pressed = false;

    protected override void OnFrame()
    {
        if (!Pressed)
        {
            TouchDist = Vector2.Zero;
            return;
        }

        var current = PointerId >= 0 && PointerId < Input.TouchCount
            ? Input.GetTouch(PointerId).Position
            : Input.MousePosition;
        TouchDist = new Vector2(current.x - PointerOld.x, -(current.y - PointerOld.y));
        PointerOld = current;
    }
}
