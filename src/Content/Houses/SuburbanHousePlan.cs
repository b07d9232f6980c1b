/*
 * Describes one two-storey house purely as data, gathered at the end into a single blueprint for a
 * builder to read. Room rectangles use house coordinates, while furniture is placed from its
 * room's own corner: the playroom starts at (7, 8), so its blocks at (1, 6.5) land at (8, 14.5).
 * Doorway offsets count from a wall's start, so 3 on the wall from x = 7 to 13 means x = 10.
 * Static initialisers run in textual order, so Blueprint must stay below the arrays it copies, or
 * it would capture them uninitialised. Room names and furniture kinds are matched as text by the
 * wall-finish and clearance code.
 */
using System.Collections.Immutable;
using Marrowby.Engine;

namespace Marrowby.Content.Houses;

/// <summary>
/// The suburban house: wider than grandma's own, eleven rooms (kitchen, dining room, living room, laundry,
/// playroom and garage below; bedroom, nursery, bathroom, sewing room and attic above), a crawl hole from the
/// kitchen to the laundry, a ladder from the garage to the attic, and rings of doors on both floors.
/// </summary>
public static class SuburbanHousePlan
{
    /// <summary>Map id of the suburban house.</summary>
    public const string MapId = "house2";

    /// <summary>
    /// The x where the rooms end and the wall with the hall doorways stands, on both storeys. Room
    /// widths have to add up to it: 7 + 6 + 7 = 20 downstairs and in the upper back row, 10 + 10 =
    /// 20 in the upper front row. Those rectangles, and the cross walls ending at x = 20, hold
    /// plain numbers that don't follow this constant, so moving it alone would part the hall wall
    /// from the rooms. That wall starts at z = 0, so its door offsets are z positions: 0.8 meets
    /// the living room, 7.2 the nursery, and 12 the garage below and the attic above.
    /// </summary>
    private const float HallX = 20f;
    /// <summary>
    /// The house's extent along z, made of two rows of rooms 8 deep: z = 0 to 8 and 8 to 16. It
    /// sets where the hall wall ends and goes into the blueprint, but the back rooms' rectangles
    /// and the inner walls at x = 7 and x = 13 spell out their own 8 and 16 and must be changed
    /// with it. It has to stay beyond 12, where both storeys have a hall doorway. Furniture comes
    /// close to this limit: the garage tool rack at 7.9 in its room stands at 8 + 7.9 = 15.9, only
    /// 0.1 inside.
    /// </summary>
    private const float Depth = 16f;

    /// <summary>The rooms.</summary>
    public static readonly ImmutableArray<RoomPlan> Rooms =
    [
        new(0, "Kitchen", 0, new Rect(0f, 0f, 7f, 8f), Palette.White, Palette.Mint, false, Palette.Lighter(Palette.Pink), Palette.White,
        [
            ("fridge", 0.6f, 7.5f, 180f), ("stove", 1.6f, 7.5f, 180f), ("pots", 1.6f, 7.5f, 0f), ("sink", 2.9f, 7.5f, 180f), ("counter", 6.6f, 2f, 270f),
            ("shelf", 0.3f, 4f, 90f), ("table", 3.5f, 4.2f, 0f), ("chair", 3.5f, 3.4f, 0f), ("chair", 3.5f, 5f, 180f), ("plant", 6.5f, 0.5f, 0f),
            ("clock", 6.7f, 4.6f, 270f), ("rug", 3.5f, 4.2f, 0f),
            ("vase", 3.5f, 4.2f, 0f),
        ]),
        new(1, "Dining room", 0, new Rect(7f, 0f, 6f, 8f), Palette.Wood, Palette.DarkWood, true, Palette.Lighter(Palette.Sage), Palette.DarkWood,
        [
            ("table", 3f, 4f, 90f), ("chair", 2.2f, 4f, 90f), ("chair", 3.8f, 4f, 270f),
            ("clock", 0.35f, 1f, 90f), ("shelf", 5.7f, 1f, 270f), ("painting", 3f, 0.15f, 0f), ("plant", 0.5f, 7.5f, 0f), ("lamp", 5.5f, 7.5f, 0f),
            ("rug", 3f, 4f, 0f), ("bookpile", 5.6f, 6.6f, 0f), ("piano", 4.6f, 0.4f, 0f),
            ("vase", 3f, 4f, 0f),
        ]),
        new(2, "Living room", 0, new Rect(13f, 0f, 7f, 8f), Palette.Lighter(Palette.Terracotta), Palette.Terracotta, false, Palette.Cream, Palette.Wood,
        [
            ("sofa", 3.5f, 1f, 0f), ("tv", 3.5f, 4.6f, 180f), ("rug", 3.5f, 3f, 0f), ("armchair", 6.4f, 4.6f, 270f), ("lamp", 0.5f, 0.5f, 0f),
            ("plant", 6.5f, 7.5f, 0f), ("fireplace", 4.8f, 7.6f, 180f), ("shelf", 0.3f, 6.5f, 90f), ("painting", 3.5f, 0.15f, 0f), ("ball", 2.6f, 5.6f, 0f),
            ("aquarium", 6.4f, 2.6f, 270f),
            ("coffeetable", 3.5f, 2.7f, 0f),
        ]),
        new(3, "Laundry", 0, new Rect(0f, 8f, 7f, 8f), Palette.Lighter(Palette.Steel), Palette.White, false, Palette.Lighter(Palette.Mint), Palette.Steel,
        [
            ("washer", 0.6f, 7.5f, 180f), ("washer", 1.5f, 7.5f, 180f), ("sink", 3f, 7.5f, 180f), ("mirror", 3f, 7.85f, 180f), ("towels", 4.5f, 7.5f, 0f),
            ("boxes", 6.4f, 7.4f, 0f), ("shelf", 0.3f, 4f, 90f), ("plant", 6.5f, 0.6f, 0f), ("lamp", 0.5f, 0.5f, 0f), ("clock", 6.7f, 2.4f, 270f),
            ("toolrack", 5.5f, 7.9f, 180f), ("rug", 3.5f, 4f, 0f), ("barrel", 6.4f, 6.3f, 0f),
            ("worktable", 3.5f, 4.2f, 0f), ("sacks", 5.3f, 4.2f, 90f),
        ]),
        new(4, "Playroom", 0, new Rect(7f, 8f, 6f, 8f), Palette.Mint, Palette.Yellow, false, Palette.Lighter(Palette.Lilac), Palette.Red,
        [
            ("toybox", 3f, 7.5f, 180f), ("blocks", 1f, 6.5f, 0f), ("ball", 5f, 6.8f, 0f), ("rockinghorse", 0.6f, 1.2f, 90f), ("desk", 5.3f, 5.6f, 270f),
            ("chair", 4.6f, 5.6f, 90f), ("rug", 3f, 4f, 0f), ("shelf", 0.3f, 6.2f, 90f), ("lamp", 5.5f, 7.5f, 0f), ("easel", 1.6f, 7.4f, 180f),
            ("bookpile", 5.5f, 0.6f, 0f),
            ("drums", 3f, 4.2f, 0f),
        ]),
        new(5, "Garage", 0, new Rect(13f, 8f, 7f, 8f), Palette.Steel, Palette.Charcoal, true, Palette.Lighter(Palette.Steel), Palette.Charcoal,
        [
            ("car", 4f, 4f, 90f), ("workbench", 4f, 7.5f, 180f), ("toolrack", 4f, 7.9f, 180f), ("tires", 6.5f, 7.4f, 0f), ("boxes", 6.4f, 0.6f, 0f),
            ("shelf", 6.7f, 2f, 270f), ("lamp", 0.5f, 0.5f, 0f), ("ball", 2.5f, 1f, 0f), ("trunk", 4.5f, 0.5f, 0f), ("bookpile", 3f, 6.5f, 0f),
            ("barrel", 6.5f, 6.4f, 0f),
        ]),
        new(6, "Bedroom", 1, new Rect(0f, 0f, 10f, 8f), Palette.Pink, Palette.Lighter(Palette.Pink), false, Palette.Lighter(Palette.Lilac), Palette.Wood,
        [
            ("bed", 5f, 1.3f, 0f), ("nightstand", 3.9f, 0.4f, 0f), ("wardrobe", 0.35f, 4f, 90f), ("dresser", 6.5f, 7.6f, 180f), ("rug", 5f, 4f, 0f),
            ("lamp", 9.5f, 0.5f, 0f), ("painting", 5f, 0.15f, 0f), ("armchair", 9.4f, 5.6f, 270f), ("plant", 0.6f, 7.4f, 0f), ("clock", 0.3f, 1.4f, 90f),
            ("bookpile", 6.2f, 0.5f, 0f),
            ("bedbench", 5f, 2.85f, 0f), ("ottoman", 5f, 5.2f, 0f),
        ]),
        new(7, "Nursery", 1, new Rect(10f, 0f, 10f, 8f), Palette.Lighter(Palette.Blue), Palette.White, false, Palette.Lighter(Palette.Yellow), Palette.Blue,
        [
            ("bunkbed", 3.8f, 7.4f, 90f), ("toybox", 9.4f, 3f, 270f), ("rockinghorse", 5f, 1.2f, 0f), ("blocks", 6f, 4.5f, 0f), ("ball", 3f, 3.5f, 0f),
            ("rug", 5f, 4f, 0f), ("lamp", 9.5f, 0.5f, 0f), ("shelf", 0.3f, 1.5f, 90f), ("nightstand", 2.1f, 7.6f, 180f), ("painting", 5f, 0.15f, 0f),
            ("plant", 9.4f, 5.5f, 0f),
            ("coffeetable", 4f, 4.2f, 0f),
        ]),
        new(8, "Bathroom", 1, new Rect(0f, 8f, 7f, 8f), Palette.Lighter(Palette.Mint), Palette.White, false, Palette.White, Palette.Mint,
        [
            ("bathtub", 1.2f, 7.2f, 0f), ("toilet", 5f, 7.5f, 180f), ("washbasin", 3.4f, 7.6f, 180f), ("mirror", 3.4f, 7.85f, 180f), ("towels", 6.5f, 7.4f, 0f),
            ("shelf", 6.7f, 1.5f, 270f), ("plant", 0.6f, 0.6f, 0f), ("rug", 3.5f, 4f, 0f), ("lamp", 6.5f, 0.5f, 0f), ("barrel", 0.5f, 3f, 0f),
        ]),
        new(9, "Sewing room", 1, new Rect(7f, 8f, 6f, 8f), Palette.Lighter(Palette.Lilac), Palette.Lilac, true, Palette.Lighter(Palette.Terracotta), Palette.DarkWood,
        [
            ("desk", 3f, 7.5f, 180f), ("chair", 3f, 6.8f, 0f), ("shelf", 0.3f, 1.6f, 90f), ("dresser", 4.8f, 0.4f, 0f), ("armchair", 0.6f, 6.8f, 90f),
            ("lamp", 5.5f, 7.5f, 0f), ("rug", 3f, 4f, 0f), ("bookpile", 5.5f, 6.5f, 0f), ("painting", 3f, 7.85f, 180f), ("plant", 5.6f, 1.8f, 0f),
            ("boxes", 2.8f, 0.5f, 0f),
            ("clothesrail", 3f, 4.2f, 0f), ("ottoman", 1.6f, 4.6f, 0f),
        ]),
        new(10, "Attic", 1, new Rect(13f, 8f, 7f, 8f), Palette.Lighter(Palette.Wood), Palette.Wood, true, Palette.Lighter(Palette.Sand), Palette.DarkWood,
        [
            ("trunk", 6.3f, 7.4f, 180f), ("boxes", 4f, 7.4f, 0f), ("boxes", 4.9f, 7.3f, 30f), ("cobweb", 6.6f, 7.6f, 0f), ("cobweb", 3f, 0.5f, 0f),
            ("oldchair", 5.5f, 3.5f, 40f), ("rockinghorse", 6.4f, 1.2f, 0f), ("tires", 2.8f, 7.3f, 0f), ("clock", 6.7f, 6f, 270f), ("lamp", 0.5f, 0.5f, 0f),
            ("painting", 5.5f, 7.85f, 180f), ("bookpile", 5f, 5.5f, 0f),
            ("dustsheet", 3.2f, 4f, 20f), ("suitcases", 2.4f, 5.2f, 10f),
        ]),
    ];

    /// <summary>Inner walls with their doorways and crawl holes.</summary>
    public static readonly ImmutableArray<WallPlan> Walls =
    [
        new(0, new Vector2(7f, 0f), new Vector2(7f, 8f), [(4f, true)], []),
        new(0, new Vector2(13f, 0f), new Vector2(13f, 8f), [(4f, false)], []),
        new(0, new Vector2(0f, 8f), new Vector2(7f, 8f), [], [5.5f]),
        new(0, new Vector2(7f, 8f), new Vector2(13f, 8f), [(3f, false)], []),
        new(0, new Vector2(13f, 8f), new Vector2(20f, 8f), [(2f, true)], []),
        new(0, new Vector2(7f, 8f), new Vector2(7f, 16f), [(4f, true)], []),
        new(0, new Vector2(13f, 8f), new Vector2(13f, 16f), [(2f, true)], []),
        new(0, new Vector2(HallX, 0f), new Vector2(HallX, Depth), [(0.8f, true), (12f, false)], []),
        new(1, new Vector2(10f, 0f), new Vector2(10f, 8f), [(4f, true)], []),
        new(1, new Vector2(0f, 8f), new Vector2(7f, 8f), [(3.5f, true)], []),
        new(1, new Vector2(7f, 8f), new Vector2(13f, 8f), [(1.5f, true)], []),
        new(1, new Vector2(13f, 8f), new Vector2(20f, 8f), [(3.5f, true)], []),
        new(1, new Vector2(7f, 8f), new Vector2(7f, 16f), [(4f, true)], []),
        new(1, new Vector2(13f, 8f), new Vector2(13f, 16f), [(2.5f, false)], []),
        new(1, new Vector2(HallX, 0f), new Vector2(HallX, Depth), [(7.2f, true), (12f, true)], []),
    ];

    /// <summary>Every corner of a room holds a candy point, a metre and a bit from the walls.</summary>
    internal static readonly ImmutableArray<Spot> Corners = [new(1.8f, 1.8f, 0.3f), new(-1.8f, 1.8f, 0.3f), new(1.8f, -1.8f, 0.3f), new(-1.8f, -1.8f, 0.3f)];

    /// <summary>Waypoints of a room: both sides and the far side of the middle.</summary>
    internal static readonly ImmutableArray<Spot> Waypoints = [new(2.2f, 2.6f), new(-2.2f, 2.6f), new(-2.6f, -2.2f)];

    /// <summary>Ability points of a room.</summary>
    internal static readonly ImmutableArray<Spot> Abilities = [new(2.8f, 2.4f), new(-2.8f, -2.8f)];

    /// <summary>The whole house for the builder.</summary>
    public static HouseBlueprint Blueprint { get; } = new()
    {
        Name = "Suburban house",
        HallX = HallX,
        Depth = Depth,
        LadderX = 13f,
        Rooms = Rooms,
        Walls = Walls,
        Drawers =
        [
            (3, 2.5f, 0.5f, 0f, DoorState.DrawerZ),
            (8, 0.5f, 5f, 90f, DoorState.DrawerZ),
            (6, 2.2f, 7.5f, 180f, DoorState.DrawerZ),
            (7, 8.4f, 7.5f, 180f, DoorState.UpRight),
            (2, 5.6f, 0.4f, 0f, DoorState.UpLeft),
        ],
        Windows = ([3.5f, 11.5f, 16.5f], [3.5f, 10f, 17.5f], [4f, 12f]),
        Outside = Palette.Lighter(Palette.Sage),
        Siding = Siding.Clapboard,
        OutsideTrim = Palette.White,
        PlayerSpawn = new Vector3(8.2f, 0f, 6.5f),
        Bed = new Vector3(6.6f, HouseKit.StoreyHeight, 1.6f),
        BotSpawns = [new(2f, 0f, 2.5f), new(14.5f, 0f, 9.5f)],
        CandySpots = Corners,
        WaypointSpots = Waypoints,
        AbilitySpots = Abilities,
        Challenge = new(Quota: 22, Chase: 5.2f, Sight: 10.5f, SightAngle: 95f, Sleep: 28f, Awake: 16f),
        Yard = new(Palette.Leaf, Palette.Lighter(Palette.Leaf), Palette.White, [Palette.Lighter(Palette.Pink), Palette.Lighter(Palette.Yellow), Palette.Lighter(Palette.Blue)], Trees: 14, Seed: 23),
    };
}
