using System.Collections.Immutable;
using Marrowby.Content.Houses;
using Marrowby.Engine;

namespace Marrowby.Content.HomeAlone;

/// <summary>
/// The home-alone house as tables: one bright storey of four rooms (living room, kitchen, playroom and
/// kids' room) joined by wide open arches, so the fight can flow from room to room.
/// </summary>
public static class HomeAlonePlan
{
    /// <summary>Width of the house along x.</summary>
    public const float Width = 22f;

    /// <summary>Depth of the house along z.</summary>
    public const float Depth = 16f;

    /// <summary>Width of an open arch between rooms.</summary>
    public const float ArchWidth = 2.6f;

    /// <summary>Spacing of the grid props are laid on.</summary>
    public const float PropSpacing = 1.45f;

    /// <summary>Props keep this far from the middle of a piece of furniture.</summary>
    public const float FurnitureClearance = 1.05f;

    /// <summary>The rooms.</summary>
    public static readonly ImmutableArray<RoomPlan> Rooms =
    [
        new(0, "Living room", 0, new Rect(0f, 0f, 12f, 9f), Palette.Wood, Palette.Darker(Palette.Wood), true, Palette.Lighter(Palette.Yellow), Palette.DarkWood,
        [
            ("sofa", 6f, 8.2f, 180f), ("armchair", 1.2f, 6.5f, 90f), ("tv", 6f, 0.5f, 0f), ("rug", 6f, 4.5f, 0f), ("lamp", 0.6f, 8.4f, 0f),
            ("plant", 11.4f, 0.6f, 0f), ("shelf", 11.7f, 5f, 270f), ("painting", 3f, 8.85f, 180f), ("bookpile", 9.5f, 8.3f, 0f), ("clock", 0.3f, 0.6f, 90f),
        ]),
        new(1, "Kitchen", 0, new Rect(12f, 0f, 10f, 9f), Palette.Cream, Palette.Red, false, Palette.Lighter(Palette.Mint), Palette.Wood,
        [
            ("fridge", 9.4f, 0.5f, 270f), ("stove", 9.5f, 2.2f, 270f), ("sink", 9.5f, 3.8f, 270f), ("counter", 9.5f, 5.6f, 270f),
            ("table", 4.5f, 4.5f, 0f), ("chair", 3.7f, 3.7f, 0f), ("chair", 5.3f, 5.3f, 180f), ("plant", 0.6f, 8.4f, 0f), ("pots", 9.5f, 5.6f, 0f), ("shelf", 7.5f, 8.7f, 180f),
        ]),
        new(2, "Kids' room", 0, new Rect(0f, 9f, 8f, 7f), Palette.Yellow, Palette.Mint, false, Palette.Lighter(Palette.Blue), Palette.Red,
        [
            ("bed", 1.2f, 5f, 90f), ("toybox", 6.8f, 6.5f, 180f), ("blocks", 4f, 3f, 0f), ("rockinghorse", 6.5f, 1.5f, 270f), ("rug", 4f, 3.5f, 0f),
            ("lamp", 7.4f, 0.6f, 0f), ("desk", 4f, 6.6f, 180f), ("chair", 4f, 5.9f, 0f),
        ]),
        new(3, "Playroom", 0, new Rect(8f, 9f, 14f, 7f), Palette.Lilac, Palette.Lighter(Palette.Lilac), false, Palette.Lighter(Palette.Pink), Palette.Wood,
        [
            ("boxes", 13f, 6.2f, 0f), ("trunk", 7f, 6.4f, 180f), ("armchair", 1f, 6f, 180f), ("rug", 7f, 3.5f, 0f), ("plant", 13.4f, 0.6f, 0f),
            ("toybox", 3.5f, 6.5f, 180f), ("ball", 9f, 2f, 0f), ("painting", 10f, 6.85f, 180f), ("lamp", 0.6f, 0.6f, 0f),
        ]),
    ];

    /// <summary>Inner walls: start, end, and the offsets of the arches along them.</summary>
    public static readonly ImmutableArray<(Vector2 From, Vector2 To, ImmutableArray<float> Arches)> Walls =
    [
        (new Vector2(12f, 0f), new Vector2(12f, 9f), [2.5f, 6.5f]),
        (new Vector2(0f, 9f), new Vector2(22f, 9f), [4f, 10f, 17f]),
        (new Vector2(8f, 9f), new Vector2(8f, 16f), [3.5f]),
    ];

    /// <summary>Where the player starts: the living room, facing the rest of the house.</summary>
    public static readonly Vector3 PlayerSpawn = new(5f, 0f, 2f);

    /// <summary>
    /// The way the player faces at the start, degrees about y: east through the arch into the kitchen, where the
    /// thief starts his rounds, with the living room's length behind for the camera.
    /// </summary>
    public const float PlayerSpawnYaw = 90f;

    /// <summary>Where the thief starts: the far end of the playroom.</summary>
    public static readonly Vector3 ThiefSpawn = new(19f, 0f, 13f);

    /// <summary>Where the gun lies: on the kitchen floor by the table.</summary>
    public static readonly Vector3 GunSpot = new(14.5f, 0f, 7.5f);

    /// <summary>The bots' spawn and wander points: the west rooms, a few steps from the player's start.</summary>
    public static readonly ImmutableArray<Vector3> Waypoints =
    [
        new(9.5f, 0f, 6.5f), new(10.5f, 0f, 2f), new(3f, 0f, 6.5f), new(3f, 0f, 12f), new(5.5f, 0f, 14f), new(2.5f, 0f, 14.5f),
    ];

    /// <summary>The thief's patrol: the kitchen and the playroom, the east side of the house he is robbing.</summary>
    public static readonly ImmutableArray<Vector3> ThiefPatrol =
    [
        new(15f, 0f, 2.5f), new(19f, 0f, 6.5f), new(16f, 0f, 7.5f), new(15f, 0f, 11f), new(18f, 0f, 14f), new(20f, 0f, 10.5f),
    ];

    /// <summary>Floor points for props in one room: a grid clear of the room's furniture and its walls.</summary>
    public static IEnumerable<Vector3> PropSpots(RoomPlan room)
    {
        var margin = 0.6f;
        for (var x = margin; x <= room.Area.width - margin; x += PropSpacing)
        {
            for (var z = margin; z <= room.Area.height - margin; z += PropSpacing)
            {
                var clear = room.Items.All(i => i.Kind == "rug" || new Vector2(i.X - x, i.Z - z).Length > FurnitureClearance);
                if (clear)
                {
                    yield return room.At(x, z);
                }
            }
        }
    }
}
