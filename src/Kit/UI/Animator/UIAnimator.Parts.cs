using Marrowby.Engine;

namespace Korvane.UI;

public static partial class UIAnimator
{
    /// <summary>
    /// Moves the element in from, or out to, its off-screen position, or by the custom position for a state.
    /// Nothing happens when the move is disabled, unless <paramref name="forced"/>; an instant move jumps to
    /// the end without callbacks.
    /// </summary>
    public static void Move(RectTransform target, Vector3 startPosition, Anim animation, Action? OnStart, Action? OnComplete, bool instantAnimation = false, bool forced = false)
    {
        var part = animation.move;
        if (!part.enabled && !forced)
        {
            return;
        }
        Vector3 end;
        string id;
        switch (animation.animationType)
        {
            case Anim.AnimationType.In:
                target.AnchoredPosition3D = GetTargetPosition(target, startPosition, animation);
                end = startPosition;
                id = GetTweenId(target, TweenIdType.Move, TweenIdAnimation.In);
                break;
            case Anim.AnimationType.Out:
                target.AnchoredPosition3D = startPosition;
                end = GetTargetPosition(target, startPosition, animation);
                id = GetTweenId(target, TweenIdType.Move, TweenIdAnimation.Out);
                break;
            case Anim.AnimationType.State:
                end = startPosition + part.customPosition;
                id = GetTweenId(target, TweenIdType.Move, TweenIdAnimation.State);
                break;
            default:
                end = Vector3.Zero;
                id = "";
                break;
        }
        if (instantAnimation)
        {
            target.AnchoredPosition3D = end;
            return;
        }
        Configure(Tween.To(() => target.AnchoredPosition3D, v => target.AnchoredPosition3D = v, end, part.duration), part.startDelay, part.easeType, part.ease, part.animationCurve, id, OnStart, OnComplete);
    }

    /// <summary>Turns the element in from, or out to, the part's rotation, or by it for a state.</summary>
    public static void Rotate(RectTransform target, Vector3 startRotation, Anim animation, Action? OnStart, Action? OnComplete, bool instantAnimation = false, bool forced = false)
    {
        var part = animation.rotate;
        if (!part.enabled && !forced)
        {
            return;
        }
        Vector3 end;
        string id;
        switch (animation.animationType)
        {
            case Anim.AnimationType.In:
                target.LocalEulerAngles = part.rotation;
                end = startRotation;
                id = GetTweenId(target, TweenIdType.Rotate, TweenIdAnimation.In);
                break;
            case Anim.AnimationType.Out:
                target.LocalEulerAngles = startRotation;
                end = part.rotation;
                id = GetTweenId(target, TweenIdType.Rotate, TweenIdAnimation.Out);
                break;
            case Anim.AnimationType.State:
                target.LocalEulerAngles = startRotation;
                end = startRotation + Positive(Quaternion.Euler(part.rotation).EulerAngles);
                id = GetTweenId(target, TweenIdType.Rotate, TweenIdAnimation.State);
                break;
            default:
                end = Vector3.Zero;
                id = "";
                break;
        }
        if (instantAnimation)
        {
            target.LocalEulerAngles = end;
            return;
        }
        Configure(target.TweenLocalRotation(end, part.duration, part.rotateMode), part.startDelay, part.easeType, part.ease, part.animationCurve, id, OnStart, OnComplete);
    }

    /// <summary>Scales the element in from, or out to, the part's scale, or by it for a state.</summary>
    public static void Scale(RectTransform target, Vector3 startScale, Anim animation, Action? OnStart, Action? OnComplete, bool instantAnimation = false, bool forced = false)
    {
        var part = animation.scale;
        if (!part.enabled && !forced)
        {
            return;
        }
        Vector3 end;
        string id;
        switch (animation.animationType)
        {
            case Anim.AnimationType.In:
                target.LocalScale = part.scale;
                end = startScale;
                id = GetTweenId(target, TweenIdType.Scale, TweenIdAnimation.In);
                break;
            case Anim.AnimationType.Out:
                target.LocalScale = startScale;
                end = part.scale;
                id = GetTweenId(target, TweenIdType.Scale, TweenIdAnimation.Out);
                break;
            case Anim.AnimationType.State:
                end = startScale + part.scale;
                id = GetTweenId(target, TweenIdType.Scale, TweenIdAnimation.State);
                break;
            default:
                end = Vector3.One;
                id = "";
                break;
        }
        if (instantAnimation)
        {
            target.LocalScale = end;
            return;
        }
        Configure(target.TweenScale(end, part.duration), part.startDelay, part.easeType, part.ease, part.animationCurve, id, OnStart, OnComplete);
    }

    /// <summary>
    /// Fades the element's canvas group (added when missing) in to its resting opacity, out to 0, or to the
    /// part's opacity for a state. Fading in makes the group interactive; fading out stops it blocking input.
    /// </summary>
    public static void Fade(RectTransform target, float startAlpha, Anim animation, Action? OnStart, Action? OnComplete, bool instantAnimation = false, bool forced = false)
    {
        var part = animation.fade;
        if (!part.enabled && !forced)
        {
            return;
        }
        var group = CanvasGroupOf(target);
        group.Alpha = startAlpha;
        float end;
        string id;
        switch (animation.animationType)
        {
            case Anim.AnimationType.In:
                group.Alpha = 0f;
                group.Interactable = true;
                group.BlocksRaycasts = true;
                end = startAlpha;
                id = GetTweenId(target, TweenIdType.Fade, TweenIdAnimation.In);
                break;
            case Anim.AnimationType.Out:
                group.Alpha = startAlpha;
                group.Interactable = false;
                group.BlocksRaycasts = false;
                end = 0f;
                id = GetTweenId(target, TweenIdType.Fade, TweenIdAnimation.Out);
                break;
            case Anim.AnimationType.State:
                end = part.alpha;
                id = GetTweenId(target, TweenIdType.Fade, TweenIdAnimation.State);
                break;
            default:
                end = 0f;
                id = "";
                break;
        }
        if (instantAnimation)
        {
            group.Alpha = end;
            return;
        }
        Configure(Tween.To(() => group.Alpha, a => group.Alpha = a, end, part.duration), part.startDelay, part.easeType, part.ease, part.animationCurve, id, OnStart, OnComplete);
    }

    /// <summary>
    /// Puts the element at rest: its canvas group (when it has one) interactive and blocking input, and the
    /// position, rotation, scale and opacity set at once or tweened there quickly.
    /// </summary>
    public static void ResetTarget(RectTransform? target, Vector3 position, Vector3 rotation, Vector3 scale, float alpha, bool instantAnimation)
    {
        if (!target.Exists())
        {
            return;
        }
        var group = target!.GetComponent<CanvasGroup>();
        if (group is not null)
        {
            group.Interactable = true;
            group.BlocksRaycasts = true;
        }
        if (instantAnimation)
        {
            target.AnchoredPosition3D = position;
            target.LocalRotation = Quaternion.Euler(rotation);
            target.LocalScale = scale;
            if (group is not null)
            {
                group.Alpha = alpha;
            }
            return;
        }
        Tween.To(() => target.AnchoredPosition3D, v => target.AnchoredPosition3D = v, position, DEFAULT_DURATION_RESET_TARGET).SetUpdate(isTimeScaleIndependent);
        target.TweenLocalRotation(rotation, DEFAULT_DURATION_RESET_TARGET, RotateMode.Fast).SetUpdate(isTimeScaleIndependent);
        target.TweenScale(scale, DEFAULT_DURATION_RESET_TARGET).SetUpdate(isTimeScaleIndependent);
        if (group is not null)
        {
            Tween.To(() => group.Alpha, a => group.Alpha = a, alpha, DEFAULT_DURATION_RESET_TARGET).SetUpdate(isTimeScaleIndependent);
        }
    }
}
