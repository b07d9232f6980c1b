/*
 * Animates the demo by code, with a figure that walks in a circle and a component that spins its
 * object. DemoFigure moves its own transform and turns the limb pivots that DemoScene.Figure
 * assigns; unassigned parts are skipped.
 */
using Marrowby.Engine;

namespace Marrowby.Desktop;

/// <summary>Walks the demo's figure round a circle and swings its limbs, until the animation system does this for real.</summary>
internal sealed class DemoFigure : Component
{
    public const float WalkRadius = 1.3f;
    /// <summary>
    /// In radians per second: one lap takes about 11.4 seconds.
    /// </summary>
    public const float WalkSpeed = 0.55f;
    public const float StepRate = 7f;
    public const float SwingDegrees = 32f;

    public Vector3 Center;
    public Transform? LeftArm;
    public Transform? RightArm;
    public Transform? LeftLeg;
    public Transform? RightLeg;
    public Transform? Body;
    private float _angle;

    protected override void OnFrame()
    {
        var dt = GameTime.Delta;
        _angle += WalkSpeed * dt;
        var position = Center + new Vector3(MathF.Cos(_angle) * WalkRadius, 0f, MathF.Sin(_angle) * WalkRadius);
        // The derivative of the circle position, so the figure faces along its path.
        var heading = new Vector3(-MathF.Sin(_angle), 0f, MathF.Cos(_angle));
        var time = GameTime.Time * StepRate;
        var swing = MathF.Sin(time) * SwingDegrees;
        // The body is highest when the limbs pass each other and lowest at full swing.
        var bob = MathF.Abs(MathF.Cos(time)) * 0.05f;
        Transform.SetPositionAndRotation(position + new Vector3(0f, bob, 0f), Quaternion.LookRotation(heading));
        SetSwing(LeftArm, swing);
        // Each arm swings against the leg on its own side, as in a natural walk.
        SetSwing(RightArm, -swing);
        SetSwing(LeftLeg, -swing);
        SetSwing(RightLeg, swing);
        if (Body is { } body)
        {
            body.LocalRotation = Quaternion.Euler(0f, swing * 0.15f, 0f);
        }
    }

    private static void SetSwing(Transform? limb, float degrees)
    {
        if (limb is not null)
        {
            limb.LocalRotation = Quaternion.Euler(degrees, 0f, 0f);
        }
    }
}

/// <summary>Turns its object steadily, for the demo's toy boxes.</summary>
internal sealed class DemoSpinner : Component
{
    public Vector3 DegreesPerSecond = new(0f, 45f, 0f);

    protected override void OnFrame() => Transform.Rotate(DegreesPerSecond * GameTime.Delta);
}
