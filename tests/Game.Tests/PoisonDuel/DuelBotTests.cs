/*
 * Checks how the duel's bot picks a candy, when it is made to lose, how long it waits before
 * acting and which look it wears. Table builds a bot and a row of candies, and it must be called
 * inside a live GameWorld because it creates scene objects. A forced loss depends on two numbers
 * on the bot, the threshold set from the player's streak and the count of candies it has eaten.
 * InjectPoison(true) leaves the player's mark on a candy and InjectPoison(false) the bot's.
 */
using _Marrowby.Scripts.ModePoison;

namespace Marrowby.Game.Tests.PoisonDuel;

public sealed class DuelBotTests
{
    private static (BotPoisonController Bot, List<CandyPoison> Candies) Table(int count)
    {
        var bot = new SceneObject("Bot").AddComponent<BotPoisonController>();
        var candies = Enumerable.Range(0, count).Select(i => new SceneObject("Candy" + i).AddComponent<CandyPoison>()).ToList();
        return (bot, candies);
    }

    /// <summary>
    /// The rows sit at the edges of the bands: streaks 0 to 4 give 5, 5 to 9 give 10, and from 10
    /// on the threshold is int.MaxValue, which the eat count does not reach in practice.
    /// </summary>
    [Theory]
    [InlineData(0, 5)]
    [InlineData(4, 5)]
    [InlineData(5, 10)]
    [InlineData(9, 10)]
    [InlineData(10, int.MaxValue)]
    public void The_forced_loss_threshold_grows_with_the_streak_and_ends_at_ten(int streak, int threshold)
    {
        using var world = new GameWorld();
        // The streak is set before SitDown, which derives the threshold from it and starts the eat
        // count at zero.
        StartUp.Manager(world).playerProfile.StreakCount = streak;
        var (bot, _) = Table(0);
        bot.SitDown();
        Assert.Equal((threshold, 0), (bot.loseRoundThreshold, bot.botEatTurnCount));
    }

    [Fact]
    public void Without_a_profile_there_is_no_forced_loss()
    {
        using var world = new GameWorld();
        var (bot, _) = Table(0);
        // A leftover value of 3 shows that the method overwrites the threshold when there is no
        // profile, rather than leaving it as it was.
        bot.loseRoundThreshold = 3;
        bot.InitializeLoseThreshold();
        Assert.Equal(int.MaxValue, bot.loseRoundThreshold);
    }

    [Fact]
    public void A_free_bot_avoids_its_own_poison_while_it_can_and_then_eats_the_first_poisoned_candy()
    {
        using var world = new GameWorld();
        var (bot, candies) = Table(4);
        candies[1].InjectPoison(false);
        candies[2].InjectPoison(true);
        // The choice is random, so it is repeated: an even pick among four candies would miss this
        // one 40 times running about once in 100,000 tries.
        for (var i = 0; i < 40; i++)
        {
            Assert.NotSame(candies[1], bot.ChooseCandy(candies));
        }
        candies[0].Eat();
        candies[2].Eat();
        candies[3].Eat();
        // With its own poison the last candy left, the bot must still take it; null is the answer
        // once nothing uneaten remains.
        Assert.Same(candies[1], bot.ChooseCandy(candies));
        candies[1].Eat();
        Assert.Null(bot.ChooseCandy(candies));
    }

    [Fact]
    public void A_forced_loss_eats_the_players_poison_first_and_else_its_own()
    {
        using var world = new GameWorld();
        var (bot, candies) = Table(5);
        bot.EnableDeterministicLose = true;
        bot.loseRoundThreshold = 2;
        // The loss is forced as soon as the count reaches the threshold, so 2 of 2 forces it,
        // while 1 of 2 further down leaves the bot free again.
        bot.botEatTurnCount = 2;
        candies[1].InjectPoison(false);
        candies[3].InjectPoison(true);
        Assert.Same(candies[3], bot.ChooseCandy(candies));
        candies[3].Eat();
        Assert.Same(candies[1], bot.ChooseCandy(candies));
        bot.botEatTurnCount = 1;
        Assert.NotSame(candies[1], bot.ChooseCandy(candies));
    }

    [Fact]
    public void The_bot_poisons_in_secret_and_eats_after_a_human_pause()
    {
        using var world = new GameWorld();
        var (bot, candies) = Table(3);
        candies[0].InjectPoison(true);
        var injected = 0;
        bot.DoInjectTurn(candies, () => injected++);
        // The two runs bracket the pause: nothing after 1.9 s, done by 2.1 s. The margin keeps the
        // test clear of rounding in the summed 0.05 s frames.
        world.Run(1.9f, 0.05f);
        Assert.Equal(0, injected);
        world.Run(0.2f, 0.05f);
        Assert.Equal(1, injected);
        var marked = Assert.Single(candies, c => c.IsPoisonedByBot);
        // Candy 0 already carries the player's mark, so the bot has to choose one of the other
        // two.
        Assert.False(marked.IsPoisonedByPlayer);

        CandyPoison? eaten = null;
        bot.DoEatTurn(candies, c => eaten = c);
        // The pause before eating may vary: the bite must come later than 1.45 s and no later than
        // 3.55 s after the call.
        world.Run(1.45f, 0.05f);
        Assert.Null(eaten);
        world.Run(2.1f, 0.05f);
        Assert.NotNull(eaten);
        Assert.Equal(1, bot.botEatTurnCount);
    }

    [Fact]
    public void Each_duel_the_bot_wears_one_of_its_looks_and_without_any_keeps_its_own()
    {
        using var world = new GameWorld();
        var (bot, _) = Table(0);
        bot.botAnimator = bot.SceneObject.AddComponent<PlayerAnimator>();
        // Called while the list of looks is still empty, which must leave the animator reference
        // alone.
        bot.SetupVisual();
        Assert.Null(bot.botAnimator.animator);
        for (var i = 0; i < 3; i++)
        {
            var look = new SceneObject("Look" + i);
            look.Transform.SetParent(bot.Transform, false);
            look.AddComponent<Animator>();
            var config = look.AddComponent<CharacterVisualConfig>();
            // Runs after the Animator is added, so that the config can pick it up; the last
            // assertion compares that very animator.
            config.FillFromModel();
            bot.alternativeVisualConfigs.Add(config);
        }
        bot.SitDown();
        var worn = Assert.Single(bot.alternativeVisualConfigs, c => c.SceneObject.ActiveSelf);
        Assert.Same(worn.Animator, bot.botAnimator.animator);
    }
}
