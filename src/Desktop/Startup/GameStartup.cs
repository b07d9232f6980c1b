using Marrowby.Engine;

namespace Marrowby.Desktop;

/// <summary>
/// Builds the world the window runs. Until the game's own scenes are plugged in here, it opens the
/// rendering demo scene.
/// </summary>
internal static class GameStartup
{
    /// <summary>The scenes the game can open, in build order.</summary>
    public static SceneCatalog Scenes(DesktopOptions options) => new(DemoScene.Definition(options.DataDirectory));

    /// <summary>A world with its first scene loaded, or null and a sentence saying why not.</summary>
    public static World? CreateWorld(DesktopOptions options, out string failure)
    {
        var catalog = Scenes(options);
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
        var world = new World(new WorldSetup
        {
            Clock = new SystemClock(),
            Seed = options.Seed,
            Scenes = catalog,
            LogSink = new MemoryLogSink { Forward = new ConsoleLogSink { MinimumLevel = options.Debug ? LogLevel.Info : LogLevel.Warning } },
        });
        world.LoadSceneNow(first);
        failure = "";
        return world;
    }
}
