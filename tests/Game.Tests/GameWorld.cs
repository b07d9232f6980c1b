using _Marrowby.Scripts.ModeControl;
using Plinth;

namespace Marrowby.Game.Tests;

/// <summary>
/// A hand-driven world for one test: splash, menu and gameplay scenes that the test fills, the SDK's local
/// services, a manual clock, and stored settings on a memory disk that a second world can reopen, so that
/// a test can "restart" the game.
/// </summary>
public sealed class GameWorld : IDisposable
{
    public const string DataPath = "/data/game";

    private readonly IDisposable _scope;

    public GameWorld(MemoryFileSystem? files = null, Action<PlinthConfig>? configure = null, GameModeManagerCSO? tree = null)
    {
        Files = files ?? new MemoryFileSystem();
        Clock = new ManualClock();
        var scenes = new SceneCatalog(
            new SceneDefinition("Splash", s => Splash?.Invoke(s)),
            new SceneDefinition("Menu", s => Menu?.Invoke(s)),
            new SceneDefinition("Gameplay", s => Gameplay?.Invoke(s)));
        var assets = new AssetCatalog();
        assets.Register(PlinthConfig.ResourceName, () =>
        {
            var config = PlinthConfig.Shipped();
            configure?.Invoke(config);
            return config;
        });
        if (tree is not null)
        {
            assets.Register(GameModeManagerCSO.ResourceName, () => tree);
        }
        var setup = new WorldSetup { Clock = Clock, Scenes = scenes, Assets = assets }
            .With<IFileSystem>(Files)
            .With(new DataFolder(DataPath))
            .WithPlinth();
        World = new World(setup);
        _scope = World.Enter();
    }

    public MemoryFileSystem Files { get; }

    public ManualClock Clock { get; }

    public World World { get; }

    public Action<Scene>? Splash { get; set; }

    public Action<Scene>? Menu { get; set; }

    public Action<Scene>? Gameplay { get; set; }

    public MemoryLogSink Logs => World.LogMemory!;

    /// <summary>The build index of the active scene.</summary>
    public int ActiveScene => Scenes.Active.BuildIndex;

    /// <summary>Runs frames of <paramref name="frame"/> seconds until <paramref name="seconds"/> have passed.</summary>
    public void Run(float seconds, float frame = 0.1f)
    {
        var frames = (int)MathF.Round(seconds / frame);
        for (var i = 0; i < frames; i++)
        {
            World.Step(frame);
        }
    }

    /// <summary>Stores the settings to the memory disk, as the engine does at exit.</summary>
    public void Dispose()
    {
        StoredSettings.Save();
        _scope.Dispose();
        World.Dispose();
    }
}
