using _Marrowby.Scripts.AI.GrandMotherBoss;
using _Marrowby.Scripts.Components;
using Marrowby.Content.Cast;
using Marrowby.Engine;

namespace Marrowby.Content.Houses;

/// <summary>
/// Puts up the house that every round on a blueprint shares: floors, walls, doors, room finish, stairs, ladder,
/// furniture, lights, yard, the rooms with their marked points and the grandmother; the walkable surface is baked
/// over all of it. The round's own pieces are added afterwards (<see cref="CandyRound"/>, the Pilfrey house).
/// </summary>
internal sealed class HouseShellBuilder
{
    private const float StairWidth = 1.8f;
    /// <summary>Steps in the hall's flight of stairs; the landing starts where they end.</summary>
    internal const int StairSteps = 16;
    private const float LadderFromWall = 0.4f;

    private readonly HouseBlueprint _plan;
    private readonly Transform _root;
    private readonly Transform _geometry;
    private readonly float? _drive;

    /// <summary>Every run of wall with its openings, as the finish, the furniture and the pictures keep clear of them.</summary>
    private readonly List<WallRun> _runs;

    /// <summary>
    /// A builder of the house of <paramref name="plan"/> under <paramref name="parent"/>. A <paramref name="drive"/>
    /// at that x opens the ground-floor south wall for a front door and keeps the front garden clear for it.
    /// </summary>
    public HouseShellBuilder(HouseBlueprint plan, Transform? parent, float? drive)
    {
        HouseLayers.Define();
        _plan = plan;
        _drive = drive;
        _root = new SceneObject(plan.Name).Transform;
        if (parent is not null)
        {
            _root.SetParent(parent, false);
        }

        _geometry = HouseKit.Node(_root, "Geometry", Vector3.Zero);
        _runs = HouseWalls.Runs(plan, drive);
    }

    /// <summary>Builds the house, with the outside that <paramref name="outside"/> builds under the geometry node.</summary>
    public HouseShell Build(Action<Transform> outside)
    {
        HouseWalls.Floors(_plan, _geometry);
        outside(_geometry);
        var doors = HouseWalls.Inner(_plan, _geometry);
        RoomFinish.Dress(_geometry, _plan.Rooms, _runs, _plan.Hatch, upperCeilings: true);
        RoomFinish.Dress(_geometry, Hall(), _runs, null, upperCeilings: true);
        HouseKit.Stairs(_geometry, "Stairs", new Vector3(_plan.HallX + (HouseBuilder.HallWidth / 2f), 0f, _plan.StairFoot), StairWidth, HouseKit.StoreyHeight, StairSteps, Palette.Wood);
        HouseKit.Ladder(_geometry, "Ladder", new Vector3(_plan.LadderX + 1f, 0f, _plan.Depth - LadderFromWall), HouseKit.StoreyHeight + 0.1f, Palette.Wood);
        HatchFinish.Build(_plan, _geometry);
        HouseKit.Lid(_geometry, new Rect(0f, 0f, _plan.Width, _plan.Depth), 2f * HouseKit.StoreyHeight);
        HouseGrounds.Build(_plan, HouseKit.Node(_root, "Yard", Vector3.Zero), _drive);
        doors.AddRange(Furnish());
        HouseLights.Build(_plan, _root);
        Physics.SyncTransforms();
        WallPictures.Hang(_geometry, _plan.Rooms, _runs);
        var rooms = HouseRooms.Build(_plan, _root);
        var bed = HouseKit.Node(_root, "Bedroom position", _plan.Bed, 90f);
        var spawn = HouseKit.Node(_root, "Player spawn", _plan.PlayerSpawn);

        // Baked now for code that reads the surface at once; the surface component bakes again for every copy.
        var walkable = new NavBakeSettings { Layers = (1 << HouseLayers.Floor) | (1 << HouseLayers.Wall) | 1 };
        _root.SceneObject.AddComponent<NavSurface>().Settings = walkable;
        Navigation.Bake(walkable);

        var cast = HouseKit.Node(_root, "Cast", Vector3.Zero);
        var grandmother = HouseCast.Grandmother(cast, _plan.Bed);
        grandmother.bedroomPosition = bed;
        grandmother.roomManager = rooms;
        Challenge(grandmother, _plan.Challenge);
        return new HouseShell(_root, cast, doors, rooms, grandmother, spawn, bed);
    }

    /// <summary>Each room's furniture, clear of its windows and merged into one mesh, then the drawers and flaps; gives the drawers.</summary>
    private List<Door> Furnish()
    {
        var furniture = HouseKit.Node(_root, "Furniture", Vector3.Zero);
        foreach (var room in _plan.Rooms)
        {
            var node = HouseKit.Node(furniture, room.Name, Vector3.Zero);
            var drawers = _plan.Drawers.Where(d => _plan.Rooms[d.Room] == room).Select(d => room.At(d.X, d.Z)).ToList();
            var places = WindowClearance.Places(room, _runs, drawers);
            for (var i = 0; i < room.Items.Length; i++)
            {
                if (places[i] is { } at)
                {
                    Furniture.Place(node, room.Items[i].Kind, at, room.Items[i].Yaw, RoomFinish.Accent(room), RoomFinish.SquareRug(room));
                }
            }

            HouseKit.MergeShapes(node, room.Name + " furniture");
        }

        var doors = new List<Door>();
        foreach (var (roomId, x, z, yaw, kind) in _plan.Drawers)
        {
            var room = _plan.Rooms[roomId];
            doors.Add(HouseKit.Drawer(furniture, room.Name + " " + kind, room.At(x, z), yaw, Palette.Wood, Palette.Lighter(Palette.Wood), kind));
        }

        return doors;
    }

    /// <summary>The stair hall on both storeys, as rooms to dress: cream walls, no ceiling over the stairs.</summary>
    private RoomPlan[] Hall() =>
        [.. Enumerable.Range(0, 2).Select(storey => new RoomPlan(-1 - storey, "Hall", storey, new Rect(_plan.HallX, 0f, HouseBuilder.HallWidth, _plan.Depth),
            Palette.Wood, Palette.DarkWood, true, Palette.Cream, Palette.Wood, []))];

    private static void Challenge(GrandMotherController grandmother, HouseChallenge challenge)
    {
        grandmother.SpeedChase = challenge.Chase;
        grandmother.viewRadius = challenge.Sight;
        grandmother.detectionRange = challenge.Sight;
        grandmother.viewAngle = challenge.SightAngle;
    }
}
