using Marrowby.Engine;

namespace Korvane.UI;

public static partial class UIAnimator
{
    /// <summary>
    /// Sets up a move loop between start - movement and start + movement: a first leg to one end, then the
    /// loop itself. Both legs carry the id <c>GetTweenId(target, Move, Loop) + id</c>; they wait for
    /// <see cref="PlayLoops"/> unless the loop starts by itself.
    /// </summary>
    public static void LoopMove(RectTransform target, Vector3 startPosition, Loop loop, Action? OnStart, Action? OnComplete, string id, bool forced = false)
    {
        var part = loop.move;
        if (!part.enabled && !forced)
        {
            return;
        }
        var a = startPosition - part.movement;
        var b = startPosition + part.movement;
        var tweenId = GetTweenId(target, TweenIdType.Move, TweenIdAnimation.Loop) + id;
        var first = Tween.To(() => target.AnchoredPosition, v => target.AnchoredPosition = v, (Vector2)a, DEFAULT_DURATION_INIT_LOOP);
        StartLoop(first, part, tweenId, OnStart, () => Tween.To(() => target.AnchoredPosition3D, v => target.AnchoredPosition3D = v, b, part.duration).ChangeValues(a, b), OnComplete, loop.autoStart);
    }

    /// <summary>Sets up a rotate loop between start - rotation and start + rotation, in the part's rotate mode.</summary>
    public static void LoopRotate(RectTransform target, Vector3 startRotation, Loop loop, Action? OnStart, Action? OnComplete, string id, bool forced = false)
    {
        var part = loop.rotate;
        if (!part.enabled && !forced)
        {
            return;
        }
        var mode = ToRotateMode(part.rotateMode);
        var a = startRotation - part.rotation;
        var b = startRotation + part.rotation;
        var tweenId = GetTweenId(target, TweenIdType.Rotate, TweenIdAnimation.Loop) + id;
        var first = target.TweenLocalRotation(a, DEFAULT_DURATION_INIT_LOOP, mode);
        StartLoop(first, part, tweenId, OnStart, () => target.TweenLocalRotation(b, part.duration, mode), OnComplete, loop.autoStart);
    }

    /// <summary>Sets up a scale loop between the part's minimum and maximum.</summary>
    public static void LoopScale(RectTransform target, Vector3 startScale, Loop loop, Action? OnStart, Action? OnComplete, string id, bool forced = false)
    {
        var part = loop.scale;
        if (!part.enabled && !forced)
        {
            return;
        }
        var tweenId = GetTweenId(target, TweenIdType.Scale, TweenIdAnimation.Loop) + id;
        var first = target.TweenScale(part.min, DEFAULT_DURATION_INIT_LOOP);
        StartLoop(first, part, tweenId, OnStart, () => target.TweenScale(part.max, part.duration).ChangeValues(part.min, part.max), OnComplete, loop.autoStart);
    }

    /// <summary>Sets up a fade loop between the part's minimum and maximum, from a transparent canvas group.</summary>
    public static void LoopFade(RectTransform target, float startAlpha, Loop loop, Action? OnStart, Action? OnComplete, string id, bool blocksRaycasts, bool forced = false)
    {
        var part = loop.fade;
        if (!part.enabled && !forced)
        {
            return;
        }
        var group = CanvasGroupOf(target);
        group.Alpha = 0f;
        group.BlocksRaycasts = blocksRaycasts;
        var tweenId = GetTweenId(target, TweenIdType.Fade, TweenIdAnimation.Loop) + id;
        var first = Tween.To(() => group.Alpha, v => group.Alpha = v, part.min, DEFAULT_DURATION_INIT_LOOP);
        StartLoop(first, part, tweenId, OnStart, () => Tween.To(() => group.Alpha, v => group.Alpha = v, part.max, part.duration).ChangeValues(part.min, part.max), OnComplete, loop.autoStart);
    }

    /// <summary>The four loops, in the order move, rotate, scale, fade.</summary>
    public static void SetupLoops(
        RectTransform target,
        Vector3 startPosition,
        Vector3 startRotation,
        Vector3 startScale,
        float startAlpha,
        Loop loop,
        Action? OnStartMoveLoop,
        Action? OnCompleteMoveLoop,
        Action? OnStartRotateLoop,
        Action? OnCompleteRotateLoop,
        Action? OnStartScaleLoop,
        Action? OnCompleteScaleLoop,
        Action? OnStartFadeLoop,
        Action? OnCompleteFadeLoop,
        string id,
        bool blocksRaycasts,
        bool forced = false)
    {
        LoopMove(target, startPosition, loop, OnStartMoveLoop, OnCompleteMoveLoop, id, forced);
        LoopRotate(target, startRotation, loop, OnStartRotateLoop, OnCompleteRotateLoop, id, forced);
        LoopScale(target, startScale, loop, OnStartScaleLoop, OnCompleteScaleLoop, id, forced);
        LoopFade(target, startAlpha, loop, OnStartFadeLoop, OnCompleteFadeLoop, id, blocksRaycasts, forced);
    }

    /// <summary>Plays the four loop tweens of the target that carry <paramref name="id"/>.</summary>
    public static void PlayLoops(RectTransform target, string id)
    {
        Tween.PlayById(GetTweenId(target, TweenIdType.Move, TweenIdAnimation.Loop) + id);
        Tween.PlayById(GetTweenId(target, TweenIdType.Rotate, TweenIdAnimation.Loop) + id);
        Tween.PlayById(GetTweenId(target, TweenIdType.Scale, TweenIdAnimation.Loop) + id);
        Tween.PlayById(GetTweenId(target, TweenIdType.Fade, TweenIdAnimation.Loop) + id);
    }

    /// <summary>Kills, without completing, the four loop tweens of the target that carry <paramref name="id"/>.</summary>
    public static void StopLoops(RectTransform target, string id) => Kill(target, TweenIdAnimation.Loop, id);

    public static LoopType ToLoopType(Loop.LoopType loopType) => loopType switch
    {
        Loop.LoopType.Yoyo => LoopType.Yoyo,
        Loop.LoopType.Incremental => LoopType.Incremental,
        _ => LoopType.Restart,
    };

    public static RotateMode ToRotateMode(Loop.RotateMode rotateMode) => rotateMode switch
    {
        Loop.RotateMode.FastBeyond360 => RotateMode.FastBeyond360,
        Loop.RotateMode.WorldAxisAdd => RotateMode.WorldAxisAdd,
        Loop.RotateMode.LocalAxisAdd => RotateMode.LocalAxisAdd,
        _ => RotateMode.Fast,
    };

    // The first leg waits paused for its play; when it ends, the loop proper starts under the same id.
    private static void StartLoop(Tween first, LoopPart part, string tweenId, Action? onStart, Func<Tween> makeLoop, Action? onComplete, bool autoStart)
    {
        first.SetUpdate(isTimeScaleIndependent).SetDelay(part.startDelay).SetId(tweenId).OnStart(onStart).OnComplete(() =>
        {
            var loop = makeLoop();
            Configure(loop, 0f, part.easeType, part.ease, part.animationCurve, tweenId, null, onComplete);
            loop.SetLoops(part.loops, ToLoopType(part.loopType));
        });
        first.Pause();
        if (autoStart)
        {
            Tween.PlayById(tweenId);
        }
    }
}
