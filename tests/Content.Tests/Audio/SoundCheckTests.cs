/*
 * Renders the game's effects and tunes and holds the measured numbers to limits. Samples copies a
 * clip into an array and Measure reduces it to peak, root-mean-square and mean, which the tests
 * compare with fixed bounds. Tunes are also checked at their loop seam and, through
 * ShiftedDifference, against later stretches of themselves. The last test sends the clips through
 * WavFile, so its levels are those of the 16-bit file read back, not of the clip in memory.
 */
using Marrowby.Content.Audio;

namespace Marrowby.Content.Tests.Audio;

/// <summary>
/// Every effect and tune, rendered and measured: heard, never clipping, centred on zero, and tunes that loop
/// without a click and do not repeat themselves every few bars.
/// </summary>
public class SoundCheckTests
{
    /// <summary>
    /// Built from the enum's values, so a newly added sound is tested without an edit here.
    /// </summary>
    public static TheoryData<SoundName> Effects => [.. Enum.GetValues<SoundName>()];

    public static TheoryData<MusicType> Tunes => [.. Enum.GetValues<MusicType>()];

    [Theory]
    [MemberData(nameof(Effects))]
    public void An_effect_is_heard_stays_under_full_scale_is_centred_and_starts_and_ends_in_silence(SoundName name)
    {
        var samples = Samples(GameSounds.Render(name));
        var level = Measure(samples);
        Assert.InRange(level.Peak, 0.2f, Mastering.Ceiling + 1e-4f);
        Assert.True(level.Rms > 0.02f, $"{name} is nearly silent: rms {level.Rms}");
        // The allowed offset scales with the peak: at a peak of 0.5 the mean must lie within 0.005
        // of zero.
        Assert.True(MathF.Abs(level.Mean) < 0.01f * level.Peak, $"{name} sits off zero by {level.Mean}");
        // A first or last sample away from zero is a jump against the silence around the clip,
        // heard as a click.
        Assert.True(MathF.Abs(samples[0]) < 0.01f && MathF.Abs(samples[^1]) < 0.01f, $"{name} starts at {samples[0]} and ends at {samples[^1]}");
    }

    [Theory]
    [MemberData(nameof(Tunes))]
    public void A_tune_is_minutes_long_loops_without_a_click_and_never_repeats_a_stretch_whole(MusicType type)
    {
        var clip = GameTunes.Render(type);
        var plan = GameTunes.Plan(type);
        var samples = Samples(clip);
        var level = Measure(samples);
        Assert.InRange(level.Peak, 0.5f, Mastering.Ceiling);
        Assert.True(MathF.Abs(level.Mean) < 1e-4f, $"{type} sits off zero by {level.Mean}");
        Assert.True(clip.Length >= 75f, $"{type} loops after {clip.Length} s");
        Assert.Equal(plan.Seconds, clip.Length, 0.01f);

        // One fewer than the samples: the step from the last sample back to the first is left out,
        // as that is the seam under test.
        var steps = new float[samples.Length - 1];
        for (var i = 0; i < steps.Length; i++)
        {
            steps[i] = MathF.Abs(samples[i + 1] - samples[i]);
        }
        Array.Sort(steps);
        // The 99th percentile, so the few sharpest attacks do not loosen the limit: of 1,000
        // sorted steps it takes index 990.
        var usual = steps[(int)(steps.Length * 0.99)];
        var seam = MathF.Abs(samples[0] - samples[^1]);
        Assert.True(seam <= usual, $"{type} jumps {seam} at its loop point; its usual step is {usual}");

        // A short loop, or a section pasted again unchanged, shows as the tune matching itself a few bars on.
        var bar = clip.Frequency * 240f / plan.Tempo;
        foreach (var bars in (int[])[2, 4, 8, 16])
        {
            var difference = ShiftedDifference(samples, (int)MathF.Round(bars * bar));
            Assert.True(difference > 0.5f, $"{type} repeats itself after {bars} bars (difference {difference})");
        }
    }

    [Fact]
    public void The_games_tune_clips_are_16_bit_and_the_menus_is_rendered_at_start_up_as_Render_gives_it()
    {
        var clips = GameTunes.Begin();
        Assert.All(clips, pair => Assert.True(pair.Value.Is16Bit, $"{pair.Key} holds floats"));
        var menu = clips[MusicType.RoundSelect];
        // The samples may arrive after Begin has returned, so this polls for them and fails after
        // two minutes.
        Assert.True(SpinWait.SpinUntil(() => menu.HasSamples, TimeSpan.FromMinutes(2)), "The menu's tune is never rendered");
        // Compared without tolerance, so rendering the same tune twice must give identical
        // samples.
        Assert.Equal(Samples(GameTunes.Render(MusicType.RoundSelect)), Samples(menu));
    }

    [Fact]
    public void Written_out_every_clip_reads_back_with_its_length_and_a_level_fit_to_hear()
    {
        var folder = Directory.CreateDirectory(Path.Combine(Path.GetTempPath(), "marrowby-sounds")).FullName;
        // The prefix also picks the limits applied in the loop below.
        var clips = GameSounds.RenderAll().Select(p => (Name: "sfx-" + p.Key, Clip: p.Value))
            .Concat(GameTunes.RenderAll().Select(p => (Name: "music-" + p.Key, Clip: p.Value)));
        foreach (var (name, clip) in clips)
        {
            // Other runs may write the same folder at once: each file is written and read under a name of its
            // own and only then put in place for listening.
            var path = Path.Combine(folder, name + ".wav");
            var own = $"{path}.{Environment.ProcessId}.part";
            WavFile.Write(own, clip);
            var (rate, samples) = WavFile.Read(own);
            // Moved into place before the checks, so a clip that fails them can still be listened
            // to.
            File.Move(own, path, overwrite: true);
            Assert.Equal(clip.Frequency, rate);
            Assert.Equal(clip.FrameCount, samples.Length);
            var level = Measure(samples);
            var peakDb = Decibels(level.Peak);
            var rmsDb = Decibels(level.Rms);
            if (name.StartsWith("music-", StringComparison.Ordinal))
            {
                Assert.InRange(rmsDb, -26f, -9f);
                Assert.InRange(samples.Length / (float)rate, 75f, 240f);
            }
            else
            {
                // As amplitudes, the peak must lie between about 0.32 and 0.90 of full scale, and
                // the rms below between about 0.016 and 0.50.
                Assert.InRange(peakDb, -10f, -0.9f);
                Assert.InRange(rmsDb, -36f, -6f);
                Assert.InRange(samples.Length / (float)rate, 0.05f, 3f);
            }
        }
    }

    private static float[] Samples(AudioClip clip)
    {
        var samples = new float[clip.FrameCount];
        clip.GetData(samples, 0);
        return samples;
    }

    /// <summary>
    /// Sums in double, because a tune holds millions of samples and a float total would lose the
    /// small ones. An empty array gives NaN for rms and mean.
    /// </summary>
    private static (float Peak, float Rms, float Mean) Measure(float[] samples)
    {
        double sum = 0d, squares = 0d;
        var peak = 0f;
        foreach (var s in samples)
        {
            sum += s;
            squares += s * (double)s;
            peak = MathF.Max(peak, MathF.Abs(s));
        }
        return (peak, (float)Math.Sqrt(squares / samples.Length), (float)(sum / samples.Length));
    }

    /// <summary>Root-mean-square of the tune less itself <paramref name="shift"/> samples on, over its own level.</summary>
    private static float ShiftedDifference(float[] samples, int shift)
    {
        double difference = 0d, level = 0d;
        for (var i = 0; i < samples.Length; i++)
        {
            // Wraps past the end, so the tune's tail is compared with its start, as it is heard
            // when looping.
            var other = samples[(i + shift) % samples.Length];
            difference += (samples[i] - other) * (double)(samples[i] - other);
            level += samples[i] * (double)samples[i];
        }
        // An exact repeat gives 0, and unrelated stretches of equal level about 1.41. A silent
        // tune gives NaN, which fails the caller's "greater than" check.
        return (float)Math.Sqrt(difference / level);
    }

    /// <summary>
    /// The floor turns silence into -180 dB instead of negative infinity; an amplitude of 0.5 gives
    /// about -6 dB.
    /// </summary>
    private static float Decibels(float amplitude) => 20f * MathF.Log10(MathF.Max(amplitude, 1e-9f));
}
