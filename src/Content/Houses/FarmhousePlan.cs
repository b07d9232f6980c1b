/*
 * Describes a house purely as data: `Blueprint` gathers the room, wall and drawer tables with the
 * spawns, look and difficulty. Candy, waypoint and ability points come from `SuburbanHousePlan`,
 * so a change there reaches this house too. Static initialisers run in textual order, so `Rooms`,
 * `Walls` and `Corners` must stay above `Blueprint`; placed below it, they would be read as
 * default arrays. `CandyRound` later turns the rooms and `Corners` into candy points, and the
 * challenge into the quota and the sleep and awake times. A room's number equals its position in
 * `Rooms`, and the drawer entries refer to rooms by it.
 */
using System.Collections.Immutable;
using Marrowby.Engine;

namespace Marrowby.Content.Houses;

/// <summary>
/// Grandma's winter farmhouse, the longest of the houses: twelve rooms in two long rows (farm kitchen, parlour,
/// den, larder, workshop and boot room below; bedroom, toy room, reading room, bathroom, hayloft and quilt room
/// above), two crawl holes, a ladder from the workshop to the hayloft, and long loops from end to end.
/// </summary>
public static class FarmhousePlan
{
    /// <summary>Map id of the farmhouse.</summary>
    public const string MapId = "house4";

    /// <summary>
    /// Three columns of rooms, each 10 wide, end here, where the stair hall begins. The room
    /// rectangles and the dividing walls that reach x = 30 spell the number out, so a new width
    /// means editing them too, along with the windows at 5, 15 and 25, the middles of the columns.
    /// Furniture is placed from its own room's corner: the parlour sofa at 5 stands at x = 10 + 5 =
    /// 15. Entries may share a point where one piece rests on another, as the kitchen vase does
    /// with the table at (5, 3.5), because `Furniture` builds the vase at table height.
    /// </summary>
    private const float HallX = 30f;
    /// <summary>
    /// Two rows of rooms, each 7 deep, make up the 14, and the walls ending at z = 14 repeat the
    /// number. Openings are measured from a wall's first point: 5 on the wall from (10, 7) to (20,
    /// 7) lies at x = 15, straight ahead of the player's start, while 10.5 on the hall wall, which
    /// starts at z = 0, leads to the boot room. Keep an opening's offset below its wall's length.
    /// Spawns and the sleeping place use house coordinates instead, so the second bot's (2.5, 9.2)
    /// falls in the larder, and `LadderX` is the west edge of both workshop and hayloft.
    /// </summary>
    private const float Depth = 14f;

    /// <summary>The rooms.</summary>
    public static readonly ImmutableArray<RoomPlan> Rooms =
    [
        new(0, "Farm kitchen", 0, new Rect(0f, 0f, 10f, 7f), Palette.Terracotta, Palette.Cream, false, Palette.Lighter(Palette.Yellow), Palette.DarkWood,
        [
            ("fridge", 0.5f, 6.55f, 180f), ("stove", 1.5f, 6.6f, 180f), ("pots", 1.5f, 6.6f, 0f), ("sink", 5f, 6.6f, 180f), ("counter", 5f, 0.4f, 0f),
            ("table", 5f, 3.5f, 90f), ("bench", 4.2f, 3.5f, 90f), ("bench", 5.8f, 3.5f, 90f), ("shelf", 0.3f, 3.5f, 90f), ("barrel", 9.4f, 6.4f, 0f),
            ("clock", 9.65f, 1.2f, 270f), ("rug", 5f, 3.5f, 0f), ("plant", 8.3f, 0.5f, 0f),
            ("vase", 5f, 3.5f, 0f), ("sacks", 8.9f, 5.3f, 90f),
        ]),
        new(1, "Parlour", 0, new Rect(10f, 0f, 10f, 7f), Palette.Darker(Palette.Wood), Palette.Wood, true, Palette.Lighter(Palette.Red), Palette.DarkWood,
        [
            ("sofa", 5f, 0.6f, 0f), ("fireplace", 2.5f, 6.6f, 180f), ("piano", 7.6f, 6.6f, 180f), ("clock", 0.35f, 5.6f, 90f), ("rug", 5f, 3.5f, 0f),
            ("lamp", 9.5f, 0.5f, 0f), ("painting", 5f, 0.15f, 0f), ("armchair", 2.8f, 1.2f, 20f), ("plant", 9.4f, 6.4f, 0f), ("bookpile", 9.2f, 5f, 0f),
            ("coffeetable", 5f, 2.2f, 0f), ("ottoman", 6.6f, 3.8f, 0f), ("sidetable", 6.5f, 0.5f, 0f),
        ]),
        new(2, "Den", 0, new Rect(20f, 0f, 10f, 7f), Palette.Lighter(Palette.Plum), Palette.Plum, false, Palette.Lighter(Palette.Teal), Palette.Charcoal,
        [
            ("tv", 5f, 6.6f, 180f), ("sofa", 5f, 3.5f, 0f), ("rug", 5f, 4.5f, 0f), ("aquarium", 0.5f, 1.2f, 90f), ("shelf", 9.7f, 4f, 270f),
            ("lamp", 0.5f, 6.5f, 0f), ("globe", 9.3f, 6.3f, 0f), ("bookpile", 3f, 0.5f, 0f), ("painting", 5f, 0.15f, 0f), ("ball", 7f, 5f, 0f),
            ("clock", 0.3f, 5f, 90f),
            ("coffeetable", 5f, 5f, 0f), ("sidetable", 6.45f, 3.5f, 0f),
        ]),
        new(3, "Larder", 0, new Rect(0f, 7f, 10f, 7f), Palette.Lighter(Palette.Steel), Palette.Sand, false, Palette.Cream, Palette.Wood,
        [
            ("shelf", 1.2f, 6.7f, 180f), ("shelf", 2.5f, 6.7f, 180f), ("shelf", 3.8f, 6.7f, 180f), ("barrel", 6f, 6.4f, 0f), ("barrel", 6.8f, 6.5f, 0f),
            ("boxes", 8.6f, 6.4f, 0f), ("counter", 0.4f, 3.5f, 90f), ("pots", 0.4f, 3.5f, 0f), ("trunk", 9.5f, 4f, 270f), ("lamp", 9.5f, 6.5f, 0f),
            ("towels", 5f, 0.4f, 0f), ("rug", 5f, 3.5f, 0f), ("clock", 9.65f, 2.8f, 270f),
            ("worktable", 5f, 3.5f, 0f), ("sacks", 3f, 4.8f, 0f),
        ]),
        new(4, "Workshop", 0, new Rect(10f, 7f, 10f, 7f), Palette.Charcoal, Palette.Steel, true, Palette.Lighter(Palette.Sand), Palette.Charcoal,
        [
            ("workbench", 5f, 6.55f, 180f), ("toolrack", 5f, 6.9f, 180f), ("tires", 8.8f, 6.3f, 0f), ("boxes", 7.2f, 6.4f, 0f), ("barrel", 9.4f, 1f, 0f),
            ("oldchair", 3f, 3.5f, 30f), ("shelf", 9.7f, 5.4f, 270f), ("lamp", 2.5f, 0.5f, 0f), ("trunk", 7.5f, 0.4f, 0f), ("bookpile", 3f, 6.3f, 0f),
            ("blocks", 6.5f, 3.5f, 0f), ("rockinghorse", 3.5f, 5.2f, 0f),
        ]),
        new(5, "Boot room", 0, new Rect(20f, 7f, 10f, 7f), Palette.Sage, Palette.Darker(Palette.Sage), false, Palette.Lighter(Palette.Leaf), Palette.Wood,
        [
            ("bench", 5f, 6.6f, 180f), ("bench", 4.5f, 0.4f, 0f), ("wardrobe", 8.5f, 6.6f, 180f), ("barrel", 1f, 6.4f, 0f), ("boxes", 2.2f, 6.4f, 0f),
            ("washer", 9.6f, 1f, 270f), ("sink", 9.6f, 5.5f, 270f), ("shelf", 0.3f, 1.5f, 90f), ("lamp", 0.5f, 5.5f, 0f), ("rug", 5f, 3.5f, 0f),
            ("plant", 6.5f, 6.4f, 0f), ("mirror", 5f, 6.85f, 180f),
            ("clothesrail", 5f, 3.5f, 0f),
        ]),
        new(6, "Bedroom", 1, new Rect(0f, 0f, 10f, 7f), Palette.Lilac, Palette.Lighter(Palette.Lilac), true, Palette.Lighter(Palette.Pink), Palette.Plum,
        [
            ("bed", 5f, 1.3f, 0f), ("nightstand", 3.8f, 0.4f, 0f), ("nightstand", 6.2f, 0.4f, 0f), ("wardrobe", 0.35f, 3.5f, 90f), ("dresser", 2.2f, 6.65f, 180f),
            ("rug", 5f, 3.8f, 0f), ("lamp", 9.5f, 0.5f, 0f), ("armchair", 8f, 6.4f, 180f), ("painting", 5f, 0.15f, 0f), ("plant", 0.6f, 6.4f, 0f),
            ("bookpile", 9.3f, 1.8f, 0f),
            ("bedbench", 5f, 2.85f, 0f),
        ]),
        new(7, "Toy room", 1, new Rect(10f, 0f, 10f, 7f), Palette.Yellow, Palette.Lighter(Palette.Red), false, Palette.Lighter(Palette.Mint), Palette.Red,
        [
            ("toybox", 2.5f, 6.6f, 180f), ("blocks", 3.6f, 5.4f, 0f), ("rockinghorse", 8.5f, 6.2f, 90f), ("bunkbed", 5f, 0.6f, 90f), ("ball", 7f, 3f, 0f),
            ("desk", 0.4f, 1.5f, 90f), ("rug", 5f, 3.5f, 0f), ("lamp", 9.5f, 0.5f, 0f), ("shelf", 9.7f, 5.5f, 270f), ("easel", 3.8f, 6.5f, 180f),
            ("painting", 8f, 6.85f, 180f),
            ("drums", 5.4f, 3.9f, 0f),
        ]),
        new(8, "Reading room", 1, new Rect(20f, 0f, 10f, 7f), Palette.DarkWood, Palette.Darker(Palette.DarkWood), true, Palette.Lighter(Palette.Navy), Palette.Brass,
        [
            ("shelf", 0.3f, 1.5f, 90f), ("shelf", 0.3f, 5.5f, 90f), ("shelf", 9.7f, 1.5f, 270f), ("shelf", 9.7f, 3.5f, 270f), ("shelf", 9.7f, 5.5f, 270f),
            ("armchair", 4f, 3.5f, 90f), ("armchair", 6f, 3.5f, 270f), ("rug", 5f, 3.5f, 0f), ("lamp", 0.5f, 6.5f, 0f), ("globe", 8.2f, 6.4f, 0f),
            ("desk", 2.5f, 6.6f, 180f), ("bookpile", 5f, 0.5f, 0f), ("painting", 7.5f, 0.15f, 0f), ("clock", 2.5f, 0.3f, 0f), ("plant", 8.2f, 0.5f, 0f),
            ("sidetable", 5f, 3.5f, 0f),
        ]),
        new(9, "Bathroom", 1, new Rect(0f, 7f, 10f, 7f), Palette.White, Palette.Teal, false, Palette.Lighter(Palette.Teal), Palette.White,
        [
            ("bathtub", 1.2f, 6.3f, 0f), ("toilet", 4f, 6.5f, 180f), ("washbasin", 6f, 6.6f, 180f), ("mirror", 6f, 6.85f, 180f), ("towels", 8.8f, 6.5f, 0f),
            ("shelf", 9.7f, 4.2f, 270f), ("plant", 0.6f, 0.6f, 0f), ("rug", 5f, 3.5f, 0f), ("lamp", 2.5f, 0.5f, 0f), ("barrel", 0.5f, 3.5f, 0f),
        ]),
        new(10, "Hayloft", 1, new Rect(10f, 7f, 10f, 7f), Palette.Sand, Palette.Yellow, true, Palette.Lighter(Palette.Terracotta), Palette.DarkWood,
        [
            ("barrel", 3f, 6.4f, 0f), ("boxes", 4.2f, 6.4f, 0f), ("boxes", 5f, 6.3f, 25f), ("trunk", 7f, 6.6f, 180f), ("tires", 8.8f, 6.3f, 0f),
            ("cobweb", 9.5f, 6.6f, 0f), ("cobweb", 3f, 0.5f, 0f), ("oldchair", 4f, 2.5f, 30f), ("rockinghorse", 9.3f, 1.2f, 0f), ("clock", 3.5f, 0.3f, 0f),
            ("lamp", 8.5f, 0.5f, 0f), ("bookpile", 6f, 4f, 0f),
            ("sacks", 6.2f, 2.2f, 20f), ("suitcases", 5.5f, 5f, 10f),
        ]),
        new(11, "Quilt room", 1, new Rect(20f, 7f, 10f, 7f), Palette.Lighter(Palette.Pink), Palette.Pink, false, Palette.Lighter(Palette.Sage), Palette.Plum,
        [
            ("bed", 5f, 5.8f, 180f), ("towels", 1.6f, 6.5f, 0f), ("dresser", 8f, 6.6f, 180f), ("armchair", 0.6f, 5.8f, 90f), ("rug", 5f, 3.2f, 0f),
            ("lamp", 0.5f, 0.5f, 0f), ("plant", 9.4f, 0.4f, 0f), ("trunk", 9.5f, 4f, 270f), ("painting", 5f, 6.85f, 180f), ("bookpile", 3f, 0.5f, 0f),
            ("bedbench", 5f, 4.25f, 180f),
        ]),
    ];

    /// <summary>Inner walls with their doorways and crawl holes.</summary>
    public static readonly ImmutableArray<WallPlan> Walls =
    [
        new(0, new Vector2(10f, 0f), new Vector2(10f, 7f), [(3.5f, true)], []),
        new(0, new Vector2(20f, 0f), new Vector2(20f, 7f), [(3.5f, false)], []),
        new(0, new Vector2(0f, 7f), new Vector2(10f, 7f), [(3f, true)], [7.5f]),
        new(0, new Vector2(10f, 7f), new Vector2(20f, 7f), [(5f, false)], []),
        new(0, new Vector2(20f, 7f), new Vector2(30f, 7f), [(2f, true)], [7f]),
        new(0, new Vector2(10f, 7f), new Vector2(10f, 14f), [(1.2f, true)], []),
        new(0, new Vector2(20f, 7f), new Vector2(20f, 14f), [(3.5f, false)], []),
        new(0, new Vector2(HallX, 0f), new Vector2(HallX, Depth), [(0.8f, true), (10.5f, false)], []),
        new(1, new Vector2(10f, 0f), new Vector2(10f, 7f), [(3.5f, true)], []),
        new(1, new Vector2(20f, 0f), new Vector2(20f, 7f), [(3.5f, true)], []),
        new(1, new Vector2(0f, 7f), new Vector2(10f, 7f), [(5f, true)], []),
        new(1, new Vector2(10f, 7f), new Vector2(20f, 7f), [(6f, true)], []),
        new(1, new Vector2(20f, 7f), new Vector2(30f, 7f), [(5f, false)], []),
        new(1, new Vector2(10f, 7f), new Vector2(10f, 14f), [(1.5f, true)], []),
        new(1, new Vector2(20f, 7f), new Vector2(20f, 14f), [(3.5f, true)], []),
        new(1, new Vector2(HallX, 0f), new Vector2(HallX, Depth), [(9f, true), (12.5f, true)], []),
    ];

    /// <summary>Candy points of a room: its four corners.</summary>
    private static readonly ImmutableArray<Spot> Corners = SuburbanHousePlan.Corners;

    /// <summary>The whole house for the builder.</summary>
    public static HouseBlueprint Blueprint { get; } = new()
    {
        Name = "Farmhouse",
        HallX = HallX,
        Depth = Depth,
        LadderX = 10f,
        Rooms = Rooms,
        Walls = Walls,
        Drawers =
        [
            (0, 3f, 0.4f, 0f, DoorState.DrawerZ),
            (3, 0.4f, 5.6f, 90f, DoorState.DrawerZ),
            (6, 7.8f, 0.4f, 0f, DoorState.DrawerZ),
            (8, 7f, 6.6f, 180f, DoorState.UpRight),
            (9, 8.6f, 0.4f, 0f, DoorState.DrawerZ),
            (11, 3.2f, 6.6f, 180f, DoorState.UpLeft),
            (2, 7.8f, 0.4f, 0f, DoorState.DrawerZ),
        ],
        Windows = ([5f, 15f, 25f], [5f, 15f, 25f], [3.5f, 10.5f]),
        Outside = Palette.Lighter(Palette.Red),
        Siding = Siding.Boards,
        OutsideTrim = Palette.White,
        PlayerSpawn = new Vector3(15f, 0f, 5.2f),
        Bed = new Vector3(6.6f, HouseKit.StoreyHeight, 1.6f),
        BotSpawns = [new(22f, 0f, 2.5f), new(2.5f, 0f, 9.2f), new(25f, 0f, 10.5f)],
        CandySpots = Corners,
        WaypointSpots = SuburbanHousePlan.Waypoints,
        AbilitySpots = SuburbanHousePlan.Abilities,
        Challenge = new(Quota: 25, Chase: 5.5f, Sight: 11.2f, SightAngle: 100f, Sleep: 26f, Awake: 17f),
        Yard = new(Palette.White, Palette.Frost, Palette.DarkWood, [Palette.Lighter(Palette.Red), Palette.Sand, Palette.Lighter(Palette.Navy)], Trees: 16, Seed: 41),
    };
}
