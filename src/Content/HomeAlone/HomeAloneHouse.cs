using Marrowby.Content.Houses;
using Marrowby.Engine;

namespace Marrowby.Content.HomeAlone;

/// <summary>What a built home-alone house hands to the level: its round, thief, props and marked points.</summary>
public sealed record HomeAloneLevel(
    Transform Root,
    StealHomeAloneManager Manager,
    BossThiefController Thief,
    IReadOnlyList<ThrowableObject> Props,
    Gun Gun,
    Transform PlayerSpawn);

/// <summary>Builds the home-alone house by day: rooms, arches, furniture, props, the gun, the thief and the round.</summary>
public static class HomeAloneHouse
{
    /// <summary>Map id of the house.</summary>
    public const string MapId = "homealone1";

    /// <summary>
    /// Shortest boom of the follow camera in this house, metres: a hit knocks the player far, often against a
    /// wall, and a longer shortest boom would put the camera through it.
    /// </summary>
    public const float ShortestBoom = 0.26f;

    /// <summary>Lawn round the house, metres, out to the fence.</summary>
    private const float Garden = 8f;

    /// <summary>What lies beyond the garden: a sunny Sunday street.</summary>
    private static readonly Yard Surrounds = new(Palette.Leaf, Palette.Lighter(Palette.Leaf), Palette.White,
        [Palette.Lighter(Palette.Yellow), Palette.Lighter(Palette.Mint), Palette.Lighter(Palette.Pink)], Trees: 12, Seed: 53);

    /// <summary>Builds the house under <paramref name="parent"/> and bakes its walkable surface.</summary>
    public static HomeAloneLevel Build(Transform? parent = null)
    {
        HomeAloneLayers.Define();
        var root = new SceneObject("Home alone house").Transform;
        if (parent is not null)
        {
            root.SetParent(parent, false);
        }

        var geometry = HouseKit.Node(root, "Geometry", Vector3.Zero);
        BuildShell(geometry);
        var furniture = HouseKit.Node(root, "Furniture", Vector3.Zero);
        foreach (var room in HomeAlonePlan.Rooms)
        {
            var node = HouseKit.Node(furniture, room.Name, Vector3.Zero);
            foreach (var (kind, x, z, yaw) in room.Items)
            {
                Furniture.Place(node, kind, room.At(x, z), yaw, RoomFinish.Accent(room), RoomFinish.SquareRug(room));
            }

            HouseKit.MergeShapes(node, room.Name + " furniture");
        }

        BuildLights(root);
        var walkable = new NavBakeSettings { Layers = (1 << HouseLayers.Floor) | (1 << HouseLayers.Wall) | 1 };
        root.SceneObject.AddComponent<NavSurface>().Settings = walkable;
        Navigation.Bake(walkable);

        var props = PlaceProps(HouseKit.Node(root, "Props", Vector3.Zero));
        var gun = HomeAloneWeapons.Gun(root, HomeAlonePlan.GunSpot);
        var points = HouseKit.Node(root, "Waypoints", Vector3.Zero);
        var waypoints = HomeAlonePlan.Waypoints.Select((p, i) => HouseKit.Node(points, "Waypoint " + i, p)).ToList();
        var cast = HouseKit.Node(root, "Cast", Vector3.Zero);
        var patrol = HomeAlonePlan.ThiefPatrol.Select((p, i) => HouseKit.Node(points, "Thief patrol " + i, p)).ToList();
        var thief = ThiefCast.Thief(cast, HomeAlonePlan.ThiefSpawn, patrol);
        var spawn = HouseKit.Node(root, "Player spawn", HomeAlonePlan.PlayerSpawn, HomeAlonePlan.PlayerSpawnYaw);

        var managerObject = new SceneObject("StealHomeAloneManager");
        managerObject.Transform.SetParent(root, false);
        var manager = managerObject.AddComponent<StealHomeAloneManager>();
        manager.bossThiefController = thief;
        manager.botHomeAloneControllerPrefab = ThiefCast.BotTemplate();
        manager.waypoints = waypoints;
        manager.SkyboxDay = HouseSkies.Day();
        RenderSettings.Skybox = manager.SkyboxDay;
        if (FollowPlayer.Instance?._cameraCollider is { } boom)
        {
            boom.dis_min = ShortestBoom;
        }

        return new HomeAloneLevel(root, manager, thief, props, gun, spawn);
    }

    private static void BuildShell(Transform geometry)
    {
        foreach (var room in HomeAlonePlan.Rooms)
        {
            HouseKit.Slab(geometry, room.Name + " floor", room.Area, 0f, room.FloorA, room.FloorB, room.Stripes);
        }

        var lawn = Color.Lerp(Palette.Leaf, Palette.Yellow, 0.12f);
        HouseKit.Slab(geometry, "Garden", new Rect(-Garden, -Garden, HomeAlonePlan.Width + (2f * Garden), HomeAlonePlan.Depth + (2f * Garden)), -0.02f, lawn, Color.Lerp(lawn, Palette.Lighter(Palette.Leaf), 0.35f), true);
        HouseGrounds.Surroundings(HouseKit.Node(geometry.Parent!, "Yard", Vector3.Zero), new Vector2(HomeAlonePlan.Width, HomeAlonePlan.Depth), Surrounds, Garden);
        var paint = Palette.Lighter(Palette.Blue);
        var runs = Runs();
        foreach (var run in runs)
        {
            if (run.Outer)
            {
                HouseWalls.Wall(geometry, run, HouseWalls.OuterName(run), paint, Palette.White);
                continue;
            }

            var from = run.AlongX ? new Vector2(run.From, run.Line) : new Vector2(run.Line, run.From);
            var to = run.AlongX ? new Vector2(run.To, run.Line) : new Vector2(run.Line, run.To);
            var room = HomeAlonePlan.Rooms.FirstOrDefault(r => r.Area.Contains(from + ((to - from) * 0.25f) + new Vector2(-0.5f, -0.5f)));
            HouseWalls.Wall(geometry, run, $"Wall {from}-{to}", room?.WallColor ?? Palette.Cream, room?.Trim ?? Palette.Wood);
        }

        HouseKit.Lid(geometry, new Rect(0f, 0f, HomeAlonePlan.Width, HomeAlonePlan.Depth), HouseKit.StoreyHeight);

        // The lid holds the fighters in; a thrown prop's arc may rise above the walls as before.
        Physics.IgnoreLayerCollision(HouseLayers.Bounds, HomeAloneLayers.Prop);
        RoomFinish.Dress(geometry, HomeAlonePlan.Rooms, runs, null);
    }

    /// <summary>The outer walls with their windows, then the inner walls with their open arches.</summary>
    internal static List<WallRun> Runs()
    {
        var (w, d) = (HomeAlonePlan.Width, HomeAlonePlan.Depth);
        static Opening[] Windows(params float[] at) => [.. at.Select(x => new Opening(x, 1.6f, 1f, 2.2f))];
        var runs = new List<WallRun>
        {
            new(0, true, 0f, 0f, w, Windows(3f, 9f, 17f), true),
            new(0, true, d, 0f, w, Windows(5f, 15f), true),
            new(0, false, 0f, 0f, d, Windows(4.5f, 12.5f), true),
            new(0, false, w, 0f, d, Windows(12.5f), true),
        };
        foreach (var (from, to, arches) in HomeAlonePlan.Walls)
        {
            var alongX = MathF.Abs(to.y - from.y) < 0.001f;
            var start = alongX ? from.x : from.y;
            runs.Add(new WallRun(0, alongX, alongX ? from.y : from.x, start, alongX ? to.x : to.y,
                [.. arches.Select(a => new Opening(start + a, HomeAlonePlan.ArchWidth, 0f, HouseKit.DoorHeight))], false));
        }

        return runs;
    }

    /// <summary>A warm lamp in every room and a bright sun through the windows.</summary>
    private static void BuildLights(Transform root)
    {
        var node = HouseKit.Node(root, "Lights", Vector3.Zero);
        foreach (var room in HomeAlonePlan.Rooms)
        {
            var lamp = HouseKit.Node(node, room.Name + " light", room.At(room.Area.width / 2f, room.Area.height / 2f, HouseKit.StoreyHeight - 0.4f));
            var light = lamp.SceneObject.AddComponent<Light>();
            light.Type = LightType.Point;
            light.Color = new Color(1f, 0.95f, 0.85f);
            light.Intensity = 1.1f;
            light.Range = MathF.Max(room.Area.width, room.Area.height) * 0.9f;
        }
    }

    /// <summary>Props of every kind on every room's free floor, taking the kinds in turn.</summary>
    private static List<ThrowableObject> PlaceProps(Transform parent)
    {
        var props = new List<ThrowableObject>();
        var turn = 0;
        foreach (var room in HomeAlonePlan.Rooms)
        {
            foreach (var spot in HomeAlonePlan.PropSpots(room))
            {
                var kind = Throwables.Kinds[turn % Throwables.Kinds.Length];
                props.Add(Throwables.Place(parent, kind, spot, turn * 47f % 360f));
                turn++;
            }
        }

        return props;
    }
}
