using Marrowby.Content.Modes;

namespace Marrowby.Playtest.Bench;

/// <summary>
/// Measures each map in steady play without a window: the map's pilot plays from the splash as <c>play</c>
/// does, and the frames of its round are timed once the level is built.
/// </summary>
internal static class BenchRun
{
    /// <summary>Game seconds a map is played at most; enough for the warm-up and a minute of measuring.</summary>
    public const float PlaySeconds = 120f;

    /// <summary>Plays each of <paramref name="maps"/> in turn and gives one line of figures for each, each played for at most <paramref name="playSeconds"/> game seconds.</summary>
    public static IEnumerable<BenchFigures> Measure(IEnumerable<MapDefinition> maps, int seed, float playSeconds = PlaySeconds)
    {
        foreach (var map in maps)
        {
            // Each map starts from a collected heap, so one map's garbage is not counted against the next.
            GC.Collect();
            GC.WaitForPendingFinalizers();
            var meter = new FrameMeter();
            string? skipped = null;
            try
            {
                PlayRun.Play(new PlayOptions(map.Id, seed, Lose: false, playSeconds, Meter: meter), TextWriter.Null);
            }
            catch (NotSupportedException e)
            {
                skipped = e.Message;
            }

            yield return meter.Figures(map.Id) with { Skipped = skipped };
        }
    }
}
