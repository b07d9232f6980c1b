namespace Marrowby.Engine;

/// <summary>
/// A sound held in memory: float samples from -1 to 1, interleaved when there are two channels. The
/// game's clips are made by code (see <see cref="SoundSynth"/>). Samples may be read by the audio thread
/// at any time, so change them only while the clip is not playing.
/// </summary>
public sealed class AudioClip
{
    private readonly float[] _samples;

    /// <summary>A clip over the given samples (taken, not copied): one channel, or two interleaved.</summary>
    public AudioClip(string name, float[] samples, int channels, int frequency)
    {
        ArgumentNullException.ThrowIfNull(samples);
        ArgumentOutOfRangeException.ThrowIfLessThan(channels, 1);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(channels, 2);
        ArgumentOutOfRangeException.ThrowIfLessThan(frequency, 1);
        if (samples.Length % channels != 0)
        {
            throw new ArgumentException($"{samples.Length} samples do not divide into {channels} channels.", nameof(samples));
        }
        Name = name;
        _samples = samples;
        Channels = channels;
        Frequency = frequency;
    }

    public string Name { get; set; }

    /// <summary>1 (mono) or 2 (stereo, interleaved left then right).</summary>
    public int Channels { get; }

    /// <summary>Sample frames per second.</summary>
    public int Frequency { get; }

    /// <summary>Sample frames: one sample per channel each.</summary>
    public int FrameCount => _samples.Length / Channels;

    /// <summary>Seconds.</summary>
    public float Length => (float)FrameCount / Frequency;

    internal float[] Samples => _samples;

    /// <summary>A silent clip of <paramref name="frames"/> frames, to be filled with <see cref="SetData"/>.</summary>
    public static AudioClip Create(string name, int frames, int channels, int frequency)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(frames);
        return new AudioClip(name, new float[frames * channels], channels, frequency);
    }

    /// <summary>Copies samples out from frame <paramref name="offsetFrames"/>; returns how many samples were copied.</summary>
    public int GetData(Span<float> destination, int offsetFrames)
    {
        var start = Math.Clamp(offsetFrames, 0, FrameCount) * Channels;
        var count = Math.Min(destination.Length, _samples.Length - start);
        _samples.AsSpan(start, count).CopyTo(destination);
        return count;
    }

    /// <summary>Copies samples in from frame <paramref name="offsetFrames"/>; what does not fit is left out. Returns how many were written.</summary>
    public int SetData(ReadOnlySpan<float> source, int offsetFrames)
    {
        var start = Math.Clamp(offsetFrames, 0, FrameCount) * Channels;
        var count = Math.Min(source.Length, _samples.Length - start);
        source[..count].CopyTo(_samples.AsSpan(start, count));
        return count;
    }

    public override string ToString() => $"{Name} ({Length:F2} s, {Channels} ch, {Frequency} Hz)";
}
