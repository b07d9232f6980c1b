namespace Marrowby.Engine.Tests;

/// <summary>A fresh world entered for one test class instance, thrown away after it.</summary>
public abstract class WorldFixture : IDisposable
{
    private readonly IDisposable _scope;

    protected WorldFixture(WorldSetup? setup = null)
    {
        World = new World(setup);
        _scope = World.Enter();
    }

    protected World World { get; }

    public virtual void Dispose()
    {
        _scope.Dispose();
        World.Dispose();
        GC.SuppressFinalize(this);
    }
}
