using Marrowby.Engine;

/// <summary>
/// The player's syringe: flies to the candy being poisoned, plays its injection, reports back and flies
/// home. The "Run" clip calls <see cref="EndRun"/> at its end; without that event the duel would wait forever.
/// </summary>
public class Syringe : Component
{
    public const string RunTrigger = "Run";
    public const string IdleTrigger = "Idle";
    private const float FlyTime = 1f;
    private const float ReturnTime = 0.5f;

    /// <summary>The prop's animator, with the triggers "Run" and "Idle".</summary>
    public Animator? animator;

    /// <summary>Where the prop rests, taken when it wakes.</summary>
    public Vector3 originPosition;

    /// <summary>What to do once the run clip has ended.</summary>
    public Action? onCompleteCallback;

    /// <summary>Flies to <paramref name="target"/>, injects, calls <paramref name="onComplete"/> and flies home.</summary>
    public void MoveToTarget(Transform target, Action? onComplete)
    {
        SceneObject.SetActive(true);
        Transform.TweenPosition(target.Position, FlyTime)
            .SetEase(Ease.Linear)
            .OnComplete(() => RunSyringeAnimation(() =>
            {
                onComplete?.Invoke();
                Transform.TweenPosition(originPosition, ReturnTime)
                    .OnComplete(() =>
                    {
                        animator?.SetTrigger(IdleTrigger);
                        SceneObject.SetActive(false);
                    })
                    .SetLink(SceneObject);
            }))
            .SetLink(SceneObject);
    }

    /// <summary>Starts the injection; <paramref name="continuation"/> runs when the clip ends.</summary>
    public void RunSyringeAnimation(Action continuation)
    {
        animator?.SetTrigger(RunTrigger);
        onCompleteCallback = continuation;
    }

    /// <summary>The run clip's end event. The continuation is taken, so a repeated event cannot inject twice.</summary>
    public void EndRun()
    {
        var callback = onCompleteCallback;
        onCompleteCallback = null;
        callback?.Invoke();
    }

    protected override void OnWake()
    {
        originPosition = Transform.Position;
        animator ??= GetComponent<Animator>();
    }
}
