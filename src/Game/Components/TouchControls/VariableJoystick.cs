/*
 * Places the stick's base according to a mode that can change at run time, leaving the input maths
 * to Joystick. The first frame records the placed position, then applies the mode. Outside Fixed
 * mode a press moves and shows the base and a release hides it; Dynamic also drags the base along
 * in HandleInput.
 */
using Marrowby.Engine;

/// <summary>A stick that can be switched between fixed, floating and dynamic behaviour.</summary>
public class VariableJoystick : Joystick
{
    /// <summary>Input length beyond which the base moves along in dynamic mode.</summary>
    public float moveThreshold = 1f;

    /// <summary>Current mode.</summary>
    public JoystickType joystickType = JoystickType.Fixed;

    private Vector2 fixedPosition = Vector2.Zero;

    public float MoveThreshold
    {
        get => moveThreshold;
        set => moveThreshold = MathF.Abs(value);
    }

    /// <summary>Switches the mode; a fixed stick shows its base at its placed position.</summary>
    public void SetMode(JoystickType type)
    {
        joystickType = type;
        if (background is null)
        {
            return;
        }

        if (type == JoystickType.Fixed)
        {
            background.AnchoredPosition = fixedPosition;
            background.SceneObject.SetActive(true);
        }
        else
        {
            background.SceneObject.SetActive(false);
        }
    }

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        // Read after the base call has centred the pivot and before SetMode, which writes this
        // value back in Fixed mode.
        fixedPosition = background?.AnchoredPosition ?? Vector2.Zero;
        SetMode(joystickType);
    }

    public override void OnPointerDown(PointerEventData eventData)
    {
        if (joystickType != JoystickType.Fixed && background is not null)
        {
            // Must precede the base call, which runs OnDrag and measures the finger from the
            // base's new place.
            background.AnchoredPosition = ScreenPointToAnchoredPosition(eventData.Position);
            background.SceneObject.SetActive(true);
        }

        base.OnPointerDown(eventData);
    }

    public override void OnPointerUp(PointerEventData eventData)
    {
        if (joystickType != JoystickType.Fixed)
        {
            background?.SceneObject.SetActive(false);
        }

        base.OnPointerUp(eventData);
    }

    protected override void HandleInput(float magnitude, Vector2 normalised, Vector2 radius)
    {
        if (joystickType == JoystickType.Dynamic)
        {
            // The magnitude is still unclamped here: at 1.5 with a threshold of 1 and a radius of
            // 100, the base moves 50 units towards the finger.
            DynamicJoystick.FollowFinger(this, magnitude, normalised, radius, moveThreshold);
        }

        base.HandleInput(magnitude, normalised, radius);
    }
}
