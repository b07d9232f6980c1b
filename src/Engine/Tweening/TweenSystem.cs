namespace Marrowby.Engine;

/// <summary>
/// Advances one world's tweens at their points of the frame, kills those whose target or linked object
/// is gone, and keeps killed tweens for reuse when they are recyclable. Updating allocates nothing.
/// A tween made during a frame first advances on the next one.
/// </summary>
public sealed class TweenSystem : WorldSystem
{
    private const int InitialCapacity = 128;

    private readonly List<Tween> _tweens = new(InitialCapacity);
    private readonly Dictionary<Type, Stack<Tween>> _pool = [];
    private float _timeScale = 1f;

    /// <summary>Speed factor of every tween, on top of each tween's own.</summary>
    public float TimeScale
    {
        get => _timeScale;
        set => _timeScale = float.IsFinite(value) && value >= 0f ? value : 0f;
    }

    /// <summary>What new tweens start with.</summary>
    public TweenDefaults Defaults { get; } = new();

    /// <summary>Tweens not killed, sequences' children not counted.</summary>
    public int ActiveCount => Count(playingOnly: false);

    public int PlayingCount => Count(playingOnly: true);

    /// <summary>Tweens waiting in the pool for reuse.</summary>
    public int PooledCount => _pool.Values.Sum(static s => s.Count);

    internal T Make<T>(Func<T> create)
        where T : Tween
    {
        T tween;
        if (_pool.TryGetValue(typeof(T), out var pooled) && pooled.Count > 0)
        {
            tween = (T)pooled.Pop();
        }
        else
        {
            tween = create();
        }
        tween.ResetForReuse(Defaults);
        tween.Fresh = true;
        _tweens.Add(tween);
        return tween;
    }

    /// <summary>Calls <paramref name="action"/> on every top-level tween that has the id or target; returns how many.</summary>
    internal int ForEach(object idOrTarget, Action<Tween> action)
    {
        ArgumentNullException.ThrowIfNull(idOrTarget);
        var matched = 0;
        var count = _tweens.Count;
        for (var i = 0; i < count; i++)
        {
            var tween = _tweens[i];
            if (IsLive(tween) && Matches(tween, idOrTarget))
            {
                matched++;
                action(tween);
            }
        }
        return matched;
    }

    internal int Collect(object? idOrTarget, List<Tween> into, bool playingOnly)
    {
        into.Clear();
        foreach (var tween in _tweens)
        {
            if (IsLive(tween) && (idOrTarget is null || Matches(tween, idOrTarget)) && (!playingOnly || tween.IsPlaying))
            {
                into.Add(tween);
            }
        }
        return into.Count;
    }

    protected internal override void EarlyFrame()
    {
        // Tweens made before this frame began run in it; those made from here on wait for the next.
        foreach (var tween in _tweens)
        {
            tween.Fresh = false;
        }
    }

    protected internal override void FixedStep()
    {
        var step = World.Time.FixedDelta;
        Run(TweenUpdate.Fixed, step, step);
    }

    protected internal override void Frame() => Run(TweenUpdate.Normal, World.Time.FrameDelta, World.Time.UnscaledDelta);

    protected internal override void LateFrame() => Run(TweenUpdate.Late, World.Time.FrameDelta, World.Time.UnscaledDelta);

    protected internal override void EndOfFrame()
    {
        Compact();
    }

    protected internal override void Disposed()
    {
        _tweens.Clear();
        _pool.Clear();
    }

    private void Run(TweenUpdate type, float scaled, float unscaled)
    {
        var count = _tweens.Count;
        for (var i = 0; i < count; i++)
        {
            var tween = _tweens[i];
            if (!IsLive(tween) || tween.UpdateType != type || tween.Fresh)
            {
                continue;
            }
            if (tween.Target is EngineObject { IsDestroyed: true } || tween.LinkedObject is { IsDestroyed: true })
            {
                tween.KillCore();
                continue;
            }
            if (!tween.IsPlaying || (tween.LinkBehaviour == LinkBehaviour.PauseWhileInactive && tween.LinkedObject is { ActiveInHierarchy: false }))
            {
                continue;
            }
            var seconds = (tween.IgnoreTimeScale ? unscaled : scaled) * _timeScale * tween.TimeScale;
            try
            {
                tween.Advance(seconds);
            }
            catch (Exception exception)
            {
                // A setter that fails once will fail every frame: stop the tween.
                Log.Exception(exception, tween.Target);
                tween.KillCore();
            }
        }
        Compact();
    }

    private void Compact()
    {
        var kept = 0;
        for (var i = 0; i < _tweens.Count; i++)
        {
            var tween = _tweens[i];
            if (IsLive(tween))
            {
                _tweens[kept++] = tween;
            }
            else if (!tween.IsActive && tween.Recyclable && tween.Parent is null)
            {
                if (!_pool.TryGetValue(tween.GetType(), out var stack))
                {
                    stack = new Stack<Tween>();
                    _pool[tween.GetType()] = stack;
                }
                stack.Push(tween);
            }
        }
        _tweens.RemoveRange(kept, _tweens.Count - kept);
    }

    private int Count(bool playingOnly)
    {
        var count = 0;
        foreach (var tween in _tweens)
        {
            if (IsLive(tween) && (!playingOnly || tween.IsPlaying))
            {
                count++;
            }
        }
        return count;
    }

    private static bool IsLive(Tween tween) => tween.IsActive && tween.Parent is null;

    private static bool Matches(Tween tween, object idOrTarget)
        => (tween.Id is not null && tween.Id.Equals(idOrTarget)) || ReferenceEquals(tween.Target, idOrTarget);
}
