namespace Marrowby.Engine;

/// <summary>
/// A sound held in memory: samples from -1 to 1, interleaved when there are two channels. Most clips hold
/// floats; a long one (music) may hold 16-bit samples instead, in half the memory. The game's clips are made
/// by code (see <see cref="SoundSynth"/>). Samples may be read by the audio thread at any time, so change them
/// only while the clip is not playing.
/// </summary>
public sealed class AudioClip
{
    /// <summary>Full scale of a 16-bit sample: 1 is stored as this, -1 as its negative.</summary>
    private const float Pcm16FullScale = short.MaxValue;

    /// <summary>The float a 16-bit sample stands for, multiplied rather than divided: the mixer reads it per sample.</summary>
    internal const float Pcm16ToFloat = 1f / Pcm16FullScale;

    private readonly float[]? _samples;
    private readonly short[]? _pcm16;
    private readonly int _length;

    /// <summary>A clip over the given samples (taken, not copied): one channel, or two interleaved.</summary>
    public AudioClip(string name, float[] samples, int channels, int frequency)
        : this(name, samples, null, samples?.Length ?? throw new ArgumentNullException(nameof(samples)), channels, frequency)
    {
    }

    private AudioClip(string name, float[]? samples, short[]? pcm16, int length, int channels, int frequency)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(channels, 1);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(channels, 2);
        ArgumentOutOfRangeException.ThrowIfLessThan(frequency, 1);
        if (length % channels != 0)
        {
            throw new ArgumentException($"{length} samples do not divide into {channels} channels.", nameof(samples));
        }
        Name = name;
        _samples = samples;
        _pcm16 = pcm16;
        _length = length;
        Channels = channels;
        Frequency = frequency;
    }

    public string Name { get; set; }

    /// <summary>1 (mono) or 2 (stereo, interleaved left then right).</summary>
    public int Channels { get; }

    /// <summary>Sample frames per second.</summary>
    public int Frequency { get; }

    /// <summary>Sample frames: one sample per channel each.</summary>
    public int FrameCount => _length / Channels;

    /// <summary>Seconds.</summary>
    public float Length => (float)FrameCount / Frequency;

    /// <summary>Whether the samples are held as 16-bit integers rather than floats.</summary>
    public bool Is16Bit => _pcm16 is not null;

    /// <summary>The float samples, or null for a 16-bit clip.</summary>
    internal float[]? Samples => _samples;

    /// <summary>The 16-bit samples, or null for a float clip.</summary>
    internal short[]? Pcm16Samples => _pcm16;

    /// <summary>
    /// A clip over 16-bit samples (taken, not copied), full scale at ±32767: one channel, or two interleaved.
    /// <see cref="GetData"/> and <see cref="SetData"/> still speak floats.
    /// </summary>
    public static AudioClip From16Bit(string name, short[] samples, int channels, int frequency)
    {
        ArgumentNullException.ThrowIfNull(samples);
        return new AudioClip(name, null, samples, samples.Length, channels, frequency);
    }

    /// <summary>A silent clip of <paramref name="frames"/> frames, to be filled with <see cref="SetData"/>.</summary>
    public static AudioClip Create(string name, int frames, int channels, int frequency)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(frames);
        return new AudioClip(name, new float[frames * channels], channels, frequency);
    }

    /// <summary>A float sample as 16 bits: clamped to -1..1, then rounded to the nearest step.</summary>
    internal static short To16Bit(float sample)
        => (short)MathF.Round(Math.Clamp(float.IsNaN(sample) ? 0f : sample, -1f, 1f) * Pcm16FullScale);

    /// <summary>Copies samples out from frame <paramref name="offsetFrames"/>; returns how many samples were copied.</summary>
    public int GetData(Span<float> destination, int offsetFrames)
    {
        var start = Math.Clamp(offsetFrames, 0, FrameCount) * Channels;
        var count = Math.Min(destination.Length, _length - start);
        if (_samples is not null)
        {
            _samples.AsSpan(start, count).CopyTo(destination);
            return count;
        }
        var source = _pcm16.AsSpan(start, count);
        for (var i = 0; i < source.Length; i++)
        {
            destination[i] = source[i] * Pcm16ToFloat;
        }
        return count;
    }

    /// <summary>
    /// Copies samples in from frame <paramref name="offsetFrames"/>; what does not fit is left out. Returns how many
    /// were written. A 16-bit clip stores each clamped to -1..1.
    /// </summary>
    public int SetData(ReadOnlySpan<float> source, int offsetFrames)
    {
        var start = Math.Clamp(offsetFrames, 0, FrameCount) * Channels;
        var count = Math.Min(source.Length, _length - start);
        if (_samples is not null)
        {
            source[..count].CopyTo(_samples.AsSpan(start, count));
            return count;
        }
        var destination = _pcm16.AsSpan(start, count);
        for (var i = 0; i < destination.Length; i++)
        {
            destination[i] = To16Bit(source[i]);
        }
        return count;
    }

    public override string ToString() => $"{Name} ({Length:F2} s, {Channels} ch, {Frequency} Hz{(Is16Bit ? ", 16-bit" : "")})";
}
