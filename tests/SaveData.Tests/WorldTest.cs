namespace Halvard.Tests;

/// <summary>A fresh world, entered for one test and thrown away after it.</summary>
public abstract class WorldTest : IDisposable
{
    private readonly IDisposable _scope;

    protected WorldTest() => _scope = World.Enter();

    protected World World { get; } = new();

    public void Dispose()
    {
        _scope.Dispose();
        World.Dispose();
        GC.SuppressFinalize(this);
    }
}
