namespace Marrowby.Engine;

/// <summary>
/// A sound held in memory: samples from -1 to 1, interleaved when there are two channels. Most clips hold
/// floats; a long one (music) may hold 16-bit samples instead, in half the memory. The game's clips are made
/// by code (see <see cref="SoundSynth"/>). Samples may be read by the audio thread at any time, so change them
/// with <see cref="SetData"/> only while the clip is not playing. A 16-bit clip's samples may also come later and
/// go again (<see cref="OnDemand16Bit"/>, <see cref="AttachSamples"/>, <see cref="ReleaseSamples"/>): that swap is
/// safe from any thread while the clip plays.
/// </summary>
public sealed class AudioClip
{
    /// <summary>Full scale of a 16-bit sample: 1 is stored as this, -1 as its negative.</summary>
    private const float Pcm16FullScale = short.MaxValue;

    /// <summary>The float a 16-bit sample stands for, multiplied rather than divided: the mixer reads it per sample.</summary>
    internal const float Pcm16ToFloat = 1f / Pcm16FullScale;

    private readonly float[]? _samples;
    private readonly bool _is16Bit;
    private readonly int _length;
    private readonly Action<AudioClip>? _demand;

    /// <summary>
    /// The 16-bit samples, swapped whole while the audio thread may be reading: every reader takes the reference
    /// once and works from that, so it sees either all of the old samples or all of the new, or none.
    /// </summary>
    private volatile short[]? _pcm16;

    /// <summary>A clip over the given samples (taken, not copied): one channel, or two interleaved.</summary>
    public AudioClip(string name, float[] samples, int channels, int frequency)
        : this(name, samples, null, samples?.Length ?? throw new ArgumentNullException(nameof(samples)), channels, frequency, null)
    {
    }

    private AudioClip(string name, float[]? samples, short[]? pcm16, int length, int channels, int frequency, Action<AudioClip>? demand)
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
        _is16Bit = samples is null;
        _pcm16 = pcm16;
        _length = length;
        _demand = demand;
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
    public bool Is16Bit => _is16Bit;

    /// <summary>
    /// Whether the clip holds its samples now. Only a 16-bit clip can be without them: until they are attached,
    /// or once they are let go, it plays silence.
    /// </summary>
    public bool HasSamples => _samples is not null || _pcm16 is not null;

    /// <summary>The float samples, or null for a 16-bit clip.</summary>
    internal float[]? Samples => _samples;

    /// <summary>The 16-bit samples held now, or null (a float clip, or one whose samples are not there). Read it once per use.</summary>
    internal short[]? Pcm16Samples => _pcm16;

    /// <summary>
    /// A clip over 16-bit samples (taken, not copied), full scale at ±32767: one channel, or two interleaved.
    /// <see cref="GetData"/> and <see cref="SetData"/> still speak floats.
    /// </summary>
    public static AudioClip From16Bit(string name, short[] samples, int channels, int frequency)
    {
        ArgumentNullException.ThrowIfNull(samples);
        return new AudioClip(name, null, samples, samples.Length, channels, frequency, null);
    }

    /// <summary>
    /// A 16-bit clip of <paramref name="frames"/> frames whose samples are not there yet: its owner hands them over
    /// with <see cref="AttachSamples"/> and may let them go again with <see cref="ReleaseSamples"/>, so a long clip
    /// takes memory only while it may be played. Each time a source starts the clip, <paramref name="demand"/> is
    /// called with it (on that world's main thread, so it must return at once): the owner's cue to bring the
    /// samples. Until they come the clip plays silence and its playback position holds where it was started, so
    /// the sound begins there once they are in.
    /// </summary>
    public static AudioClip OnDemand16Bit(string name, int frames, int channels, int frequency, Action<AudioClip> demand)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(frames);
        ArgumentNullException.ThrowIfNull(demand);
        return new AudioClip(name, null, null, frames * channels, channels, frequency, demand);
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

    /// <summary>
    /// Gives a 16-bit clip its samples (taken, not copied; interleaved, the clip's whole length), in place of any it
    /// held. Safe from any thread while the clip plays: a playing clip goes on from where it is, in the new samples.
    /// Write the samples before handing them over, not after.
    /// </summary>
    public void AttachSamples(short[] samples)
    {
        ArgumentNullException.ThrowIfNull(samples);
        if (!_is16Bit)
        {
            throw new InvalidOperationException($"{Name} holds floats; only a 16-bit clip takes samples.");
        }
        if (samples.Length != _length)
        {
            throw new ArgumentException($"{Name} holds {_length} samples, not {samples.Length}.", nameof(samples));
        }
        _pcm16 = samples;
    }

    /// <summary>
    /// Lets a 16-bit clip's samples go: from now on it plays silence, holding its position, until samples are attached
    /// again. Safe from any thread while the clip plays; does nothing to a float clip, whose samples are its own.
    /// </summary>
    public void ReleaseSamples()
    {
        if (_is16Bit)
        {
            _pcm16 = null;
        }
    }

    /// <summary>Tells the clip's owner, if it has one, that a source has started it.</summary>
    internal void Demand() => _demand?.Invoke(this);

    /// <summary>
    /// Copies samples out from frame <paramref name="offsetFrames"/>; returns how many samples were copied. A clip
    /// without its samples gives silence.
    /// </summary>
    public int GetData(Span<float> destination, int offsetFrames)
    {
        var start = Math.Clamp(offsetFrames, 0, FrameCount) * Channels;
        var count = Math.Min(destination.Length, _length - start);
        if (_samples is not null)
        {
            _samples.AsSpan(start, count).CopyTo(destination);
            return count;
        }
        if (_pcm16 is not { } pcm16)
        {
            destination[..count].Clear();
            return count;
        }
        var source = pcm16.AsSpan(start, count);
        for (var i = 0; i < source.Length; i++)
        {
            destination[i] = source[i] * Pcm16ToFloat;
        }
        return count;
    }

    /// <summary>
    /// Copies samples in from frame <paramref name="offsetFrames"/>; what does not fit is left out. Returns how many
    /// were written. A 16-bit clip stores each clamped to -1..1; one without its samples has nowhere to put them and
    /// writes none.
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
        if (_pcm16 is not { } pcm16)
        {
            return 0;
        }
        var destination = pcm16.AsSpan(start, count);
        for (var i = 0; i < destination.Length; i++)
        {
            destination[i] = To16Bit(source[i]);
        }
        return count;
    }

    public override string ToString() => $"{Name} ({Length:F2} s, {Channels} ch, {Frequency} Hz{(Is16Bit ? ", 16-bit" : "")})";
}
