/*
 * Checks that sounds and tunes described as data render to the right samples. Each test builds a
 * description, renders it through SoundSynth at 8000 frames a second, and measures the samples
 * instead of comparing them with stored audio. Pitch comes from counting zero crossings and
 * loudness from the largest absolute sample, so the bounds allow for counting error. Envelope
 * levels and note names need no rendering and are tested directly.
 */
namespace Marrowby.Engine.Tests;

public sealed class SoundSynthTests
{
    private const int Rate = 8000;

    /// <summary>Upward zero crossings per second: the pitch of a plain wave.</summary>
    private static float Pitch(ReadOnlySpan<float> samples, int rate)
    {
        var crossings = 0;
        for (var i = 1; i < samples.Length; i++)
        {
            // Only rising crossings count, so a plain wave gives one per cycle. A wave that starts
            // at zero has no earlier sample to rise from, so its first cycle may go uncounted: 200
            // cycles can read as 199.
            if (samples[i - 1] < 0f && samples[i] >= 0f)
            {
                crossings++;
            }
        }
        // Scales the count to one second: 199 crossings in 8000 samples at 8000 a second give 199
        // Hz. An empty span gives NaN, as zero is divided by zero.
        return crossings * (float)rate / samples.Length;
    }

    private static float Peak(ReadOnlySpan<float> samples)
    {
        var peak = 0f;
        foreach (var s in samples)
        {
            peak = MathF.Max(peak, MathF.Abs(s));
        }
        return peak;
    }

    private static float[] Data(AudioClip clip)
    {
        var data = new float[clip.FrameCount];
        clip.GetData(data, 0);
        return data;
    }

    [Theory]
    [InlineData(Waveform.Sine)]
    [InlineData(Waveform.Square)]
    [InlineData(Waveform.Saw)]
    [InlineData(Waveform.Triangle)]
    public void EachWaveSoundsAtItsPitchForItsLength(Waveform wave)
    {
        // With no attack, decay or release and a sustain of 1, the envelope leaves the wave at
        // full level, so the length and peak below depend on the layer alone.
        var clip = SoundSynth.Render(new SynthSound
        {
            Name = "beep",
            Layers = [new SynthLayer { Wave = wave, Frequency = 200f, Duration = 1f, Volume = 0.5f, Envelope = new Envelope(0f, 0f, 1f, 0f) }],
        }, Rate);

        Assert.Equal(1f, clip.Length, 3);
        Assert.Equal(1, clip.Channels);
        var data = Data(clip);
        Assert.InRange(Pitch(data, Rate), 195f, 205f);
        // The layer's volume of 0.5 is the ceiling; the lower bound leaves room for a crest that
        // falls between two samples.
        Assert.InRange(Peak(data), 0.45f, 0.5f);
    }

    [Fact]
    public void EnvelopeRisesDecaysHoldsAndReleases()
    {
        // The arguments are attack, decay, sustain level and release. Level takes the time since
        // the note began, then how long it was held.
        var adsr = new Envelope(0.1f, 0.1f, 0.5f, 0.2f);
        Assert.Equal(0.5f, adsr.Level(0.05f, 1f), 4);
        Assert.Equal(1f, adsr.Level(0.1f, 1f), 4);
        Assert.Equal(0.75f, adsr.Level(0.15f, 1f), 4);
        Assert.Equal(0.5f, adsr.Level(0.6f, 1f), 4);
        // Held for 1 second, the note is 0.1 s into its 0.2 s release, so half of the sustain
        // level 0.5 is left.
        Assert.Equal(0.25f, adsr.Level(1.1f, 1f), 4);
        Assert.Equal(0f, adsr.Level(1.3f, 1f));
        // Let go during the attack: the release starts from the level reached.
        Assert.Equal(0.25f, adsr.Level(0.15f, 0.05f), 4);
        // The total is the held time plus the release: 1 + 0.2.
        Assert.Equal(1.2f, adsr.TotalSeconds(1f), 4);
    }

    [Fact]
    public void GlidesFiltersAndNoiseShapeTheSoundRepeatably()
    {
        var sweep = Data(SoundSynth.Render(new SynthSound
        {
            Layers = [new SynthLayer { Frequency = 100f, EndFrequency = 400f, Duration = 2f, Envelope = Envelope.Gate }],
        }, Rate));
        // Each window is a quarter second, 2000 samples, so one crossing is worth 4 Hz. The ranges
        // must take in the glide within the window as well as that error.
        Assert.InRange(Pitch(sweep.AsSpan(0, Rate / 4), Rate), 90f, 130f);
        Assert.InRange(Pitch(sweep.AsSpan(Rate * 7 / 4, Rate / 4), Rate), 330f, 410f);

        SynthSound Hiss(FilterKind filter) => new()
        {
            Layers = [new SynthLayer { Wave = Waveform.Noise, Frequency = 0f, Duration = 1f, Volume = 1f, Filter = filter, Cutoff = 200f, Envelope = Envelope.Gate, Seed = 7 }],
        };
        var white = Data(SoundSynth.Render(Hiss(FilterKind.None), Rate));
        // Noise drawn from the same seed must match sample for sample, which is what lets the
        // filtered and unfiltered versions be compared fairly.
        Assert.Equal(white, Data(SoundSynth.Render(Hiss(FilterKind.None), Rate)));
        var muffled = Data(SoundSynth.Render(Hiss(FilterKind.LowPass), Rate));
        static float Energy(float[] s) => s.Sum(x => x * x);
        // A 200 Hz cutoff leaves little of a noise that reaches up to 4000 Hz, half the sample
        // rate. The check after this one keeps a silent result from passing.
        Assert.True(Energy(muffled) < Energy(white) * 0.2f);
        Assert.True(Energy(muffled) > 0f);
    }

    [Fact]
    public void ATuneIsExactlyOneLoopLongAndItsTailWrapsToTheStart()
    {
        // At 120 beats a minute a beat lasts 0.5 s, so the loop is 2 s or 16000 frames. The note
        // fills the last beat, from 1.5 s to 2 s, and its 0.25 s release can only sound at the
        // start of the loop.
        var tune = new SynthTune
        {
            Name = "loop",
            Tempo = 120f,
            Beats = 4f,
            Tracks =
            [
                new SynthTrack
                {
                    Wave = Waveform.Triangle,
                    Envelope = new Envelope(0f, 0f, 1f, 0.25f),
                    Notes = [new SynthNote(3f, 1f, "A4")],
                },
            ],
        };
        var clip = SoundSynth.Render(tune, Rate);
        Assert.Equal(2f, clip.Length, 4);
        var data = Data(clip);
        // From 0.25 s to 1.25 s the wrapped tail is over and the note has not begun, so the
        // samples must be exactly zero.
        Assert.Equal(0f, Peak(data.AsSpan(Rate / 4, Rate)));
        Assert.True(Peak(data.AsSpan(0, Rate / 10)) > 0.2f);
        // The final half second holds the note itself; over 4000 samples one crossing is worth 2
        // Hz.
        Assert.InRange(Pitch(data.AsSpan(Rate * 3 / 2, Rate / 2), Rate), 430f, 450f);

        // Into a buffer of the caller's, over whatever it held before, the same loop; a buffer of another length is refused.
        var into = Enumerable.Repeat(0.5f, SoundSynth.LoopFrames(tune, Rate)).ToArray();
        SoundSynth.RenderInto(tune, into, Rate);
        Assert.Equal(data, into);
        Assert.Throws<ArgumentException>(() => SoundSynth.RenderInto(tune, new float[into.Length - 1], Rate));

        // And into a scratch buffer off the managed heap, larger than the loop: its first part holds the same loop.
        using var scratch = new ScratchBuffer(into.Length + 100);
        SoundSynth.RenderInto(tune, scratch.Slice(into.Length), Rate);
        Assert.Equal(data, scratch.Slice(into.Length).ToArray());
        Assert.Throws<ArgumentOutOfRangeException>(() =>
        {
            using var one = new ScratchBuffer(1);
            _ = one.Slice(2);
        });
    }

    [Fact]
    public void LayersThatWouldClipAreScaledDownTogether()
    {
        // Three equal square waves in step would add up to a peak of 3, so the mix has to be
        // scaled to about a third to land just under 1.
        var loud = new SynthLayer { Wave = Waveform.Square, Frequency = 100f, Duration = 0.5f, Volume = 1f, Envelope = Envelope.Gate };
        var data = Data(SoundSynth.Render(new SynthSound { Layers = [loud, loud, loud] }, Rate));
        Assert.InRange(Peak(data), 0.97f, 0.99f);
    }

    /// <summary>
    /// The cases cover sharps, flats, a lower-case letter and a negative octave. Each octave halves
    /// the frequency, so A five octaves below 440 Hz is 440 / 32 = 13.75 Hz.
    /// </summary>
    [Theory]
    [InlineData("A4", 440f)]
    [InlineData("C4", 261.63f)]
    [InlineData("F#3", 185f)]
    [InlineData("Bb5", 932.33f)]
    [InlineData("a-1", 13.75f)]
    public void NotesByName(string name, float hertz) => Assert.Equal(hertz, SoundSynth.NoteFrequency(name), 1);

    /// <summary>
    /// In turn: a letter that is no note, a note without its octave, and no text at all.
    /// </summary>
    [Theory]
    [InlineData("H4")]
    [InlineData("C")]
    [InlineData("")]
    public void BadNoteNamesAreRefused(string name) => Assert.Throws<FormatException>(() => SoundSynth.NoteFrequency(name));
}
