/*
 * Plays one-shot punches of a rectangle transform's position, rotation or scale and brings it back
 * to a given resting value. Each public method checks its own part of the punch, builds the swing
 * tween and hands it to Settle with a factory for the return tween. Settle chains the two, so the
 * caller's completion callback fires after the return and not after the swing.
 */
using Marrowby.Engine;

namespace Korvane.UI;

public static partial class UIAnimator
{
    /// <summary>Punches the anchored position, then returns to <paramref name="startPosition"/> and calls back.</summary>
    public static void PunchMove(RectTransform target, Vector3 startPosition, Punch punch, Action? OnStart, Action? OnComplete, bool forced = false)
    {
        var part = punch.move;
        // A part that is switched off and not forced ends here, and then neither OnStart nor
        // OnComplete is called.
        if (!part.enabled && !forced)
        {
            return;
        }
        var swing = Tween.Punch(() => target.AnchoredPosition, v => target.AnchoredPosition = v, part.punch, part.duration, part.vibrato, part.elasticity);
        // The swing drives AnchoredPosition, while the return drives AnchoredPosition3D towards
        // the full three-component startPosition.
        Settle(swing, part, OnStart, () => Tween.To(() => target.AnchoredPosition3D, v => target.AnchoredPosition3D = v, startPosition, DEFAULT_DURATION_ONCOMPLETE), OnComplete);
    }

    /// <summary>Punches the local rotation, then returns to <paramref name="startRotation"/> and calls back.</summary>
    public static void PunchRotate(RectTransform target, Vector3 startRotation, Punch punch, Action? OnStart, Action? OnComplete, bool forced = false)
    {
        var part = punch.rotate;
        if (!part.enabled && !forced)
        {
            return;
        }
        var swing = target.PunchRotation(part.punch, part.duration, part.vibrato, part.elasticity);
        Settle(swing, part, OnStart, () => target.TweenLocalRotation(startRotation, DEFAULT_DURATION_ONCOMPLETE), OnComplete);
    }

    /// <summary>Punches the local scale, then returns to <paramref name="startScale"/> and calls back.</summary>
    public static void PunchScale(RectTransform target, Vector3 startScale, Punch punch, Action? OnStart, Action? OnComplete, bool forced = false)
    {
        var part = punch.scale;
        if (!part.enabled && !forced)
        {
            return;
        }
        var swing = target.PunchScale(part.punch, part.duration, part.vibrato, part.elasticity);
        Settle(swing, part, OnStart, () => target.TweenScale(startScale, DEFAULT_DURATION_ONCOMPLETE), OnComplete);
    }

    /// <summary>
    /// The return tween comes from a factory, so it is created only when the swing completes. With
    /// a start delay of 0.2 and a duration of 0.5, onComplete comes after about 0.2 + 0.5 + 0.1 =
    /// 0.8 seconds.
    /// </summary>
    private static void Settle(Tween swing, PunchPart part, Action? onStart, Func<Tween> makeReturn, Action? onComplete)
        => swing.SetUpdate(isTimeScaleIndependent).SetDelay(part.startDelay).OnStart(onStart).OnComplete(() =>
            makeReturn().SetUpdate(isTimeScaleIndependent).OnComplete(onComplete));
}
