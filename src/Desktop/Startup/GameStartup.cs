using Marrowby.Engine;
using Plinth;

namespace Marrowby.Desktop;

/// <summary>
/// Builds the world the window runs: its data folder, sound, the SDK's host services and the scenes it
/// can open. Until the game's own scenes are plugged in here, it opens the rendering demo scene.
/// </summary>
internal static class GameStartup
{
    /// <summary>What a world needs from the desktop before it is made, scenes in build order.</summary>
    public static WorldSetup Setup(DesktopOptions options)
        => new WorldSetup
        {
            Clock = new SystemClock(),
            Seed = options.Seed,
            Scenes = new SceneCatalog(DemoScene.Definition(options.DataDirectory)),
            LogSink = new MemoryLogSink { Forward = new ConsoleLogSink { MinimumLevel = options.Debug ? LogLevel.Info : LogLevel.Warning } },
        }
        .With(DataFolder.ForCurrentUser(options.DataDirectory))
        .WithPlinth(openLinksInBrowser: true)
        .WithPlinthTestScene();

    /// <summary>A world with its first scene loaded, or null and a sentence saying why not.</summary>
    public static World? CreateWorld(DesktopOptions options, out string failure)
    {
        var setup = Setup(options);
        var catalog = setup.Scenes;
        var first = 0;
        if (options.Scene is { } name)
        {
            first = catalog.IndexOf(name);
            if (first < 0)
            {
                failure = $"There is no scene named \"{name}\"; the scenes are: {string.Join(", ", catalog.Scenes.Select(static s => s.Name))}.";
                return null;
            }
        }
        var world = new World(setup);
        using (world.Enter())
        {
            // The speakers pull from the mixer on their own thread; the mixer itself is taken here, on the main thread.
            world.SetService<IAudioSource>(new MixerAudioSource(world.GetSystem<AudioMixer>()));
        }
        world.LoadSceneNow(first);
        if (options.Debug)
        {
            using var scope = world.Enter();
            DebugOptionsPanel.Open();
        }
        failure = "";
        return world;
    }
}
