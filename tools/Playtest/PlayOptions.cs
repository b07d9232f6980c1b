namespace Marrowby.Playtest;

/// <summary>
/// What to play: the map, the world's seed, whether to lose on purpose, the game-time limit, whether to print
/// progress, the answers to give the round-end panels in turn (the run ends at the first end left unanswered),
/// whether to show the real window, the folder for pictures of each screen and of play (which needs the
/// window too), a meter that times every frame of play, whether every frame is shown in the window (without,
/// only the pictures are drawn, which is much faster on a software renderer), whether the player only stands still,
/// a probe that looks through the camera after every frame of play, and whether a wanderer plays instead of the map's pilot.
/// </summary>
internal sealed record PlayOptions(string Map, int Seed, bool Lose, float LimitSeconds, bool Verbose = false, IReadOnlyList<EndAnswer>? Answers = null, bool Window = false, string? Shots = null, Bench.FrameMeter? Meter = null, bool Watch = true, bool StandStill = false, Cameras.CameraProbe? Probe = null, bool Wander = false)
{
    /// <summary>Whether the round is drawn in a window.</summary>
    public bool Drawn => Window || Shots is not null;
}
