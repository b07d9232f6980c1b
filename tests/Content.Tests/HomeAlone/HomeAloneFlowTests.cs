/*
 * Enters a home-alone round the way the menu would and checks what the player gets, then loses and
 * retries. EnterRound is the shared path through the splash and map choice into the play scene.
 * The round is then read through the singletons, which belong to the world the fixture entered.
 */
using Marrowby.Content.HomeAlone;

namespace Marrowby.Content.Tests.HomeAlone;

public sealed class HomeAloneFlowTests : GameWorldFixture
{
    /// <summary>
    /// The order matters: scene 0 creates GameManager, and the map and mode must be set on it
    /// before scene 2 loads, since that scene takes its round from them.
    /// </summary>
    private StealHomeAloneManager EnterRound()
    {
        GameWorld.LoadSceneNow(0);
        Run(1.5f, 0.05f);
        var manager = GameManager.Instance!;
        var map = manager.GameModeManager!.gameModes.First(m => m.Name == HomeAloneHouse.MapId);
        manager.gameModeCSO = map;
        manager.ModeType = map._modeType;
        GameWorld.LoadSceneNow(2);
        Run(2f, 0.05f);
        return StealHomeAloneManager.Instance!;
    }

    [Fact]
    public void Choosing_the_house_hands_the_player_to_its_round_with_ten_bots_the_hud_and_its_own_tutorial()
    {
        var round = EnterRound();
        var ui = UIManager.Instance!;
        Assert.NotNull(round.player);
        Assert.Same(round.player, ViewController.Instance!.gamePlayView!.Data.PlayerController.Player);
        Assert.Equal(10, round.botHomeAloneControllers.Count);
        Assert.True(ui.uiHomeAloneMain!.IsVisible());
        Assert.False(ui.stealCandyUIPanel!.IsVisible());
        Assert.True(ui.tutorialPanel!.IsVisible());
        Assert.True(ui.tutorialPanel._tutorialDefence!.ActiveSelf);
        Assert.True(round.player!.playerThrow!.activeLogic);
        Assert.DoesNotContain(GameWorld.LogMemory!.Entries, e => e.Level >= LogLevel.Error);
    }

    [Fact]
    public void A_retry_builds_a_fresh_round_in_a_reloaded_scene()
    {
        var round = EnterRound();
        var lose = UIManager.Instance!.losePanel!;
        lose.Init();
        lose.OnRetry();
        Run(3f, 0.05f);
        // The old manager must be destroyed, and the new one must have a player and a thief at his
        // full 30 health; nothing carries over.
        Assert.True(round.IsDestroyed);
        var fresh = StealHomeAloneManager.Instance!;
        Assert.NotNull(fresh.player);
        Assert.Equal(30f, fresh.bossThiefController!.CurrentHealth);
        Assert.Equal(0, GameManager.Instance!.playerProfile.StarAmount);
    }
}
