/*
 * Plays whole duels through the fixture and checks the rules: the board's layout, poisoning, turns
 * on the clock, scoring, the poison booster and the draw. A duel goes from Injecting to PlayerTurn
 * and then alternates with BotTurn until GameOver. Stars gather in Duel.Star and move to the
 * profile when the duel ends. Tests that count bites leave the bot out, so that its random choices
 * cannot end the duel early.
 */
namespace Marrowby.Game.Tests.PoisonDuel;

public sealed class DuelRulesTests
{
    [Fact]
    public void A_duel_lays_a_5_by_5_board_then_both_sides_poison_different_candies_and_the_player_eats_first()
    {
        using var f = new DuelFixture();
        f.RunUntil(GameState.Injecting, limit: 4f);
        Assert.Equal(25, f.Board.Count);
        // Candies are laid row by row, one unit apart around the centre (0, 1, 0): index i sits at
        // x = i % 5 - 2 and z = i / 5 - 2. Index 20 is column 0 of row 4, hence (-2, 1, 2).
        Assert.Equal(new Vector3(-2f, 1f, -2f), f.Board[0].Transform.Position);
        Assert.Equal(new Vector3(2f, 1f, -2f), f.Board[4].Transform.Position);
        Assert.Equal(new Vector3(-2f, 1f, 2f), f.Board[20].Transform.Position);
        Assert.All(f.Board, c => Assert.Same(f.Duel.Transform, c.Transform.Parent));
        Assert.Equal(PoisonController.InjectNotice, f.Panels.poisonUIPanel!.txtNotify!.Value);

        var mine = f.Board[7];
        f.Duel.HandleCandySelection(mine);
        // A second choice in the same phase must be ignored, so candy 8 stays without the player's
        // mark.
        f.Duel.HandleCandySelection(f.Board[8]);
        f.RunUntil(GameState.PlayerTurn);
        Assert.Equal([mine], f.Board.Where(c => c.IsPoisonedByPlayer));
        var theirs = Assert.Single(f.Board, c => c.IsPoisonedByBot);
        Assert.NotSame(mine, theirs);
        Assert.True(f.Panels.poisonUIPanel.btnReveal is null || f.Panels.poisonUIPanel.btnReveal.SceneObject.ActiveSelf);
    }

    [Fact]
    public void An_idle_player_is_played_for_by_the_clock_under_the_same_rules()
    {
        using var f = new DuelFixture(withBot: false);
        f.RunUntil(GameState.Injecting);
        f.Run(9.2f);
        // After 9.2 s of a ten second phase 0.8 s remain, which the countdown rounds up to 1.
        Assert.Equal("1", f.Panels.poisonUIPanel!.txtCountdown!.Value);
        f.RunUntil(GameState.PlayerTurn, limit: 2f);
        Assert.Single(f.Board, c => c.IsPoisonedByPlayer);

        // The turn runs out and a random candy is eaten for the player.
        f.Run(10.1f);
        var eaten = Assert.Single(f.Board, c => c.IsEaten);
        f.Run(1.6f);
        // The clock picks at random and may hit the poisoned candy, so the expected state follows
        // from what was eaten.
        Assert.Equal(eaten.IsPoisonedByPlayer ? GameState.GameOver : GameState.BotTurn, f.Duel.currentState);
    }

    [Fact]
    public void Safe_bites_earn_stars_that_are_banked_even_when_the_player_then_eats_their_own_poison()
    {
        using var f = new DuelFixture(withBot: false);
        var mine = f.PoisonAndWait();
        for (var bite = 0; bite < 3; bite++)
        {
            f.Duel.HandleCandySelection(f.Safe());
            // Read without a step in between: the verdict image is set within the selection call
            // itself.
            Assert.Equal(f.Panels.poisonUIPanel!.spriteSafe, f.Panels.poisonUIPanel.imgSafe!.Sprite);
            // Without a bot its turn runs out and the player's comes back.
            f.RunUntil(GameState.PlayerTurn, limit: 13f);
        }
        f.Duel.HandleCandySelection(mine);
        Assert.Equal(f.Panels.poisonUIPanel!.spritePoisoned, f.Panels.poisonUIPanel.imgSafe!.Sprite);
        Assert.Equal((GameState.GameOver, 3, 3), (f.Duel.currentState, f.Duel.Star, f.Stars));

        // A second end report changes nothing.
        f.Duel.EndGame(true);
        f.Run(1.2f);
        // Had the late report been accepted, the three stars could have been banked twice and the
        // win panel shown in place of the streak offer.
        Assert.Equal(3, f.Stars);
        Assert.True(f.Panels.poisonSteakPanel!.IsVisible());
        Assert.False(f.Panels.poisonWinPanel!.IsVisible());
    }

    [Fact]
    public void After_poison_all_the_next_candy_eaten_ends_the_duel_against_its_eater()
    {
        using var f = new DuelFixture();
        f.PoisonAndWait();
        f.Duel.BoosterReveal();
        f.Duel.BoosterPoisonAll();
        // The booster marks the whole board for the player, including the candy that the bot had
        // poisoned, and does not itself end the duel.
        Assert.All(f.Board, c => Assert.True(c.IsPoisonedByPlayer));
        f.Duel.HandleCandySelection(f.Board[0]);
        Assert.Equal(GameState.GameOver, f.Duel.currentState);
        f.Run(1.2f);
        Assert.True(f.Panels.poisonSteakPanel!.IsVisible());
    }

    [Fact]
    public void A_board_eaten_to_the_last_candy_is_a_draw_that_banks_the_stars_and_deals_a_new_duel()
    {
        using var f = new DuelFixture(withBot: false);
        f.PoisonAndWait();
        f.Duel.star = 2;
        // With candies left the check reports false and must leave the duel running.
        Assert.False(f.Duel.CheckGameOverCondition());
        f.Board.ForEach(c => c.Eat());
        Assert.True(f.Duel.CheckGameOverCondition());
        // Ending in a draw banks the two stars and empties the board list within the same call.
        Assert.Equal((GameState.GameOver, 0, 2), (f.Duel.currentState, f.Board.Count, f.Stars));
        f.RunUntil(GameState.Injecting, limit: 5f);
        Assert.Equal(25, f.Board.Count(c => !c.IsDestroyed));
        Assert.Equal(0, f.Duel.Star);
    }

    /// <summary>
    /// Rounding up keeps 1 on show until the time is really gone; -0.3 also rounds up to zero and
    /// must appear without a minus sign.
    /// </summary>
    [Theory]
    [InlineData(9.2f, "10")]
    [InlineData(0.4f, "1")]
    [InlineData(0f, "0")]
    [InlineData(-0.3f, "0")]
    public void The_countdown_shows_whole_seconds_rounded_up(float seconds, string shown) =>
        Assert.Equal(shown, PoisonController.CountdownText(seconds));
}
