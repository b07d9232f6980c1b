using _Marrowby.Scripts.AI.GrandMotherBoss;
using _Marrowby.Scripts.Components;
using _Marrowby.Scripts.RoomSystem;
using Marrowby.Engine;

namespace Marrowby.Content.Houses;

/// <summary>The parts of a built house that every round on it shares, before the round's own pieces are added.</summary>
internal sealed record HouseShell(
    Transform Root,
    Transform Cast,
    List<Door> Doors,
    RoomManager Rooms,
    GrandMotherController Grandmother,
    Transform PlayerSpawn,
    Transform Bed);
