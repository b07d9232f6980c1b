using Marrowby.Playtest.Cameras;

namespace Marrowby.Playtest.Tests;

/// <summary>The camera measured through play on a few maps: the lens seldom stands in or behind walls, and throws land near the crosshair.</summary>
public sealed class CameraTests
{
    /// <summary>Maps and seeds played in CI, each a different kind of round.</summary>
    public static TheoryData<string, int> Rounds => new()
    {
        { "house1", 7 },
        { "pilfrey1", 11 },
        { "homealone1", 23 },
    };

    /// <summary>
    /// Every round keeps within the command's own limits: the player hidden at most 2 per cent of frames, the lens never
    /// inside the level and seldom against a wall, and home alone's throws landing within half a metre of the crosshair.
    /// </summary>
    [Theory]
    [MemberData(nameof(Rounds))]
    public void Play_looked_through_the_camera_keeps_the_player_in_sight(string map, int seed)
    {
        var figures = CameraRun.Measure(Marrowby.Content.Modes.Maps.All.Single(m => m.Id == map), seed, TextWriter.Null);

        Assert.True(figures.Frames > 500, figures.ToJson());
        Assert.Empty(figures.Over());
        Assert.Equal(map == "homealone1", figures.AimMissMedianM is not null);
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
