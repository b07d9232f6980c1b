namespace Marrowby.Engine;

/// <summary>Colours at points of time from 0 to 1, blended linearly between them.</summary>
public sealed class Gradient
{
    private readonly (float Time, Color Color)[] _keys;

    /// <summary>Keys in any order; at least one.</summary>
    public Gradient(params (float Time, Color Color)[] keys)
    {
        if (keys.Length == 0)
        {
            throw new ArgumentException("A gradient needs at least one colour.", nameof(keys));
        }
        _keys = [.. keys.OrderBy(static k => k.Time)];
    }

    /// <summary>From one colour to another.</summary>
    public static Gradient Between(Color start, Color end) => new((0f, start), (1f, end));

    public IReadOnlyList<(float Time, Color Color)> Keys => _keys;

    public Color Evaluate(float time)
    {
        if (time <= _keys[0].Time)
        {
            return _keys[0].Color;
        }
        for (var i = 1; i < _keys.Length; i++)
        {
            if (time <= _keys[i].Time)
            {
                var (t0, c0) = _keys[i - 1];
                var (t1, c1) = _keys[i];
                return Color.Lerp(c0, c1, t1 > t0 ? (time - t0) / (t1 - t0) : 1f);
            }
        }
        return _keys[^1].Color;
    }
}
