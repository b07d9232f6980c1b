using System.Collections.Immutable;
using Marrowby.Engine;

namespace Marrowby.Content.Houses;

/// <summary>
/// The first house as tables: eight rooms on two floors (kitchen, living room, bathroom and garage below;
/// grandma's bedroom, kids' room, study and attic above), a stair hall along the east side, a ladder from
/// the garage to the attic and a crawl hole between kitchen and bathroom.
/// </summary>
public static class FirstHousePlan
{
    /// <summary>Width of the house along x.</summary>
    public const float Width = 20f;

    /// <summary>Depth of the house along z.</summary>
    public const float Depth = 14f;

    /// <summary>West edge of the stair hall.</summary>
    public const float HallX = 18f;

    /// <summary>Where the stairs start in the hall; they climb north to the landing.</summary>
    public const float StairFoot = 1.5f;

    /// <summary>The rooms.</summary>
    public static readonly ImmutableArray<RoomPlan> Rooms =
    [
        new(0, "Kitchen", 0, new Rect(0f, 0f, 8f, 8f), Palette.Cream, Palette.Red, false, Palette.Lighter(Palette.Mint), Palette.Wood,
        [
            ("fridge", 0.6f, 7.4f, 180f), ("stove", 1.6f, 7.4f, 180f), ("sink", 2.8f, 7.4f, 180f), ("counter", 4.4f, 7.4f, 180f),
            ("table", 4f, 3.5f, 0f), ("chair", 3.2f, 2.7f, 0f), ("chair", 4.8f, 4.3f, 180f), ("shelf", 0.3f, 3f, 90f),
            ("plant", 7.3f, 0.6f, 0f), ("pots", 4.4f, 7.4f, 0f), ("clock", 7.4f, 7.4f, 180f), ("rug", 4f, 3.5f, 0f),
        ]),
        new(1, "Living room", 0, new Rect(8f, 0f, 10f, 8f), Palette.Wood, Palette.Darker(Palette.Wood), true, Palette.Lighter(Palette.Yellow), Palette.DarkWood,
        [
            ("sofa", 4f, 1.2f, 0f), ("armchair", 1.4f, 3f, 90f), ("tv", 4f, 5.2f, 180f), ("rug", 4f, 3.2f, 0f), ("lamp", 0.6f, 0.6f, 0f),
            ("plant", 9.3f, 0.6f, 0f), ("shelf", 9.6f, 4f, 270f), ("painting", 4f, 0.15f, 0f), ("bookpile", 7f, 1f, 0f), ("ball", 6f, 3f, 0f),
        ]),
        new(2, "Bathroom", 0, new Rect(0f, 8f, 8f, 6f), Palette.White, Palette.Blue, false, Palette.Lighter(Palette.Blue), Palette.White,
        [
            ("bathtub", 1.2f, 5.3f, 0f), ("toilet", 5f, 5.5f, 180f), ("washbasin", 3.2f, 5.6f, 180f), ("mirror", 3.2f, 5.85f, 180f),
            ("towels", 6.8f, 5.4f, 0f), ("plant", 7.3f, 0.6f, 0f), ("shelf", 7.6f, 3f, 270f), ("rug", 3.5f, 3f, 0f), ("boxes", 0.6f, 1f, 0f),
            ("lamp", 7.3f, 5.4f, 0f),
        ]),
        new(3, "Garage", 0, new Rect(8f, 8f, 10f, 6f), Palette.Steel, Palette.Charcoal, true, Palette.Lighter(Palette.Steel), Palette.Charcoal,
        [
            ("car", 5.5f, 3f, 90f), ("workbench", 8.5f, 5.4f, 180f), ("tires", 9.4f, 0.6f, 0f), ("toolrack", 8.5f, 5.9f, 180f),
            ("boxes", 3.4f, 5.4f, 0f), ("boxes", 4.2f, 5.4f, 20f), ("shelf", 9.6f, 1.6f, 270f), ("ball", 6f, 0.8f, 0f), ("lamp", 9.4f, 4.6f, 0f),
            ("trunk", 1.2f, 0.6f, 0f), ("bookpile", 6.5f, 5.6f, 0f),
        ]),
        new(4, "Bedroom", 1, new Rect(0f, 0f, 8f, 8f), Palette.Lilac, Palette.Lighter(Palette.Lilac), false, Palette.Lighter(Palette.Pink), Palette.Wood,
        [
            ("bed", 2f, 6f, 180f), ("nightstand", 0.5f, 7.3f, 180f), ("wardrobe", 6.8f, 7.4f, 180f), ("rug", 3f, 3f, 0f), ("lamp", 7.3f, 0.6f, 0f),
            ("painting", 2f, 7.85f, 180f), ("armchair", 6.8f, 3.2f, 270f), ("plant", 0.6f, 0.6f, 0f), ("clock", 0.3f, 3.5f, 90f), ("bookpile", 4.5f, 6.8f, 0f),
        ]),
        new(5, "Kids' room", 1, new Rect(8f, 0f, 10f, 8f), Palette.Yellow, Palette.Mint, false, Palette.Lighter(Palette.Blue), Palette.Red,
        [
            ("bed", 2f, 6f, 180f), ("toybox", 6f, 7.3f, 180f), ("blocks", 4f, 3f, 0f), ("ball", 7f, 3.5f, 0f), ("rockinghorse", 8f, 5f, 0f),
            ("desk", 8.5f, 0.6f, 0f), ("chair", 8.5f, 1.3f, 180f), ("rug", 5f, 3.5f, 0f), ("shelf", 0.3f, 2.5f, 90f), ("lamp", 9.4f, 7.4f, 0f),
        ]),
        new(6, "Study", 1, new Rect(0f, 8f, 8f, 6f), Palette.DarkWood, Palette.Wood, true, Palette.Lighter(Palette.Leaf), Palette.DarkWood,
        [
            ("desk", 4f, 5.2f, 180f), ("chair", 3f, 4.5f, 0f), ("shelf", 0.3f, 3f, 90f), ("shelf", 7.7f, 3f, 270f), ("bookpile", 6f, 1f, 0f),
            ("lamp", 0.6f, 5.4f, 0f), ("armchair", 4.8f, 0.7f, 0f), ("plant", 7.3f, 5.4f, 0f), ("painting", 4f, 5.85f, 180f), ("rug", 4f, 2.8f, 0f), ("clock", 7.6f, 0.4f, 270f),
        ]),
        new(7, "Attic", 1, new Rect(8f, 8f, 10f, 6f), Palette.Terracotta, Palette.Darker(Palette.Terracotta), true, Palette.Cream, Palette.DarkWood,
        [
            ("trunk", 9f, 5.3f, 180f), ("boxes", 4f, 5.3f, 0f), ("boxes", 5f, 5.2f, 30f), ("oldchair", 7.5f, 3.2f, 40f), ("rockinghorse", 9f, 1f, 0f),
            ("cobweb", 9.5f, 5.5f, 0f), ("cobweb", 3f, 0.5f, 0f), ("tires", 7.5f, 5.3f, 0f), ("bookpile", 6f, 4f, 0f), ("clock", 4f, 0.3f, 0f), ("lamp", 9.4f, 3f, 0f), ("painting", 6f, 5.85f, 180f),
        ]),
    ];

    /// <summary>Inner walls with their doorways and crawl holes.</summary>
    public static readonly ImmutableArray<WallPlan> Walls =
    [
        new(0, new Vector2(8f, 0f), new Vector2(8f, 8f), [(4f, true)], []),
        new(0, new Vector2(0f, 8f), new Vector2(8f, 8f), [], [2.5f]),
        new(0, new Vector2(8f, 8f), new Vector2(8f, 14f), [(1.2f, true)], []),
        new(0, new Vector2(8f, 8f), new Vector2(18f, 8f), [(3f, false)], []),
        new(0, new Vector2(HallX, 0f), new Vector2(HallX, 14f), [(StairFoot - 0.7f, true), (11f, false)], []),
        new(1, new Vector2(8f, 0f), new Vector2(8f, 8f), [(4f, true)], []),
        new(1, new Vector2(0f, 8f), new Vector2(8f, 8f), [(4f, true)], []),
        new(1, new Vector2(8f, 8f), new Vector2(8f, 14f), [(1.2f, true)], []),
        new(1, new Vector2(8f, 8f), new Vector2(18f, 8f), [], []),
        new(1, new Vector2(HallX, 0f), new Vector2(HallX, 14f), [(7.2f, true), (11f, true)], []),
    ];

    /// <summary>Drawers and flaps: room, position from the room's corner, yaw, kind, whether a candy hides in it.</summary>
    public static readonly ImmutableArray<(int Room, float X, float Z, float Yaw, DoorState Kind)> Drawers =
    [
        (0, 6f, 7.4f, 180f, DoorState.DrawerZ),
        (4, 5.5f, 7.4f, 180f, DoorState.DrawerZ),
        (5, 3.5f, 7.4f, 180f, DoorState.UpRight),
        (6, 0.6f, 4.5f, 90f, DoorState.DrawerZ),
        (2, 6.8f, 0.5f, 0f, DoorState.UpLeft),
    ];

    /// <summary>
    /// Where the player starts: beside the sofa, so the camera behind starts with a clear view, and in line
    /// with the open doorway to the garage, so a first walk ahead goes a long way.
    /// </summary>
    public static readonly Vector3 PlayerSpawn = new(10.8f, 0f, 3.4f);

    /// <summary>Where the grandmother sleeps (beside her bed).</summary>
    public static readonly Vector3 Bed = new(3.6f, HouseKit.StoreyHeight, 5.8f);

    /// <summary>Where the bots stand at the start.</summary>
    public static readonly ImmutableArray<Vector3> BotSpawns = [new(2f, 0f, 1.5f), new(11f, 0f, 9.5f)];

    /// <summary>Candy points per room, from the room's corner (x, z, height above the floor).</summary>
    public static readonly ImmutableArray<Spot> CandySpots =
        [new(1.5f, 1.5f, 0.3f), new(6.5f, 1.5f, 0.3f), new(1.5f, 4.5f, 0.3f), new(6.5f, 4.5f, 0.3f), new(3f, 2f, 0.3f), new(2.4f, 2.6f, 0.3f)];

    /// <summary>Waypoints per room, from the room's corner.</summary>
    public static readonly ImmutableArray<Spot> WaypointSpots = [new(2f, 2f), new(5.5f, 2f), new(4f, 4.2f)];

    /// <summary>Ability points per room, from the room's corner.</summary>
    public static readonly ImmutableArray<Spot> AbilitySpots = [new(2.5f, 3.3f), new(5.5f, 3.8f)];

    /// <summary>The whole house for the builder.</summary>
    public static HouseBlueprint Blueprint { get; } = new()
    {
        Name = "First house",
        HallX = HallX,
        Depth = Depth,
        StairFoot = StairFoot,
        LadderX = 8f,
        Rooms = Rooms,
        Walls = Walls,
        Drawers = Drawers,
        Windows = ([4f, 13f], [4f], [4f, 11f]),
        Outside = Palette.Lighter(Palette.Terracotta),
        PlayerSpawn = PlayerSpawn,
        Bed = Bed,
        BotSpawns = BotSpawns,
        CandySpots = CandySpots,
        WaypointSpots = WaypointSpots,
        AbilitySpots = AbilitySpots,
        Challenge = new(Quota: 20, Chase: 5f, Sight: 10f, SightAngle: 90f, Sleep: 30f, Awake: 15f),
        Yard = new(Palette.Leaf, Palette.Lighter(Palette.Leaf), Palette.White, [Palette.Lighter(Palette.Blue), Palette.Cream, Palette.Lighter(Palette.Mint)], Trees: 10, Seed: 11),
    };
}
