using System.Collections.Immutable;
using _Marrowby.Scripts.AI.GrandMotherBoss;
using _Marrowby.Scripts.Components;
using _Marrowby.Scripts.RoomSystem;
using _Marrowby.Scripts.StealThief;
using Marrowby.Content.Houses;
using Marrowby.Content.Player;
using Marrowby.Engine;

namespace Marrowby.Content.Pilfrey;

/// <summary>What the built Pilfrey house hands to the level: its managers, the car and the loot.</summary>
public sealed record PilfreyLevel(
    Transform Root,
    StealThiefManager Manager,
    MoneyManager Money,
    RoomManager Rooms,
    GrandMotherController Grandmother,
    CarStorage Car,
    IReadOnlyList<CarryableObjectThief> Loot,
    IReadOnlyList<Door> Doors,
    Transform PlayerSpawn);

/// <summary>
/// The Pilfrey houses: a house with a front door onto a drive where the getaway car waits, loot piles and
/// carryable loot in every room, and the arrow that shows a first-time player the way to the car.
/// </summary>
public static class PilfreyHouse
{
    /// <summary>Map id of the first Pilfrey house.</summary>
    public const string MapId = "pilfrey1";

    /// <summary>The money the first house's round asks for.</summary>
    public const int Target = 16;

    /// <summary>Where the front door opens the first house's south wall, along x.</summary>
    public const float FrontDoorX = 10f;

    /// <summary>Grandma's own house.</summary>
    public static readonly PilfreySite First = new(MapId, FirstHousePlan.Blueprint with { Name = "Pilfrey house" }, FrontDoorX, Target);

    /// <summary>The suburban house, its door in the dining room.</summary>
    public static readonly PilfreySite Suburban = new("pilfrey2", SuburbanHousePlan.Blueprint with { Name = "Pilfrey suburban house" }, 8.6f, 17);

    /// <summary>The mansion, its door in the drawing room.</summary>
    public static readonly PilfreySite Mansion = new("pilfrey3", MansionPlan.Blueprint with { Name = "Pilfrey mansion" }, 20f, 18);

    /// <summary>The farmhouse, its door in the parlour.</summary>
    public static readonly PilfreySite Farmhouse = new("pilfrey4", FarmhousePlan.Blueprint with { Name = "Pilfrey farmhouse" }, 17.5f, 19);

    /// <summary>Where the car stands on the first house's drive, nose toward the house.</summary>
    public static Vector3 CarPosition => First.CarPosition;

    /// <summary>Pile points per room: open floor that a camera sees from most sides.</summary>
    private static readonly ImmutableArray<Spot> PileSpots = [new(3f, 2f), new(2.5f, 3.3f), new(5.5f, 2f)];

    /// <summary>Loot points per room.</summary>
    private static readonly ImmutableArray<Spot> LootSpots = [new(6.5f, 1.5f, 0.02f), new(1.5f, 4.5f, 0.02f)];

    private const float GateHeight = 0.9f;

    private static readonly Vector3 CarZoneSize = new(4.4f, 2f, 6f);

    /// <summary>Builds the first house under <paramref name="parent"/> and bakes its walkable surface.</summary>
    public static PilfreyLevel Build(Transform? parent = null) => Build(First, parent);

    /// <summary>Builds the house of <paramref name="site"/> under <paramref name="parent"/> and bakes its walkable surface.</summary>
    public static PilfreyLevel Build(PilfreySite site, Transform? parent = null)
    {
        var plan = site.Plan;
        var shell = new HouseShellBuilder(plan, parent, drive: site.FrontDoorX).Build(geometry =>
        {
            HouseWalls.OuterWalls(plan, geometry, site.FrontDoorX);
            BuildDrive(geometry, site.FrontDoorX);
            BuildGate(geometry, site);
        });
        var root = shell.Root;

        // Loot rests on the floor under physics but is never shoved about by the people walking through it,
        // so it cannot end up jammed in a doorway.
        foreach (var walker in new[] { HouseLayers.Player, HouseLayers.Boss, HouseLayers.Bot })
        {
            Physics.IgnoreLayerCollision(LootProps.LootLayer, walker);
        }

        var car = BuildCar(root, site.CarPosition);
        var money = BuildPiles(root, site);
        var loot = BuildLoot(root, plan);
        var arrow = BuildArrow(root, car.storagePoint!);

        var managerObject = new SceneObject("StealThiefManager");
        managerObject.Transform.SetParent(root, false);
        var manager = managerObject.AddComponent<StealThiefManager>();
        manager.moneyManager = money;
        manager.movingArrowLine = arrow;
        manager.roomManager = shell.Rooms;
        manager.grandMotherBoss = shell.Grandmother;
        manager.containerAbility = HouseKit.Node(root, "Ability props", Vector3.Zero);
        manager.DaySkyBox = HouseSkies.Day();
        manager.NightSkyBox = HouseSkies.Night();
        return new PilfreyLevel(root, manager, money, shell.Rooms, shell.Grandmother, car, loot, shell.Doors, shell.PlayerSpawn);
    }

    /// <summary>The points of <paramref name="spots"/> in every room that are open floor: not over the hatch, not in furniture.</summary>
    private static IEnumerable<(RoomPlan Room, Vector3 At)> OpenSpots(HouseBlueprint plan, ImmutableArray<Spot> spots) =>
        plan.Rooms.SelectMany(room => plan.Spots(room, spots).Where(HouseRooms.Clear).Select(at => (room, at)));

    private static void BuildDrive(Transform geometry, float door)
    {
        HouseKit.Slab(geometry, "Drive", new Rect(door - 2f, -6f, 4f, 6f), 0f, Palette.Steel, Palette.Lighter(Palette.Steel), true);
        HouseKit.Slab(geometry, "Doorstep", new Rect(door - 0.8f, -0.6f, 1.6f, 0.7f), 0.05f, Palette.Terracotta, Palette.Terracotta, false);
        foreach (var side in new[] { -2.3f, 2.3f })
        {
            for (var z = -5.5f; z < -0.5f; z += 1.2f)
            {
                HouseKit.Shape(geometry, MeshBuilder.Sphere(0.28f, Palette.Leaf), new Vector3(door + side, 0.2f, z));
            }
        }
    }

    /// <summary>
    /// The yard's solid fence line runs across the gap the fence leaves for the drive: a closed gate shows why
    /// the drive ends there.
    /// </summary>
    private static void BuildGate(Transform geometry, PilfreySite site)
    {
        var z0 = -HouseGrounds.Garden;
        var gate = HouseKit.Node(geometry, "Drive gate", new Vector3(site.FrontDoorX, 0f, z0));
        var width = 2f * HouseGrounds.DriveClearance;
        foreach (var side in new[] { -1f, 1f })
        {
            HouseKit.Shape(gate, MeshBuilder.RoundedBox(new Vector3(0.22f, GateHeight + 0.2f, 0.22f), 0.05f, Palette.DarkWood), new Vector3(side * width / 2f, (GateHeight + 0.2f) / 2f, 0f));
        }
        for (var x = (-width / 2f) + 0.45f; x < width / 2f; x += 0.45f)
        {
            HouseKit.Shape(gate, MeshBuilder.RoundedBox(new Vector3(0.1f, GateHeight, 0.06f), 0.03f, Palette.Cream), new Vector3(x, GateHeight / 2f, 0f));
        }
        foreach (var y in new[] { 0.3f, GateHeight - 0.2f })
        {
            HouseKit.Shape(gate, MeshBuilder.RoundedBox(new Vector3(width, 0.1f, 0.08f), 0.03f, Palette.Cream), new Vector3(0f, y, -0.05f));
        }
    }

    /// <summary>The getaway car with its drop zone around it and a street lamp beside it.</summary>
    private static CarStorage BuildCar(Transform root, Vector3 at)
    {
        var node = HouseKit.Node(root, "Car", Vector3.Zero);
        Furniture.Place(node, "car", at, 0f);
        HouseKit.Shape(node, MeshBuilder.RoundedBox(new Vector3(1.2f, 0.35f, 0.9f), 0.08f, Palette.DarkWood), at + new Vector3(0f, 1.05f, -1.1f));

        var zone = new SceneObject("Car drop zone");
        zone.Transform.SetParent(node, false);
        zone.Transform.LocalPosition = at + new Vector3(0f, 1f, 0f);
        var box = zone.AddComponent<BoxCollider>();
        box.Size = CarZoneSize;
        box.IsTrigger = true;
        var storage = zone.AddComponent<CarStorage>();
        storage.storagePoint = HouseKit.Node(node, "Car storage", at + new Vector3(0f, 1.2f, -0.3f));
        storage.storeEffect = StoreSparkle(node, at + new Vector3(0f, 1.4f, -0.3f));

        var lamp = HouseKit.Node(node, "Street lamp", at + new Vector3(2.6f, 0f, 1f));
        HouseKit.Shape(lamp, MeshBuilder.Cylinder(0.06f, 2.6f, Palette.Charcoal), new Vector3(0f, 1.3f, 0f));
        HouseKit.Shape(lamp, MeshBuilder.Sphere(0.2f, Palette.Yellow), new Vector3(0f, 2.7f, 0f));
        var light = HouseKit.Node(lamp, "Lamp light", new Vector3(-0.6f, 2.5f, 0f)).SceneObject.AddComponent<Light>();
        light.Type = LightType.Point;
        light.Color = new Color(1f, 0.88f, 0.6f);
        light.Intensity = 1.4f;
        light.Range = 7f;
        return storage;
    }

    private static ParticleSystem StoreSparkle(Transform parent, Vector3 at)
        => PlayerEffects.Burst(HouseKit.Node(parent, "Store sparkle", at).SceneObject, "Sparkle", Vector3.Zero, 24, Palette.Yellow, Palette.Brass, 2.5f);

    private static MoneyManager BuildPiles(Transform root, PilfreySite site)
    {
        var node = HouseKit.Node(root, "Loot piles", Vector3.Zero);
        var manager = node.SceneObject.AddComponent<MoneyManager>();
        manager.MoneyMax = site.Target;
        manager.MoneyPrefab.Add(LootProps.PileTemplate());
        foreach (var room in site.Plan.Rooms)
        {
            var index = 0;
            foreach (var (_, at) in OpenSpots(site.Plan, PileSpots).Where(s => s.Room == room))
            {
                manager.ListSpawnMoney.Add(HouseKit.Node(node, $"{room.Name} pile {index++}", at));
            }
        }

        return manager;
    }

    private static List<CarryableObjectThief> BuildLoot(Transform root, HouseBlueprint plan)
    {
        var node = HouseKit.Node(root, "Loot", Vector3.Zero);
        var loot = new List<CarryableObjectThief>();
        var kind = 0;
        foreach (var (_, at) in OpenSpots(plan, LootSpots))
        {
            loot.Add(LootProps.Place(node, LootProps.Kinds[kind % LootProps.Kinds.Length], at, kind * 37f));
            kind++;
        }

        return loot;
    }

    /// <summary>The tutorial arrow: a wide line from the player's hands to the car, hidden until shown.</summary>
    private static MovingArrowLine BuildArrow(Transform root, Transform end)
    {
        var node = HouseKit.Node(root, "Tutorial arrow", Vector3.Zero);
        var line = node.SceneObject.AddComponent<LineRenderer>();
        line.StartWidth = 0.35f;
        line.EndWidth = 0.35f;
        line.UseWorldSpace = true;
        line.PositionCount = 2;
        line.CastShadows = false;
        line.SharedMaterial = new Material(ShaderKind.Unlit, "Tutorial arrow") { MainTexture = ArrowTexture(), Color = Palette.Yellow };
        var arrow = node.SceneObject.AddComponent<MovingArrowLine>();
        arrow.lineRenderer = line;
        arrow.endTransform = end;
        return arrow;
    }

    // One chevron a tile, pointing along the line from start to end.
    private static Texture2D ArrowTexture()
    {
        const int Width = 32;
        const int Height = 16;
        var texture = new Texture2D(Width, Height, "Arrow") { Wrap = TextureWrap.Repeat };
        var clear = new Color32(255, 255, 255, 0);
        var ink = new Color32(255, 255, 255, 255);
        for (var y = 0; y < Height; y++)
        {
            for (var x = 0; x < Width; x++)
            {
                var fromMiddle = MathF.Abs(y - ((Height - 1) / 2f));
                var edge = 20f - fromMiddle;
                texture.SetPixel(x, y, x <= edge && x >= edge - 8f ? ink : clear);
            }
        }

        texture.Apply();
        return texture;
    }
}
