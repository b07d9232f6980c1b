namespace Marrowby.Content.Tests;

/// <summary>A world of the whole game on a memory disk, entered for one test and stepped by hand.</summary>
public abstract class GameWorldFixture : IDisposable
{
    private readonly IDisposable _scope;

    protected GameWorldFixture(MarrowbyGame.Parts? parts = null)
    {
        var setup = MarrowbyGame.CreateSetup(parts)
            .With<IFileSystem>(new MemoryFileSystem())
            .With(new DataFolder("/data/game"));
        GameWorld = new World(setup);
        _scope = GameWorld.Enter();
    }

    protected World GameWorld { get; }

    public void Dispose()
    {
        _scope.Dispose();
        GameWorld.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>Runs frames of <paramref name="frame"/> seconds for <paramref name="seconds"/>.</summary>
    protected void Run(float seconds, float frame = 0.1f)
    {
        for (var i = 0; i < (int)MathF.Round(seconds / frame); i++)
        {
            GameWorld.Step(frame);
        }
    }
}
