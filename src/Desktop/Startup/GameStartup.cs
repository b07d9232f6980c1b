using System.Globalization;
using Marrowby.Content;
using Marrowby.Engine;
using Plinth;

namespace Marrowby.Desktop;

/// <summary>
/// Builds the world the window runs: its data folder, sound, the SDK's host services and the scenes it
/// can open. It opens the game's splash unless a scene is named.
/// </summary>
internal static class GameStartup
{
    /// <summary>
    /// What a world needs from the desktop before it is made: the game's scenes in build order (splash,
    /// menu, gameplay), then the extra screens that open by name: the rendering demo, the preview capture screen,
    /// the generated geometry, the SDK's test screen and the analytics demo.
    /// </summary>
    public static WorldSetup Setup(DesktopOptions options)
    {
        // Information lines are kept and shown only when debugging, so that hours of play keep no chatter.
        var level = options.Debug ? LogLevel.Info : LogLevel.Warning;
        var console = new ConsoleLogSink();
        var log = new MemoryLogSink { Forward = console };
        // The seed line is written whatever the level, so that any run a player reports can be played again.
        log.Write(new LogEntry(LogLevel.Info, string.Create(CultureInfo.InvariantCulture, $"Seed {options.Seed}: start with --seed {options.Seed} to play these rounds again.")));
        log.MinimumLevel = level;
        console.MinimumLevel = level;
        var setup = MarrowbyGame.CreateSetup(clock: new SystemClock(), seed: options.Seed, logSink: log);
        setup.Scenes.Add(DemoScene.Definition(options.DataDirectory));
        setup.Scenes.Add(PreviewScene.Definition(options.DataDirectory));
        setup.Scenes.Add(GeometryScene.Definition());
        return setup
            .With(DataFolder.ForCurrentUser(options.DataDirectory))
            .WithPlinth(openLinksInBrowser: true)
            .WithPlinthTestScene()
            .WithAnalyticsDemo();
    }

    /// <summary>The world's setup and the build index of its first scene, or null and a sentence saying why not.</summary>
    public static (WorldSetup Setup, int First)? Plan(DesktopOptions options, out string failure)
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
        failure = "";
        return (setup, first);
    }

    /// <summary>A world with its first scene loaded, or null and a sentence saying why not.</summary>
    public static World? CreateWorld(DesktopOptions options, out string failure)
        => Plan(options, out failure) is { } plan ? CreateWorld(plan, options) : null;

    /// <summary>The planned world with its first scene loaded.</summary>
    public static World CreateWorld((WorldSetup Setup, int First) plan, DesktopOptions options)
    {
        var world = new World(plan.Setup);
        using (world.Enter())
        {
            // The speakers pull from the mixer on their own thread; the mixer itself is taken here, on the main thread.
            world.SetService<IAudioSource>(new MixerAudioSource(world.GetSystem<AudioMixer>()));
        }
        world.LoadSceneNow(plan.First);
        if (options.Debug)
        {
            using var scope = world.Enter();
            DebugOptionsPanel.Open();
        }
        return world;
    }
}
