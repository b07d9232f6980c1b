/*
 * Plays rounds to a loss or a win with the session's pilot, then presses the end panel's buttons
 * and checks the round or the profile. The first test keeps one round manager through a catch, a
 * revive, a second catch and a retry. The second compares the candy banked before and after a
 * doubled claim, then opens another session on the same folder to read it back.
 */
using Marrowby.Engine;

namespace Marrowby.Playtest.Tests.Plays;

/// <summary>Round ends played through the controls: the lose panel's revive and retry, the win's doubled claim.</summary>
public sealed class RoundEndPlays : PlayFolderTest
{
    [Fact]
    public void Caught_twice_the_player_is_revived_by_the_advertisement_then_retries_from_day_one()
    {
        using var game = new GameSession(_folder, seed: 2);
        var round = game.ToRound();
        game.Play(lose: true, static () => GameSession.Showing(static ui => ui.losePanel), "the first catch");
        // Copied before the revive, which moves the round on a day: caught on day 1, the player
        // wakes on day 2.
        var dayCaught = round.Day;

        game.Click(static () => UIManager.Instance!.losePanel!.BtnRevive, "the revive button");
        // All three must hold: the panel can be gone before the player is alive and asleep again.
        game.Until(() => !GameSession.Showing(static ui => ui.losePanel) && round.isSleeping && !round.player!.IsDie, "the revived round", limit: 10f);
        Assert.Equal(dayCaught + 1, round.Day);
        Assert.True(GameSession.Showing(static ui => ui.stealCandyUIPanel));

        game.Play(lose: true, static () => GameSession.Showing(static ui => ui.losePanel), "the second catch");
        game.Click(static () => UIManager.Instance!.losePanel!.BtnRetry, "the retry button");
        game.Until(() => !GameSession.Showing(static ui => ui.losePanel) && !round.player!.IsDie, "the retried round", limit: 10f);
        // Unlike the revive, a retry starts over: day 1 and no candy earned, whatever the day of
        // the second catch.
        Assert.Equal((1, 0), (round.Day, round.player!.CandyEarned));
        Assert.Equal(round.candyManager!.CandyMax, round.candyManager.CandyList.Count);
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void A_won_round_claimed_double_banks_twice_the_reward_and_a_restart_finds_it()
    {
        int banked;
        using (var game = new GameSession(_folder, seed: 1))
        {
            game.ToRound();
            game.Play(lose: false, static () => GameSession.Showing(static ui => ui.winPanel), "the win");
            // Read while the win panel is up and before the claim, so the difference is the claim
            // alone: 30 banked and a reward of 12 must give 54.
            var before = GameManager.Instance!.playerProfile.CandyAmount;
            var reward = UIManager.Instance!.winPanel!.candyCount;
            game.Click(static () => UIManager.Instance!.winPanel!.BtnClaimx2, "the doubled claim");
            game.Until(static () => Scenes.Active.BuildIndex == GameManager.MenuScene, "the menu after the claim");
            banked = GameManager.Instance!.playerProfile.CandyAmount;
            Assert.Equal(before + (2 * reward), banked);
            Assert.Empty(game.Errors);
        }

        using var again = new GameSession(_folder);
        again.Until(static () => Scenes.Active.BuildIndex == GameManager.MenuScene, "the menu after the splash, without asking for consent again");
        Assert.Equal(banked, GameManager.Instance!.playerProfile.CandyAmount);
    }
}
