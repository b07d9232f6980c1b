namespace Marrowby.Engine;

/// <summary>
/// A running change over time: a <see cref="Tweener{T}"/> of one value, a <see cref="Sequence"/> of
/// tweens, or a delayed call. A tween is made playing and starts on the next frame: it waits its delay,
/// takes its start value, runs its loops and, unless auto-kill is off, is killed when it completes.
/// A routine can <c>yield return</c> a tween to wait until it completes or is killed.
/// Make tweens with the static members of this class or the extension methods on transforms.
/// </summary>
public abstract partial class Tween : IWaitable
{
    private float _delayElapsed;
    private float _position;
    private float _childTime = -1f;

    private protected Tween()
    {
    }

    /// <summary>Identifies the tween for the by-id operations; any value compared by equality.</summary>
    public object? Id { get; set; }

    /// <summary>The object the tween changes; by-id operations also match it, and a destroyed engine object kills the tween.</summary>
    public object? Target { get; set; }

    /// <summary>Seconds to wait before the first loop.</summary>
    public float Delay { get; internal set; }

    /// <summary>Seconds of one loop.</summary>
    public float Duration { get; internal set; }

    /// <summary>Number of loops; -1 loops for ever.</summary>
    public int Loops { get; internal set; } = 1;

    public LoopType LoopType { get; internal set; }

    public Ease Ease { get; internal set; }

    /// <summary>Back overshoot, elastic amplitude or flash count, by the ease.</summary>
    public float EaseOvershoot { get; internal set; } = Eases.DefaultOvershoot;

    /// <summary>Elastic period or flash fade, by the ease.</summary>
    public float EasePeriod { get; internal set; }

    /// <summary>A curve that replaces the ease when set: its value at the time ratio is the progress.</summary>
    public Curve? EaseCurve { get; internal set; }

    /// <summary>This tween's own speed factor, on top of the global one.</summary>
    public float TimeScale { get; set; } = 1f;

    public TweenUpdate UpdateType { get; internal set; }

    /// <summary>Advances on real time, unaffected by the game's time scale.</summary>
    public bool IgnoreTimeScale { get; internal set; }

    /// <summary>Killed on completion. With it off a completed tween stays, ready to restart, until killed.</summary>
    public bool AutoKill { get; internal set; } = true;

    /// <summary>Returned to the pool when killed (see <see cref="TweenDefaults.Recyclable"/>).</summary>
    public bool Recyclable { get; internal set; }

    public SceneObject? LinkedObject { get; internal set; }

    public LinkBehaviour LinkBehaviour { get; internal set; }

    /// <summary>False once killed.</summary>
    public bool IsActive { get; private set; } = true;

    /// <summary>Playing: not paused, not complete, not killed.</summary>
    public bool IsPlaying { get; private set; } = true;

    /// <summary>True once every loop has run (never for endless loops unless completed by hand).</summary>
    public bool IsComplete { get; private set; }

    /// <summary>True once the delay has passed and the start value was taken.</summary>
    public bool HasStarted { get; private set; }

    /// <summary>Loops run to their end so far.</summary>
    public int CompletedLoops { get; private set; }

    /// <summary>The sequence that drives this tween, if any.</summary>
    public Sequence? Parent { get; internal set; }

    /// <summary>Seconds of delay that have passed.</summary>
    public float ElapsedDelay => _delayElapsed;

    /// <summary>Seconds run after the delay, over all loops.</summary>
    public float Elapsed => _position;

    /// <summary>Seconds run within the current loop.</summary>
    public float ElapsedInLoop => Duration <= 0f ? 0f : IsComplete ? Duration : _position - (CompletedLoops * Duration);

    /// <summary>Seconds of all loops (infinity for endless loops), without the delay.</summary>
    public float FullDuration => Loops < 0 && Duration > 0f ? float.PositiveInfinity : Duration * Math.Max(1, Loops);

    /// <summary>Done, for routines: complete or killed.</summary>
    bool IWaitable.IsDone => !IsActive || IsComplete;

    internal bool Fresh { get; set; }

    internal Action? StartCallback { get; set; }

    internal Action? UpdateCallback { get; set; }

    internal Action? StepCompleteCallback { get; set; }

    internal Action? CompleteCallback { get; set; }

    internal Action? KillCallback { get; set; }

    /// <summary>Something a routine can yield to wait until this tween completes or is killed.</summary>
    public IWaitable WaitForCompletion() => this;

    /// <summary>Resumes a paused tween.</summary>
    public void Play()
    {
        if (IsActive && !IsComplete && Parent is null)
        {
            IsPlaying = true;
        }
    }

    public void Pause()
    {
        if (Parent is null)
        {
            IsPlaying = false;
        }
    }

    public void TogglePause()
    {
        if (IsPlaying)
        {
            Pause();
        }
        else
        {
            Play();
        }
    }

    /// <summary>Back to the start (values too, once started) and paused.</summary>
    public void Rewind(bool includeDelay = true)
    {
        if (!IsActive || Parent is not null)
        {
            return;
        }
        IsPlaying = false;
        RewindCore(includeDelay);
    }

    /// <summary>Back to the start and playing.</summary>
    public void Restart(bool includeDelay = true)
    {
        if (!IsActive || Parent is not null)
        {
            return;
        }
        RewindCore(includeDelay);
        IsPlaying = true;
    }

    /// <summary>Jumps to the end (the end of the current loop for endless loops) and completes.</summary>
    public void Complete()
    {
        if (!IsActive || Parent is not null || IsComplete)
        {
            return;
        }
        _delayElapsed = Delay;
        if (!HasStarted)
        {
            Start();
        }
        var end = Loops < 0 && Duration > 0f ? (CompletedLoops + 1) * Duration : FullDuration;
        Goto(end, forceComplete: true, fireCallbacks: true);
    }

    /// <summary>Jumps to <paramref name="seconds"/> after the delay, without callbacks, and plays or pauses.</summary>
    public void Goto(float seconds, bool andPlay = false)
    {
        if (!IsActive || Parent is not null)
        {
            return;
        }
        _delayElapsed = Delay;
        if (!HasStarted)
        {
            Start();
        }
        Goto(Math.Max(0f, seconds), forceComplete: false, fireCallbacks: false);
        IsPlaying = andPlay && !IsComplete;
    }

    /// <summary>Stops the tween for good, optionally completing it first. Its kill callback runs.</summary>
    public void Kill(bool complete = false)
    {
        if (!IsActive)
        {
            return;
        }
        if (Parent is not null)
        {
            Log.Warning("A tween inside a sequence cannot be killed on its own; kill the sequence.");
            return;
        }
        if (complete)
        {
            Complete();
            if (!IsActive)
            {
                return;
            }
        }
        KillCore();
    }

    internal void KillCore()
    {
        if (!IsActive)
        {
            return;
        }
        IsActive = false;
        IsPlaying = false;
        OnKilled();
        Invoke(KillCallback);
    }

    /// <summary>Advances by <paramref name="seconds"/> of this tween's time (scales already applied).</summary>
    internal void Advance(float seconds)
    {
        if (_delayElapsed < Delay)
        {
            _delayElapsed += seconds;
            if (_delayElapsed < Delay)
            {
                return;
            }
            seconds = _delayElapsed - Delay;
            _delayElapsed = Delay;
        }
        if (!HasStarted)
        {
            Start();
            if (!IsActive)
            {
                return;
            }
        }
        Goto(_position + seconds, forceComplete: false, fireCallbacks: true);
    }

    /// <summary>Driven by a parent sequence: <paramref name="time"/> counts from this tween's place in it, delay included.</summary>
    internal void SetTimeInParent(float time, bool fireCallbacks)
    {
        if (time == _childTime)
        {
            return;
        }
        _childTime = time;
        var inner = time - Delay;
        _delayElapsed = Math.Clamp(time, 0f, Delay);
        if (!HasStarted)
        {
            if (inner < 0f || (inner == 0f && FullDuration > 0f))
            {
                return;
            }
            Start();
        }
        Goto(Math.Max(0f, inner), forceComplete: false, fireCallbacks);
    }

    /// <summary>Takes the tween back to its start values without callbacks.</summary>
    private protected void RewindCore(bool includeDelay)
    {
        if (HasStarted)
        {
            Goto(0f, forceComplete: false, fireCallbacks: false);
        }
        _position = 0f;
        _childTime = -1f;
        CompletedLoops = 0;
        IsComplete = false;
        _delayElapsed = includeDelay ? 0f : Delay;
        OnRewound();
    }

    /// <summary>Lets a sequence forget where its timeline stood.</summary>
    private protected virtual void OnRewound()
    {
    }

    private void Start()
    {
        HasStarted = true;
        OnStartup();
        Invoke(StartCallback);
    }

    private void Goto(float position, bool forceComplete, bool fireCallbacks)
    {
        var duration = Duration;
        var loops = Loops;
        var endless = loops < 0 && duration > 0f;
        if (loops < 1)
        {
            loops = 1;
        }
        var full = endless ? float.PositiveInfinity : duration * loops;
        var complete = forceComplete || (!endless && position >= full);
        position = Math.Max(0f, position);
        int loopIndex;
        float local;
        if (complete)
        {
            position = Math.Min(position, full);
            loopIndex = endless ? Math.Max(0, (int)MathF.Ceiling(position / duration) - 1) : loops - 1;
            local = duration;
        }
        else
        {
            loopIndex = duration > 0f ? (int)MathF.Floor(position / duration) : 0;
            local = position - loopIndex * duration;
        }
        var completedBefore = CompletedLoops;
        var completedNow = complete ? loopIndex + 1 : loopIndex;
        _position = position;
        CompletedLoops = completedNow;
        var backwards = LoopType == LoopType.Yoyo && loopIndex % 2 == 1;
        ApplyLoop(loopIndex, local, backwards, fireCallbacks);
        var wasComplete = IsComplete;
        IsComplete = complete;
        if (!fireCallbacks)
        {
            return;
        }
        Invoke(UpdateCallback);
        for (var i = completedBefore; i < completedNow && IsActive; i++)
        {
            Invoke(StepCompleteCallback);
        }
        if (complete && !wasComplete && IsActive)
        {
            if (Parent is null)
            {
                IsPlaying = false;
            }
            Invoke(CompleteCallback);
            if (Parent is null && AutoKill && IsActive && IsComplete)
            {
                KillCore();
            }
        }
    }

    /// <summary>Applies the current position again, after the values or the duration changed.</summary>
    private protected void Refresh()
    {
        if (HasStarted)
        {
            Goto(_position, forceComplete: false, fireCallbacks: false);
        }
    }

    /// <summary>Puts the values where they are <paramref name="local"/> seconds into loop <paramref name="loopIndex"/>.</summary>
    private protected abstract void ApplyLoop(int loopIndex, float local, bool backwards, bool fireCallbacks);

    /// <summary>Takes start values when the delay ends.</summary>
    private protected virtual void OnStartup()
    {
    }

    private protected virtual void OnKilled()
    {
    }

    /// <summary>Makes an incremental parent's later loops build on this tween's earlier ones.</summary>
    internal virtual void SetIncrementBase(int loops)
    {
    }

    /// <summary>Puts every setting back as a new tween has it, for reuse from the pool.</summary>
    internal virtual void ResetForReuse(TweenDefaults defaults)
    {
        Id = null;
        Target = null;
        Delay = 0f;
        Duration = 0f;
        Loops = 1;
        LoopType = LoopType.Restart;
        Ease = defaults.Ease;
        EaseOvershoot = Eases.DefaultOvershoot;
        EasePeriod = 0f;
        EaseCurve = null;
        TimeScale = 1f;
        UpdateType = TweenUpdate.Normal;
        IgnoreTimeScale = false;
        AutoKill = defaults.AutoKill;
        Recyclable = defaults.Recyclable;
        LinkedObject = null;
        LinkBehaviour = LinkBehaviour.KillOnDestroy;
        IsActive = true;
        IsPlaying = true;
        IsComplete = false;
        HasStarted = false;
        CompletedLoops = 0;
        Parent = null;
        _delayElapsed = 0f;
        _position = 0f;
        _childTime = -1f;
        StartCallback = null;
        UpdateCallback = null;
        StepCompleteCallback = null;
        CompleteCallback = null;
        KillCallback = null;
    }

    /// <summary>The eased progress for a time ratio within a loop.</summary>
    private protected float EaseAt(float ratio)
        => EaseCurve is { } curve ? curve.Evaluate(ratio) : Eases.Evaluate(Ease, ratio, EaseOvershoot, EasePeriod);

    private static void Invoke(Action? callback)
    {
        if (callback is null)
        {
            return;
        }
        try
        {
            callback();
        }
        catch (Exception exception)
        {
            Log.Exception(exception, callback.Target);
        }
    }
}
