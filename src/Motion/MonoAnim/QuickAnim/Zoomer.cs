using Marrowby.Engine;

namespace Tessel.MonoAnim;

/// <summary>Snaps the local scale to <see cref="from"/> and zooms it to <see cref="to"/> or back to its own scale.</summary>
public class Zoomer : AContinuousAnim
{
    private const float DefaultTime = 0.35f;

    /// <summary>Seconds the zoom takes.</summary>
    public float time = DefaultTime;

    /// <summary>Seconds before the zoom starts.</summary>
    public float delay;

    /// <summary>Uniform scale the zoom starts at.</summary>
    public float from;

    /// <summary>Zoom to <see cref="to"/> instead of back to the saved scale.</summary>
    public bool specifyTo;

    /// <summary>Uniform scale zoomed to when <see cref="specifyTo"/> is set.</summary>
    public float to = 1f;

    /// <summary>Raised when the zoom starts.</summary>
    public GameEvent onStart = new();

    /// <summary>Raised when the zoom completes.</summary>
    public GameEvent onComplete = new();

    /// <summary>The local scale when the zoom began.</summary>
    public Vector3? cachedScale;

    /// <inheritdoc/>
    public override void Begin()
    {
        KillTweens();
        var s = trans.LocalScale;
        cachedScale = s;
        trans.LocalScale = Vector3.One * from;
        Own(trans.TweenScale(specifyTo ? Vector3.One * to : s, time), delay, onStart, onComplete).SetEase(easeCurve);
    }

    /// <inheritdoc/>
    public override void Revert()
    {
        KillTweens();
        if (cachedScale is { } s)
        {
            trans.LocalScale = s;
        }
    }

    /// <inheritdoc/>
    public override void DoAnim()
    {
    }
}
