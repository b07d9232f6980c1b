using Marrowby.Engine;

namespace Tessel.MonoAnim;

/// <summary>Glides the local position by (or to) <see cref="offset"/>, or from there back to where it was.</summary>
public class Glider : AContinuousAnim
{
    private const float DefaultTime = 0.35f;

    /// <summary>The move: added to the position when <see cref="relative"/>, else the goal itself.</summary>
    public Vector3 offset;

    /// <summary>Start at the goal and glide back to the saved position.</summary>
    public bool from;

    /// <summary><see cref="offset"/> is added to the position rather than taken as the goal.</summary>
    public bool relative = true;

    /// <summary>Seconds the glide takes.</summary>
    public float time = DefaultTime;

    /// <summary>Seconds before the glide starts.</summary>
    public float delay;

    /// <summary>Raised when the glide starts.</summary>
    public GameEvent onStart = new();

    /// <summary>Raised when the glide completes.</summary>
    public GameEvent onComplete = new();

    /// <summary>The local position when the glide began.</summary>
    public Vector3? cachedPos;

    /// <inheritdoc/>
    public override void Begin()
    {
        KillTweens();
        var p = trans.LocalPosition;
        cachedPos = p;
        // The goal is worked out here, so a glide from the goal honours the relative flag as one towards it does.
        var goal = relative ? p + offset : offset;
        Vector3 end;
        if (from)
        {
            trans.LocalPosition = goal;
            end = p;
        }
        else
        {
            end = goal;
        }

        Own(trans.TweenLocalPosition(end, time), delay, onStart, onComplete).SetEase(easeCurve);
    }

    /// <inheritdoc/>
    public override void Revert()
    {
        KillTweens();
        if (cachedPos is { } p)
        {
            trans.LocalPosition = p;
        }
    }

    /// <inheritdoc/>
    public override void DoAnim()
    {
    }
}
