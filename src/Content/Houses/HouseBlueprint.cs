using System.Collections.Immutable;
using Marrowby.Engine;

namespace Marrowby.Content.Houses;

/// <summary>A marked point in a room: negative offsets measure from the far wall, positive ones from the corner.</summary>
/// <param name="X">Offset along x.</param>
/// <param name="Z">Offset along z.</param>
/// <param name="Up">Height above the floor.</param>
public readonly record struct Spot(float X, float Z, float Up = 0f)
{
    /// <summary>The point in <paramref name="room"/>; offsets from the corner stay a metre inside the far walls.</summary>
    public Vector3 In(RoomPlan room) => room.At(Along(X, room.Area.width), Along(Z, room.Area.height), Up);

    private static float Along(float offset, float size) => offset >= 0f ? Math.Min(offset, size - 1f) : size + offset;
}

/// <summary>
/// How hard a house plays: the quota and the grandmother's chase, sight and sleep. Her walking pace is hers
/// alone: she starts every round at the same pace and quickens a little each morning.
/// </summary>
/// <param name="Quota">Candies to eat.</param>
/// <param name="Chase">Her running speed.</param>
/// <param name="Sight">How far she sees.</param>
/// <param name="SightAngle">The opening of her view cone.</param>
/// <param name="Sleep">Seconds she sleeps each night.</param>
/// <param name="Awake">Seconds she is up each day.</param>
public sealed record HouseChallenge(int Quota, float Chase, float Sight, float SightAngle, float Sleep, float Awake);

/// <summary>What lies around a house: lawn colours, fence, trees, the street and the neighbours.</summary>
/// <param name="LawnA">Lawn colour.</param>
/// <param name="LawnB">Lawn checker colour.</param>
/// <param name="Fence">Fence paint.</param>
/// <param name="Neighbours">Wall colours of the houses across the street and behind.</param>
/// <param name="Trees">How many trees stand in the garden.</param>
/// <param name="Seed">Seed that scatters the trees and bushes, so each garden keeps its look.</param>
public sealed record Yard(Color LawnA, Color LawnB, Color Fence, ImmutableArray<Color> Neighbours, int Trees, int Seed);

/// <summary>
/// Everything that makes one house: its footprint (rooms west of a stair hall on the east side, stairs climbing
/// north in the hall), rooms, walls, drawers, the ladder's hatch, windows, marked points, challenge and yard.
/// </summary>
public sealed record HouseBlueprint
{
    /// <summary>Name of the built root.</summary>
    public required string Name { get; init; }

    /// <summary>West edge of the stair hall; the hall is two metres wide and closes the house on the east.</summary>
    public required float HallX { get; init; }

    /// <summary>Depth of the house along z.</summary>
    public required float Depth { get; init; }

    /// <summary>Where the stairs start in the hall.</summary>
    public float StairFoot { get; init; } = 1.5f;

    /// <summary>West edge of the hatch in the upper floor: the ladder stands a metre east of it against the north wall.</summary>
    public required float LadderX { get; init; }

    /// <summary>The rooms.</summary>
    public required ImmutableArray<RoomPlan> Rooms { get; init; }

    /// <summary>Inner walls with their doorways and crawl holes.</summary>
    public required ImmutableArray<WallPlan> Walls { get; init; }

    /// <summary>Drawers and flaps: room, position from the room's corner, yaw, kind.</summary>
    public required ImmutableArray<(int Room, float X, float Z, float Yaw, DoorState Kind)> Drawers { get; init; }

    /// <summary>Window centres along the south, north and west walls, on both storeys.</summary>
    public required (ImmutableArray<float> South, ImmutableArray<float> North, ImmutableArray<float> West) Windows { get; init; }

    /// <summary>Outer wall paint.</summary>
    public required Color Outside { get; init; }

    /// <summary>How the outer walls are clad.</summary>
    public Siding Siding { get; init; } = Siding.Plaster;

    /// <summary>Outer wall skirting.</summary>
    public Color OutsideTrim { get; init; } = Palette.DarkWood;

    /// <summary>Where the player starts.</summary>
    public required Vector3 PlayerSpawn { get; init; }

    /// <summary>Where the grandmother sleeps.</summary>
    public required Vector3 Bed { get; init; }

    /// <summary>Where the bots stand at the start.</summary>
    public required ImmutableArray<Vector3> BotSpawns { get; init; }

    /// <summary>Candy points in every room.</summary>
    public required ImmutableArray<Spot> CandySpots { get; init; }

    /// <summary>Patrol waypoints in every room.</summary>
    public required ImmutableArray<Spot> WaypointSpots { get; init; }

    /// <summary>Ability points in every room.</summary>
    public required ImmutableArray<Spot> AbilitySpots { get; init; }

    /// <summary>How hard it plays.</summary>
    public required HouseChallenge Challenge { get; init; }

    /// <summary>What lies around it.</summary>
    public required Yard Yard { get; init; }

    /// <summary>Width of the house along x.</summary>
    public float Width => HallX + HouseBuilder.HallWidth;

    /// <summary>The hole in the upper floor that the ladder comes up through.</summary>
    public Rect Hatch => new(LadderX, Depth - HouseBuilder.HatchDepth, HouseBuilder.HallWidth, HouseBuilder.HatchDepth);

    /// <summary>The spots in <paramref name="room"/>, leaving out any that would hang over the ladder's hatch.</summary>
    public IEnumerable<Vector3> Spots(RoomPlan room, IEnumerable<Spot> spots) =>
        spots.Select(s => s.In(room)).Where(p => room.Storey == 0 || !Hatch.Contains(new Vector2(p.x, p.z)));

    /// <summary>The room of the storey that holds the point, if any.</summary>
    public RoomPlan? RoomAt(int storey, Vector2 point) => Rooms.FirstOrDefault(r => r.Storey == storey && r.Area.Contains(point));
}
