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
        var (from, end) = animation.animationType switch
        {
            Anim.AnimationType.In => ((Vector3?)GetTargetPosition(target, startPosition, animation), startPosition),
            Anim.AnimationType.Out => (startPosition, GetTargetPosition(target, startPosition, animation)),
            Anim.AnimationType.State => (null, startPosition + part.customPosition),
            _ => ((Vector3?)null, Vector3.Zero),
        };
        if (from is { } start)
        {
            target.AnchoredPosition3D = start;
        }
        if (instantAnimation)
        {
            target.AnchoredPosition3D = end;
            return;
        }
        var tween = Tween.To(() => target.AnchoredPosition3D, v => target.AnchoredPosition3D = v, end, part.duration);
        Configure(tween, part, IdFor(target, TweenIdType.Move, animation.animationType), OnStart, OnComplete);
    }

    /// <summary>Turns the element in from, or out to, the part's rotation, or by it for a state.</summary>
    public static void Rotate(RectTransform target, Vector3 startRotation, Anim animation, Action? OnStart, Action? OnComplete, bool instantAnimation = false, bool forced = false)
    {
        var part = animation.rotate;
        if (!part.enabled && !forced)
        {
            return;
        }
        var (from, end) = animation.animationType switch
        {
            Anim.AnimationType.In => ((Vector3?)part.rotation, startRotation),
            Anim.AnimationType.Out => (startRotation, part.rotation),
            Anim.AnimationType.State => (startRotation, startRotation + Positive(Quaternion.Euler(part.rotation).EulerAngles)),
            _ => ((Vector3?)null, Vector3.Zero),
        };
        if (from is { } start)
        {
            target.LocalEulerAngles = start;
        }
        if (instantAnimation)
        {
            target.LocalEulerAngles = end;
            return;
        }
        Configure(target.TweenLocalRotation(end, part.duration, part.rotateMode), part, IdFor(target, TweenIdType.Rotate, animation.animationType), OnStart, OnComplete);
    }

    /// <summary>Scales the element in from, or out to, the part's scale, or by it for a state.</summary>
    public static void Scale(RectTransform target, Vector3 startScale, Anim animation, Action? OnStart, Action? OnComplete, bool instantAnimation = false, bool forced = false)
    {
        var part = animation.scale;
        if (!part.enabled && !forced)
        {
            return;
        }
        var (from, end) = animation.animationType switch
        {
            Anim.AnimationType.In => ((Vector3?)part.scale, startScale),
            Anim.AnimationType.Out => (startScale, part.scale),
            Anim.AnimationType.State => (null, startScale + part.scale),
            _ => ((Vector3?)null, Vector3.One),
        };
        if (from is { } start)
        {
            target.LocalScale = start;
        }
        if (instantAnimation)
        {
            target.LocalScale = end;
            return;
        }
        Configure(target.TweenScale(end, part.duration), part, IdFor(target, TweenIdType.Scale, animation.animationType), OnStart, OnComplete);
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
        var end = animation.animationType switch
        {
            Anim.AnimationType.In => startAlpha,
            Anim.AnimationType.State => part.alpha,
            _ => 0f,
        };
        if (animation.animationType is Anim.AnimationType.In or Anim.AnimationType.Out)
        {
            var entering = animation.animationType == Anim.AnimationType.In;
            group.Alpha = entering ? 0f : startAlpha;
            group.Interactable = entering;
            group.BlocksRaycasts = entering;
        }
        if (instantAnimation)
        {
            group.Alpha = end;
            return;
        }
        var tween = Tween.To(() => group.Alpha, a => group.Alpha = a, end, part.duration);
        Configure(tween, part, IdFor(target, TweenIdType.Fade, animation.animationType), OnStart, OnComplete);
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
