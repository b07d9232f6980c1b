using Marrowby.Engine;
using Plinth;

namespace Marrowby.Playtest.Tests;

public sealed class PlayedWallClockTests
{
    /// <summary>Seconds of one frame, as a run steps them.</summary>
    private const float Frame = 1f / 30f;

    /// <summary>Game seconds looked at: past the interstitial's start delay of a minute.</summary>
    private const float Span = 120f;

    [Fact]
    public void The_whole_seconds_the_sdk_counts_follow_the_frames_played_whatever_moment_in_a_second_the_run_began()
    {
        var second = DateTimeOffset.FromUnixTimeSeconds(1_800_000_000);
        var counts = new[] { 0.0, 0.05, 0.5, 0.999 }
            .Select(part => SecondsCountedPerFrame(second + TimeSpan.FromSeconds(part)))
            .ToList();

        Assert.All(counts, c => Assert.Equal(counts[0], c));
        // The count moves on once a second of play, not sooner or later.
        Assert.Equal(59, counts[0][(int)(59.9f / Frame)]);
        Assert.Equal(60, counts[0][(int)(60.1f / Frame)]);
    }

    /// <summary>The SDK's whole seconds since the launch, read after each frame of a run launched at <paramref name="launch"/>.</summary>
    private static List<long> SecondsCountedPerFrame(DateTimeOffset launch)
    {
        var time = 0f;
        using var world = new World(PlayedWallClock.Follow(new WorldSetup(), () => time, launch));
        using var scope = world.Enter();
        var first = AppUtils.CurrentTimeSeconds();
        var counts = new List<long>();
        while (time < Span)
        {
            time += Frame;
            counts.Add(AppUtils.CurrentTimeSeconds() - first);
        }
        return counts;
    }
}
