/*
 * Checks that the lamp takes its player from the candy round and only when the play type is
 * StealCandy. Both managers exist in every case, so the configured type alone makes the
 * difference.
 */
using _Marrowby.Scripts.ModeControl;

namespace Marrowby.Game.Tests.Visibility;

public sealed class LightDistanceTests
{
    [Theory]
    [InlineData(GamePlayType.StealCandy, true)]
    [InlineData(GamePlayType.StealHomeAlone, false)]
    [InlineData(GamePlayType.StealThief, false)]
    public void The_light_takes_the_candy_rounds_player_and_stays_idle_in_any_other_round(GamePlayType type, bool takesPlayer)
    {
        using var world = new GameWorld();
        var manager = StartUp.Manager(world);
        manager.gameModeCSO = ConfigAsset.Create<GameModeCSO>(m => m._gamePlayType = type);
        var round = new SceneObject("Round").AddComponent<StealCandyManager>();
        var thief = new SceneObject("Thief round").AddComponent<_Marrowby.Scripts.StealThief.StealThiefManager>();
        var player = new SceneObject("Player").AddComponent<Player>();
        // Gives the managers their first frames under the chosen type before players are assigned.
        world.Run(0.1f);
        round.player = player;
        // Both rounds hold the same player, so a light reading the thief round by mistake would
        // also fail the StealThief case.
        thief.player = player;
        var light = new SceneObject("Lamp").AddComponent<LightDistance>();
        world.Run(0.1f);
        Assert.Equal(takesPlayer, light.player is not null);
    }
}
