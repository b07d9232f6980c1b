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
                Furniture.Place(node, kind, room.At(x, z), yaw);
            }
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
        var spawn = HouseKit.Node(root, "Player spawn", HomeAlonePlan.PlayerSpawn);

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

        HouseKit.Slab(geometry, "Garden", new Rect(-8f, -8f, HomeAlonePlan.Width + 16f, HomeAlonePlan.Depth + 16f), -0.02f, Palette.Leaf, Palette.Lighter(Palette.Leaf), false);
        var w = HomeAlonePlan.Width;
        var d = HomeAlonePlan.Depth;
        var paint = Palette.Lighter(Palette.Blue);
        HouseKit.Wall(geometry, "South wall", new Vector2(0f, 0f), new Vector2(w, 0f), 0f, paint, Palette.White, (3f, 1.6f, 1f, 2.2f), (9f, 1.6f, 1f, 2.2f), (17f, 1.6f, 1f, 2.2f));
        HouseKit.Wall(geometry, "North wall", new Vector2(0f, d), new Vector2(w, d), 0f, paint, Palette.White, (5f, 1.6f, 1f, 2.2f), (15f, 1.6f, 1f, 2.2f));
        HouseKit.Wall(geometry, "West wall", new Vector2(0f, 0f), new Vector2(0f, d), 0f, paint, Palette.White, (4.5f, 1.6f, 1f, 2.2f), (12.5f, 1.6f, 1f, 2.2f));
        HouseKit.Wall(geometry, "East wall", new Vector2(w, 0f), new Vector2(w, d), 0f, paint, Palette.White, (12.5f, 1.6f, 1f, 2.2f));
        HouseKit.Lid(geometry, new Rect(0f, 0f, w, d), HouseKit.StoreyHeight);

        // The lid holds the fighters in; a thrown prop's arc may rise above the walls as before.
        Physics.IgnoreLayerCollision(HouseLayers.Bounds, HomeAloneLayers.Prop);
        foreach (var (from, to, arches) in HomeAlonePlan.Walls)
        {
            var room = HomeAlonePlan.Rooms.FirstOrDefault(r => r.Area.Contains(from + ((to - from) * 0.25f) + new Vector2(-0.5f, -0.5f)));
            var openings = arches.Select(a => (a, HomeAlonePlan.ArchWidth, 0f, HouseKit.DoorHeight)).ToArray();
            HouseKit.Wall(geometry, $"Wall {from}-{to}", from, to, 0f, room?.WallColor ?? Palette.Cream, room?.Trim ?? Palette.Wood, openings);
        }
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
