using System.Diagnostics;
using Marrowby.Engine;

namespace Marrowby.Playtest.Bench;

/// <summary>
/// Times the frames of steady play: each step of the world once the round is in play and the first
/// <see cref="WarmupFrames"/> are past, up to <see cref="MaxFrames"/>. It keeps its samples in an array
/// made up front, so that measuring allocates nothing a frame.
/// </summary>
internal sealed class FrameMeter
{
    /// <summary>Frames of play left out first, while the round settles after its build.</summary>
    public const int WarmupFrames = 60;

    /// <summary>Frames measured at most: a minute of play at thirty frames a second.</summary>
    public const int MaxFrames = 1800;

    private readonly double[] _ms = new double[MaxFrames];
    private int _playFrames;
    private long _allocated;
    private int _fullCollectionsAtStart = -1;
    private int _fullCollectionsAtEnd;

    /// <summary>Frames measured so far.</summary>
    public int Frames { get; private set; }

    /// <summary>Game seconds stepped in the measured frames.</summary>
    public double GameSeconds { get; private set; }

    /// <summary>Steps <paramref name="world"/> by <paramref name="seconds"/>, timing the step when it is steady play.</summary>
    public void Step(World world, float seconds, bool playing)
    {
        if (!playing || Frames >= MaxFrames || ++_playFrames <= WarmupFrames)
        {
            world.Step(seconds);
            return;
        }

        if (_fullCollectionsAtStart < 0)
        {
            _fullCollectionsAtStart = GC.CollectionCount(2);
        }

        var allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
        var started = Stopwatch.GetTimestamp();
        world.Step(seconds);
        var elapsed = Stopwatch.GetElapsedTime(started);
        _allocated += GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;
        _fullCollectionsAtEnd = GC.CollectionCount(2);
        _ms[Frames++] = elapsed.TotalMilliseconds;
        GameSeconds += seconds;
    }

    /// <summary>The figures of the measured frames; zeros when none were measured.</summary>
    public BenchFigures Figures(string map)
    {
        var sorted = _ms.AsSpan(0, Frames).ToArray();
        Array.Sort(sorted);
        var wallSeconds = sorted.Sum() / 1000.0;
        return new BenchFigures(
            map,
            Frames,
            wallSeconds > 0 ? GameSeconds / wallSeconds : 0,
            Percentile(sorted, 0.50),
            Percentile(sorted, 0.99),
            Frames > 0 ? _allocated / (double)Frames : 0,
            Frames > 0 ? _fullCollectionsAtEnd - _fullCollectionsAtStart : 0,
            Process.GetCurrentProcess().PeakWorkingSet64 / (1024.0 * 1024.0));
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
