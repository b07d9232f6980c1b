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
/// The Pilfrey house: grandma's house with a front door onto a drive where the getaway car waits, loot piles
/// and carryable loot in every room, and the arrow that shows a first-time player the way to the car.
/// </summary>
public static class PilfreyHouse
{
    /// <summary>Map id of the Pilfrey house.</summary>
    public const string MapId = "pilfrey1";

    /// <summary>The money the round asks for.</summary>
    public const int Target = 16;

    /// <summary>Where the front door opens the south wall, along x.</summary>
    public const float FrontDoorX = 10f;

    /// <summary>Where the car stands on the drive, nose toward the house.</summary>
    public static readonly Vector3 CarPosition = new(FrontDoorX, 0f, -3.9f);

    /// <summary>Pile points per room, from the room's corner: open floor that a camera sees from most sides.</summary>
    private static readonly (float X, float Z)[] PileSpots = [(3f, 2f), (2.5f, 3.3f), (5.5f, 2f)];

    /// <summary>Loot points per room, from the room's corner.</summary>
    private static readonly (float X, float Z)[] LootSpots = [(6.5f, 1.5f), (1.5f, 4.5f)];

    /// <summary>Height of the unseen walls along the fence, well above a jump.</summary>
    private const float BoundHeight = 4f;

    private const float BoundThickness = 0.4f;

    private const float GateHeight = 0.9f;

    private static readonly Vector3 CarZoneSize = new(4.4f, 2f, 6f);

    /// <summary>Builds the house under <paramref name="parent"/> and bakes its walkable surface.</summary>
    public static PilfreyLevel Build(Transform? parent = null)
    {
        var shell = HouseBuilder.BuildShell(FirstHousePlan.Blueprint with { Name = "Pilfrey house" }, parent, geometry =>
        {
            FirstHouse.BuildOuterWalls(geometry, FrontDoorX);
            BuildDrive(geometry);
            BuildBounds(geometry);
        }, drive: FrontDoorX);
        var root = shell.Root;

        // Loot rests on the floor under physics but is never shoved about by the people walking through it,
        // so it cannot end up jammed in a doorway.
        foreach (var walker in new[] { HouseLayers.Player, HouseLayers.Boss, HouseLayers.Bot })
        {
            Physics.IgnoreLayerCollision(LootProps.LootLayer, walker);
        }

        var car = BuildCar(root);
        var money = BuildPiles(root);
        var loot = BuildLoot(root);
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

    private static void BuildDrive(Transform geometry)
    {
        HouseKit.Slab(geometry, "Drive", new Rect(FrontDoorX - 2f, -6f, 4f, 6f), 0f, Palette.Steel, Palette.Lighter(Palette.Steel), true);
        HouseKit.Slab(geometry, "Doorstep", new Rect(FrontDoorX - 0.8f, -0.6f, 1.6f, 0.7f), 0.05f, Palette.Terracotta, Palette.Terracotta, false);
        foreach (var side in new[] { -2.3f, 2.3f })
        {
            for (var z = -5.5f; z < -0.5f; z += 1.2f)
            {
                HouseKit.Shape(geometry, MeshBuilder.Sphere(0.28f, Palette.Leaf), new Vector3(FrontDoorX + side, 0.2f, z));
            }
        }
    }

    /// <summary>
    /// The front door opens onto the yard, and past the lawn there is nothing to stand on: the yard's fence line
    /// is made solid all round, and a closed gate shuts the gap the fence leaves for the drive.
    /// </summary>
    private static void BuildBounds(Transform geometry)
    {
        var (x0, z0) = (-HouseGrounds.Garden, -HouseGrounds.Garden);
        var (x1, z1) = (FirstHousePlan.Width + HouseGrounds.Garden, FirstHousePlan.Depth + HouseGrounds.Garden);
        Barrier(geometry, "Front bound", new Vector2(x0, z0), new Vector2(x1, z0));
        Barrier(geometry, "Back bound", new Vector2(x0, z1), new Vector2(x1, z1));
        Barrier(geometry, "West bound", new Vector2(x0, z0), new Vector2(x0, z1));
        Barrier(geometry, "East bound", new Vector2(x1, z0), new Vector2(x1, z1));

        var gate = HouseKit.Node(geometry, "Drive gate", new Vector3(FrontDoorX, 0f, z0));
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

    /// <summary>An unseen wall along a drawn fence line, taller than any jump.</summary>
    private static void Barrier(Transform geometry, string name, Vector2 from, Vector2 to)
    {
        var bound = new SceneObject(name) { Layer = HouseLayers.Wall };
        bound.Transform.SetParent(geometry, false);
        bound.Transform.LocalPosition = new Vector3((from.x + to.x) / 2f, BoundHeight / 2f, (from.y + to.y) / 2f);
        bound.AddComponent<BoxCollider>().Size = new Vector3(MathF.Max(MathF.Abs(to.x - from.x), BoundThickness), BoundHeight, MathF.Max(MathF.Abs(to.y - from.y), BoundThickness));
    }

    /// <summary>The getaway car with its drop zone around it and a street lamp beside it.</summary>
    private static CarStorage BuildCar(Transform root)
    {
        var node = HouseKit.Node(root, "Car", Vector3.Zero);
        Furniture.Place(node, "car", CarPosition, 0f);
        HouseKit.Shape(node, MeshBuilder.RoundedBox(new Vector3(1.2f, 0.35f, 0.9f), 0.08f, Palette.DarkWood), CarPosition + new Vector3(0f, 1.05f, -1.1f));

        var zone = new SceneObject("Car drop zone");
        zone.Transform.SetParent(node, false);
        zone.Transform.LocalPosition = CarPosition + new Vector3(0f, 1f, 0f);
        var box = zone.AddComponent<BoxCollider>();
        box.Size = CarZoneSize;
        box.IsTrigger = true;
        var storage = zone.AddComponent<CarStorage>();
        storage.storagePoint = HouseKit.Node(node, "Car storage", CarPosition + new Vector3(0f, 1.2f, -0.3f));
        storage.storeEffect = StoreSparkle(node, CarPosition + new Vector3(0f, 1.4f, -0.3f));

        var lamp = HouseKit.Node(node, "Street lamp", CarPosition + new Vector3(2.6f, 0f, 1f));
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

    private static MoneyManager BuildPiles(Transform root)
    {
        var node = HouseKit.Node(root, "Loot piles", Vector3.Zero);
        var manager = node.SceneObject.AddComponent<MoneyManager>();
        manager.MoneyMax = Target;
        manager.MoneyPrefab.Add(LootProps.PileTemplate());
        foreach (var room in FirstHousePlan.Rooms)
        {
            var index = 0;
            foreach (var (x, z) in PileSpots)
            {
                manager.ListSpawnMoney.Add(HouseKit.Node(node, $"{room.Name} pile {index++}", room.At(x, Math.Min(z, room.Area.height - 1f))));
            }
        }

        return manager;
    }

    private static List<CarryableObjectThief> BuildLoot(Transform root)
    {
        var node = HouseKit.Node(root, "Loot", Vector3.Zero);
        var loot = new List<CarryableObjectThief>();
        var kind = 0;
        foreach (var room in FirstHousePlan.Rooms)
        {
            foreach (var (x, z) in LootSpots)
            {
                var at = room.At(x, Math.Min(z, room.Area.height - 1f), 0.02f);
                loot.Add(LootProps.Place(node, LootProps.Kinds[kind % LootProps.Kinds.Length], at, kind * 37f));
                kind++;
            }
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
