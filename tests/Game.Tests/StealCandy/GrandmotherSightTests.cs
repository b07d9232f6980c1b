using _Marrowby.Scripts.AI.Core;

namespace Marrowby.Game.Tests.StealCandy;

/// <summary>What the grandmother sees, her chase and the attack that ends the player.</summary>
public sealed class GrandmotherSightTests : RoundFixture
{
    private void AwakeFacingPlusZ()
    {
        BuildLevel();
        Step(0.1f);
        Manager.StartAwake();
        Grandma.Transform.Rotation = Quaternion.Identity;
        Grandma.Transform.Position = Vector3.Zero;
    }

    [Theory]
    [InlineData(0f, -4f, true)] // behind her, inside the close circle
    [InlineData(0f, -7f, false)] // behind her, outside the circle
    [InlineData(3f, 8f, true)] // in the cone
    [InlineData(8f, 3f, false)] // outside the cone's 45 degrees
    [InlineData(0f, 12f, false)] // beyond the cone's reach
    [InlineData(8f, 0f, false)] // behind the wall, though within 10 m ahead-right
    public void Sees_in_the_circle_or_the_cone_and_never_through_walls(float x, float z, bool seen)
    {
        AwakeFacingPlusZ();
        if (x == 8f && z == 0f)
        {
            Grandma.Transform.Rotation = Quaternion.Euler(0f, 90f, 0f);
        }

        var player = SpawnPlayer(new Vector3(x, 0f, z));
        World.Step(1, Frame);

        Assert.Equal(seen, Grandma.FindNearestTarget() == player.Transform);
    }

    [Fact]
    public void A_seen_player_is_chased_and_killed_once_within_reach()
    {
        AwakeFacingPlusZ();
        var player = SpawnPlayer(new Vector3(0f, 0f, 6f));
        Step(0.2f);
        Assert.Equal(AiState.Attack, Grandma.Behavior!.CurrentState);

        Step(4f);
        Assert.True(player.IsDie);
        Assert.False(Grandma.IsAttackRunning);

        // A dead player is no target: she goes back to patrolling.
        Step(0.5f);
        Assert.Null(Grandma.currentTarget);
        Assert.NotEqual(AiState.Attack, Grandma.Behavior.CurrentState);
    }

    [Fact]
    public void Only_one_attack_sequence_runs_and_a_vanished_target_ends_it_quietly()
    {
        AwakeFacingPlusZ();
        var player = SpawnPlayer(new Vector3(0f, 0f, 1f));
        World.Step(1, Frame);
        Grandma.currentTarget = player.Transform;
        Grandma.StartAttack();
        Grandma.StartAttack();
        Assert.True(Grandma.IsAttackRunning);

        EngineObject.Destroy(player.SceneObject);
        Step(1f);
        Assert.False(Grandma.IsAttackRunning);
        Assert.DoesNotContain(World.LogMemory!.Entries, e => e.Level >= LogLevel.Error);
    }

    [Theory]
    [InlineData(0f, 8f, true)] // stepped out of reach but still in her cone: the blow lands
    [InlineData(14f, -14f, false)] // out of every range: nobody to hit
    public void The_blow_falls_on_whoever_she_sees_when_the_wind_up_ends(float x, float z, bool dies)
    {
        AwakeFacingPlusZ();
        var player = SpawnPlayer(new Vector3(0f, 0f, 1f));
        World.Step(1, Frame);
        Grandma.StartAttack();
        Step(0.1f);

        player.Transform.Position = new Vector3(x, 0f, z);
        Step(3.5f);

        Assert.Equal(dies, player.IsDie);
        Assert.False(Grandma.IsAttackRunning);
    }

    [Fact]
    public void A_bot_that_took_the_player_s_place_is_the_one_hit()
    {
        AwakeFacingPlusZ();
        var player = SpawnPlayer(new Vector3(0f, 0f, 1f));
        World.Step(1, Frame);
        Grandma.StartAttack();
        Step(0.1f);

        player.Transform.Position = new Vector3(14f, 0f, -14f);
        var botObject = new SceneObject("Bot") { Tag = "Bot", Layer = TargetLayer };
        botObject.Transform.Position = new Vector3(0f, 0f, 1.5f);
        botObject.AddComponent<CapsuleCollider>();
        botObject.AddComponent<NavAgent>();
        var bot = botObject.AddComponent<_Marrowby.Scripts.AI.BotOnline.BotController>();
        Step(1f);

        Assert.True(bot.IsDie);
        Assert.False(player.IsDie);
    }
}
