/*
 * Each frame turns the model by the elapsed time and sets its height from a sine around the height
 * stored on the first frame.
 */
using Marrowby.Engine;

namespace _Marrowby.Scripts.Ability;

/// <summary>Turns and bobs a pickup's model so that it catches the eye.</summary>
public sealed class PickupSpin : Component
{
    private const float DegreesPerSecond = 90f;
    private const float BobHeight = 0.08f;
    private const float BobRate = 2.5f;

    private float baseHeight;

    protected override void OnFirstFrame() => baseHeight = Transform.LocalPosition.y;

    protected override void OnFrame()
    {
        Transform.Rotate(new Vector3(0f, DegreesPerSecond * GameTime.Delta, 0f), local: false);
        var p = Transform.LocalPosition;
        // Offsetting the stored height, not the current one, keeps the bob within 0.08 without
        // drift.
        Transform.LocalPosition = new Vector3(p.x, baseHeight + (MathF.Sin(GameTime.Time * BobRate) * BobHeight), p.z);
    }
}
