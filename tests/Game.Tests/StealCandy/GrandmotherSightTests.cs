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
}
