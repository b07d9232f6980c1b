using _Marrowby.Scripts.Components;
using Marrowby.Content.HomeAlone;
using Marrowby.Content.Houses;
using Marrowby.Content.Pilfrey;
using Marrowby.Content.Player;
using Marrowby.Content.PoisonDuel;
using Marrowby.Content.UI;

namespace Marrowby.Content.Modes;

/// <summary>The game's maps in menu order: the one list a new map is added to.</summary>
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

    /// <summary>Every map, in menu order, each with its builders and its plan.</summary>
    public static IReadOnlyList<MapDefinition> All =>
    [
        CandyHouse(FirstHouse.MapId, FirstHousePlan.Blueprint, "Grandma's House", ModeType.Marrowby, 0),
        CandyHouse(SuburbanHousePlan.MapId, SuburbanHousePlan.Blueprint, "Maple Close", ModeType.Suburban, Prices.Suburban),
        CandyHouse(MansionPlan.MapId, MansionPlan.Blueprint, "Hollowmere Manor", ModeType.Mansion, Prices.Mansion),
        CandyHouse(FarmhousePlan.MapId, FarmhousePlan.Blueprint, "The Winter Farm", ModeType.Marrowby2, Prices.Farmhouse),
        PilfreyMap(PilfreyHouse.First, "Pilfrey Lane", ModeType.Marrowby, 0),
        PilfreyMap(PilfreyHouse.Suburban, "Magpie Crescent", ModeType.Suburban, Prices.PilfreySuburban),
        PilfreyMap(PilfreyHouse.Mansion, "The Velvet Vault", ModeType.Mansion, Prices.PilfreyMansion),
        PilfreyMap(PilfreyHouse.Farmhouse, "Haystack Hoard", ModeType.Marrowby2, Prices.PilfreyFarmhouse),
        new(HomeAloneHouse.MapId, "Sunday Siege", GamePlayType.StealHomeAlone, ModeType.Marrowby, 0, UiIcon.Thief,
            () => LevelAssembly.Template(HomeAloneHouse.MapId, WithThrowing(PlayerTemplate.Build(HouseLayersForPlayer)), StartDelay),
            root => HomeAloneHouse.Build(root).PlayerSpawn),
        new(DuelRoom.MapId, "Sweet Standoff", GamePlayType.StealHomeAlone, ModeType.Poison, 0, UiIcon.Board,
            () => LevelAssembly.Template(DuelRoom.MapId, PlayerTemplate.Build(HouseLayersForPlayer), StartDelay),
            DuelRoom.Build),
    ];

    /// <summary>The map of <paramref name="id"/>; an unknown id is an error that lists the maps there are.</summary>
    public static MapDefinition Get(string id) => All.FirstOrDefault(m => m.Id == id)
        ?? throw new KeyNotFoundException($"There is no map \"{id}\"; the maps are: {string.Join(", ", All.Select(static m => m.Id))}.");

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

    private static MapDefinition PilfreyMap(PilfreySite site, string title, ModeType mode, int price) =>
        new(site.MapId, title, GamePlayType.StealThief, mode, price, UiIcon.Thief,
            () => LevelAssembly.Template(site.MapId, PilfreyPlayer.WithCarry(WithDoorTaps(PlayerTemplate.Build(HouseLayersForPlayer))), StartDelay),
            root => PilfreyHouse.Build(site, root).PlayerSpawn)
        {
            House = site.Plan,
            Site = site,
        };

    private static MapDefinition CandyHouse(string id, HouseBlueprint plan, string title, ModeType mode, int price) =>
        new(id, title, GamePlayType.StealCandy, mode, price, UiIcon.House,
            () => LevelAssembly.Template(id, WithDoorTaps(PlayerTemplate.Build(HouseLayersForPlayer)), StartDelay),
            root => HouseBuilder.BuildCandyHouse(plan, root).PlayerSpawn)
        {
            House = plan,
        };
}
