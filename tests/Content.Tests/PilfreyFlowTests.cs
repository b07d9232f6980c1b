/*
 * Plays a Pilfrey round inside the simulated game and checks its state just after the start and
 * again after a retry. Both tests enter through StartRound, which picks the map on the game
 * manager between two scene loads and returns the live round manager. A retry replaces that
 * manager, so a reference taken before the reload still describes the old round.
 */
using _Marrowby.Scripts.StealThief;
using Marrowby.Content.Pilfrey;

namespace Marrowby.Content.Tests;

/// <summary>The Pilfrey map through the game's own flow: the level, its round, its HUD and the lose panel's choices.</summary>
public sealed class PilfreyFlowTests : GameWorldFixture
{
    [Fact]
    public void Choosing_the_map_hands_the_player_to_the_thief_round_with_only_its_hud_and_seven_piles()
    {
        var round = StartRound();
        var ui = UIManager.Instance!;
        Assert.NotNull(round.player);
        Assert.Equal(1, round.Day);
        Assert.True(ui.stealThiefUIPanel!.IsVisible());
        Assert.False(ui.stealCandyUIPanel!.IsVisible());
        Assert.Equal("0/" + PilfreyHouse.Target, ui.stealThiefUIPanel.txtMoney!.Value);
        Assert.Equal(7, round.moneyManager!.MoneyList.Count);
        // Seven distinct parents for seven piles means that no two piles share a spawn parent.
        Assert.Equal(7, round.moneyManager.MoneyList.Select(m => m.Transform.Parent).Distinct().Count());
        Assert.True(round.IsShowTutorial);
        // The fallback is true, so a missing key fails too: starting the round must have stored
        // false.
        Assert.False(PrefsUtils.GetBool(StealThiefManager.FirstTimePlayKey, true));
        Assert.DoesNotContain(GameWorld.LogMemory!.Entries, e => e.Level == LogLevel.Error);
    }

    [Fact]
    public void A_retry_banks_the_money_once_and_reloads_a_fresh_round_without_the_arrow()
    {
        var round = StartRound();
        var manager = GameManager.Instance!;
        round.moneyManager!.AddMoneyCur(5);
        var lose = UIManager.Instance!.losePanel!;
        lose.Init();
        lose.OnRetry();
        // The second call must add nothing: the balance stays 5, where banking twice would give
        // 10.
        lose.OnRetry();
        Assert.Equal(5, manager.playerProfile.MoneyAmount);
        Run(3f, 0.05f);
        var fresh = StealThiefManager.Instance!;
        Assert.NotSame(round, fresh);
        Assert.Equal(0, fresh.moneyManager!.MoneyCur);
        Assert.Equal(1, fresh.Day);
        Assert.False(fresh.IsShowTutorial);
        Assert.NotNull(fresh.player);
    }

    private StealThiefManager StartRound()
    {
        GameWorld.LoadSceneNow(0);
        Run(1.5f, 0.05f);
        var manager = GameManager.Instance!;
        var map = manager.GameModeManager!.gameModes.Single(m => m.Name == PilfreyHouse.MapId);
        // The map and its mode must be in place before scene 2 loads, since that load starts the
        // round.
        manager.gameModeCSO = map;
        manager.ModeType = map._modeType;
        GameWorld.LoadSceneNow(2);
        Run(2f, 0.05f);
        return StealThiefManager.Instance!;
    }
}
