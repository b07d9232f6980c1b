using _Marrowby.Scripts.Components;
using Marrowby.Content.Houses;
using Marrowby.Content.Pilfrey;
using Marrowby.Content.Player;
using Marrowby.Content.PoisonDuel;
using Marrowby.Content.UI;

namespace Marrowby.Content.Modes;

/// <summary>The game's maps in menu order, and the live builders of their levels.</summary>
public static class Maps
{
    /// <summary>Seconds between the level's creation and the map start (player on the spawn point).</summary>
    private const float StartDelay = 0.2f;

    /// <summary>The layers the player's probes and camera test against in the houses.</summary>
    public static PlayerLayers HouseLayersForPlayer => new(
        HouseLayers.Player,
        Ground: 1 << HouseLayers.Floor,
        Obstacles: (1 << HouseLayers.Wall) | (1 << HouseLayers.Door),
        Ladders: 1 << HouseLayers.Wall,
        Stairs: 1 << HouseLayers.Floor,
        CameraBlockers: (1 << HouseLayers.Wall) | (1 << HouseLayers.Floor));

    public static IReadOnlyList<MapDefinition> All =>
    [
        new(FirstHouse.MapId, "Grandma's House", GamePlayType.StealCandy, ModeType.Marrowby, 0, UiIcon.House,
            () => LevelAssembly.Template(FirstHouse.MapId, WithDoorTaps(PlayerTemplate.Build(HouseLayersForPlayer)), StartDelay)),
        new(PilfreyHouse.MapId, "Pilfrey Lane", GamePlayType.StealThief, ModeType.Marrowby, 0, UiIcon.Thief,
            () => LevelAssembly.Template(PilfreyHouse.MapId, PilfreyPlayer.WithCarry(WithDoorTaps(PlayerTemplate.Build(HouseLayersForPlayer))), StartDelay)),
        new(DuelRoom.MapId, "Sweet Standoff", GamePlayType.StealHomeAlone, ModeType.Poison, 0, UiIcon.Board,
            () => LevelAssembly.Template(DuelRoom.MapId, PlayerTemplate.Build(HouseLayersForPlayer), StartDelay)),
    ];

    /// <summary>Lets the player open and close a house's doors by tapping them, when the camera sees the door.</summary>
    private static global::Player WithDoorTaps(global::Player player)
    {
        var taps = player.SceneObject.AddComponent<DoorClickHandler>();
        taps.doorLayer = 1 << HouseLayers.Door;
        taps.obstacleLayer = 1 << HouseLayers.Wall;
        return player;
    }

    public static LevelBuilders Builders => new LevelBuilders()
        .Add(FirstHouse.MapId, root => FirstHouse.Build(root).PlayerSpawn)
        .Add(PilfreyHouse.MapId, root => PilfreyHouse.Build(root).PlayerSpawn)
        .Add(DuelRoom.MapId, DuelRoom.Build);
}
