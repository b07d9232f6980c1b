using System.Collections.Immutable;
using Marrowby.Engine;

namespace Marrowby.Content.Houses;

/// <summary>One room of a floor plan: where it lies, how its floor and walls look, and what stands in it.</summary>
/// <param name="Id">Room id for patrols and ability points.</param>
/// <param name="Name">What the room is.</param>
/// <param name="Storey">0 for the ground floor, 1 for the upper floor.</param>
/// <param name="Area">Extent on the x-z plane.</param>
/// <param name="FloorA">Base floor colour.</param>
/// <param name="FloorB">Pattern colour.</param>
/// <param name="Stripes">Stripes (boards) rather than a checker (tiles).</param>
/// <param name="WallColor">Wall paint.</param>
/// <param name="Trim">Skirting colour.</param>
/// <param name="Items">Furniture: kind, local position in the room (from its corner), yaw.</param>
public sealed record RoomPlan(
    int Id,
    string Name,
    int Storey,
    Rect Area,
    Color FloorA,
    Color FloorB,
    bool Stripes,
    Color WallColor,
    Color Trim,
    ImmutableArray<(string Kind, float X, float Z, float Yaw)> Items)
{
    /// <summary>Floor height of the room.</summary>
    public float Y => Storey * HouseKit.StoreyHeight;

    /// <summary>A point in the room from its corner, at floor height plus <paramref name="up"/>.</summary>
    public Vector3 At(float x, float z, float up = 0f) => new(Area.x + x, Y + up, Area.y + z);
}

/// <summary>An inner wall segment with its openings.</summary>
/// <param name="Storey">Storey of the wall.</param>
/// <param name="From">Start on the x-z plane.</param>
/// <param name="To">End on the x-z plane.</param>
/// <param name="Doorways">Openings: offset along the wall, and whether a hinged door hangs in it.</param>
/// <param name="Crawl">Offsets of low crawl holes (0.8 m high).</param>
public sealed record WallPlan(int Storey, Vector2 From, Vector2 To, ImmutableArray<(float At, bool Door)> Doorways, ImmutableArray<float> Crawl);
