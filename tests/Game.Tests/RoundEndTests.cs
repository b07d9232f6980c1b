/*
 * Checks what the win panel pays at the end of a round and how the UI manager fills its panel
 * fields. Win loads the start-up manager, gives it a mode, and hangs one win panel on a hand-made
 * UI manager. The claim tests then press the panel's claim methods directly and read the candy
 * total from the profile of GameManager.Instance.
 */
using _Marrowby.Scripts.ModeControl;
using Plinth;

namespace Marrowby.Game.Tests;

public class RoundEndTests
{
    private static WinPanel Win(GameWorld world)
    {
        // Loading the splash scene is what sets GameManager.Instance, so this comes before the
        // panel that pays into its profile.
        var manager = StartUp.Manager(world);
        manager.gameModeCSO = ConfigAsset.Create<GameModeCSO>(m => m._name = "House");
        var ui = Ui.Rect("UI").SceneObject.AddComponent<UIManager>();
        ui.isUseBackground = false;
        ui.winPanel = Ui.Panel<WinPanel>("win");
        ui.winPanel.txtCandyCount = Ui.Child<Text>(ui.winPanel.Transform, "count");
        world.Run(0.1f);
        return ui.winPanel;
    }

    // Closes a house advertisement early when one is up, so that it reports no reward.
    private static void SkipAdvertisement()
    {
        foreach (var card in SceneObject.FindAll<HouseAdCard>())
        {
            card.Close();
        }
    }

    [Fact]
    public void A_completed_doubled_claim_pays_twice_the_shown_amount_and_nothing_more()
    {
        using var world = new GameWorld(configure: c => c.freeAds = true);
        var panel = Win(world);
        panel.Init(20);
        // Init(20) shows 30, and doubling applies to the shown figure: 2 x 30 = 60, not 2 x 20 =
        // 40. If the panel still took the plain claim that follows, the total would be 90.
        Assert.Equal("30", panel.txtCandyCount!.Value);
        panel.OnClaimx2();
        panel.OnClaim();
        panel.OnClaimx2();
        Assert.Equal(60, GameManager.Instance!.playerProfile.CandyAmount);
        world.Run(0.1f);
        Assert.Equal(GameManager.MenuScene, world.ActiveScene);
    }

    [Fact]
    public void A_failed_doubled_claim_leaves_the_panel_open_for_one_plain_claim()
    {
        using var world = new GameWorld();
        var panel = Win(world);
        panel.Init(20);
        panel.OnClaimx2();
        SkipAdvertisement();
        world.Run(0.1f);
        Assert.Equal(0, GameManager.Instance!.playerProfile.CandyAmount);
        // The failed double claim must not use up the panel's single payment. The first press pays
        // 30 and the second nothing, or the total would be 60.
        panel.OnClaim();
        panel.OnClaim();
        Assert.Equal(30, GameManager.Instance.playerProfile.CandyAmount);
    }
    [Fact]
    public void Validation_fills_each_empty_panel_field_from_the_managers_children_and_keeps_a_set_one()
    {
        using var world = new GameWorld();
        var ui = Ui.Rect("UI").SceneObject.AddComponent<UIManager>();
        var kept = Ui.Panel<WinPanel>("kept");
        ui.winPanel = kept;
        T Under<T>(string name) where T : Component, new() => Ui.Child<T>(ui.Transform, name);
        // A second win panel among the children tempts validation to replace the one already set,
        // which is not a child of the manager.
        Under<WinPanel>("other win");
        var lose = Under<LosePanel>("lose");
        var hud = Under<_Marrowby.Scripts.UI.StealCandyUIPanel>("hud");
        var take = Under<_Marrowby.Scripts.CandySystem.CandyProcessUI>("take");
        var duel = Under<PoisonUIPanel>("duel");
        ui.OnValidate();
        Assert.Same(kept, ui.winPanel);
        Assert.Same(lose, ui.losePanel);
        Assert.Same(hud, ui.stealCandyUIPanel);
        Assert.Same(take, ui.candyProcessUI);
        Assert.Same(duel, ui.poisonUIPanel);
    }
}
