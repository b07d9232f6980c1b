namespace Marrowby.Engine;

/// <summary>
/// Tweens and callbacks laid out on one timeline and driven as one tween. Tweens are placed one after
/// another (<see cref="Append"/>), alongside the last one placed (<see cref="Join"/>) or at a time
/// (<see cref="Insert"/>). A tween placed in a sequence is driven by it alone: its own delay and loops
/// count inside the sequence (endless loops become one), and it cannot be controlled by itself.
/// Lay a sequence out before it starts.
/// </summary>
public sealed class Sequence : Tween
{
    private readonly List<(Tween Tween, float Start)> _children = [];
    private readonly List<(float Time, Action Callback)> _callbacks = [];
    private float _lastPlaced;
    private float _time = -1f;
    private int _loop = -1;

    internal Sequence()
    {
    }

    /// <summary>Places a tween after everything placed so far.</summary>
    public Sequence Append(Tween tween) => Place(tween, Duration);

    /// <summary>Places a tween at the same time as the last one placed.</summary>
    public Sequence Join(Tween tween) => Place(tween, _lastPlaced);

    /// <summary>Places a tween at <paramref name="time"/> seconds from the start.</summary>
    public Sequence Insert(float time, Tween tween) => Place(tween, Math.Max(0f, time));

    /// <summary>Places a tween at the start, moving everything placed so far back by its length.</summary>
    public Sequence Prepend(Tween tween)
    {
        if (!CanAdd(tween))
        {
            return this;
        }
        var length = LengthOf(tween);
        Shift(length);
        return Place(tween, 0f);
    }

    /// <summary>Adds an empty stretch after everything placed so far.</summary>
    public Sequence AppendInterval(float seconds)
    {
        if (CanLayOut())
        {
            Duration += Math.Max(0f, seconds);
        }
        return this;
    }

    /// <summary>Adds an empty stretch at the start.</summary>
    public Sequence PrependInterval(float seconds)
    {
        if (CanLayOut())
        {
            Shift(Math.Max(0f, seconds));
        }
        return this;
    }

    /// <summary>Calls <paramref name="callback"/> when the sequence reaches the end of what is placed so far.</summary>
    public Sequence AppendCallback(Action callback) => InsertCallback(Duration, callback);

    /// <summary>Calls <paramref name="callback"/> when the sequence passes <paramref name="time"/>.</summary>
    public Sequence InsertCallback(float time, Action callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        if (CanLayOut())
        {
            time = Math.Max(0f, time);
            var index = _callbacks.Count;
            while (index > 0 && _callbacks[index - 1].Time > time)
            {
                index--;
            }
            _callbacks.Insert(index, (time, callback));
        }
        return this;
    }

    private protected override void ApplyLoop(int loopIndex, float local, bool backwards, bool fireCallbacks)
    {
        var target = backwards ? Duration - local : local;
        if (_loop >= 0 && loopIndex != _loop)
        {
            // Finish the loop that ended in its own direction, then begin the new one.
            var wasBackwards = LoopType == LoopType.Yoyo && _loop % 2 == 1;
            MoveTo(wasBackwards ? 0f : Duration, fireCallbacks);
            if (LoopType != LoopType.Yoyo)
            {
                if (LoopType == LoopType.Incremental)
                {
                    SetIncrementBase(loopIndex);
                }
                ResetChildren();
            }
        }
        _loop = loopIndex;
        MoveTo(target, fireCallbacks);
    }

    internal override void SetIncrementBase(int loops)
    {
        foreach (var (tween, _) in _children)
        {
            tween.SetIncrementBase(loops);
        }
    }

    private protected override void OnKilled()
    {
        foreach (var (tween, _) in _children)
        {
            tween.KillCore();
        }
    }

    internal override void ResetForReuse(TweenDefaults defaults)
    {
        base.ResetForReuse(defaults);
        _children.Clear();
        _callbacks.Clear();
        _lastPlaced = 0f;
        _time = -1f;
        _loop = -1;
    }

    private protected override void OnRewound()
    {
        _time = -1f;
        _loop = -1;
    }

    private void ResetChildren()
    {
        for (var i = _children.Count - 1; i >= 0; i--)
        {
            var (tween, _) = _children[i];
            if (tween.HasStarted)
            {
                tween.SetTimeInParent(0f, fireCallbacks: false);
            }
        }
        _time = -1f;
    }

    /// <summary>Moves the timeline to <paramref name="target"/>, calling each callback passed once the children stand at its time.</summary>
    private void MoveTo(float target, bool fireCallbacks)
    {
        var from = _time;
        var forward = target >= from;
        if (fireCallbacks)
        {
            for (var n = 0; n < _callbacks.Count && IsActive; n++)
            {
                var (time, callback) = _callbacks[forward ? n : _callbacks.Count - 1 - n];
                var crossed = forward ? time > from && time <= target : time >= target && time < from;
                if (crossed)
                {
                    MoveChildren(time, forward, fireCallbacks);
                    Call(callback);
                }
            }
        }
        MoveChildren(target, forward, fireCallbacks);
        _time = target;
    }

    private void MoveChildren(float target, bool forward, bool fireCallbacks)
    {
        for (var n = 0; n < _children.Count && IsActive; n++)
        {
            var (tween, start) = _children[forward ? n : _children.Count - 1 - n];
            tween.SetTimeInParent(Math.Clamp(target - start, 0f, LengthOf(tween)), fireCallbacks);
        }
    }

    private static void Call(Action callback)
    {
        try
        {
            callback();
        }
        catch (Exception exception)
        {
            Log.Exception(exception, callback.Target);
        }
    }

    private Sequence Place(Tween tween, float start)
    {
        if (!CanAdd(tween))
        {
            return this;
        }
        if (tween.Loops < 0)
        {
            Log.Warning("A tween with endless loops was placed in a sequence; it runs one loop there.");
            tween.Loops = 1;
        }
        tween.Parent = this;
        // Kept in start order; tweens placed at the same time keep the order they were placed in.
        var index = _children.Count;
        while (index > 0 && _children[index - 1].Start > start)
        {
            index--;
        }
        _children.Insert(index, (tween, start));
        _lastPlaced = start;
        Duration = Math.Max(Duration, start + LengthOf(tween));
        return this;
    }

    private void Shift(float seconds)
    {
        for (var i = 0; i < _children.Count; i++)
        {
            _children[i] = (_children[i].Tween, _children[i].Start + seconds);
        }
        for (var i = 0; i < _callbacks.Count; i++)
        {
            _callbacks[i] = (_callbacks[i].Time + seconds, _callbacks[i].Callback);
        }
        _lastPlaced += seconds;
        Duration += seconds;
    }

    private bool CanAdd(Tween tween)
    {
        ArgumentNullException.ThrowIfNull(tween);
        if (!CanLayOut())
        {
            return false;
        }
        if (tween == this || tween.Parent is not null || !tween.IsActive || tween.HasStarted)
        {
            Log.Warning("Only a new tween that is in no other sequence can be placed in a sequence.");
            return false;
        }
        return true;
    }

    private bool CanLayOut()
    {
        if (HasStarted || !IsActive)
        {
            Log.Warning("A sequence cannot be changed once it has started.");
            return false;
        }
        return true;
    }

    private static float LengthOf(Tween tween) => tween.Delay + tween.FullDuration;
}
