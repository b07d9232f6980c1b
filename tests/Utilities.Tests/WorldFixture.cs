using Marrowby.Engine;

namespace Tessel.Tests;

/// <summary>A fresh world entered for the length of one test.</summary>
public abstract class WorldTest : IDisposable
{
    private readonly IDisposable _scope;

    protected WorldTest()
    {
        World = new World();
        _scope = World.Enter();
    }

    protected World World { get; }

    protected MemoryLogSink LogLines => World.LogMemory!;

    public void Dispose()
    {
        Cleanup();
        _scope.Dispose();
        World.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>Runs before the world goes away.</summary>
    protected virtual void Cleanup()
    {
    }
}
