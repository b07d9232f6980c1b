/*
 * Gives each test its own World on a manual clock, so time moves only when a test steps it. The
 * constructor enters the world and adds the TickManager; BuildLevel then assembles the level and
 * fills the properties, which are null or empty until it has run. BuildLevel steps no frames, so
 * tests can still change objects before the round starts. Step, SpawnPlayer and Box are helpers
 * that also work without a built level.
 */
using _Marrowby.Scripts.AI.GrandMotherBoss;
using _Marrowby.Scripts.CandySystem;
using _Marrowby.Scripts.Components;
using _Marrowby.Scripts.ModeControl;
using _Marrowby.Scripts.RoomSystem;
using Korvane.Core.Runtime.TickManager;

namespace Marrowby.Game.Tests.StealCandy;

/// <summary>
/// A steal-candy level stepped by hand: a walkable floor with a wall, a bedroom, rooms with waypoints,
/// candy points, doors, the grandmother and the round manager.
/// </summary>
public abstract class RoundFixture : IDisposable
{
    public const int WallLayer = 4;
    public const int TargetLayer = 5;
    public const float Frame = 1f / 30f;

    private readonly IDisposable _scope;

    protected RoundFixture()
    {
        World = new World(new WorldSetup { Clock = new ManualClock() });
        // The world must be entered before any SceneObject is created, since objects are made
        // without naming a world. Dispose leaves the scope first and only then disposes the world.
        _scope = World.Enter();
        new SceneObject("Ticks").AddComponent<TickManager>();
    }

    public World World { get; }

    public StealCandyManager Manager { get; private set; } = null!;

    public CandyManager Candies { get; private set; } = null!;

    public GrandMotherController Grandma { get; private set; } = null!;

    public RoomManager Rooms { get; private set; } = null!;

    /// <summary>
    /// Stays empty until BuildLevel adds two doors.
    /// </summary>
    public List<Door> Doors { get; } = [];

    public Transform Bed { get; private set; } = null!;

    public void Dispose()
    {
        _scope.Dispose();
        World.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>Floor 30 x 30 at y 0, a wall at x = 5 from z -3 to 3, bed at (-10, 0, -10).</summary>
    protected void BuildLevel(int candyPoints = 40, int quota = 20, bool withGrandma = true)
    {
        // The centre is half the height below zero, which puts the walkable top at y 0.
        Box("floor", new Vector3(0f, -0.5f, 0f), new Vector3(30f, 1f, 30f), 0);
        Box("wall", new Vector3(5f, 1.5f, 0f), new Vector3(0.4f, 3f, 6f), WallLayer);
        // The bake comes after the floor and wall exist, so that both shape the walkable area. The
        // doors are created later and are not part of it.
        Navigation.Bake(new NavBakeSettings());

        Bed = new SceneObject("bed").Transform;
        Bed.Position = new Vector3(-10f, 0f, -10f);

        var roomsObject = new SceneObject("Rooms");
        Rooms = roomsObject.AddComponent<RoomManager>();
        for (var r = 0; r < 3; r++)
        {
            var room = new RoomData(r);
            for (var w = 0; w < 3; w++)
            {
                var point = new SceneObject($"wp{r}{w}").Transform;
                // Rooms are 4 apart in x and waypoints 1 apart in z: room 2, waypoint 2 stands at
                // (-2, 0, 10).
                point.Position = new Vector3(-10f + (r * 4f), 0f, 8f + w);
                room.waypoints.Add(point);
            }

            Rooms.rooms.Add(room);
        }

        Rooms.InitializeRoomDictionary();

        var candyTemplate = SceneObject.CreateTemplate("Candy");
        candyTemplate.AddComponent<SphereCollider>().Radius = 0.2f;
        var candy = candyTemplate.AddComponent<Candy>();

        var candiesObject = new SceneObject("Candies");
        Candies = candiesObject.AddComponent<CandyManager>();
        Candies.CandyMax = quota;
        Candies.CandyPrefabs.Add(candy);
        for (var i = 0; i < candyPoints; i++)
        {
            var point = new SceneObject($"cp{i}").Transform;
            // Fills rows of ten; i / 10 is integer division, so point 39 lands at x -3, z -1. The
            // default 40 points are twice the quota of 20.
            point.Position = new Vector3(-12f + (i % 10), 0.5f, -4f + (i / 10));
            Candies.ListSpawnCandy.Add(point);
        }

        for (var i = 0; i < 2; i++)
        {
            var doorObject = new SceneObject($"door{i}");
            doorObject.Transform.Position = new Vector3(10f, 1f, i * 3f);
            doorObject.AddComponent<BoxCollider>().Size = new Vector3(1f, 2f, 0.1f);
            // The hint child is attached before the Door component is added, so it is there when
            // the door first runs; the first-night test reads it through canvasHand.
            new SceneObject(Door.HintName).Transform.SetParent(doorObject.Transform, keepWorldPose: false);
            var door = doorObject.AddComponent<Door>();
            door.doorState = DoorState.Inside;
            Doors.Add(door);
        }

        var managerObject = new SceneObject("StealCandyManager");
        Manager = managerObject.AddComponent<StealCandyManager>();
        Manager.candyManager = Candies;
        Manager.roomManager = Rooms;

        if (withGrandma)
        {
            var gmObject = new SceneObject("Grandma") { Tag = "Boss" };
            gmObject.Transform.Position = new Vector3(0f, 0f, 0f);
            // The agent is added before the controller, and her references and masks are set
            // before any frame runs. The masks are single bits, so she looks for targets on layer
            // 5 and is blocked by layer 4, not by the floor on layer 0.
            var agent = gmObject.AddComponent<NavAgent>();
            agent.Acceleration = 30f;
            agent.AngularSpeed = 720f;
            Grandma = gmObject.AddComponent<GrandMotherController>();
            Grandma.agent = agent;
            Grandma.bedroomPosition = Bed;
            Grandma.roomManager = Rooms;
            Grandma.targetMask = 1 << TargetLayer;
            Grandma.obstacleMask = 1 << WallLayer;
            Manager.grandMotherBoss = Grandma;
        }
    }

    /// <summary>A bare player character standing at the point, on the target layer.</summary>
    protected global::Player SpawnPlayer(Vector3 position)
    {
        // The layer makes the player visible to her target mask. Tests that query her right after
        // spawning step one frame first.
        var o = new SceneObject("Player") { Tag = Tags.Player, Layer = TargetLayer };
        o.Transform.Position = position;
        o.AddComponent<CapsuleCollider>();
        return o.AddComponent<global::Player>();
    }

    /// <summary>
    /// Rounds to whole frames: 0.6 s becomes 18, and anything under half a frame, such as 0.01 s,
    /// runs none.
    /// </summary>
    protected void Step(float seconds) => World.Step((int)MathF.Round(seconds / Frame), Frame);

    protected static BoxCollider Box(string name, Vector3 center, Vector3 size, int layer)
    {
        var o = new SceneObject(name) { Layer = layer };
        o.Transform.Position = center;
        var box = o.AddComponent<BoxCollider>();
        box.Size = size;
        return box;
    }
}
