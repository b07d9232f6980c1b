using _Marrowby.Scripts.Components;
using Marrowby.Content.HomeAlone;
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

    /// <summary>
    /// The layers the player's probes and camera test against in the houses. What hides a candy from the
    /// camera is walls, floors and doors: an open door lets the sight through, a closed one does not.
    /// </summary>
    public static PlayerLayers HouseLayersForPlayer => new(
        HouseLayers.Player,
        Ground: 1 << HouseLayers.Floor,
        Obstacles: (1 << HouseLayers.Wall) | (1 << HouseLayers.Door),
        Ladders: 1 << HouseLayers.Ladder,
        Stairs: 1 << HouseLayers.Floor,
        CameraBlockers: HouseLayers.SightBlockers);

    public static IReadOnlyList<MapDefinition> All =>
    [
        new(FirstHouse.MapId, "Grandma's House", GamePlayType.StealCandy, ModeType.Marrowby, 0, UiIcon.House,
            () => LevelAssembly.Template(FirstHouse.MapId, WithDoorTaps(PlayerTemplate.Build(HouseLayersForPlayer)), StartDelay)),
        CandyHouse(SuburbanHousePlan.MapId, "Maple Close", ModeType.Suburban, Prices.Suburban),
        CandyHouse(MansionPlan.MapId, "Hollowmere Manor", ModeType.Mansion, Prices.Mansion),
        CandyHouse(FarmhousePlan.MapId, "The Winter Farm", ModeType.Marrowby2, Prices.Farmhouse),
        PilfreyMap(PilfreyHouse.First, "Pilfrey Lane", ModeType.Marrowby, 0),
        PilfreyMap(PilfreyHouse.Suburban, "Magpie Crescent", ModeType.Suburban, Prices.PilfreySuburban),
        PilfreyMap(PilfreyHouse.Mansion, "The Velvet Vault", ModeType.Mansion, Prices.PilfreyMansion),
        PilfreyMap(PilfreyHouse.Farmhouse, "Haystack Hoard", ModeType.Marrowby2, Prices.PilfreyFarmhouse),
        new(HomeAloneHouse.MapId, "Sunday Siege", GamePlayType.StealHomeAlone, ModeType.Marrowby, 0, UiIcon.Thief,
            () => LevelAssembly.Template(HomeAloneHouse.MapId, WithThrowing(PlayerTemplate.Build(HouseLayersForPlayer)), StartDelay)),
        new(DuelRoom.MapId, "Sweet Standoff", GamePlayType.StealHomeAlone, ModeType.Poison, 0, UiIcon.Board,
            () => LevelAssembly.Template(DuelRoom.MapId, PlayerTemplate.Build(HouseLayersForPlayer), StartDelay)),
    ];

    /// <summary>Gives the player the hands to pick up and throw the home-alone house's props.</summary>
    private static global::Player WithThrowing(global::Player player)
    {
        var throwing = player.SceneObject.AddComponent<PlayerThrow>();
        throwing.throwableLayer = 1 << HomeAloneLayers.Prop;
        player.playerThrow = throwing;
        return player;
    }

    /// <summary>
    /// Lets the player open and close a house's doors by tapping them, when the camera sees the door: walls and
    /// floors hide a door, so a door on another storey cannot be tapped through the floor between.
    /// </summary>
    private static global::Player WithDoorTaps(global::Player player)
    {
        var taps = player.SceneObject.AddComponent<DoorClickHandler>();
        taps.doorLayer = 1 << HouseLayers.Door;
        taps.obstacleLayer = (1 << HouseLayers.Wall) | (1 << HouseLayers.Floor);
        return player;
    }

    public static LevelBuilders Builders => new LevelBuilders()
        .Add(FirstHouse.MapId, root => FirstHouse.Build(root).PlayerSpawn)
        .Add(SuburbanHousePlan.MapId, root => HouseBuilder.BuildCandyHouse(SuburbanHousePlan.Blueprint, root).PlayerSpawn)
        .Add(MansionPlan.MapId, root => HouseBuilder.BuildCandyHouse(MansionPlan.Blueprint, root).PlayerSpawn)
        .Add(FarmhousePlan.MapId, root => HouseBuilder.BuildCandyHouse(FarmhousePlan.Blueprint, root).PlayerSpawn)
        .Add(PilfreyHouse.First.MapId, root => PilfreyHouse.Build(PilfreyHouse.First, root).PlayerSpawn)
        .Add(PilfreyHouse.Suburban.MapId, root => PilfreyHouse.Build(PilfreyHouse.Suburban, root).PlayerSpawn)
        .Add(PilfreyHouse.Mansion.MapId, root => PilfreyHouse.Build(PilfreyHouse.Mansion, root).PlayerSpawn)
        .Add(PilfreyHouse.Farmhouse.MapId, root => PilfreyHouse.Build(PilfreyHouse.Farmhouse, root).PlayerSpawn)
        .Add(HomeAloneHouse.MapId, root => HomeAloneHouse.Build(root).PlayerSpawn)
        .Add(DuelRoom.MapId, DuelRoom.Build);

    private static MapDefinition PilfreyMap(PilfreySite site, string title, ModeType mode, int price) =>
        new(site.MapId, title, GamePlayType.StealThief, mode, price, UiIcon.Thief,
            () => LevelAssembly.Template(site.MapId, PilfreyPlayer.WithCarry(WithDoorTaps(PlayerTemplate.Build(HouseLayersForPlayer))), StartDelay));

    private static MapDefinition CandyHouse(string id, string title, ModeType mode, int price) =>
        new(id, title, GamePlayType.StealCandy, mode, price, UiIcon.House,
            () => LevelAssembly.Template(id, WithDoorTaps(PlayerTemplate.Build(HouseLayersForPlayer)), StartDelay));
}
