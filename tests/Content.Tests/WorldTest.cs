namespace Marrowby.Content.Tests;

/// <summary>A bare world entered for one test: enough for content built outside the game's scenes.</summary>
public abstract class WorldTest : IDisposable
{
    private readonly IDisposable _scope;

    protected WorldTest() => _scope = TestWorld.Enter();

    protected World TestWorld { get; } = new();

    public void Dispose()
    {
        _scope.Dispose();
        TestWorld.Dispose();
        GC.SuppressFinalize(this);
    }
}
