using System.Diagnostics;
using Marrowby.Content.Modes;

namespace Marrowby.Playtest.Bench;

/// <summary>
/// Measures each map in steady play, without a window unless asked: the map's pilot plays from the splash as <c>play</c>
/// does, and the frames of its round are timed once the level is built.
/// </summary>
internal static class BenchRun
{
    /// <summary>
    /// Game seconds a map is played at most: enough for the warm-up and a minute of measuring, also on a map whose
    /// rounds end sooner and are played again from the menu.
    /// </summary>
    public const float PlaySeconds = 600f;

    /// <summary>Plays each of <paramref name="maps"/> in turn and gives one line of figures for each, each played for at most <paramref name="playSeconds"/> game seconds.</summary>
    /// <remarks>With <paramref name="window"/> each frame is also drawn; the first map's splash is timed from the process's start, the others' from their world's.</remarks>
    public static IEnumerable<BenchFigures> Measure(IEnumerable<MapDefinition> maps, int seed, float playSeconds = PlaySeconds, bool window = false)
    {
        DateTime? launch = Process.GetCurrentProcess().StartTime;
        foreach (var map in maps)
        {
            // Each map starts from a collected heap, so one map's garbage is not counted against the next.
            GC.Collect();
            GC.WaitForPendingFinalizers();
            var meter = new FrameMeter(launch);
            launch = null;
            string? skipped = null;
            try
            {
                PlayRun.Play(new PlayOptions(map.Id, seed, Lose: false, playSeconds, Meter: meter, Window: window), TextWriter.Null);
            }
            catch (NotSupportedException e)
            {
                skipped = e.Message;
            }

            yield return meter.Figures(map.Id) with { Skipped = skipped };
        }
    }
}
