using Marrowby.Playtest.Cameras;

namespace Marrowby.Playtest.Tests;

/// <summary>The camera measured through play on a few maps: the lens seldom stands in or behind walls, and throws land near the crosshair.</summary>
public sealed class CameraTests
{
    /// <summary>
    /// Each map with the most per cent of frames it may show the player hidden, a little above what it shows now; the lens
    /// never stands inside the level. Home alone's fighters knock the player against walls, where the camera has least
    /// room; its throws are held to the command's own limit on the miss.
    /// </summary>
    public static TheoryData<string, int, double> Rounds => new()
    {
        { "house1", 7, 3 },
        { "pilfrey1", 11, 3 },
        { "homealone1", 23, 6 },
    };

    [Theory]
    [MemberData(nameof(Rounds))]
    public void Play_looked_through_the_camera_keeps_the_player_in_sight(string map, int seed, double mostHidden)
    {
        var figures = CameraRun.Measure(Marrowby.Content.Modes.Maps.All.Single(m => m.Id == map), seed, TextWriter.Null);

        Assert.True(figures.Frames > 1000, figures.ToJson());
        Assert.True(figures.CameraInsideFrames == 0 && figures.PlayerHiddenPct <= mostHidden && figures.NearWallPct <= CameraFigures.MostNearWallPct, figures.ToJson());
        if (map == "homealone1")
        {
            Assert.True(figures.AimMissMedianM <= CameraFigures.MostAimMissM, figures.ToJson());
        }
        else
        {
            Assert.Null(figures.AimMissMedianM);
        }
    }

    [Fact]
    public void A_seated_view_is_printed_with_its_reason_and_held_to_no_limit()
    {
        var followed = new CameraFigures("house1", 100, 50, 3, 9, 2);
        var seated = followed with { Map = "duel1", AimMissMedianM = null, FollowCamera = false };

        Assert.Equal(["playerHiddenPct", "cameraInsideFrames", "nearWallPct", "aimMissMedianM"], followed.Over());
        Assert.Empty(seated.Over());
        Assert.DoesNotContain("followCamera", followed.ToJson());
        Assert.Contains($"\"followCamera\":false,\"reason\":\"{CameraFigures.SeatedViewReason}\"", seated.ToJson());
    }
}
