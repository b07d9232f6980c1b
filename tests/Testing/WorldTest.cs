namespace Marrowby.Testing;

/// <summary>Gives each test a fresh world of its own, entered for the test's thread.</summary>
public abstract class WorldTest : IDisposable
{
    private IDisposable _scope;

    protected WorldTest()
    {
        World = new World();
        _scope = World.Enter();
    }

    protected World World { get; private set; }

    protected MemoryLogSink Logs => World.LogMemory!;

    /// <summary>Replaces the world with one that holds the given scenes, and loads the first.</summary>
    protected void UseScenes(params SceneDefinition[] scenes)
    {
        _scope.Dispose();
        World.Dispose();
        World = new World(new WorldSetup { Scenes = new SceneCatalog(scenes) });
        _scope = World.Enter();
        World.LoadSceneNow(0);
    }

    public void Dispose()
    {
        _scope.Dispose();
        World.Dispose();
        GC.SuppressFinalize(this);
    }
}
