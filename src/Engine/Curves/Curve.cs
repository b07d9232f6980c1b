namespace Marrowby.Engine;

/// <summary>
/// A value over time drawn through keys: between two keys the value follows a cubic Hermite segment
/// built from the keys' values and tangents. Outside the keys the wrap modes apply. With no key the
/// curve is 0; with one key it is that key's value.
/// </summary>
[Serializable]
public sealed class Curve
{
    [Serialized]
    private readonly List<Keyframe> _keys = [];

    public Curve()
    {
    }

    /// <summary>A curve through the given keys (sorted by time; a key at an existing time replaces it).</summary>
    public Curve(params Keyframe[] keys)
    {
        foreach (var key in keys)
        {
            AddKey(key);
        }
    }

    [field: Serialized]
    public CurveWrap PreWrap { get; set; } = CurveWrap.Clamp;

    [field: Serialized]
    public CurveWrap PostWrap { get; set; } = CurveWrap.Clamp;

    public IReadOnlyList<Keyframe> Keys => _keys;

    public int Length => _keys.Count;

    public Keyframe this[int index] => _keys[index];

    /// <summary>A straight line from (t0, v0) to (t1, v1).</summary>
    public static Curve Linear(float timeStart, float valueStart, float timeEnd, float valueEnd)
    {
        if (timeStart == timeEnd)
        {
            return new Curve(new Keyframe(timeStart, valueStart));
        }
        var slope = (valueEnd - valueStart) / (timeEnd - timeStart);
        return new Curve(new Keyframe(timeStart, valueStart, 0f, slope), new Keyframe(timeEnd, valueEnd, slope, 0f));
    }

    /// <summary>A flat line at <paramref name="value"/> between two times.</summary>
    public static Curve Constant(float timeStart, float timeEnd, float value)
        => timeStart == timeEnd ? new Curve(new Keyframe(timeStart, value)) : new Curve(new Keyframe(timeStart, value), new Keyframe(timeEnd, value));

    /// <summary>A smooth S from (t0, v0) to (t1, v1) with flat ends.</summary>
    public static Curve EaseInOut(float timeStart, float valueStart, float timeEnd, float valueEnd)
        => timeStart == timeEnd
            ? new Curve(new Keyframe(timeStart, valueStart))
            : new Curve(new Keyframe(timeStart, valueStart), new Keyframe(timeEnd, valueEnd));

    /// <summary>Adds a key in time order and returns its index; a key at the same time is replaced.</summary>
    public int AddKey(Keyframe key)
    {
        if (!float.IsFinite(key.time))
        {
            throw new ArgumentException("A key's time must be a finite number.", nameof(key));
        }
        var index = 0;
        while (index < _keys.Count && _keys[index].time < key.time)
        {
            index++;
        }
        if (index < _keys.Count && _keys[index].time == key.time)
        {
            _keys[index] = key;
            return index;
        }
        _keys.Insert(index, key);
        return index;
    }

    public int AddKey(float time, float value) => AddKey(new Keyframe(time, value));

    /// <summary>Replaces the key at <paramref name="index"/> and keeps the keys in time order; returns its new index.</summary>
    public int MoveKey(int index, Keyframe key)
    {
        _keys.RemoveAt(index);
        return AddKey(key);
    }

    public void RemoveKey(int index) => _keys.RemoveAt(index);

    public void ClearKeys() => _keys.Clear();

    /// <summary>The curve's value at <paramref name="time"/>.</summary>
    public float Evaluate(float time)
    {
        var count = _keys.Count;
        if (count == 0)
        {
            return 0f;
        }
        if (count == 1 || float.IsNaN(time))
        {
            return _keys[0].value;
        }
        var first = _keys[0].time;
        var last = _keys[count - 1].time;
        if (time < first)
        {
            time = Wrap(time, first, last, PreWrap);
        }
        else if (time > last)
        {
            time = Wrap(time, first, last, PostWrap);
        }
        if (time <= first)
        {
            return _keys[0].value;
        }
        if (time >= last)
        {
            return _keys[count - 1].value;
        }
        var i = FindSegment(time);
        return Hermite(_keys[i], _keys[i + 1], time);
    }

    private int FindSegment(float time)
    {
        var lo = 0;
        var hi = _keys.Count - 1;
        while (hi - lo > 1)
        {
            var mid = (lo + hi) >> 1;
            if (_keys[mid].time <= time)
            {
                lo = mid;
            }
            else
            {
                hi = mid;
            }
        }
        return lo;
    }

    private static float Wrap(float time, float first, float last, CurveWrap mode)
    {
        var span = last - first;
        return mode switch
        {
            CurveWrap.Loop => first + Maths.Repeat(time - first, span),
            CurveWrap.PingPong => first + Maths.PingPong(time - first, span),
            _ => time,
        };
    }

    private static float Hermite(Keyframe a, Keyframe b, float time)
    {
        var span = b.time - a.time;
        if (float.IsInfinity(a.outTangent) || float.IsInfinity(b.inTangent))
        {
            return a.value;
        }
        var t = (time - a.time) / span;
        var t2 = t * t;
        var t3 = t2 * t;
        var m0 = a.outTangent * span;
        var m1 = b.inTangent * span;
        return (2f * t3 - 3f * t2 + 1f) * a.value
            + (t3 - 2f * t2 + t) * m0
            + (-2f * t3 + 3f * t2) * b.value
            + (t3 - t2) * m1;
    }
}
