using Marrowby.Engine;
using Plinth;

namespace Marrowby.Playtest;

/// <summary>
/// The advertisement SDK's wall clock in a windowless run: it runs with the game seconds played, as in a
/// real-time round, so that a seed plays alike however fast or busy the machine is.
/// </summary>
internal static class PlayedWallClock
{
    /// <summary>
    /// Hands the SDK a wall clock that starts at the whole second of <paramref name="launch"/> (now, when not given)
    /// and moves on by <paramref name="gameSeconds"/>.
    /// </summary>
    /// <remarks>
    /// The SDK counts whole seconds since the first launch, so a start part-way through a second would move its
    /// timers (the interstitial's start delay, and with it the ad-break offer) by up to a second of play from run to
    /// run, with the moment the run happened to begin.
    /// </remarks>
    public static WorldSetup Follow(WorldSetup setup, Func<float> gameSeconds, DateTimeOffset? launch = null)
    {
        var start = DateTimeOffset.FromUnixTimeSeconds((launch ?? DateTimeOffset.UtcNow).ToUnixTimeSeconds());
        return setup.WithPlinth(new SdkSettings { UtcNow = () => start + TimeSpan.FromSeconds(gameSeconds()) });
    }
}
