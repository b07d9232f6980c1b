namespace Marrowby.Engine;

/// <summary>
/// Renders described sounds and tunes into mono clips, so that every effect and tune of the game is made
/// by code. A result louder than full scale is scaled down as a whole, never clipped.
/// </summary>
public static class SoundSynth
{
    /// <summary>Rate of clips made here unless told otherwise.</summary>
    public const int DefaultSampleRate = 44100;

    /// <summary>Peak of a clip that had to be scaled down.</summary>
    private const float Headroom = 0.98f;

    private static readonly Dictionary<char, int> NoteSteps = new() { ['C'] = -9, ['D'] = -7, ['E'] = -5, ['F'] = -4, ['G'] = -2, ['A'] = 0, ['B'] = 2 };

    /// <summary>Renders a sound effect.</summary>
    public static AudioClip Render(SynthSound sound, int sampleRate = DefaultSampleRate)
    {
        ArgumentNullException.ThrowIfNull(sound);
        ArgumentOutOfRangeException.ThrowIfLessThan(sampleRate, 1000);
        var seconds = sound.Length ?? (sound.Layers.Count == 0 ? 0f : sound.Layers.Max(l => MathF.Max(0f, l.Start) + l.Envelope.TotalSeconds(l.Duration)));
        var samples = new float[Math.Max(1, (int)MathF.Ceiling(MathF.Max(0f, seconds) * sampleRate))];
        foreach (var layer in sound.Layers)
        {
            RenderNote(samples, layer, layer.Start, layer.Duration, layer.Frequency, layer.EndFrequency, sampleRate, wrap: false);
        }
        return Finish(sound.Name, samples, sampleRate);
    }

    /// <summary>Renders a tune into a clip exactly one loop long.</summary>
    public static AudioClip Render(SynthTune tune, int sampleRate = DefaultSampleRate)
    {
        ArgumentNullException.ThrowIfNull(tune);
        var samples = new float[LoopFrames(tune, sampleRate)];
        RenderInto(tune, samples, sampleRate);
        return new AudioClip(tune.Name, samples, 1, sampleRate);
    }

    /// <summary>Sample frames of one loop of <paramref name="tune"/> at <paramref name="sampleRate"/>.</summary>
    public static int LoopFrames(SynthTune tune, int sampleRate)
    {
        ArgumentNullException.ThrowIfNull(tune);
        ArgumentOutOfRangeException.ThrowIfLessThan(sampleRate, 1000);
        return Math.Max(1, (int)MathF.Round(tune.LengthSeconds * sampleRate));
    }

    /// <summary>
    /// Renders one loop of a tune into <paramref name="samples"/> (cleared first, <see cref="LoopFrames"/> long), as
    /// <see cref="Render(SynthTune, int)"/> does, without a buffer of its own: a few minutes of music is tens of
    /// megabytes, and one scratch buffer can serve tune after tune.
    /// </summary>
    public static void RenderInto(SynthTune tune, Span<float> samples, int sampleRate = DefaultSampleRate)
    {
        var frames = LoopFrames(tune, sampleRate);
        if (samples.Length != frames)
        {
            throw new ArgumentException($"One loop of \"{tune.Name}\" is {frames} samples, not {samples.Length}.", nameof(samples));
        }
        samples.Clear();
        var beat = tune.SecondsPerBeat;
        foreach (var track in tune.Tracks)
        {
            foreach (var note in track.Notes)
            {
                RenderNote(samples, track, note.Beat * beat, note.Beats * beat, note.Frequency, null, sampleRate, wrap: true);
            }
        }
        FitUnderFullScale(samples);
    }

    /// <summary>Hertz of a named note: a letter A to G, optional '#' or 'b', and an octave (A4 = 440 Hz, C4 is middle C).</summary>
    public static float NoteFrequency(string note)
    {
        if (string.IsNullOrEmpty(note) || !NoteSteps.TryGetValue(char.ToUpperInvariant(note[0]), out var steps))
        {
            throw new FormatException($"\"{note}\" does not start with a note letter A to G.");
        }
        var rest = note.AsSpan(1);
        if (rest.Length > 0 && rest[0] is '#' or 'b')
        {
            steps += rest[0] == '#' ? 1 : -1;
            rest = rest[1..];
        }
        if (!int.TryParse(rest, System.Globalization.NumberStyles.AllowLeadingSign, System.Globalization.CultureInfo.InvariantCulture, out var octave))
        {
            throw new FormatException($"\"{note}\" has no octave number.");
        }
        return 440f * MathF.Pow(2f, (steps + ((octave - 4) * 12)) / 12f);
    }

    /// <summary>Hertz of a MIDI note number (69 is A4).</summary>
    public static float MidiFrequency(int note) => 440f * MathF.Pow(2f, (note - 69) / 12f);

    private static void RenderNote(Span<float> samples, SynthVoiceSettings voice, float start, float held, float frequency, float? endFrequency, int sampleRate, bool wrap)
    {
        var oscillator = new Oscillator(voice.Wave, voice.Seed) { PulseWidth = voice.PulseWidth };
        var filter = new AudioFilter(voice.Filter, voice.Cutoff, voice.Resonance, sampleRate);
        var total = voice.Envelope.TotalSeconds(held);
        var count = (int)MathF.Ceiling(total * sampleRate);
        var first = (int)MathF.Round(MathF.Max(0f, start) * sampleRate);
        var glide = endFrequency is { } end && frequency > 0f && end > 0f && held > 0f ? MathF.Log2(end / frequency) : 0f;
        for (var i = 0; i < count; i++)
        {
            var index = first + i;
            if (index >= samples.Length)
            {
                if (!wrap)
                {
                    break;
                }
                index %= samples.Length;
            }
            var t = (float)i / sampleRate;
            var pitch = frequency;
            if (glide != 0f)
            {
                pitch *= MathF.Pow(2f, glide * Maths.Clamp01(t / held));
            }
            if (voice.VibratoDepth != 0f && voice.VibratoRate > 0f)
            {
                pitch *= MathF.Pow(2f, voice.VibratoDepth / 12f * MathF.Sin(2f * MathF.PI * voice.VibratoRate * t));
            }
            var value = filter.Process(oscillator.Next(pitch, sampleRate));
            samples[index] += value * voice.Envelope.Level(t, held) * voice.Volume;
        }
    }

    private static AudioClip Finish(string name, float[] samples, int sampleRate)
    {
        FitUnderFullScale(samples);
        return new AudioClip(name, samples, 1, sampleRate);
    }

    private static void FitUnderFullScale(Span<float> samples)
    {
        var peak = 0f;
        foreach (var s in samples)
        {
            peak = MathF.Max(peak, MathF.Abs(s));
        }
        if (peak > 1f)
        {
            var scale = Headroom / peak;
            for (var i = 0; i < samples.Length; i++)
            {
                samples[i] *= scale;
            }
        }
    }
}
