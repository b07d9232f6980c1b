using Marrowby.Content.Modes;

namespace Marrowby.Playtest.Cameras;

/// <summary>
/// Measures the camera on one map: the map's pilot plays a round from the splash as <c>play</c> does, then a wanderer
/// plays another with random move keys and look drags; both are looked through with one probe.
/// </summary>
internal static class CameraRun
{
    /// <summary>Game seconds the pilot's round may take.</summary>
    public const float PilotSeconds = 600f;

    /// <summary>Game seconds of wandering, from the splash on.</summary>
    public const float WanderSeconds = 75f;

    /// <summary>Plays <paramref name="map"/> with <paramref name="seed"/> both ways and gives its figures.</summary>
    public static CameraFigures Measure(MapDefinition map, int seed, TextWriter log)
    {
        var probe = new CameraProbe();
        PlayRun.Play(new PlayOptions(map.Id, seed, Lose: false, PilotSeconds, Probe: probe), log);
        PlayRun.Play(new PlayOptions(map.Id, seed, Lose: false, WanderSeconds, Probe: probe, Wander: true), log);
        return probe.Figures(map.Id, aims: map.PlayType == GamePlayType.StealHomeAlone && map.ModeType != ModeType.Poison);
    }
}
