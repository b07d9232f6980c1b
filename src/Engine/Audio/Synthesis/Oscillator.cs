namespace Marrowby.Engine;

/// <summary>A repeating wave, one sample at a time, at whatever frequency each sample asks for.</summary>
public struct Oscillator
{
    private double _phase;
    private uint _noise;
    private float _held;

    public Oscillator(Waveform waveform, int seed = 1)
    {
        Waveform = waveform;
        _noise = seed == 0 ? 0x9E3779B9u : (uint)seed;
        _held = 0f;
        _phase = 0d;
    }

    public Waveform Waveform { get; set; }

    /// <summary>Share of each period a square wave spends high, from 0.05 to 0.95.</summary>
    public float PulseWidth { get; set; } = 0.5f;

    /// <summary>The next sample, from -1 to 1, then one sample's step on at <paramref name="frequency"/> hertz.</summary>
    public float Next(float frequency, int sampleRate)
    {
        var p = (float)_phase;
        var value = Waveform switch
        {
            Waveform.Sine => MathF.Sin(2f * MathF.PI * p),
            Waveform.Square => p < Maths.Clamp(PulseWidth, 0.05f, 0.95f) ? 1f : -1f,
            Waveform.Saw => (2f * p) - 1f,
            Waveform.Triangle => 1f - (4f * MathF.Abs(p - 0.5f)),
            _ => _held,
        };
        var step = frequency / sampleRate;
        _phase += step;
        var wrapped = _phase >= 1d;
        _phase -= Math.Floor(_phase);
        if (Waveform == Waveform.Noise && (frequency <= 0f || wrapped))
        {
            _held = NextNoise();
            if (frequency <= 0f)
            {
                value = _held;
            }
        }
        return value;
    }

    private float NextNoise()
    {
        // xorshift32: the same seed gives the same hiss on every machine.
        var x = _noise;
        x ^= x << 13;
        x ^= x >> 17;
        x ^= x << 5;
        _noise = x;
        return (x / (float)uint.MaxValue * 2f) - 1f;
    }
}
