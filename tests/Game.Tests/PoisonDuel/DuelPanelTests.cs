/*
 * Checks the duel's panels: the streak badge, the win and lose panels, the streak offer and the
 * verdict image. A DuelFixture supplies the panels and the clock, and a test calls the buttons'
 * methods directly and then runs time, because panels open, close and restart the duel with a
 * delay. Streak and Stars are read from the player's profile and outlast a duel, while Duel.Star
 * belongs to the current one. Buttons are called repeatedly on purpose, since a panel must act on
 * the first choice alone.
 */
namespace Marrowby.Game.Tests.PoisonDuel;

public sealed class DuelPanelTests
{
    [Fact]
    public void The_streak_badge_shows_only_a_streak_above_zero()
    {
        using var f = new DuelFixture();
        var hud = f.Panels.poisonUIPanel!;
        hud.streakGroup = new SceneObject("badge");
        hud.txtStreakCount = new SceneObject("count").AddComponent<Text>();
        hud.SetStreakCount(0);
        Assert.False(hud.streakGroup.ActiveSelf);
        hud.SetStreakCount(3);
        Assert.Equal((true, "3"), (hud.streakGroup.ActiveSelf, hud.txtStreakCount.Value));
    }

    [Fact]
    public void A_win_raises_the_streak_once_shows_the_duels_stars_and_takes_one_choice()
    {
        // Without a bot no random bite can end the duel, so the four safe bites give exactly four
        // stars.
        using var f = new DuelFixture(withBot: false, streak: 2);
        f.PoisonAndWait();
        for (var bite = 0; bite < 4; bite++)
        {
            f.Duel.HandleCandySelection(f.Safe());
            f.RunUntil(GameState.PlayerTurn, limit: 13f);
        }
        f.Duel.EndGame(playerWon: true);
        f.Run(1.2f);
        var win = f.Panels.poisonWinPanel!;
        var scene = f.Game.ActiveScene;
        Assert.True(win.IsVisible());
        Assert.Equal(("4", 3, 4), (win.txtStreakCount!.Value, f.Streak, f.Stars));

        // The first call decides. A second Continue must not raise the streak from 3 again, and
        // Back must not leave the scene.
        win.Continue();
        win.Continue();
        win.Back();
        f.Run(0.2f);
        Assert.Equal((scene, 3), (f.Game.ActiveScene, f.Streak));
        f.RunUntil(GameState.Injecting, limit: 3f);
        Assert.Equal(0, f.Duel.Star);
    }

    [Fact]
    public void An_offer_left_alone_closes_itself_and_the_lose_panel_starts_the_next_duel_from_streak_zero()
    {
        using var f = new DuelFixture(streak: 5);
        f.Run(0.1f);
        f.Panels.poisonSteakPanel!.Init();
        // Together the two runs bracket the offer's countdown: still open at 9.5 s, closed by 10.2
        // s.
        f.Run(9.5f);
        Assert.False(f.Panels.poisonLosePanel!.IsVisible());
        f.Run(0.7f);
        Assert.True(f.Panels.poisonLosePanel.IsVisible());
        // Letting the offer run out does not cost the streak; it drops to zero when Continue is
        // chosen on the lose panel.
        Assert.Equal(5, f.Streak);
        var scene = f.Game.ActiveScene;
        f.Panels.poisonSteakPanel.Back();
        f.Panels.poisonLosePanel.Continue();
        f.Panels.poisonLosePanel.Back();
        f.Run(0.2f);
        Assert.Equal((0, scene), (f.Streak, f.Game.ActiveScene));
    }

    [Fact]
    public void Watching_the_streak_advertisement_keeps_the_streak_growing_and_deals_a_new_duel()
    {
        using var f = new DuelFixture(freeAds: true, streak: 6);
        f.RunUntil(GameState.Injecting);
        f.Panels.poisonSteakPanel!.Init();
        f.Panels.poisonSteakPanel.ShowStreak();
        // The repeated call and the Back after it must be ignored: the streak goes from 6 to 7,
        // not to 8, and no lose panel opens.
        f.Panels.poisonSteakPanel.ShowStreak();
        f.Panels.poisonSteakPanel.Back();
        f.Run(0.3f);
        Assert.Equal((7, GameState.None), (f.Streak, f.Duel.currentState));
        Assert.False(f.Panels.poisonLosePanel!.IsVisible());
        f.RunUntil(GameState.Injecting, limit: 2f);
    }

    [Fact]
    public void A_failed_streak_advertisement_leaves_the_offer_open_without_its_countdown()
    {
        using var f = new DuelFixture(streak: 6);
        var offer = f.Panels.poisonSteakPanel!;
        f.Run(0.1f);
        offer.Init();
        offer.ShowStreak();
        // Closing the card early reports no reward, which is how the advertisement is made to
        // fail.
        DuelFixture.SkipAdvertisements();
        // Longer than the ten seconds or so after which an untouched offer closes, so a countdown
        // still running would show here.
        f.Run(11f);
        Assert.Equal((true, false, 6), (offer.IsVisible(), f.Panels.poisonLosePanel!.IsVisible(), f.Streak));
        offer.Back();
        f.Run(0.3f);
        Assert.True(f.Panels.poisonLosePanel.IsVisible());
        // Back leads to the menu and keeps the streak at 6, unlike Continue, which starts a new
        // duel from zero.
        f.Panels.poisonLosePanel.Back();
        f.Run(0.2f);
        Assert.Equal((GameManager.MenuScene, 6), (f.Game.ActiveScene, f.Streak));
    }

    [Fact]
    public void A_bites_verdict_shows_for_a_second()
    {
        using var f = new DuelFixture();
        var hud = f.Panels.poisonUIPanel!;
        hud.SetSafeImage(poisoned: true);
        Assert.Equal((true, hud.spritePoisoned), (hud.imgSafe!.SceneObject.ActiveSelf, hud.imgSafe.Sprite));
        // The runs end at 0.9 s and 1.1 s, on either side of the one second for which the verdict
        // shows.
        f.Run(0.9f);
        Assert.True(hud.imgSafe.SceneObject.ActiveSelf);
        f.Run(0.2f);
        Assert.False(hud.imgSafe.SceneObject.ActiveSelf);
    }
}
