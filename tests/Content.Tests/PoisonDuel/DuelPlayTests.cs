/*
 * Plays whole duels through the panels and candies as a player would, and checks the streak, the
 * stars, the stored preferences and which panel shows. Each test opens a duel with the helpers of
 * DuelTable, except the syringe test, which flies a lone prop. RunUntil waits for a state before
 * the next tap, because panels and boards need time to appear. The longer runs also demand that
 * nothing was logged at Error level or above.
 */
using _Marrowby.Scripts.Player;
using Marrowby.Content.PoisonDuel;

namespace Marrowby.Content.Tests.PoisonDuel;

public sealed class DuelPlayTests : DuelTable
{
    [Fact]
    public void A_revealed_board_wins_the_streak_is_kept_by_an_advertisement_after_a_loss_and_every_star_is_stored()
    {
        OpenDuel();
        // The count of bites is kept because the stars won must equal it, here and after the later
        // loss.
        var bites = PlayDuel(eatOwnPoison: false, reveal: true);
        RunUntil(() => Panels.poisonWinPanel!.IsVisible(), 3f, "the win panel");
        Assert.False(Panels.poisonUIPanel!.IsVisible());
        Assert.Equal((bites.ToString(System.Globalization.CultureInfo.InvariantCulture), 1, bites), (Panels.poisonWinPanel!.txtStreakCount!.Value, Manager.playerProfile.StreakCount, Manager.playerProfile.StarAmount));

        // Play again: a fresh board in place, and this time the player eats the candy it poisoned.
        TapButton(Panels.poisonWinPanel.btnContinue);
        // The tap doesn't renew the board at once, so the test waits until the stars are back at
        // zero and no candy is eaten.
        RunUntil(() => Duel.Star == 0 && Duel.spawnedCandies.All(c => !c.IsEaten), 5f, "a new board");
        var second = PlayDuel(eatOwnPoison: true);
        // Eating its own poisoned candy ends the duel at the first bite.
        Assert.Equal(1, second);
        RunUntil(() => Panels.poisonSteakPanel!.IsVisible(), 3f, "the streak offer");

        TapButton(Panels.poisonSteakPanel!.btnStreak);
        RunUntil(() => Duel.currentState == GameState.Injecting, 10f, "the duel after the advertisement");
        // The streak has gone from 1 to 2 while the stars still equal the first duel's bites: the
        // lost duel added none.
        Assert.Equal((2, bites), (Manager.playerProfile.StreakCount, Manager.playerProfile.StarAmount));
        // The default of -1 can't match a real count, so a value that was never stored fails the
        // check.
        Assert.Equal((bites, 2), (PrefsUtils.GetInt(PlayerProfile.PlayerProfileParameters.StarAmount, -1), PrefsUtils.GetInt(PlayerProfile.PlayerProfileParameters.StreakCount, -1)));
        Assert.DoesNotContain(GameWorld.LogMemory!.Entries, e => e.Level >= LogLevel.Error);
    }

    [Fact]
    public void A_declined_offer_leads_to_the_lose_panel_whose_retry_starts_from_streak_zero_and_whose_back_leaves()
    {
        OpenDuel();
        RunUntil(() => PoisonController.Instance is not null, 3f, "the duel");
        // A streak above zero is set by hand so that its loss can be seen. It must survive
        // declining the offer and fall to 0 only when Play again is pressed.
        Manager.playerProfile.StreakCount = 3;
        PlayDuel(eatOwnPoison: true);
        RunUntil(() => Panels.poisonSteakPanel!.IsVisible(), 3f, "the streak offer");
        // Nothing of the duel's HUD stays behind the cards: its boosters would read as buttons still to press.
        Assert.False(Panels.poisonUIPanel!.IsVisible());
        TapButton(Panels.poisonSteakPanel!.btnBack);
        Assert.True(Panels.poisonLosePanel!.IsVisible());
        Assert.False(Panels.poisonUIPanel.IsVisible());
        Assert.Equal(3, Manager.playerProfile.StreakCount);
        // The warning that the streak starts again stands over the button it is true of, and clear of the way back.
        var hint = Panels.poisonLosePanel.SceneObject.GetComponentsInChildren<Text>().Single(static t => t.Value.Contains("streak from zero", StringComparison.Ordinal));
        // Returns the left and right edges of a component, from its opposite corners 0 and 2.
        static (float Min, float Max) Across(Component c)
        {
            var corners = new Vector3[4];
            ((RectTransform)c.Transform).GetWorldCorners(corners);
            return (corners[0].x, corners[2].x);
        }
        var (hintMin, hintMax) = Across(hint);
        var (playMin, playMax) = Across(Panels.poisonLosePanel.btnContinue!);
        var (_, menuMax) = Across(Panels.poisonLosePanel.btnBack!);
        // The spans must overlap and the hint's middle must lie right of the button's left edge.
        // With the button at 600 to 800, a hint at 550 to 850 has its middle at 700 and passes;
        // one at 400 to 650 overlaps too but fails with 525.
        Assert.True(hintMin < playMax && hintMax > playMin && (hintMin + hintMax) / 2f > playMin, "the hint is over Play again");
        Assert.True(hintMin > menuMax, "the hint is clear of Menu");

        TapButton(Panels.poisonLosePanel.btnContinue);
        Assert.Equal(0, Manager.playerProfile.StreakCount);
        Assert.True(Panels.poisonUIPanel.IsVisible());
        PlayDuel(eatOwnPoison: true);
        RunUntil(() => Panels.poisonSteakPanel.IsVisible(), 3f, "the streak offer");
        // This time no button is pressed: the offer must give way to the lose panel by itself.
        RunUntil(() => Panels.poisonLosePanel.IsVisible(), 11f, "the offer to run out");
        TapButton(Panels.poisonLosePanel.btnBack);
        RunUntil(() => Scenes.Active.BuildIndex == GameManager.MenuScene && !SceneObject.FindAll<Plinth.HouseAdCard>().Any(), 10f, "the menu");
        // The stored streak must be a written 0; a missing entry would read as -1.
        Assert.Equal((0, 0), (Manager.playerProfile.StreakCount, PrefsUtils.GetInt(PlayerProfile.PlayerProfileParameters.StreakCount, -1)));
        Assert.DoesNotContain(GameWorld.LogMemory!.Entries, e => e.Level >= LogLevel.Error);
    }

    [Fact]
    public void The_duel_level_keeps_the_board_alone_under_its_referee_and_the_pick_camera_sees_every_candy()
    {
        OpenDuel();
        RunUntil(() => PoisonController.Instance?.currentState == GameState.Injecting, 6f, "the poisoning");
        // The last candies are still growing in when the poisoning starts.
        Run(1f, Frame);
        Assert.All(Duel.Transform.Children, child => Assert.NotNull(child.SceneObject.GetComponent<_Marrowby.Scripts.ModePoison.CandyPoison>()));
        Assert.Equal(25, Duel.Transform.ChildCount);
        var level = ViewController.Instance!.gamePlayView!;
        Assert.False(Panels.tutorialPanel!.IsVisible());
        Assert.Null(_Marrowby.Scripts.ModeControl.StealCandyManager.Instance);
        Assert.True(level.GetComponentInChildren<_Marrowby.Scripts.MapControllerView>()!._timer < 2f);
        Assert.Same(Duel.ChairPlayer, Duel.player!.Transform.Parent);
        // Sit may still be blending in, so it counts as the current state or as the next one.
        Assert.True(Duel.player.playerAnimator!.animator!.GetCurrentStateInfo(0).IsName("Sit") || Duel.player.playerAnimator.animator.GetNextStateInfo(0).IsName("Sit"));
        var camera = Camera.Main!;
        foreach (var candy in Duel.spawnedCandies)
        {
            // The point is raised 0.07 above the candy's origin, projected to the screen and cast
            // back as a ray. The first thing hit must be this very candy, so a neighbour or prop
            // in front of it fails the test.
            var ray = camera.ScreenPointToRay(camera.WorldToScreenPoint(candy.Transform.Position + new Vector3(0f, 0.07f, 0f)));
            Assert.True(Physics.Raycast(ray, out var hit) && hit.Collider.GetComponent<_Marrowby.Scripts.ModePoison.CandyPoison>() == candy, candy.Name);
        }
    }

    [Fact]
    public void A_tap_on_an_open_settings_popup_stays_with_the_popup()
    {
        OpenDuel();
        RunUntil(() => PoisonController.Instance?.currentState == GameState.Injecting, 6f, "the poisoning");
        Run(1f, Frame);
        TapButton(Panels.poisonUIPanel!.btnSetting);
        RunUntil(() => Panels.settingPanel!.IsVisible(), 2f, "the settings");
        Run(0.5f, Frame);
        // With no popup open, a tap on a candy in this state poisons it and moves the duel on, so
        // staying in Injecting shows that the tap never reached the board.
        TapCandy(Duel.spawnedCandies[2]);
        Assert.Equal(GameState.Injecting, Duel.currentState);
    }

    [Fact]
    public void The_syringes_run_clip_ends_in_one_report_and_the_syringe_flies_home_and_rests()
    {
        var target = new SceneObject("Target").Transform;
        target.Position = new Vector3(0f, 0.7f, 0.5f);
        var syringe = DuelProps.Syringe(new SceneObject("Room").Transform, new Vector3(1f, 1f, -1f));
        // Read before the flight starts, to compare with the resting place at the end.
        var home = syringe.Transform.Position;
        var reports = 0;
        syringe.MoveToTarget(target, () => reports++);
        // The report must come between 1.5 and 2 s after the start. Another second then shows that
        // it isn't repeated and that the syringe is back within 1 mm of home and inactive.
        Run(1.5f, Frame);
        Assert.Equal(0, reports);
        Run(0.5f, Frame);
        Assert.Equal(1, reports);
        Run(1f, Frame);
        Assert.Equal((1, false), (reports, syringe.SceneObject.ActiveSelf));
        Assert.True((syringe.Transform.Position - home).Length < 1e-3f);
    }
}
