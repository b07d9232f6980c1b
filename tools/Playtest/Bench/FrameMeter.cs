using System.Diagnostics;
using Marrowby.Engine;

namespace Marrowby.Playtest.Bench;

/// <summary>
/// Times the frames of steady play: each step of the world once the round is in play and the first
/// <see cref="WarmupFrames"/> are past, up to <see cref="MaxFrames"/> (<see cref="WindowFrames"/> when drawn).
/// When the frames are drawn it also times each whole frame (step, drawing and showing, waited out on the
/// GPU), counts its draw calls, and now and then records one frame and sends it again alone, without the
/// world, for the bare figure. It keeps its samples in arrays made up front, so that measuring allocates
/// nothing a frame.
/// </summary>
internal sealed class FrameMeter
{
    /// <summary>
    /// Frames of play left out first (four game seconds), while the round settles after its build: the duel lays its
    /// board out two seconds into its round and grows it in over one and a half more.
    /// </summary>
    public const int WarmupFrames = 120;

    /// <summary>Frames measured at most: a minute of play at thirty frames a second.</summary>
    public const int MaxFrames = 1800;

    /// <summary>Frames measured at most when each is drawn: twenty seconds of play.</summary>
    public const int WindowFrames = 600;

    /// <summary>Measured frames between two recordings of a frame for the bare loop.</summary>
    public const int RecordGap = 100;

    /// <summary>Times each recorded frame is sent again alone.</summary>
    public const int Replays = 10;

    private readonly double[] _ms = new double[MaxFrames];
    private readonly double[] _cpuMs = new double[MaxFrames];
    private readonly double[] _frameMs = new double[WindowFrames];
    private readonly double[] _bareMs = new double[WindowFrames / RecordGap * Replays + Replays];
    private readonly DateTime _launch;
    private int _playFrames;
    private long _allocated;
    private int _fullCollections;
    private bool _unpaced;
    private int _drawnFrames;
    private int _bareFrames;
    private int _drawCalls;
    private double _splashMs = -1;

    /// <summary>A meter that counts the splash's time from <paramref name="launch"/> (local time), or from now.</summary>
    public FrameMeter(DateTime? launch = null) => _launch = launch ?? DateTime.Now;

    /// <summary>Frames measured so far.</summary>
    public int Frames { get; private set; }

    /// <summary>Game seconds stepped in the measured frames.</summary>
    public double GameSeconds { get; private set; }

    /// <summary>
    /// A new round's pilot has taken over: its first <see cref="WarmupFrames"/> of play are left out again, while it
    /// settles after its build.
    /// </summary>
    public void NewRound()
    {
        _playFrames = 0;
        Rounds++;
    }

    /// <summary>Rounds begun while measuring, one when the first round lasted.</summary>
    public int Rounds { get; private set; }

    /// <summary>Whether every frame there is room for has been measured, so play can stop.</summary>
    public bool Done { get; private set; }

    private int Limit(PlayWindow? view) => view is null ? MaxFrames : WindowFrames;


    /// <summary>
    /// Steps <paramref name="world"/> by <paramref name="seconds"/>, timing the step when it is steady play,
    /// and draws and shows the frame in <paramref name="view"/> when there is one.
    /// </summary>
    public void Step(World world, float seconds, bool playing, PlayWindow? view = null)
    {
        Done = Frames >= Limit(view);
        if (!playing || Done || ++_playFrames <= WarmupFrames)
        {
            world.Step(seconds);
            Present(view);
            return;
        }

        if (!_unpaced)
        {
            _unpaced = true;
            view?.Unpaced();
        }

        var fullBefore = GC.CollectionCount(2);
        var allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
        var cpuStarted = ThreadClock.NowMs();
        var started = Stopwatch.GetTimestamp();
        MeasuredStep(world, seconds);
        var elapsed = Stopwatch.GetElapsedTime(started);
        _cpuMs[Frames] = ThreadClock.NowMs() - cpuStarted;
        _allocated += GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;
        // Only collections inside the measured steps count; those of a later round's build or the menu between do not.
        _fullCollections += GC.CollectionCount(2) - fullBefore;
        _ms[Frames++] = elapsed.TotalMilliseconds;
        GameSeconds += seconds;
        if (view is null)
        {
            return;
        }

        if (Frames % RecordGap == 0)
        {
            // The recording frame is slowed by its own queries, so it only feeds the bare loop.
            var recording = view.Record();
            view.Finish();
            for (var i = 0; i < Replays && _bareFrames < _bareMs.Length; i++)
            {
                var bare = Stopwatch.GetTimestamp();
                view.Replay(recording);
                view.Finish();
                _bareMs[_bareFrames++] = Stopwatch.GetElapsedTime(bare).TotalMilliseconds;
            }
            return;
        }
        view.Present();
        view.Finish();
        _frameMs[_drawnFrames++] = Stopwatch.GetElapsedTime(started).TotalMilliseconds;
        _drawCalls = Math.Max(_drawCalls, view.DrawCalls);
    }

    // A method of its own, so that a sampled profile can keep the measured steps apart from the menus and builds.
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    private static void MeasuredStep(World world, float seconds) => world.Step(seconds);

    private void Present(PlayWindow? view)
    {
        if (view is null)
        {
            return;
        }
        view.Present();
        if (_splashMs < 0 && Scenes.Active.BuildIndex == 0 && SceneObject.FindFirst<SplashEmberlyn>() is { IsActiveAndEnabled: true } && view.DrawCalls > 0)
        {
            view.Finish();
            _splashMs = (DateTime.Now - _launch).TotalMilliseconds;
        }
    }

    /// <summary>The figures of the measured frames; zeros when none were measured.</summary>
    public BenchFigures Figures(string map)
    {
        var sorted = Sorted(_ms, Frames);
        var wallSeconds = sorted.Sum() / 1000.0;
        var figures = new BenchFigures(
            map,
            Frames,
            wallSeconds > 0 ? GameSeconds / wallSeconds : 0,
            Percentile(sorted, 0.50),
            Percentile(sorted, 0.99),
            Frames > 0 ? _allocated / (double)Frames : 0,
            _fullCollections,
            Process.GetCurrentProcess().PeakWorkingSet64 / (1024.0 * 1024.0)) { Rounds = Math.Max(1, Rounds) };
        if (ThreadClock.Available)
        {
            var cpu = Sorted(_cpuMs, Frames);
            figures = figures with { Cpu = new CpuFigures(Percentile(cpu, 0.50), Percentile(cpu, 0.99)) };
        }
        if (_drawnFrames == 0 && _splashMs < 0)
        {
            return figures;
        }
        return figures with
        {
            Drawn = new DrawnFigures(Percentile(Sorted(_frameMs, _drawnFrames), 0.50), Percentile(Sorted(_bareMs, _bareFrames), 0.50), _drawCalls, _splashMs),
        };
    }

    private static double[] Sorted(double[] samples, int count)
    {
        var sorted = samples.AsSpan(0, count).ToArray();
        Array.Sort(sorted);
        return sorted;
    }

    /// <summary>The nearest-rank percentile of sorted samples.</summary>
    internal static double Percentile(double[] sorted, double p)
    {
        if (sorted.Length == 0)
        {
            return 0;
        }

        var rank = (int)Math.Ceiling(p * sorted.Length);
        return sorted[Math.Clamp(rank - 1, 0, sorted.Length - 1)];
    }
}
