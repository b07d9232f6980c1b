/*
 * Checks how a house bot moves, takes candies, dies and revives. The fixture supplies the world,
 * the level and the candy manager, while SpawnBot and Boss add the two sides by hand. A bot finds
 * bosses and candies through layer masks, so the layers set here must agree with the masks. Tests
 * either step single frames or let seconds pass, with StepUntil for moments that cannot be fixed
 * exactly.
 */
using _Marrowby.Scripts.AI.BotOnline;
using _Marrowby.Scripts.AI.Core;

namespace Marrowby.Game.Tests.StealCandy;

/// <summary>The house bots: fleeing the boss, snatching candies on their countdown, dying and standing up again.</summary>
public sealed class BotTests : RoundFixture
{
    /// <summary>
    /// Used both as the boss object's layer number and, shifted to 1 &lt;&lt; 6 = 64, as the bot's
    /// mask. Changing one use without the other makes bosses invisible to bots.
    /// </summary>
    private const int BossLayer = 6;

    [Theory]
    [InlineData(7f, true)]
    [InlineData(9f, false)]
    public void A_boss_within_eight_metres_sends_the_bot_twelve_metres_the_other_way(float bossDistance, bool flees)
    {
        BuildLevel(candyPoints: 0, quota: 0, withGrandma: false);
        var bot = SpawnBot(new Vector3(0f, 0f, -8f));
        Boss(new Vector3(bossDistance, 0f, -8f));
        World.Step(1, Frame);

        var strategy = bot.GetCurrentMoveStrategy();
        Assert.Equal(flees, strategy is EscapeBossStrategy);
        if (!flees)
        {
            Assert.IsType<RandomRoomMoveStrategy>(strategy);
            return;
        }

        var here = bot.Transform.Position;
        var destination = bot.GetNextMoveDestination();
        // The point has to lie on walkable ground, so it may land some way off the exact twelve
        // metres.
        Assert.InRange(Vector3.Distance(here, destination), 9f, 15f);
        Assert.True(destination.x < here.x - 9f, $"fled to {destination}");
        // Still the full 12, which shows that the first sample was accepted: each failed one would
        // have shortened it.
        Assert.Equal(12f, ((EscapeBossStrategy)strategy).escapeDistance, 3);
    }

    [Fact]
    public void Every_failed_escape_shortens_the_next_one_for_good()
    {
        // No walkable surface: every escape sample fails.
        new SceneObject("Rooms").AddComponent<_Marrowby.Scripts.RoomSystem.RoomManager>();
        var bot = SpawnBot(Vector3.Zero);
        Boss(new Vector3(5f, 0f, 0f));
        World.Step(1, Frame);
        var escape = (EscapeBossStrategy)bot.escapeStrategy!;

        // With nowhere to go, the bot is told to stay where it is.
        Assert.Equal(bot.Transform.Position, escape.GetNextDestination(bot));
        // One call makes eight attempts, each cutting the distance to 80%: 12 x 0.8^8 is about
        // 2.01. The next call starts from there and ends near 0.34, as nothing restores the 12.
        var once = 12f * MathF.Pow(0.8f, 8);
        Assert.Equal(once, escape.escapeDistance, 3);

        escape.GetNextDestination(bot);
        Assert.Equal(once * MathF.Pow(0.8f, 8), escape.escapeDistance, 4);
    }

    [Fact]
    public void A_bot_snatches_a_nearby_candy_only_once_its_countdown_has_run()
    {
        BuildLevel(candyPoints: 2, quota: 2, withGrandma: false);
        var player = SpawnPlayer(new Vector3(20f, 0f, 20f));
        var bot = SpawnBot(new Vector3(-11.5f, 0f, -6.3f));
        // Pins the bot beside the candies, so that only the countdown, not its wandering, decides
        // when it can take one.
        bot.speedBase = 0f;
        Step(0.5f);
        Manager.SetInfo(player);

        Step(14f);
        Assert.Equal(2, Candies.CandyList.Count);
        Assert.False(bot.isCanClaim);

        Assert.True(StepUntil(() => Candies.CandyList.Count == 1, seconds: 30f), "the bot never snatched a candy");
        Assert.Equal(1, player.CandyEarned);
        Assert.False(bot.isCanClaim);
        // The remaining candy is this close to the bot, so it is the countdown and not distance
        // that saves it below.
        Assert.InRange(Vector3.Distance(bot.Transform.Position, Candies.CandyList[0].Transform.Position), 1.5f, 3f);

        // The next snatch waits for a fresh countdown.
        Step(13f);
        Assert.Single(Candies.CandyList);
    }

    [Fact]
    public void A_killed_bot_lies_still_until_revived_at_its_wake_position()
    {
        BuildLevel(candyPoints: 0, quota: 0, withGrandma: false);
        var start = new Vector3(-6f, 0f, 6f);
        var bot = SpawnBot(start);
        // Gives the bot time to wander off, so that standing at its start after the revive means
        // it was moved back.
        Step(3f);
        Assert.NotEqual(AiState.Die, bot.Behavior!.CurrentState);

        // Zero damage is enough to kill: the hit itself counts, not its amount.
        bot.TakeDamage(0f, bot.SceneObject, AdverseEffects.None);
        var fallen = bot.Transform.Position;
        Step(3f);
        Assert.True(bot.IsDie);
        Assert.False(bot.agent!.Enabled);
        Assert.Equal(fallen, bot.Transform.Position);

        bot.Revive();
        Assert.Equal(AiState.Idle, bot.Behavior.CurrentState);
        Assert.True(bot.agent.Enabled);
        Assert.True(Vector3.Distance(start, bot.Transform.Position) < 0.05f, $"stood up at {bot.Transform.Position}");
        // State, agent and position are restored inside Revive, but the death flag is read only
        // after one more frame.
        World.Step(1, Frame);
        Assert.False(bot.IsDie);
    }

    private BotController SpawnBot(Vector3 position)
    {
        var o = new SceneObject("Bot") { Tag = "Bot" };
        o.Transform.Position = position;
        o.AddComponent<NavAgent>();
        var bot = o.AddComponent<BotController>();
        bot.bossLayerMask = 1 << BossLayer;
        bot.candyLayerMask = 1;
        return bot;
    }

    /// <summary>
    /// The collider is what the bot's search finds. With a radius of 0.5, a boss at 9 m has its
    /// nearest surface at 8.5 m, still outside the eight-metre range.
    /// </summary>
    private static void Boss(Vector3 position)
    {
        var o = new SceneObject("Boss") { Tag = "Boss", Layer = BossLayer };
        o.Transform.Position = position;
        o.AddComponent<SphereCollider>().Radius = 0.5f;
    }

    /// <summary>
    /// Tests the condition before each quarter-second step and once more after the last, so
    /// something that happens in the final step still counts. With zero seconds it tests once and
    /// does not step.
    /// </summary>
    private bool StepUntil(Func<bool> done, float seconds)
    {
        for (var t = 0f; t < seconds; t += 0.25f)
        {
            if (done())
            {
                return true;
            }

            Step(0.25f);
        }

        return done();
    }
}
