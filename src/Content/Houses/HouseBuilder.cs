using _Marrowby.Scripts.AI.GrandMotherBoss;
using _Marrowby.Scripts.CandySystem;
using _Marrowby.Scripts.Components;
using _Marrowby.Scripts.ModeControl;
using _Marrowby.Scripts.RoomSystem;
using Marrowby.Content.Cast;
using Marrowby.Engine;

namespace Marrowby.Content.Houses;

/// <summary>Builds a house from its blueprint: the shell every round shares, and the steal-candy round on it.</summary>
public static partial class HouseBuilder
{
    /// <summary>Width of the stair hall, and of the ladder's hatch.</summary>
    public const float HallWidth = 2f;

    /// <summary>Depth of the ladder's hatch, from the north wall.</summary>
    public const float HatchDepth = 3.6f;

    private const float StairWidth = 1.8f;
    private const int StairSteps = 16;
    private const float LadderFromWall = 0.4f;
    private const float SpotProbeHeight = 0.3f;
    private const float SpotProbeRadius = 0.25f;

    /// <summary>Brightness of a room's lamp.</summary>
    private const float RoomLamp = 1.2f;

    /// <summary>Brightness of a hall lamp: the hall's pale walls stand within a metre of it and would burn white.</summary>
    private const float HallLamp = 0.5f;

    /// <summary>Builds the house with a steal-candy round under <paramref name="parent"/> and bakes its walkable surface.</summary>
    public static HouseLevel BuildCandyHouse(HouseBlueprint plan, Transform? parent = null)
    {
        var shell = BuildShell(plan, parent, geometry => OuterWalls(plan, geometry, frontDoor: null));
        var root = shell.Root;
        var candies = BuildCandies(plan, root, shell.Doors);
        var bots = plan.BotSpawns.Select((p, i) => HouseCast.Bot(shell.Cast, p, i)).ToList();
        foreach (var bot in bots)
        {
            bot.roomManager = shell.Rooms;
        }

        var managerObject = new SceneObject("StealCandyManager");
        managerObject.Transform.SetParent(root, false);
        var manager = managerObject.AddComponent<StealCandyManager>();
        manager.candyManager = candies;
        manager.roomManager = shell.Rooms;
        manager.grandMotherBoss = shell.Grandmother;
        manager.bots.AddRange(bots);
        manager.containerAbility = HouseKit.Node(root, "Ability props", Vector3.Zero);
        manager.DaySkyBox = HouseSkies.Day();
        manager.NightSkyBox = HouseSkies.Night();
        manager.sleepDuration = plan.Challenge.Sleep;
        manager.awakeDuration = plan.Challenge.Awake;
        return new HouseLevel(root, manager, candies, shell.Rooms, shell.Grandmother, bots, shell.Doors, shell.PlayerSpawn, shell.Bed);
    }

    /// <summary>
    /// The house every round on this blueprint shares: rooms, inner walls, doors, stairs, ladder, furniture,
    /// lights, yard, rooms and the grandmother, with the outside that <paramref name="outside"/> builds under the
    /// geometry node; the walkable surface is baked over both. A <paramref name="drive"/> at that x keeps the
    /// front garden clear for it.
    /// </summary>
    internal static HouseShell BuildShell(HouseBlueprint plan, Transform? parent, Action<Transform> outside, float? drive = null)
    {
        HouseLayers.Define();
        var root = new SceneObject(plan.Name).Transform;
        if (parent is not null)
        {
            root.SetParent(parent, false);
        }

        var geometry = HouseKit.Node(root, "Geometry", Vector3.Zero);
        BuildFloors(plan, geometry);
        outside(geometry);
        var doors = BuildInnerWalls(plan, geometry);
        var runs = Runs(plan, drive);
        DressRooms(geometry, plan.Rooms, runs, plan.Hatch, upperCeilings: true);
        DressRooms(geometry, Hall(plan), runs, null, upperCeilings: true);
        HouseKit.Stairs(geometry, "Stairs", new Vector3(plan.HallX + (HallWidth / 2f), 0f, plan.StairFoot), StairWidth, HouseKit.StoreyHeight, StairSteps, Palette.Wood);
        HouseKit.Ladder(geometry, "Ladder", new Vector3(plan.LadderX + 1f, 0f, plan.Depth - LadderFromWall), HouseKit.StoreyHeight + 0.1f, Palette.Wood);
        FinishHatch(plan, geometry);
        HouseKit.Lid(geometry, new Rect(0f, 0f, plan.Width, plan.Depth), 2f * HouseKit.StoreyHeight);
        HouseGrounds.Build(plan, HouseKit.Node(root, "Yard", Vector3.Zero), drive);

        var furniture = HouseKit.Node(root, "Furniture", Vector3.Zero);
        foreach (var room in plan.Rooms)
        {
            var node = HouseKit.Node(furniture, room.Name, Vector3.Zero);
            var drawers = plan.Drawers.Where(d => plan.Rooms[d.Room] == room).Select(d => room.At(d.X, d.Z)).ToList();
            var places = ClearOfWindows(room, runs, drawers);
            for (var i = 0; i < room.Items.Length; i++)
            {
                if (places[i] is { } at)
                {
                    Furniture.Place(node, room.Items[i].Kind, at, room.Items[i].Yaw, Accent(room), SquareRug(room));
                }
            }

            HouseKit.MergeShapes(node, room.Name + " furniture");
        }

        foreach (var (roomId, x, z, yaw, kind) in plan.Drawers)
        {
            var room = plan.Rooms[roomId];
            doors.Add(HouseKit.Drawer(furniture, room.Name + " " + kind, room.At(x, z), yaw, Palette.Wood, Palette.Lighter(Palette.Wood), kind));
        }

        BuildLights(plan, root);
        Physics.SyncTransforms();
        HangPictures(geometry, plan.Rooms, runs);
        var rooms = BuildRooms(plan, root);
        var bed = HouseKit.Node(root, "Bedroom position", plan.Bed, 90f);
        var spawn = HouseKit.Node(root, "Player spawn", plan.PlayerSpawn);

        // Baked now for code that reads the surface at once; the surface component bakes again for every copy.
        var walkable = new NavBakeSettings { Layers = (1 << HouseLayers.Floor) | (1 << HouseLayers.Wall) | 1 };
        root.SceneObject.AddComponent<NavSurface>().Settings = walkable;
        Navigation.Bake(walkable);

        var cast = HouseKit.Node(root, "Cast", Vector3.Zero);
        var grandmother = HouseCast.Grandmother(cast, plan.Bed);
        grandmother.bedroomPosition = bed;
        grandmother.roomManager = rooms;
        Challenge(grandmother, plan.Challenge);
        return new HouseShell(root, cast, doors, rooms, grandmother, spawn, bed);
    }

    /// <summary>The stair hall on both storeys, as rooms to dress: cream walls, no ceiling over the stairs.</summary>
    private static RoomPlan[] Hall(HouseBlueprint plan) =>
        [.. Enumerable.Range(0, 2).Select(storey => new RoomPlan(-1 - storey, "Hall", storey, new Rect(plan.HallX, 0f, HallWidth, plan.Depth),
            Palette.Wood, Palette.DarkWood, true, Palette.Cream, Palette.Wood, []))];

    private static void Challenge(GrandMotherController grandmother, HouseChallenge challenge)
    {
        grandmother.SpeedChase = challenge.Chase;
        grandmother.viewRadius = challenge.Sight;
        grandmother.detectionRange = challenge.Sight;
        grandmother.viewAngle = challenge.SightAngle;
    }

    /// <summary>A warm lamp under every ceiling, so rooms read clearly under the upper floor, and one over each flight of the hall.</summary>
    private static void BuildLights(HouseBlueprint plan, Transform root)
    {
        var node = HouseKit.Node(root, "Lights", Vector3.Zero);
        foreach (var room in plan.Rooms)
        {
            Lamp(node, room.Name + " light", room.At(room.Area.width / 2f, room.Area.height / 2f, HouseKit.StoreyHeight - 0.5f), MathF.Max(room.Area.width, room.Area.height) * 0.9f, RoomLamp);
        }

        for (var storey = 0; storey < 2; storey++)
        {
            Lamp(node, $"Hall light {storey}", new Vector3(plan.HallX + (HallWidth / 2f), (storey + 1) * HouseKit.StoreyHeight - 0.6f, plan.Depth / 2f), plan.Depth * 0.6f, HallLamp);
        }
    }

    private static void Lamp(Transform parent, string name, Vector3 at, float range, float intensity)
    {
        var light = HouseKit.Node(parent, name, at).SceneObject.AddComponent<Light>();
        light.Type = LightType.Point;
        light.Color = new Color(1f, 0.9f, 0.75f);
        light.Intensity = intensity;
        light.Range = range;
    }

    private static RoomManager BuildRooms(HouseBlueprint plan, Transform root)
    {
        var node = HouseKit.Node(root, "Rooms", Vector3.Zero);
        var manager = node.SceneObject.AddComponent<RoomManager>();
        foreach (var room in plan.Rooms)
        {
            var data = new RoomData(room.Id) { roomCenter = HouseKit.Node(node, room.Name + " centre", room.At(room.Area.width / 2f, room.Area.height / 2f)) };
            var index = 0;
            foreach (var spot in plan.Spots(room, plan.WaypointSpots))
            {
                data.waypoints.Add(HouseKit.Node(node, $"{room.Name} waypoint {index++}", spot));
            }

            manager.rooms.Add(data);
            manager.dictSpawnabilyti[room.Id] = plan.Spots(room, plan.AbilitySpots).Where(Clear)
                .Select((spot, i) => HouseKit.Node(node, $"{room.Name} ability {i}", spot))
                .ToList();
        }

        manager.InitializeRoomDictionary();
        return manager;
    }

    // A generic spot that lands in a piece of furniture is left out rather than planted where nobody reaches it.
    internal static bool Clear(Vector3 spot) => Physics.OverlapSphere(spot + new Vector3(0f, SpotProbeHeight, 0f), SpotProbeRadius, 1 << HouseLayers.Wall).Length == 0;

    private static CandyManager BuildCandies(HouseBlueprint plan, Transform root, List<Door> doors)
    {
        var node = HouseKit.Node(root, "Candies", Vector3.Zero);
        var manager = node.SceneObject.AddComponent<CandyManager>();
        manager.CandyMax = plan.Challenge.Quota;
        manager.CandyPrefabs.Add(CandyProp.Template());
        foreach (var room in plan.Rooms)
        {
            var index = 0;
            foreach (var spot in plan.Spots(room, plan.CandySpots))
            {
                manager.ListSpawnCandy.Add(HouseKit.Node(node, $"{room.Name} candy {index++}", spot));
            }
        }

        // A few candies hide in drawers and move with them.
        foreach (var drawer in doors.Where(d => d.IsNotDoor))
        {
            manager.ListSpawnCandy.Add(HouseKit.Node(drawer.Transform, drawer.SceneObject.Name + " candy", new Vector3(0f, 0.25f, -0.1f)));
        }

        return manager;
    }
}
