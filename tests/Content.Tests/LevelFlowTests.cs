using _Marrowby.Scripts.ModeControl;

namespace Marrowby.Content.Tests;

public sealed class LevelFlowTests : IDisposable
{
    private readonly World _world;
    private readonly IDisposable _scope;

    public LevelFlowTests()
    {
        var setup = MarrowbyGame.CreateSetup()
            .With<IFileSystem>(new MemoryFileSystem())
            .With(new DataFolder("/data/level"));
        _world = new World(setup);
        _scope = _world.Enter();
    }

    public void Dispose()
    {
        _scope.Dispose();
        _world.Dispose();
    }

    private void Run(float seconds)
    {
        for (var i = 0; i < (int)MathF.Round(seconds / 0.05f); i++)
        {
            _world.Step(0.05f);
        }
    }

    [Fact]
    public void Choosing_the_first_house_creates_its_level_and_hands_the_player_to_the_round()
    {
        _world.LoadSceneNow(0);
        Run(1.5f);
        var manager = GameManager.Instance!;
        var map = Assert.Single(manager.GameModeManager!.gameModes);
        manager.gameModeCSO = map;
        manager.ModeType = map._modeType;
        _world.LoadSceneNow(2);
        Run(0.7f);
        Assert.Null(ViewController.Instance!.gamePlayView);
        Run(0.3f);
        var view = ViewController.Instance.gamePlayView;
        Assert.NotNull(view);
        var player = view!.Data.PlayerController.Player;
        Assert.NotNull(player);
        Run(0.7f);
        Assert.Same(player, StealCandyManager.Instance!.player);
        Assert.True(UIManager.Instance!.tutorialPanel!.IsVisible());
        Assert.DoesNotContain(_world.LogMemory!.Entries, e => e.Level == LogLevel.Error);
    }
}
