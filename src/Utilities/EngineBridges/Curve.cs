/*
 * The constructor sorts a copy of the keys by time, and Evaluate relies on that order to find the
 * first key at or after the given time and blend from its predecessor.
 */
namespace Tessel;

/// <summary>A curve through keys, cubic between neighbours by their tangents; flat before the first key and after the last.</summary>
public sealed class Curve
{
    public Curve(params CurveKey[] keys) => Keys = [.. keys.OrderBy(static k => k.Time)];

    public IReadOnlyList<CurveKey> Keys { get; }

    public float Evaluate(float time)
    {
        if (Keys.Count == 0)
        {
            return 0f;
        }
        if (time <= Keys[0].Time)
        {
            return Keys[0].Value;
        }
        for (var i = 1; i < Keys.Count; i++)
        {
            var (a, b) = (Keys[i - 1], Keys[i]);
            if (time > b.Time)
            {
                continue;
            }
            var span = b.Time - a.Time;
            if (span <= 0f)
            {
                return b.Value;
            }
            var t = (time - a.Time) / span;
            var (t2, t3) = (t * t, t * t * t);
            // Cubic Hermite form: tangents are slopes per unit of time, so span rescales them to
            // t. With flat tangents, t = 0.5 weighs both values by 0.5.
            return (2f * t3 - 3f * t2 + 1f) * a.Value + (t3 - 2f * t2 + t) * span * a.OutTangent + (-2f * t3 + 3f * t2) * b.Value + (t3 - t2) * span * b.InTangent;
        }
        return Keys[^1].Value;
    }
}
