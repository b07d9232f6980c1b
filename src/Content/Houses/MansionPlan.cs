/*
 * Holds the mansion's layout as static data, which HouseWalls and RoomFinish read through
 * Blueprint to lay floors, raise walls and finish rooms. Room rectangles and wall ends are in
 * house coordinates, while furniture positions count from their room's own corner and doorway or
 * crawl offsets from their wall's first point: offset 3 on the wall from (8, 9) to (18, 9) lands
 * at x = 11. A true beside a doorway hangs a hinged door there; false leaves it open. Rooms and
 * Walls must stay above Blueprint, because static initialisers run in textual order and Blueprint
 * copies both.
 */
using System.Collections.Immutable;
using Marrowby.Engine;

namespace Marrowby.Content.Houses;

/// <summary>
/// The mansion: a deep, grand house of twelve rooms (kitchen, dining hall, drawing room, pantry, library and
/// conservatory below; master bedroom, dressing room, guest room, attic, billiard room and music room above),
/// a crawl hole from the kitchen to the pantry, a ladder from the pantry to the attic, and two rings of rooms
/// on each floor.
/// </summary>
public static class MansionPlan
{
    /// <summary>Map id of the mansion.</summary>
    public const string MapId = "house3";

    /// <summary>
    /// The x where the rooms end and the hall begins: HouseWalls.Floors starts the hall floor and
    /// landing here, and the last wall of each storey in Walls runs along it. The eastern rooms
    /// reach the same line through their own literals (Drawing room 18 + 8 = 26, Guest room 17 + 9
    /// = 26), as do the cross walls ending at x = 26, so those must change with it. At 27 the floor
    /// would have a gap one unit wide, and RoomFinish.Faces, which matches walls to room edges
    /// within 0.01, would find no wall on that side to finish.
    /// </summary>
    private const float HallX = 26f;
    /// <summary>
    /// The z extent of the house, shared by both storeys: it places the north outer wall, ends the
    /// hall wall and sets how far the hall floor and landing reach. The rooms fill it in two rows,
    /// 0 to 9 and 9 to 18, written as literals, so a new depth needs the back row's rectangles and
    /// the walls ending at z = 18 changed too, or the back rooms no longer meet the north wall.
    /// Offsets along the hall wall count from z = 0 and must stay below this value; the farthest is
    /// the upstairs door at 14.
    /// </summary>
    private const float Depth = 18f;

    /// <summary>The rooms.</summary>
    public static readonly ImmutableArray<RoomPlan> Rooms =
    [
        new(0, "Kitchen", 0, new Rect(0f, 0f, 8f, 9f), Palette.Sand, Palette.Terracotta, false, Palette.Lighter(Palette.Teal), Palette.DarkWood,
        [
            ("fridge", 0.6f, 8.5f, 180f), ("stove", 1.6f, 8.5f, 180f), ("pots", 1.6f, 8.5f, 0f), ("sink", 2.8f, 8.5f, 180f), ("counter", 6.4f, 8.5f, 180f),
            ("shelf", 0.3f, 4.5f, 90f), ("table", 4f, 4.5f, 0f), ("chair", 4f, 3.7f, 0f), ("chair", 4f, 5.3f, 180f), ("plant", 7.4f, 0.6f, 0f),
            ("clock", 7.6f, 2f, 270f), ("rug", 4f, 4.5f, 0f), ("bench", 4f, 0.5f, 0f), ("vase", 4f, 4.5f, 0f),
        ]),
        new(1, "Dining hall", 0, new Rect(8f, 0f, 10f, 9f), Palette.DarkWood, Palette.Wood, true, Palette.Lighter(Palette.Plum), Palette.Brass,
        [
            ("longtable", 5f, 4.5f, 0f), ("chair", 3.8f, 3.55f, 0f), ("chair", 5f, 3.55f, 0f), ("chair", 6.2f, 3.55f, 0f),
            ("chair", 3.8f, 5.45f, 180f), ("chair", 5f, 5.45f, 180f), ("chair", 6.2f, 5.45f, 180f),
            ("fireplace", 5f, 0.35f, 0f), ("clock", 0.35f, 1.2f, 90f), ("clock", 9.65f, 1.2f, 270f), ("shelf", 0.3f, 7.5f, 90f), ("plant", 9.4f, 8.4f, 0f),
            ("painting", 5f, 8.85f, 180f), ("lamp", 0.6f, 8.4f, 0f), ("rug", 5f, 4.5f, 0f), ("palm", 9.3f, 7f, 0f),
        ]),
        new(2, "Drawing room", 0, new Rect(18f, 0f, 8f, 9f), Palette.Lighter(Palette.Navy), Palette.Navy, false, Palette.Lighter(Palette.Sand), Palette.DarkWood,
        [
            ("sofa", 4f, 1f, 0f), ("armchair", 0.6f, 6.2f, 90f), ("tv", 4f, 5f, 180f), ("rug", 4f, 3f, 0f), ("piano", 6.8f, 8.5f, 180f),
            ("lamp", 0.5f, 0.5f, 0f), ("painting", 4f, 0.15f, 0f), ("shelf", 7.7f, 6f, 270f), ("aquarium", 1.5f, 8.5f, 180f), ("globe", 6.8f, 4.5f, 0f),
            ("coffeetable", 4f, 2.6f, 0f), ("sidetable", 0.6f, 7.3f, 0f), ("ottoman", 5.2f, 3.9f, 0f),
        ]),
        new(3, "Pantry", 0, new Rect(0f, 9f, 8f, 9f), Palette.Lighter(Palette.Sand), Palette.Sand, false, Palette.Lighter(Palette.Yellow), Palette.Wood,
        [
            ("shelf", 3.5f, 8.7f, 180f), ("shelf", 4.8f, 8.7f, 180f), ("barrel", 6.2f, 8.4f, 0f), ("barrel", 7.2f, 8.4f, 0f), ("boxes", 7.4f, 6.8f, 0f),
            ("counter", 7.5f, 2.5f, 270f), ("pots", 7.5f, 2.5f, 0f), ("trunk", 0.6f, 1.6f, 90f), ("lamp", 0.5f, 4f, 0f), ("washer", 2.8f, 0.45f, 0f),
            ("towels", 5.5f, 0.5f, 0f), ("rug", 4f, 3.5f, 0f), ("worktable", 4f, 5.4f, 0f), ("sacks", 2.3f, 8.5f, 0f), ("sacks", 0.5f, 6.5f, 90f),
        ]),
        new(4, "Library", 0, new Rect(8f, 9f, 10f, 9f), Palette.Wood, Palette.Lighter(Palette.Wood), true, Palette.Lighter(Palette.Leaf), Palette.DarkWood,
        [
            ("shelf", 0.3f, 1.8f, 90f), ("shelf", 0.3f, 7.5f, 90f), ("shelf", 3f, 8.7f, 180f), ("shelf", 4.3f, 8.7f, 180f), ("shelf", 5.6f, 8.7f, 180f),
            ("desk", 8f, 8.4f, 180f), ("chair", 8f, 7.7f, 0f), ("rug", 5f, 4.5f, 0f), ("armchair", 4.2f, 4.5f, 90f), ("armchair", 5.8f, 4.5f, 270f),
            ("globe", 9.4f, 1f, 0f), ("lamp", 9.5f, 8.5f, 0f), ("bookpile", 5f, 0.6f, 0f), ("clock", 9.65f, 6.5f, 270f), ("painting", 1.5f, 8.85f, 180f),
            ("sidetable", 5f, 4.5f, 0f), ("table", 5f, 6.7f, 0f), ("chair", 4.4f, 7.4f, 180f), ("chair", 5.6f, 7.4f, 180f), ("vase", 4.6f, 6.7f, 0f),
        ]),
        new(5, "Conservatory", 0, new Rect(18f, 9f, 8f, 9f), Palette.White, Palette.Sage, false, Palette.Lighter(Palette.Mint), Palette.White,
        [
            ("palm", 0.6f, 8.4f, 0f), ("palm", 7.4f, 8.4f, 0f), ("plant", 2.5f, 8.5f, 0f), ("plant", 5.5f, 8.5f, 0f), ("bench", 4f, 8.5f, 180f),
            ("table", 4f, 4.5f, 0f), ("chair", 3.2f, 4.5f, 90f), ("chair", 4.8f, 4.5f, 270f), ("lamp", 7.5f, 0.5f, 0f), ("easel", 0.8f, 0.8f, 45f),
            ("painting", 4f, 8.85f, 180f), ("bookpile", 7.3f, 2f, 0f), ("ball", 6f, 2.5f, 0f),
            ("planter", 3f, 6.6f, 0f), ("vase", 4f, 4.5f, 0f),
        ]),
        new(6, "Master bedroom", 1, new Rect(0f, 0f, 9f, 9f), Palette.Plum, Palette.Lighter(Palette.Plum), false, Palette.Lighter(Palette.Pink), Palette.Brass,
        [
            ("bed", 4.5f, 1.3f, 0f), ("nightstand", 3.3f, 0.4f, 0f), ("nightstand", 5.7f, 0.4f, 0f), ("wardrobe", 0.35f, 4.5f, 90f), ("dresser", 2.5f, 8.6f, 180f),
            ("rug", 4.5f, 4.5f, 0f), ("lamp", 8.5f, 0.5f, 0f), ("painting", 4.5f, 0.15f, 0f), ("armchair", 8.5f, 6.8f, 270f), ("clock", 0.3f, 7.5f, 90f),
            ("plant", 8.5f, 2.8f, 0f), ("bookpile", 0.6f, 0.6f, 0f), ("bedbench", 4.5f, 2.85f, 0f), ("ottoman", 4.5f, 5.2f, 0f),
            ("sidetable", 8.5f, 5.7f, 0f),
        ]),
        new(7, "Dressing room", 1, new Rect(9f, 0f, 8f, 9f), Palette.Lighter(Palette.Pink), Palette.White, false, Palette.Lighter(Palette.Blue), Palette.White,
        [
            ("wardrobe", 3.2f, 8.6f, 180f), ("wardrobe", 7f, 8.6f, 180f), ("wardrobe", 0.35f, 1.6f, 90f), ("dresser", 4f, 0.4f, 0f), ("rug", 4f, 4.5f, 0f),
            ("bench", 4f, 4.5f, 0f), ("mirror", 6f, 0.15f, 0f), ("lamp", 7.5f, 0.5f, 0f), ("plant", 0.6f, 8.4f, 0f), ("towels", 7.5f, 2.5f, 0f),
            ("trunk", 0.6f, 6.8f, 90f), ("clock", 7.65f, 6.5f, 270f), ("clothesrail", 3.2f, 6.3f, 0f), ("ottoman", 6.5f, 1.2f, 0f),
        ]),
        new(8, "Guest room", 1, new Rect(17f, 0f, 9f, 9f), Palette.Lighter(Palette.Sage), Palette.Sage, true, Palette.Cream, Palette.Teal,
        [
            ("bed", 4.5f, 1.3f, 0f), ("nightstand", 3.3f, 0.4f, 0f), ("wardrobe", 8.6f, 2.5f, 270f), ("desk", 2.2f, 8.6f, 180f), ("chair", 2.2f, 7.9f, 0f),
            ("rug", 4.5f, 4.5f, 0f), ("lamp", 0.5f, 0.5f, 0f), ("painting", 4.5f, 0.15f, 0f), ("plant", 8.4f, 8.5f, 0f), ("trunk", 7f, 8.6f, 180f),
            ("armchair", 0.6f, 2.5f, 90f), ("trunk", 4.5f, 2.85f, 0f), ("sidetable", 0.6f, 3.5f, 0f), ("coffeetable", 4.5f, 5.4f, 0f),
        ]),
        new(9, "Attic", 1, new Rect(0f, 9f, 8f, 9f), Palette.Terracotta, Palette.Darker(Palette.Terracotta), true, Palette.Lighter(Palette.Wood), Palette.DarkWood,
        [
            ("trunk", 4f, 8.6f, 180f), ("boxes", 5.5f, 8.5f, 0f), ("boxes", 6.4f, 8.4f, 30f), ("cobweb", 7.5f, 8.6f, 0f), ("cobweb", 3f, 0.5f, 0f),
            ("rockinghorse", 7.3f, 6f, 0f), ("tires", 3f, 8.5f, 0f), ("oldchair", 4f, 5f, 40f), ("clock", 0.3f, 2f, 90f), ("lamp", 0.5f, 0.5f, 0f),
            ("bookpile", 3f, 3.5f, 0f), ("easel", 7.3f, 1.5f, 0f), ("dustsheet", 4.5f, 2.2f, 20f), ("suitcases", 3.4f, 6.6f, 10f),
        ]),
        new(10, "Billiard room", 1, new Rect(8f, 9f, 10f, 9f), Palette.Leaf, Palette.Darker(Palette.Leaf), false, Palette.Lighter(Palette.Terracotta), Palette.DarkWood,
        [
            ("billiard", 5f, 4.5f, 0f), ("lamp", 0.5f, 8.5f, 0f), ("shelf", 5f, 8.7f, 180f), ("armchair", 2f, 8.4f, 180f), ("armchair", 8f, 8.4f, 180f),
            ("clock", 9.65f, 1.5f, 270f), ("plant", 9.4f, 8.4f, 0f), ("painting", 5f, 8.85f, 180f), ("bench", 0.5f, 6f, 90f), ("globe", 8.5f, 0.6f, 0f),
            ("bookpile", 0.6f, 0.6f, 0f),
        ]),
        new(11, "Music room", 1, new Rect(18f, 9f, 8f, 9f), Palette.Cream, Palette.Lighter(Palette.Lilac), false, Palette.Lighter(Palette.Navy), Palette.Brass,
        [
            ("piano", 4f, 8.6f, 180f), ("bench", 4f, 7.9f, 0f), ("lamp", 0.5f, 8.5f, 0f), ("armchair", 7.4f, 7.8f, 180f), ("sofa", 0.55f, 2f, 90f),
            ("rug", 4f, 4.5f, 0f), ("clock", 7.65f, 1.5f, 270f), ("plant", 7.4f, 0.6f, 0f), ("painting", 1.5f, 8.85f, 180f), ("bookpile", 6.5f, 0.5f, 0f),
            ("barrel", 0.6f, 6.6f, 0f), ("drums", 2.4f, 6.4f, 150f), ("harp", 6.6f, 3.4f, 200f), ("musicstand", 3.2f, 4.6f, 160f), ("musicstand", 4.6f, 4.1f, 200f),
        ]),
    ];

    /// <summary>Inner walls with their doorways and crawl holes.</summary>
    public static readonly ImmutableArray<WallPlan> Walls =
    [
        new(0, new Vector2(8f, 0f), new Vector2(8f, 9f), [(4.5f, true)], []),
        new(0, new Vector2(18f, 0f), new Vector2(18f, 9f), [(4.5f, false)], []),
        new(0, new Vector2(0f, 9f), new Vector2(8f, 9f), [], [4f]),
        new(0, new Vector2(8f, 9f), new Vector2(18f, 9f), [(3f, true), (8f, false)], []),
        new(0, new Vector2(18f, 9f), new Vector2(26f, 9f), [(4f, true)], []),
        new(0, new Vector2(8f, 9f), new Vector2(8f, 18f), [(5f, true)], []),
        new(0, new Vector2(18f, 9f), new Vector2(18f, 18f), [(4.5f, false)], []),
        new(0, new Vector2(HallX, 0f), new Vector2(HallX, Depth), [(0.8f, true), (13f, false)], []),
        new(1, new Vector2(9f, 0f), new Vector2(9f, 9f), [(4.5f, true)], []),
        new(1, new Vector2(17f, 0f), new Vector2(17f, 9f), [(4.5f, true)], []),
        new(1, new Vector2(0f, 9f), new Vector2(8f, 9f), [(6f, true)], []),
        new(1, new Vector2(8f, 9f), new Vector2(18f, 9f), [(2.5f, false), (6f, true)], []),
        new(1, new Vector2(18f, 9f), new Vector2(26f, 9f), [(4f, true)], []),
        new(1, new Vector2(8f, 9f), new Vector2(8f, 18f), [(3f, true)], []),
        new(1, new Vector2(18f, 9f), new Vector2(18f, 18f), [(4.5f, false)], []),
        new(1, new Vector2(HallX, 0f), new Vector2(HallX, Depth), [(7.5f, true), (14f, true)], []),
    ];

    /// <summary>The whole house for the builder.</summary>
    public static HouseBlueprint Blueprint { get; } = new()
    {
        Name = "Mansion",
        HallX = HallX,
        Depth = Depth,
        LadderX = 0f,
        Rooms = Rooms,
        Walls = Walls,
        Drawers =
        [
            (0, 7.6f, 6.5f, 270f, DoorState.DrawerZ),
            (6, 7.5f, 8.6f, 180f, DoorState.DrawerZ),
            (4, 9.6f, 7.5f, 270f, DoorState.DrawerZ),
            (8, 0.5f, 7f, 90f, DoorState.UpRight),
            (11, 7.6f, 2.8f, 270f, DoorState.DrawerZ),
            (2, 7.6f, 2.5f, 270f, DoorState.UpLeft),
        ],
        Windows = ([4f, 13f, 22f], [4f, 11f, 15f, 22f], [4.5f, 13.5f]),
        Outside = Palette.Cream,
        Siding = Siding.Stone,
        OutsideTrim = Palette.Navy,
        PlayerSpawn = new Vector3(10f, 0f, 6.5f),
        Bed = new Vector3(6.1f, HouseKit.StoreyHeight, 1.6f),
        BotSpawns = [new(2f, 0f, 2.2f), new(20f, 0f, 11f)],
        CandySpots = SuburbanHousePlan.Corners,
        WaypointSpots = SuburbanHousePlan.Waypoints,
        AbilitySpots = SuburbanHousePlan.Abilities,
        Challenge = new(Quota: 24, Chase: 5.4f, Sight: 11f, SightAngle: 100f, Sleep: 26f, Awake: 17f),
        Yard = new(Palette.Darker(Palette.Leaf), Palette.Leaf, Palette.Charcoal, [Palette.Sand, Palette.Cream, Palette.Lighter(Palette.Sage)], Trees: 20, Seed: 37),
    };
}
