namespace Marrowby.Engine;

/// <summary>
/// A tween of one value read and written through a getter and a setter. The start value is read when
/// the delay ends (or given by <see cref="From(bool)"/> or <see cref="ChangeValues"/>); a relative end is
/// added to it.
/// </summary>
/// <typeparam name="T">The tweened value.</typeparam>
public sealed class Tweener<T> : Tween
{
    private TweenValue<T> _math = null!;
    private Func<T>? _get;
    private Action<T>? _set;
    private Func<object, T>? _getOf;
    private Action<object, T>? _setOf;
    private object? _state;
    private T _start = default!;
    private T _end = default!;
    private T _endValue = default!;
    private bool _valuesFixed;
    private int _incrementBase;

    internal Tweener()
    {
    }

    /// <summary>The value at the start of the first loop (once started or set).</summary>
    public T StartValue => _start;

    /// <summary>The value at the end of the first loop (once started or set).</summary>
    public T EndValue => _valuesFixed || HasStarted ? _end : _endValue;

    /// <summary>The end is added to the start value instead of being the end itself.</summary>
    public bool IsRelative { get; internal set; }

    /// <summary>Runs from the given value to the current one: takes the current value as the end and jumps to the start now.</summary>
    public Tweener<T> From(bool relative = false)
    {
        var current = Get();
        return From(relative ? _math.Add(current, _endValue) : _endValue, current, setNow: true);
    }

    /// <summary>Runs from <paramref name="fromValue"/> (added to the current value when relative) to the current value.</summary>
    public Tweener<T> From(T fromValue, bool setImmediately = true, bool relative = false)
    {
        var current = Get();
        return From(relative ? _math.Add(current, fromValue) : fromValue, current, setImmediately);
    }

    /// <summary>Replaces the start value (and the duration when given) at once.</summary>
    public Tweener<T> ChangeStartValue(T start, float newDuration = -1f) => ChangeValues(start, EndValue, newDuration);

    /// <summary>Replaces the end value (and the duration when given); <paramref name="snapStartValue"/> also takes the current value as the start.</summary>
    public Tweener<T> ChangeEndValue(T end, float newDuration = -1f, bool snapStartValue = false)
        => ChangeValues(snapStartValue || !(_valuesFixed || HasStarted) ? Get() : _start, end, newDuration);

    /// <summary>Replaces both values (and the duration when given); the tween takes them at once.</summary>
    public Tweener<T> ChangeValues(T start, T end, float newDuration = -1f)
    {
        _start = start;
        _end = end;
        _endValue = end;
        _valuesFixed = true;
        if (newDuration >= 0f)
        {
            Duration = newDuration;
        }
        Refresh();
        return this;
    }

    internal void Setup(Func<T> getter, Action<T> setter, T end, float duration, TweenValue<T> math)
    {
        _get = getter;
        _set = setter;
        SetupCommon(end, duration, math);
    }

    internal void Setup(object state, Func<object, T> getter, Action<object, T> setter, T end, float duration, TweenValue<T> math)
    {
        _state = state;
        _getOf = getter;
        _setOf = setter;
        SetupCommon(end, duration, math);
    }

    private protected override void OnStartup()
    {
        if (_valuesFixed)
        {
            return;
        }
        _start = Get();
        _end = IsRelative ? _math.Add(_start, _endValue) : _endValue;
    }

    private protected override void ApplyLoop(int loopIndex, float local, bool backwards, bool fireCallbacks)
    {
        var ratio = Duration > 0f ? Math.Clamp(local / Duration, 0f, 1f) : 1f;
        if (backwards)
        {
            ratio = 1f - ratio;
        }
        var progress = EaseAt(ratio) + _incrementBase;
        if (LoopType == LoopType.Incremental)
        {
            progress += loopIndex;
        }
        Set(_math.Lerp(_start, _end, progress, IsRelative));
    }

    internal override void SetIncrementBase(int loops) => _incrementBase = loops;

    internal override void ResetForReuse(TweenDefaults defaults)
    {
        base.ResetForReuse(defaults);
        _math = null!;
        _get = null;
        _set = null;
        _getOf = null;
        _setOf = null;
        _state = null;
        _start = default!;
        _end = default!;
        _endValue = default!;
        _valuesFixed = false;
        _incrementBase = 0;
        IsRelative = false;
    }

    private void SetupCommon(T end, float duration, TweenValue<T> math)
    {
        _endValue = end;
        _math = math;
        Duration = Math.Max(0f, duration);
    }

    private Tweener<T> From(T start, T end, bool setNow)
    {
        _start = start;
        _end = end;
        _valuesFixed = true;
        if (setNow)
        {
            Set(start);
        }
        return this;
    }

    private T Get() => _get is not null ? _get() : _getOf!(_state!);

    private void Set(T value)
    {
        if (_set is not null)
        {
            _set(value);
        }
        else
        {
            _setOf!(_state!, value);
        }
    }
}
