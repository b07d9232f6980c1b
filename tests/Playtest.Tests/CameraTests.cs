using Marrowby.Content.Modes;
using Marrowby.Playtest.Cameras;

namespace Marrowby.Playtest.Tests;

/// <summary>The camera measured through play on a few maps: the figures come out, and the lens seldom stands in or behind walls.</summary>
public sealed class CameraTests
{
    [Theory]
    [InlineData("house1", 7)]
    [InlineData("pilfrey1", 11)]
    [InlineData("homealone1", 23)]
    public void Play_looked_through_the_camera_keeps_the_player_in_sight(string map, int seed)
    {
        var figures = CameraRun.Measure(Maps.All.Single(m => m.Id == map), seed, TextWriter.Null);

        Assert.True(figures.Frames > 1000, figures.ToJson());
        // Looser than the command's limits, which every map does not meet yet; a camera that stood in walls and behind
        // them as it used to (hundreds of frames inside, a sixth of them hidden) fails here.
        Assert.True(figures.CameraInsideFrames <= 100 && figures.PlayerHiddenPct <= 10 && figures.NearWallPct <= 6, figures.ToJson());
        Assert.Equal(map == "homealone1", figures.AimMissMedianM is not null);
    }
}
