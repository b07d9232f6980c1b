/*
 * Colour and alpha live in two independent key lists, so their counts and times may differ.
 * SetKeys replaces both with time-sorted copies, and Evaluate samples each list through the shared
 * Sample, then joins the results. Sample depends on that order, because it stops at the first key
 * at or after the time.
 */
using Marrowby.Engine;

namespace Tessel;

/// <summary>A colour ramp: colour keys and alpha keys, each at a time in [0, 1], blended linearly between keys.</summary>
public sealed class ColorRamp
{
    private ColorKey[] _colorKeys = [new(Color.White, 0f), new(Color.White, 1f)];
    private AlphaKey[] _alphaKeys = [new(1f, 0f), new(1f, 1f)];

    public IReadOnlyList<ColorKey> ColorKeys => _colorKeys;

    public IReadOnlyList<AlphaKey> AlphaKeys => _alphaKeys;

    public void SetKeys(ColorKey[] colorKeys, AlphaKey[] alphaKeys)
    {
        // The sort is stable, so keys sharing a time keep the caller's order.
        _alphaKeys = [.. alphaKeys.OrderBy(static k => k.Time)];
        _colorKeys = [.. colorKeys.OrderBy(static k => k.Time)];
    }

    /// <summary>The colour at a time, held flat before the first key and after the last.</summary>
    public Color Evaluate(float time)
    {
        var rgb = Sample(_colorKeys, time, static k => k.Time, static k => (Vector4)k.Color, Color.White);
        // Alpha travels in x so that Sample can serve both lists; without alpha keys it is 1.
        var alpha = Sample(_alphaKeys, time, static k => k.Time, static k => new Vector4(k.Alpha, 0f, 0f, 0f), new Vector4(1f, 0f, 0f, 0f));
        return new Color(rgb.x, rgb.y, rgb.z, alpha.x);
    }

    private static Vector4 Sample<TKey>(TKey[] keys, float time, Func<TKey, float> timeOf, Func<TKey, Vector4> valueOf, Vector4 empty)
    {
        if (keys.Length == 0)
        {
            return empty;
        }
        if (time <= timeOf(keys[0]))
        {
            return valueOf(keys[0]);
        }
        for (var i = 1; i < keys.Length; i++)
        {
            // With keys at 0, 0.5, 0.5 and 1, time 0.5 gives the first middle key, and later times
            // blend from the second.
            if (time <= timeOf(keys[i]))
            {
                var span = timeOf(keys[i]) - timeOf(keys[i - 1]);
                var t = span > 0f ? (time - timeOf(keys[i - 1])) / span : 1f;
                return Vector4.LerpUnclamped(valueOf(keys[i - 1]), valueOf(keys[i]), t);
            }
        }
        return valueOf(keys[^1]);
    }

    public readonly record struct ColorKey(Color Color, float Time);

    public readonly record struct AlphaKey(float Alpha, float Time);
}
