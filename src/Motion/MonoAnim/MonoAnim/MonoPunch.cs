/*
 * Punches up to three local transform properties together, with one tween for each flag set in the
 * config. A run saves each chosen property just before its punch is made, and a revert writes the
 * chosen ones back after the base revert. The flags are read both times, so the selection must
 * stay the same between a run and its revert.
 */
using Marrowby.Engine;

namespace Tessel.MonoAnim;

/// <summary>Punches the chosen local position, rotation and scale of its object and swings them back.</summary>
public sealed class MonoPunch : AMonoTweenAnim<PunchConfig>
{
    public Vector3 prevPosition;
    public Vector3 prevEuler;
    public Vector3 prevScale;

    public override void DoRun()
    {
        var config = AnimConfig;
        var t = Transform;
        if (Has(TransformProperty.Position))
        {
            prevPosition = t.LocalPosition;
            SetupTween(t.PunchPosition(config.amountPosition, Duration, config.vibrato, config.elasticity));
        }
        if (Has(TransformProperty.Rotation))
        {
            prevEuler = t.LocalEulerAngles;
            SetupTween(t.PunchRotation(config.amountRotation, Duration, config.vibrato, config.elasticity));
        }
        if (Has(TransformProperty.Scale))
        {
            prevScale = t.LocalScale;
            SetupTween(t.PunchScale(config.amountScale, Duration, config.vibrato, config.elasticity));
        }
    }

    public override void DoRevert()
    {
        base.DoRevert();
        var t = Transform;
        if (Has(TransformProperty.Position))
        {
            t.LocalPosition = prevPosition;
        }
        if (Has(TransformProperty.Rotation))
        {
            t.LocalEulerAngles = prevEuler;
        }
        if (Has(TransformProperty.Scale))
        {
            t.LocalScale = prevScale;
        }
    }

    /// <summary>
    /// A bitwise test, so a value combining Position and Scale passes for both.
    /// </summary>
    private bool Has(TransformProperty property) => (AnimConfig.transformProperty & property) != 0;
}
