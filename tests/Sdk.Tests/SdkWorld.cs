using Marrowby.Engine;

namespace Plinth.Tests;

/// <summary>
/// A fresh world for one test, with the shipped SDK configuration packaged, a manual clock, and a wall
/// clock that moves with it, so that "seconds since the first open" and game time advance together.
/// </summary>
public class SdkWorld : IDisposable
{
    public static readonly DateTimeOffset Epoch = new(2026, 3, 1, 12, 0, 0, TimeSpan.Zero);

    private readonly IDisposable _scope;

    public SdkWorld()
        : this(configure: null)
    {
    }

    public SdkWorld(Action<PlinthConfig>? configure, bool packageConfig = true)
    {
        Clock = new ManualClock();
        Scenes = new SceneCatalog(new SceneDefinition("Splash", s => SplashContent?.Invoke(s)), new SceneDefinition("Menu", _ => { }));
        var assets = new AssetCatalog();
        if (packageConfig)
        {
            assets.Register(PlinthConfig.ResourceName, () =>
            {
                var config = PlinthConfig.Shipped();
                configure?.Invoke(config);
                return config;
            });
        }
        Settings = new SdkSettings { UtcNow = () => Epoch + WallOffset + TimeSpan.FromSeconds(Clock.Seconds) };
        World = new World(new WorldSetup { Clock = Clock, Assets = assets, Scenes = Scenes }.With(Settings));
        _scope = World.Enter();
    }

    public ManualClock Clock { get; }

    public SdkSettings Settings { get; }

    public World World { get; }

    /// <summary>Scenes of this world, for tests that load one.</summary>
    public SceneCatalog Scenes { get; }

    /// <summary>What scene 0 ("Splash") holds when it is loaded.</summary>
    public Action<Scene>? SplashContent { get; set; }

    /// <summary>Extra wall-clock time on top of the manual clock, to jump dates without running frames.</summary>
    public TimeSpan WallOffset { get; set; }

    public MemoryLogSink LogLines => World.LogMemory!;

    /// <summary>Runs frames of 0.1 s until <paramref name="seconds"/> of real time have passed.</summary>
    public void Run(float seconds, float frame = 0.1f)
    {
        var frames = (int)MathF.Round(seconds / frame);
        for (var i = 0; i < frames; i++)
        {
            World.Step(frame);
        }
    }

    /// <summary>Steps short frames until the condition holds, waiting for work that finishes on other threads.</summary>
    public void StepUntil(Func<bool> condition, float frame = 0.02f, int timeoutMs = 20000)
    {
        var deadline = Environment.TickCount64 + timeoutMs;
        while (!condition())
        {
            if (Environment.TickCount64 > deadline)
            {
                throw new TimeoutException("The condition did not hold in time.");
            }
            World.Step(frame);
            Thread.Sleep(2);
        }
    }

    public virtual void Dispose()
    {
        _scope.Dispose();
        World.Dispose();
        GC.SuppressFinalize(this);
    }
}
