using System.Text.Json;
using Marrowby.Content.Modes;
using Marrowby.Playtest.Bench;

namespace Marrowby.Playtest.Tests;

/// <summary>The bench's figures: what is measured and how it is summed up, never how fast it is.</summary>
public sealed class BenchTests
{
    [Theory]
    [InlineData(new double[] { 5 }, 0.5, 5)]
    [InlineData(new double[] { 1, 2, 3, 4 }, 0.5, 2)]
    [InlineData(new double[] { 1, 2, 3, 4 }, 0.99, 4)]
    [InlineData(new double[] { }, 0.99, 0)]
    public void Percentiles_take_the_nearest_rank(double[] sorted, double p, double expected) =>
        Assert.Equal(expected, FrameMeter.Percentile(sorted, p));

    [Fact]
    public void A_map_played_past_its_warm_up_gives_one_line_of_figures_of_its_round()
    {
        var figures = BenchRun.Measure([Maps.All[0]], seed: 1, playSeconds: 25f).Single();

        Assert.Null(figures.Skipped);
        Assert.InRange(figures.Frames, 1, FrameMeter.MaxFrames);
        Assert.True(figures.SimMsP50 > 0 && figures.SimMsP99 >= figures.SimMsP50 && figures.SimSpeedup > 0 && figures.PeakMb > 0, figures.ToJson());
        using var json = JsonDocument.Parse(figures.ToJson());
        string[] cpu = OperatingSystem.IsLinux() ? ["cpuMsP50", "cpuMsP99"] : [];
        Assert.Equal(["map", "simSpeedup", "simMsP50", "simMsP99", "allocBytesPerFrame", "peakMb", "frames", "rounds", "fullCollections", .. cpu], json.RootElement.EnumerateObject().Select(p => p.Name));
        if (figures.Cpu is { } steps)
        {
            // The thread's own time in a step is part of the step's wall time.
            Assert.True(steps.MsP50 > 0 && steps.MsP50 <= figures.SimMsP99 && steps.MsP99 >= steps.MsP50, figures.ToJson());
        }
    }

    [Theory]
    [InlineData("homealone1")] // Home alone's pilot wins its round in well under a minute of play.
    [InlineData("duel1")] // A duel is over in half a minute, and its end panels lead home by their own buttons.
    public void A_round_that_ends_before_a_minute_of_play_is_played_again_and_measured_on(string id)
    {
        var map = Maps.All.First(m => m.Id == id);
        var once = BenchRun.Measure([map], seed: 1, playSeconds: 40f).Single();
        var longer = BenchRun.Measure([map], seed: 1, playSeconds: 90f).Single();

        Assert.True(longer.Rounds > 1 && longer.Rounds >= once.Rounds && longer.Frames > once.Frames, $"{once.ToJson()} then {longer.ToJson()}");
    }
}
