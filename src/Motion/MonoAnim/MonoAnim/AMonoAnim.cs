using Marrowby.Engine;

namespace Tessel.MonoAnim;

/// <summary>
/// One configurable animation on its own object, with a shared life cycle: run, revert to the state before the
/// run, stop, pause and resume, each with its designer-wired event. A completed animation stays running, so it
/// can still be reverted; only <see cref="Revert"/> and <see cref="Stop"/> end a run.
/// </summary>
public abstract class AMonoAnim : Component
{
    public ConfigBase? baseConfig = new();
    public ConfigEvent? eventConfig = new();

    public bool IsRunning { get; protected set; }

    public ConfigBase? BaseConfig => baseConfig;

    public ConfigEvent? EventConfig => eventConfig;

    /// <summary>Seconds; 0 without settings.</summary>
    public float Duration => baseConfig?.duration ?? 0f;

    /// <summary>Reverts first when so set, then starts.</summary>
    public virtual void Run()
    {
        if (baseConfig is { revertBeforeRun: true })
        {
            Revert();
        }
        IsRunning = true;
        DoRun();
        DefaultOnRun();
    }

    /// <summary>What follows a start: the start event, for animations that do not raise it themselves.</summary>
    public virtual void DefaultOnRun() => InvokeOnStart();

    /// <summary>Ends a run and puts back the state from before it.</summary>
    public virtual void Revert()
    {
        if (!IsRunning)
        {
            return;
        }
        IsRunning = false;
        DoRevert();
        InvokeOnRevert();
    }

    /// <summary>Ends a run where it is.</summary>
    public virtual void Stop()
    {
        if (!IsRunning)
        {
            return;
        }
        IsRunning = false;
        DoStop();
        InvokeOnStop();
    }

    public abstract void DoRun();

    public abstract void DoRevert();

    public abstract void DoStop();

    public abstract void Pause();

    public abstract void Resume();

    protected override void OnEnabled()
    {
        if (baseConfig is { runOnEnable: true })
        {
            Run();
        }
    }

    protected override void OnDisabled()
    {
        if (baseConfig is { revertOnDisable: true })
        {
            Revert();
        }
    }

    public virtual void InvokeOnStart() => eventConfig?.onStart?.Invoke();

    public virtual void InvokeOnComplete() => eventConfig?.onComplete?.Invoke();

    public virtual void InvokeOnRevert() => eventConfig?.onRevert?.Invoke();

    public virtual void InvokeOnStop() => eventConfig?.onStop?.Invoke();

    /// <summary>Whether some tag piece is exactly <paramref name="s"/> (case counts).</summary>
    public bool IsTagged(string? s) => s is not null && baseConfig is not null && Array.IndexOf(baseConfig.Tags, s) >= 0;

    /// <summary>Each tag tested alone, the results folded with the operator; no tags gives false.</summary>
    public bool IsTagged(LogicOperatorType logic, params string[] ss)
        => ss is { Length: > 0 } && logic.Combine(ss.Select(s => IsTagged(s)));
}
