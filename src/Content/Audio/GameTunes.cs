using System.Collections.Concurrent;
using Marrowby.Engine;

namespace Marrowby.Content.Audio;

/// <summary>
/// A tune for every <see cref="MusicType"/>, composed from a plan: an intro, a theme stated and varied, a second
/// theme, a quiet bell breakdown and a turnaround that leads back to the top, a few minutes before it loops.
/// </summary>
public static class GameTunes
{
    /// <summary>Tunes are rendered at half the effect rate: they hold nothing that high, and take half the memory.</summary>
    public const int SampleRate = 22050;

    private const TuneParts Intro = TuneParts.SoftBass | TuneParts.Pad | TuneParts.Arpeggio | TuneParts.Hats;
    private const TuneParts Statement = TuneParts.Lead | TuneParts.Bass | TuneParts.Pad | TuneParts.Beat;
    private const TuneParts Answer = TuneParts.Lead | TuneParts.Counter | TuneParts.Bass | TuneParts.Arpeggio | TuneParts.Drums;
    private const TuneParts Bridge = TuneParts.Lead | TuneParts.Bass | TuneParts.Pad | TuneParts.Drums;
    private const TuneParts Duet = TuneParts.Lead | TuneParts.Harmony | TuneParts.Bass | TuneParts.Arpeggio | TuneParts.Drums;
    private const TuneParts Breakdown = TuneParts.Lead | TuneParts.Pad | TuneParts.SoftBass | TuneParts.Hats;
    private const TuneParts Finale = TuneParts.Lead | TuneParts.Harmony | TuneParts.Counter | TuneParts.Bass | TuneParts.Pad | TuneParts.Drums;

    // Rendering a few minutes of music takes a moment and the result never changes, so each plan is rendered
    // once for the whole process, on a worker, into 16-bit samples that every world's clip shares read-only.
    private static readonly ConcurrentDictionary<string, Lazy<RenderedTune>> Rendered = new();

    /// <summary>The plan of a tune. The unused default plays the menu tune.</summary>
    public static TunePlan Plan(MusicType type) => type switch
    {
        MusicType.Bgm1 => InGame("Bgm1", 96f, new MusicKey(57, MusicKey.Minor), 11, BassStyle.Sneak, 0.08f,
            LeadVoice.Pluck, LeadVoice.Flute, [1, 6, 4, 5, 1, 6, 5, 1], [4, 5, 1, 6, 4, 5, 3, 5], [6, 7, 1, 1, 6, 7, 5, 5], [6, 4, 5, 5]),
        MusicType.Bgm2 => InGame("Bgm2", 108f, new MusicKey(62, MusicKey.Dorian), 23, BassStyle.Walk, 0.1f,
            LeadVoice.Square, LeadVoice.Pluck, [1, 4, 1, 7, 1, 4, 5, 1], [3, 4, 5, 1, 3, 4, 2, 5], [4, 4, 1, 1, 4, 4, 7, 5], [4, 7, 5, 5]),
        MusicType.Bgm3 => InGame("Bgm3", 88f, new MusicKey(52, MusicKey.Minor), 37, BassStyle.Walk, 0.12f,
            LeadVoice.Flute, LeadVoice.Bell, [1, 4, 7, 3, 6, 4, 5, 1], [6, 7, 1, 4, 6, 7, 5, 5], [4, 5, 6, 6, 4, 5, 7, 5], [6, 7, 5, 5]),
        _ => Menu(),
    };

    /// <summary>The notes of a tune.</summary>
    public static SynthTune Describe(MusicType type) => TuneComposer.Compose(Plan(type));

    /// <summary>One finished, loopable clip of a tune.</summary>
    public static AudioClip Render(MusicType type)
    {
        var tune = Start(Plan(type));
        tune.Ready.Wait();
        return tune.Clip(Plan(type).Name);
    }

    /// <summary>Every tune as a finished clip; the distinct plans render side by side.</summary>
    public static Dictionary<MusicType, AudioClip> RenderAll()
    {
        var clips = Begin();
        Task.WaitAll([.. Enum.GetValues<MusicType>().Select(type => Start(Plan(type)).Ready)]);
        return clips;
    }

    /// <summary>
    /// Every tune as a clip at once, while the music is still being rendered on workers: a clip played before its
    /// tune is ready is silent at first. The menu is the first to need one, seconds after start-up.
    /// </summary>
    public static Dictionary<MusicType, AudioClip> Begin()
        => Enum.GetValues<MusicType>().ToDictionary(type => type, type => Start(Plan(type)).Clip(Plan(type).Name));

    private static RenderedTune Start(TunePlan plan)
        => Rendered.GetOrAdd(plan.Name, _ => new Lazy<RenderedTune>(() => new RenderedTune(TuneComposer.Compose(plan)))).Value;

    /// <summary>A tune's 16-bit samples, filled in by a worker once they are rendered and mastered; silent until then.</summary>
    private sealed class RenderedTune
    {
        // Tunes render one after another in the order they were asked for (the menu's first), each into one float
        // buffer that they share, big enough for the longest: it is mastered there and only then stored in the
        // clip's 16-bit samples. Rendered side by side into buffers of their own, four tunes raised the process's
        // peak memory by a hundred megabytes; held as floats, they kept fifty.
        private static readonly Lock Order = new();
        private static Task s_last = Task.CompletedTask;

        /// <summary>Tunes asked for and not yet rendered; the last one done lets the scratch buffer go.</summary>
        private static int s_waiting;

        /// <summary>Sample frames of the longest tune asked for so far: the scratch buffer's size.</summary>
        private static int s_longest;

        /// <summary>The shared float buffer; only the worker chain touches it.</summary>
        private static float[]? s_scratch;

        private readonly short[] _samples;

        public RenderedTune(SynthTune tune)
        {
            _samples = new short[SoundSynth.LoopFrames(tune, SampleRate)];
            lock (Order)
            {
                s_waiting++;
                s_longest = Math.Max(s_longest, _samples.Length);
                Ready = s_last = s_last.ContinueWith(_ => Render(tune, _samples),
                    CancellationToken.None, TaskContinuationOptions.None, TaskScheduler.Default);
            }
        }

        public Task Ready { get; }

        public AudioClip Clip(string name) => AudioClip.From16Bit(name, _samples, 1, SampleRate);

        private static void Render(SynthTune tune, short[] into)
        {
            try
            {
                if (s_scratch is null || s_scratch.Length < into.Length)
                {
                    // Sized for every tune asked for so far, so one buffer serves them all.
                    lock (Order)
                    {
                        s_scratch = new float[s_longest];
                    }
                }
                var samples = s_scratch.AsSpan(0, into.Length);
                SoundSynth.RenderInto(tune, samples, SampleRate);
                Mastering.LoopInPlace(samples);
                AudioClip.From16Bit(tune.Name, into, 1, SampleRate).SetData(samples, 0);
            }
            finally
            {
                lock (Order)
                {
                    if (--s_waiting == 0)
                    {
                        s_scratch = null;
                    }
                }
            }
        }
    }

    /// <summary>The menu: bright, bouncy and shorter, since nobody stays there long.</summary>
    private static TunePlan Menu()
    {
        int[] a = [1, 5, 6, 4, 1, 5, 4, 1];
        int[] b = [4, 1, 4, 5, 6, 4, 2, 5];
        return new TunePlan("RoundSelect", 116f, new MusicKey(60, MusicKey.Major), 5, BassStyle.Bounce, 0.06f,
        [
            new('I', [1, 5, 6, 4], Intro),
            new('A', a, Statement, 0, LeadVoice.Square),
            new('A', a, Answer, 1, LeadVoice.Pluck),
            new('B', b, Bridge, 0, LeadVoice.Flute),
            new('A', a, Duet, 3, LeadVoice.Square),
            new('O', [4, 5, 4, 5], Intro),
        ]);
    }

    /// <summary>
    /// The form of the in-game tunes: intro, A, A varied, B, A an octave up on bells, breakdown, B varied, A in
    /// full, and a turnaround that ends on the dominant so the loop falls back into the intro.
    /// </summary>
    private static TunePlan InGame(string name, float tempo, MusicKey key, int seed, BassStyle bass, float swing,
        LeadVoice lead, LeadVoice second, int[] a, int[] b, int[] c, int[] turnaround) => new(name, tempo, key, seed, bass, swing,
        [
            new('I', [a[0], a[1], a[2], a[3]], Intro),
            new('A', a, Statement, 0, lead),
            new('A', a, Answer, 1, lead),
            new('B', b, Bridge, 0, second),
            new('A', a, Duet, 2, LeadVoice.Bell),
            new('C', c, Breakdown, 0, LeadVoice.Bell),
            new('B', b, Answer, 1, second),
            new('A', a, Finale, 3, lead),
            new('O', turnaround, Intro),
        ]);
}
