using Marrowby.Engine;

namespace Tessel.MonoAnim;

/// <summary>Fades the alpha of one target to <see cref="toAlpha"/> when it begins and puts the saved alpha back when it reverts.</summary>
public abstract class AFader : AContinuousAnim
{
    /// <summary>Alpha faded to.</summary>
    public float toAlpha;

    /// <summary>Seconds before the fade starts.</summary>
    public float delay;

    /// <summary>Seconds the fade takes.</summary>
    public float time = 1f;

    /// <summary>Loops of the fade; 0 and 1 both play it once, -1 forever.</summary>
    public int loops;

    /// <summary>Raised when the fade starts.</summary>
    public GameEvent onStart = new();

    /// <summary>Raised when the fade completes.</summary>
    public GameEvent onComplete = new();

    /// <summary>Alpha when the fade began.</summary>
    public float cachedAlpha;

    /// <summary>Whether there is something to fade.</summary>
    protected abstract bool HasTarget { get; }

    /// <summary>The target's alpha.</summary>
    protected abstract float Alpha { get; set; }

    /// <inheritdoc/>
    public override void Begin()
    {
        KillTweens();
        if (!HasTarget)
        {
            return;
        }

        cachedAlpha = Alpha;
        Own(Tween.To(() => Alpha, a => Alpha = a, toAlpha, time), delay, onStart, onComplete).SetLoops(loops).SetEase(easeCurve);
    }

    /// <inheritdoc/>
    public override void Revert()
    {
        KillTweens();
        if (HasTarget)
        {
            Alpha = cachedAlpha;
        }
    }

    /// <inheritdoc/>
    public override void DoAnim()
    {
    }
}
