using Marrowby.Engine;

/// <summary>A floating stick whose base follows the finger once it is dragged beyond the threshold.</summary>
public class DynamicJoystick : FloatingJoystick
{
    /// <summary>Input length beyond which the base moves along.</summary>
    public float moveThreshold = 1f;

    public float MoveThreshold
    {
        get => moveThreshold;
        set => moveThreshold = MathF.Abs(value);
    }

    protected override void OnFirstFrame()
    {
        MoveThreshold = moveThreshold;
        base.OnFirstFrame();
    }

    protected override void HandleInput(float magnitude, Vector2 normalised, Vector2 radius)
    {
        FollowFinger(this, magnitude, normalised, radius, moveThreshold);
        base.HandleInput(magnitude, normalised, radius);
    }

    /// <summary>Moves the base so that it trails a finger dragged beyond <paramref name="threshold"/>.</summary>
    internal static void FollowFinger(Joystick stick, float magnitude, Vector2 normalised, Vector2 radius, float threshold)
    {
        if (magnitude > threshold && stick.background is not null)
        {
            var difference = normalised * (magnitude - threshold);
            stick.background.AnchoredPosition += Vector2.Scale(difference, radius);
        }
    }
}
