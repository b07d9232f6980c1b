using _Marrowby.Scripts.AI.BotOnline;
using _Marrowby.Scripts.AI.GrandMotherBoss;
using _Marrowby.Scripts.CandySystem;
using _Marrowby.Scripts.Components;
using _Marrowby.Scripts.ModeControl;
using _Marrowby.Scripts.RoomSystem;
using Marrowby.Content.Cast;
using Marrowby.Engine;

namespace Marrowby.Content.Houses;

/// <summary>What a built house hands to the level: its managers, characters and marked points.</summary>
public sealed record HouseLevel(
    Transform Root,
    StealCandyManager Manager,
    CandyManager Candies,
    RoomManager Rooms,
    GrandMotherController Grandmother,
    IReadOnlyList<BotController> Bots,
    IReadOnlyList<Door> Doors,
    Transform PlayerSpawn,
    Transform Bed);

/// <summary>Builds the first house from its floor plan: rooms, walls, doors, stairs, ladder, furniture and the round.</summary>
public static class FirstHouse
{
    /// <summary>Map id of the first house.</summary>
    public const string MapId = "house1";

    /// <summary>The round's quota in this house.</summary>
    public const int Quota = 20;

    private const float StairWidth = 1.8f;
    private const int StairSteps = 16;

    /// <summary>Builds the house under <paramref name="parent"/> and bakes its walkable surface.</summary>
    public static HouseLevel Build(Transform? parent = null)
    {
        var shell = BuildShell(parent, "First house", BuildOuterWalls);
        var root = shell.Root;
        var candies = BuildCandies(root, shell.Doors);
        var bots = FirstHousePlan.BotSpawns.Select((p, i) => HouseCast.Bot(shell.Cast, p, i)).ToList();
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
        return new HouseLevel(root, manager, candies, shell.Rooms, shell.Grandmother, bots, shell.Doors, shell.PlayerSpawn, shell.Bed);
    }

    /// <summary>
    /// The house every round of this floor plan shares: rooms, inner walls, doors, stairs, ladder, furniture,
    /// lights, rooms and the grandmother, with the outside that <paramref name="outside"/> builds under the
    /// geometry node; the walkable surface is baked over both.
    /// </summary>
    internal static HouseShell BuildShell(Transform? parent, string name, Action<Transform> outside)
    {
        HouseLayers.Define();
        var root = new SceneObject(name).Transform;
        if (parent is not null)
        {
            root.SetParent(parent, false);
        }

        var geometry = HouseKit.Node(root, "Geometry", Vector3.Zero);
        BuildFloors(geometry);
        outside(geometry);
        var doors = BuildInnerWalls(geometry);
        HouseKit.Stairs(geometry, "Stairs", new Vector3(HallX + 1f, 0f, FirstHousePlan.StairFoot), StairWidth, HouseKit.StoreyHeight, StairSteps, Palette.Wood);
        HouseKit.Ladder(geometry, "Ladder", new Vector3(9f, 0f, 13.6f), HouseKit.StoreyHeight + 0.1f, Palette.Wood);

        var furniture = HouseKit.Node(root, "Furniture", Vector3.Zero);
        foreach (var room in FirstHousePlan.Rooms)
        {
            var node = HouseKit.Node(furniture, room.Name, Vector3.Zero);
            foreach (var (kind, x, z, yaw) in room.Items)
            {
                Furniture.Place(node, kind, room.At(x, z), yaw);
            }
        }

        foreach (var (roomId, x, z, yaw, kind) in FirstHousePlan.Drawers)
        {
            var room = FirstHousePlan.Rooms[roomId];
            doors.Add(HouseKit.Drawer(furniture, room.Name + " " + kind, room.At(x, z), yaw, Palette.Wood, Palette.Lighter(Palette.Wood), kind));
        }

        BuildLights(root);
        var rooms = BuildRooms(root);
        var bed = HouseKit.Node(root, "Bedroom position", FirstHousePlan.Bed, 90f);
        var spawn = HouseKit.Node(root, "Player spawn", FirstHousePlan.PlayerSpawn);

        // Baked now for code that reads the surface at once; the surface component bakes again for every copy.
        var walkable = new NavBakeSettings { Layers = (1 << HouseLayers.Floor) | (1 << HouseLayers.Wall) | 1 };
        root.SceneObject.AddComponent<NavSurface>().Settings = walkable;
        Navigation.Bake(walkable);

        var cast = HouseKit.Node(root, "Cast", Vector3.Zero);
        var grandmother = HouseCast.Grandmother(cast, FirstHousePlan.Bed);
        grandmother.bedroomPosition = bed;
        grandmother.roomManager = rooms;
        return new HouseShell(root, cast, doors, rooms, grandmother, spawn, bed);
    }

    private static float HallX => FirstHousePlan.HallX;

    private static void BuildFloors(Transform geometry)
    {
        foreach (var room in FirstHousePlan.Rooms)
        {
            if (room.Name == "Attic")
            {
                // The ladder comes up through a hatch in the attic's west corner.
                HouseKit.Slab(geometry, "Attic floor", new Rect(10f, 8f, 8f, 6f), room.Y, room.FloorA, room.FloorB, room.Stripes);
                HouseKit.Slab(geometry, "Attic floor west", new Rect(8f, 8f, 2f, 2.4f), room.Y, room.FloorA, room.FloorB, room.Stripes);
                continue;
            }

            HouseKit.Slab(geometry, room.Name + " floor", room.Area, room.Y, room.FloorA, room.FloorB, room.Stripes);
        }

        HouseKit.Slab(geometry, "Hall floor", new Rect(HallX, 0f, 2f, FirstHousePlan.Depth), 0f, Palette.Wood, Palette.DarkWood, true);
        var landingStart = FirstHousePlan.StairFoot + (StairSteps * HouseKit.StepDepth);
        HouseKit.Slab(geometry, "Landing", new Rect(HallX, landingStart, 2f, FirstHousePlan.Depth - landingStart), HouseKit.StoreyHeight, Palette.Wood, Palette.DarkWood, true);
        HouseKit.Slab(geometry, "Garden", new Rect(-6f, -6f, FirstHousePlan.Width + 12f, FirstHousePlan.Depth + 12f), -0.02f, Palette.Leaf, Palette.Lighter(Palette.Leaf), false);
    }

    private static void BuildOuterWalls(Transform geometry) => BuildOuterWalls(geometry, frontDoor: null);

    /// <summary>The outer walls with their windows; a front door, when given, opens the ground-floor south wall at that x.</summary>
    internal static void BuildOuterWalls(Transform geometry, float? frontDoor)
    {
        var w = FirstHousePlan.Width;
        var d = FirstHousePlan.Depth;
        for (var storey = 0; storey < 2; storey++)
        {
            var y = storey * HouseKit.StoreyHeight;
            var paint = Palette.Lighter(Palette.Terracotta);
            (float, float, float, float)[] windows = storey == 0 && frontDoor is { } at
                ? [(4f, 1.6f, 1f, 2.2f), (at, HouseKit.DoorWidth, 0f, HouseKit.DoorHeight)]
                : [(4f, 1.6f, 1f, 2.2f), (13f, 1.6f, 1f, 2.2f)];
            HouseKit.Wall(geometry, "South wall", new Vector2(0f, 0f), new Vector2(w, 0f), y, paint, Palette.DarkWood, windows);
            HouseKit.Wall(geometry, "North wall", new Vector2(0f, d), new Vector2(w, d), y, paint, Palette.DarkWood, [(4f, 1.6f, 1f, 2.2f)]);
            HouseKit.Wall(geometry, "West wall", new Vector2(0f, 0f), new Vector2(0f, d), y, paint, Palette.DarkWood, [(4f, 1.6f, 1f, 2.2f), (11f, 1.6f, 1f, 2.2f)]);
            HouseKit.Wall(geometry, "East wall", new Vector2(w, 0f), new Vector2(w, d), y, paint, Palette.DarkWood);
        }
    }

    private static List<Door> BuildInnerWalls(Transform geometry)
    {
        var doors = new List<Door>();
        foreach (var wall in FirstHousePlan.Walls)
        {
            var y = wall.Storey * HouseKit.StoreyHeight;
            var openings = wall.Doorways.Select(o => (o.At, HouseKit.DoorWidth, 0f, HouseKit.DoorHeight))
                .Concat(wall.Crawl.Select(c => (c, 1f, 0f, 0.8f)))
                .ToArray();
            var room = RoomAt(wall.Storey, wall.From + ((wall.To - wall.From) * 0.25f) + new Vector2(-0.5f, -0.5f));
            HouseKit.Wall(geometry, $"Wall {wall.Storey} {wall.From}-{wall.To}", wall.From, wall.To, y, room?.WallColor ?? Palette.Cream, room?.Trim ?? Palette.Wood, openings);
            var alongX = MathF.Abs(wall.To.y - wall.From.y) < 0.001f;
            foreach (var (at, hasDoor) in wall.Doorways)
            {
                var start = alongX ? new Vector3(wall.From.x + at, y, wall.From.y) : new Vector3(wall.From.x, y, wall.From.y + at);
                var along = alongX ? new Vector3(1f, 0f, 0f) : new Vector3(0f, 0f, 1f);
                if (hasDoor)
                {
                    var hinge = start - (along * (HouseKit.DoorWidth / 2f - 0.05f));
                    var door = HouseKit.HingedDoor(geometry, $"Door {wall.Storey} {at}", hinge, alongX ? 0f : -90f, Palette.Wood);
                    doors.Add(door);
                    Doorway(geometry, door, start + new Vector3(0f, 1f, 0f), alongX);
                }
            }
        }

        return doors;
    }

    private static void Doorway(Transform parent, Door door, Vector3 center, bool alongX)
    {
        var volume = new SceneObject(door.SceneObject.Name + " doorway");
        volume.Transform.SetParent(parent, false);
        volume.Transform.LocalPosition = center;
        var box = volume.AddComponent<BoxCollider>();
        box.Size = alongX ? new Vector3(HouseKit.DoorWidth, 2f, 2.4f) : new Vector3(2.4f, 2f, HouseKit.DoorWidth);
        box.IsTrigger = true;
        volume.AddComponent<DoorAutomatic>().door = door;
    }

    /// <summary>A warm lamp under every ceiling, so rooms read clearly under the upper floor.</summary>
    private static void BuildLights(Transform root)
    {
        var node = HouseKit.Node(root, "Lights", Vector3.Zero);
        foreach (var room in FirstHousePlan.Rooms)
        {
            var lamp = HouseKit.Node(node, room.Name + " light", room.At(room.Area.width / 2f, room.Area.height / 2f, HouseKit.StoreyHeight - 0.5f));
            var light = lamp.SceneObject.AddComponent<Light>();
            light.Type = LightType.Point;
            light.Color = new Color(1f, 0.9f, 0.75f);
            light.Intensity = 1.2f;
            light.Range = MathF.Max(room.Area.width, room.Area.height) * 0.9f;
        }
    }

    private static RoomManager BuildRooms(Transform root)
    {
        var node = HouseKit.Node(root, "Rooms", Vector3.Zero);
        var manager = node.SceneObject.AddComponent<RoomManager>();
        foreach (var room in FirstHousePlan.Rooms)
        {
            var data = new RoomData(room.Id) { roomCenter = HouseKit.Node(node, room.Name + " centre", room.At(room.Area.width / 2f, room.Area.height / 2f)) };
            var index = 0;
            foreach (var (x, z) in FirstHousePlan.WaypointSpots)
            {
                data.waypoints.Add(HouseKit.Node(node, $"{room.Name} waypoint {index++}", room.At(Math.Min(x, room.Area.width - 1f), Math.Min(z, room.Area.height - 1f))));
            }

            manager.rooms.Add(data);
            manager.dictSpawnabilyti[room.Id] = FirstHousePlan.AbilitySpots
                .Select((p, i) => HouseKit.Node(node, $"{room.Name} ability {i}", room.At(p.X, Math.Min(p.Z, room.Area.height - 1f))))
                .ToList();
        }

        manager.InitializeRoomDictionary();
        return manager;
    }

    private static CandyManager BuildCandies(Transform root, List<Door> doors)
    {
        var node = HouseKit.Node(root, "Candies", Vector3.Zero);
        var manager = node.SceneObject.AddComponent<CandyManager>();
        manager.CandyMax = Quota;
        manager.CandyPrefabs.Add(CandyProp.Template());
        foreach (var room in FirstHousePlan.Rooms)
        {
            var index = 0;
            foreach (var (x, z, up) in FirstHousePlan.CandySpots)
            {
                manager.ListSpawnCandy.Add(HouseKit.Node(node, $"{room.Name} candy {index++}", room.At(x, Math.Min(z, room.Area.height - 1f), up)));
            }
        }

        // A few candies hide in drawers and move with them.
        foreach (var drawer in doors.Where(d => d.IsNotDoor))
        {
            manager.ListSpawnCandy.Add(HouseKit.Node(drawer.Transform, drawer.SceneObject.Name + " candy", new Vector3(0f, 0.25f, -0.1f)));
        }

        return manager;
    }

    private static RoomPlan? RoomAt(int storey, Vector2 point) =>
        FirstHousePlan.Rooms.FirstOrDefault(r => r.Storey == storey && r.Area.Contains(point));
}
