namespace Marrowby.Engine;

/// <summary>A two-pole filter (biquad), one sample at a time.</summary>
public struct AudioFilter
{
    private float _b0, _b1, _b2, _a1, _a2;
    private float _x1, _x2, _y1, _y2;

    /// <summary>A filter of the kind at <paramref name="cutoff"/> hertz; <paramref name="resonance"/> (Q) 0.707 is flat, higher rings.</summary>
    public AudioFilter(FilterKind kind, float cutoff, float resonance, int sampleRate)
    {
        Kind = kind;
        _x1 = _x2 = _y1 = _y2 = 0f;
        _b0 = 1f;
        _b1 = _b2 = _a1 = _a2 = 0f;
        SetCutoff(cutoff, resonance, sampleRate);
    }

    public FilterKind Kind { get; }

    /// <summary>Retunes the filter, keeping its state so that a sweep runs smoothly.</summary>
    public void SetCutoff(float cutoff, float resonance, int sampleRate)
    {
        if (Kind == FilterKind.None || sampleRate <= 0)
        {
            return;
        }
        var frequency = Maths.Clamp(cutoff, 10f, (sampleRate * 0.5f) - 10f);
        var q = MathF.Max(resonance, 0.1f);
        var w = 2f * MathF.PI * frequency / sampleRate;
        var cos = MathF.Cos(w);
        var alpha = MathF.Sin(w) / (2f * q);
        var a0 = 1f + alpha;
        (float b0, float b1, float b2) = Kind switch
        {
            FilterKind.LowPass => ((1f - cos) / 2f, 1f - cos, (1f - cos) / 2f),
            FilterKind.HighPass => ((1f + cos) / 2f, -(1f + cos), (1f + cos) / 2f),
            _ => (alpha, 0f, -alpha),
        };
        _b0 = b0 / a0;
        _b1 = b1 / a0;
        _b2 = b2 / a0;
        _a1 = -2f * cos / a0;
        _a2 = (1f - alpha) / a0;
    }

    public float Process(float input)
    {
        if (Kind == FilterKind.None)
        {
            return input;
        }
        var output = (_b0 * input) + (_b1 * _x1) + (_b2 * _x2) - (_a1 * _y1) - (_a2 * _y2);
        _x2 = _x1;
        _x1 = input;
        _y2 = _y1;
        _y1 = output;
        return output;
    }
}
