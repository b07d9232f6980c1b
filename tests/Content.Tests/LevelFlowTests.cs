using _Marrowby.Scripts.ModeControl;
using Marrowby.Content.Houses;

namespace Marrowby.Content.Tests;

public sealed class LevelFlowTests : GameWorldFixture
{
    [Fact]
    public void Choosing_the_first_house_creates_its_level_and_hands_the_player_to_the_round()
    {
        GameWorld.LoadSceneNow(0);
        Run(1.5f, 0.05f);
        var manager = GameManager.Instance!;
        var map = manager.GameModeManager!.gameModes.Single(m => m.Name == FirstHouse.MapId);
        manager.gameModeCSO = map;
        manager.ModeType = map._modeType;
        GameWorld.LoadSceneNow(2);
        Run(0.7f, 0.05f);
        Assert.Null(ViewController.Instance!.gamePlayView);
        Run(0.3f, 0.05f);
        var view = ViewController.Instance.gamePlayView;
        Assert.NotNull(view);
        var player = view!.Data.PlayerController.Player;
        Assert.NotNull(player);
        Run(0.7f, 0.05f);
        Assert.Same(player, StealCandyManager.Instance!.player);
        Assert.True(UIManager.Instance!.tutorialPanel!.IsVisible());
        Assert.DoesNotContain(GameWorld.LogMemory!.Entries, e => e.Level == LogLevel.Error);
    }

    [Fact]
    public void A_retry_banks_the_round_candy_once_and_the_restarted_round_starts_from_none()
    {
        GameWorld.LoadSceneNow(0);
        Run(1.5f, 0.05f);
        var manager = GameManager.Instance!;
        manager.gameModeCSO = manager.GameModeManager!.gameModes[0];
        GameWorld.LoadSceneNow(2);
        Run(2f, 0.05f);
        var player = StealCandyManager.Instance!.player!;
        player.CandyEarned = 7;
        var lose = UIManager.Instance!.losePanel!;
        lose.Init();
        lose.OnRetry();
        lose.OnRetry();
        lose.OnHome();
        Assert.Equal(7, manager.playerProfile.CandyAmount);
        Assert.Equal(0, player.CandyEarned);
        lose.Init();
        lose.OnHome();
        Assert.Equal(7, manager.playerProfile.CandyAmount);
    }
}
