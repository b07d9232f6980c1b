using Marrowby.Engine;
using MoveDirection = Korvane.UI.Move.MoveDirection;

namespace Korvane.UI;

/// <summary>
/// Turns the animation settings of UI elements into tweens on their rectangle transform and canvas group.
/// Every tween runs on real time, unaffected by the game's time scale, and is addressed by a string id made
/// of the target's instance id and the kind of animation (12345MoveIn), never by handle.
/// </summary>
public static partial class UIAnimator
{
    public const float DEFAULT_DURATION = 0.3f;
    public const float DEFAULT_START_DELAY = 0f;
    public const Ease DEFAULT_EASE = Ease.Linear;
    public const int DEFAULT_LOOPS = -1;
    public const float DEFAULT_DURATION_ONCOMPLETE = 0.1f;
    public const float DEFAULT_DURATION_INIT_LOOP = 0.2f;
    public const float DEFAULT_DURATION_RESET_TARGET = 0.1f;

    public enum EaseType
    {
        Ease = 0,
        AnimationCurve = 1,
    }

    public enum TweenIdType
    {
        Move = 0,
        Rotate = 1,
        Scale = 2,
        Fade = 3,
    }

    public enum TweenIdAnimation
    {
        In = 0,
        Out = 1,
        Loop = 2,
        Punch = 3,
        State = 4,
    }

    /// <summary>UI tweens ignore the game's time scale.</summary>
    public static bool isTimeScaleIndependent => true;

    /// <summary>The target's instance id followed by the two names: 12345MoveIn.</summary>
    public static string GetTweenId(RectTransform target, TweenIdType idType, TweenIdAnimation idAnimation)
        => target.InstanceId.ToString(System.Globalization.CultureInfo.InvariantCulture) + idType + idAnimation;

    /// <summary>The off-screen (or custom) end of a move: just past the root canvas' edge in the move's direction.</summary>
    public static Vector3 GetTargetPosition(RectTransform target, Vector3 startPosition, Anim animation)
    {
        var root = RootRect(target);
        var own = target.Rect;
        var x = root.width / 2f + own.width * target.Pivot.x;
        var y = root.height / 2f + own.height * target.Pivot.y;
        var z = startPosition.z;
        return animation.move.moveDirection switch
        {
            MoveDirection.Left => new Vector3(-x, startPosition.y, z),
            MoveDirection.Right => new Vector3(x, startPosition.y, z),
            MoveDirection.Top => new Vector3(startPosition.x, y, z),
            MoveDirection.Bottom => new Vector3(startPosition.x, -y, z),
            MoveDirection.TopLeft => new Vector3(-x, y, z),
            MoveDirection.TopCenter => new Vector3(0f, y, z),
            MoveDirection.TopRight => new Vector3(x, y, z),
            MoveDirection.MiddleLeft => new Vector3(-x, 0f, z),
            MoveDirection.MiddleCenter => new Vector3(0f, 0f, z),
            MoveDirection.MiddleRight => new Vector3(x, 0f, z),
            MoveDirection.BottomLeft => new Vector3(-x, -y, z),
            MoveDirection.BottomCenter => new Vector3(0f, -y, z),
            MoveDirection.BottomRight => new Vector3(x, -y, z),
            MoveDirection.CustomPosition => animation.move.customPosition,
            _ => Vector3.Zero,
        };
    }

    /// <summary>Kills, without completing, the move, rotate, scale and fade tweens of one animation type.</summary>
    public static void StopAnimations(RectTransform? target, Anim.AnimationType aType)
    {
        if (!target.Exists())
        {
            return;
        }
        TweenIdAnimation kind;
        switch (aType)
        {
            case Anim.AnimationType.In:
                kind = TweenIdAnimation.In;
                break;
            case Anim.AnimationType.Out:
                kind = TweenIdAnimation.Out;
                break;
            case Anim.AnimationType.State:
                kind = TweenIdAnimation.State;
                break;
            default:
                return;
        }
        Kill(target!, kind, "");
    }

    /// <summary>The ease of the opposite direction: each In ease becomes its Out twin and back; others stay.</summary>
    public static Ease Reverse(Ease ease) => Eases.Reverse(ease);

    /// <summary>Each Euler angle brought into 0 to 360.</summary>
    internal static Vector3 Positive(Vector3 angles) => new(Positive(angles.x), Positive(angles.y), Positive(angles.z));

    private static float Positive(float degrees)
    {
        var wrapped = degrees % 360f;
        return wrapped < 0f ? wrapped + 360f : wrapped;
    }

    private static Rect RootRect(RectTransform target)
    {
        var canvas = target.GetComponentInParent<Canvas>(includeInactive: true);
        return canvas?.RootCanvas.Transform is RectTransform root ? root.Rect : default;
    }

    // The id of one part's tween for an in, out or state animation; other types get the empty id.
    private static string IdFor(RectTransform target, TweenIdType idType, Anim.AnimationType type) => type switch
    {
        Anim.AnimationType.In => GetTweenId(target, idType, TweenIdAnimation.In),
        Anim.AnimationType.Out => GetTweenId(target, idType, TweenIdAnimation.Out),
        Anim.AnimationType.State => GetTweenId(target, idType, TweenIdAnimation.State),
        _ => "",
    };

    private static void Kill(RectTransform target, TweenIdAnimation kind, string suffix)
    {
        Tween.KillById(GetTweenId(target, TweenIdType.Move, kind) + suffix);
        Tween.KillById(GetTweenId(target, TweenIdType.Rotate, kind) + suffix);
        Tween.KillById(GetTweenId(target, TweenIdType.Scale, kind) + suffix);
        Tween.KillById(GetTweenId(target, TweenIdType.Fade, kind) + suffix);
    }

    private static void Configure(Tween tween, AnimPart part, string id, Action? onStart, Action? onComplete)
        => Configure(tween, part.startDelay, part.easeType, part.ease, part.animationCurve, id, onStart, onComplete);

    // Real-time update, the timing and ease, the id and both callbacks.
    private static void Configure(Tween tween, float delay, EaseType easeType, Ease ease, Curve? curve, string id, Action? onStart, Action? onComplete)
    {
        tween.SetUpdate(isTimeScaleIndependent).SetDelay(delay).SetId(id).OnStart(onStart).OnComplete(onComplete);
        if (easeType == EaseType.AnimationCurve && curve is not null)
        {
            tween.SetEase(curve);
        }
        else
        {
            tween.SetEase(ease);
        }
    }

    private static CanvasGroup CanvasGroupOf(RectTransform target)
        => target.GetComponent<CanvasGroup>() ?? target.SceneObject.AddComponent<CanvasGroup>();
}
