using Marrowby.Engine;

namespace Marrowby.Content.Audio;

/// <summary>
/// The clips of a set of tunes, each holding its 16-bit samples only while the game may play it: the kept tune
/// (the menu's, which plays on every return to the menu) once it is rendered, and of the others only the one asked
/// for last. A tune is asked for when a source starts its clip, and rendered then if its samples are not there; the
/// clip is silent, holding its place at the start, until they are. Asking for another of the others lets the
/// last one's samples go at once.
/// </summary>
internal sealed class TuneLibrary
{
    /// <summary>What asking for a tune that holds its samples gives.</summary>
    private static readonly Task<bool> Held = Task.FromResult(true);

    // Tunes render one after another in the order they were asked for, across every library, each through a
    // float buffer of its own that is mastered there and only then stored as 16 bits. Rendered side by side into
    // buffers of their own, four tunes raised the process's peak memory by a hundred megabytes.
    private static readonly Lock Order = new();
    private static Task s_last = Task.CompletedTask;

    private readonly Lock _gate = new();
    private readonly Dictionary<string, Tune> _tunes = [];

    /// <summary>Sample frames of the longest tune: every render's float buffer is this size.</summary>
    private readonly int _scratchFrames;

    /// <summary>Of the tunes not kept, the one asked for last: the only one of them that may hold samples.</summary>
    private Tune? _current;

    /// <summary>Composes every plan (one per name) and makes its clip, with no samples yet.</summary>
    public TuneLibrary(IEnumerable<TunePlan> plans, string kept)
    {
        foreach (var plan in plans)
        {
            if (_tunes.ContainsKey(plan.Name))
            {
                continue;
            }
            var tune = new Tune(this, TuneComposer.Compose(plan), plan.Name == kept);
            _tunes.Add(plan.Name, tune);
            _scratchFrames = Math.Max(_scratchFrames, tune.Clip.FrameCount);
        }
        if (!_tunes.ContainsKey(kept))
        {
            throw new ArgumentException($"No plan is named \"{kept}\".", nameof(kept));
        }
    }

    /// <summary>The clip of the tune named <paramref name="name"/>, the same one on every call.</summary>
    public AudioClip Clip(string name) => _tunes[name].Clip;

    /// <summary>
    /// Asks for a tune as a source starting its clip does. The task gives true once the samples are in the clip, or
    /// false once the tune was let go again before they were.
    /// </summary>
    public Task<bool> Want(string name) => Want(_tunes[name]);

    /// <summary>
    /// A tune's finished samples in an array of their own, rendered in turn with the tunes asked for; the library's
    /// clips are left as they are.
    /// </summary>
    public Task<short[]> RenderCopy(string name)
    {
        var tune = _tunes[name];
        return Queue(() => Render(tune.Notes, _scratchFrames));
    }

    private Task<bool> Want(Tune tune)
    {
        lock (_gate)
        {
            if (!tune.Kept && _current != tune)
            {
                // Only the current one can hold samples: a render that finishes for any other is thrown away.
                _current?.Clip.ReleaseSamples();
                _current = tune;
            }
            if (tune.Clip.HasSamples)
            {
                return Held;
            }
            return tune.Pending ??= Queue(() => RenderFor(tune));
        }
    }

    /// <summary>Whether the tune may hold samples now; ask under the lock.</summary>
    private bool IsWanted(Tune tune) => tune.Kept || _current == tune;

    /// <summary>
    /// Renders a wanted tune into its clip and tells whether the samples went in: a tune let go before its turn is
    /// skipped, and one let go while it rendered is not attached (unless it was asked for again meanwhile).
    /// </summary>
    private bool RenderFor(Tune tune)
    {
        lock (_gate)
        {
            if (!IsWanted(tune))
            {
                tune.Pending = null;
                return false;
            }
        }
        short[]? samples = null;
        try
        {
            samples = Render(tune.Notes, _scratchFrames);
        }
        finally
        {
            // Done under the lock that the check takes, so that a tune asked for again meanwhile either gets these
            // samples or, finding no render pending, queues one of its own.
            lock (_gate)
            {
                tune.Pending = null;
                if (samples is not null && IsWanted(tune))
                {
                    tune.Clip.AttachSamples(samples);
                }
                else
                {
                    samples = null;
                }
            }
        }
        return samples is not null;
    }

    private static Task<T> Queue<T>(Func<T> render)
    {
        lock (Order)
        {
            var next = s_last.ContinueWith(_ => render(), CancellationToken.None, TaskContinuationOptions.None, TaskScheduler.Default);
            s_last = next;
            return next;
        }
    }

    /// <summary>
    /// Renders and masters one loop of a tune in a float buffer off the managed heap, then stores it as 16 bits.
    /// The buffer is up to 15 MB and lives for a fraction of a second: a managed array freed after a round has
    /// begun would stay in the large object heap, which steady play never collects. It is always the longest
    /// tune's size, so that where the C library keeps a freed block for reuse, one block serves every tune.
    /// </summary>
    private static short[] Render(SynthTune notes, int scratchFrames)
    {
        var frames = SoundSynth.LoopFrames(notes, GameTunes.SampleRate);
        using var scratch = new ScratchBuffer(scratchFrames);
        var samples = scratch.Slice(frames);
        SoundSynth.RenderInto(notes, samples, GameTunes.SampleRate);
        Mastering.LoopInPlace(samples);
        var pcm16 = new short[frames];
        AudioClip.From16Bit(notes.Name, pcm16, 1, GameTunes.SampleRate).SetData(samples, 0);
        return pcm16;
    }

    private sealed class Tune(TuneLibrary library, SynthTune notes, bool kept)
    {
        public SynthTune Notes { get; } = notes;

        /// <summary>Kept once rendered: never let go.</summary>
        public bool Kept { get; } = kept;

        /// <summary>Asks the library for the tune each time a source starts it.</summary>
        public AudioClip Clip { get; } = AudioClip.OnDemand16Bit(notes.Name, SoundSynth.LoopFrames(notes, GameTunes.SampleRate), 1,
            GameTunes.SampleRate, _ => library.Want(notes.Name));

        /// <summary>The render queued or under way for the clip, if any; guarded by the library's lock.</summary>
        public Task<bool>? Pending { get; set; }
    }
}
