using _Marrowby.Scripts.AI.BotOnline;
using _Marrowby.Scripts.AI.GrandMotherBoss;
using _Marrowby.Scripts.CandySystem;
using _Marrowby.Scripts.Components;
using _Marrowby.Scripts.ModeControl;
using _Marrowby.Scripts.RoomSystem;
using Marrowby.Engine;

namespace Marrowby.Content.Houses;

/// <summary>What a built house hands to the level: its managers, characters and marked points.</summary>
public sealed record HouseLevel(
    Transform Root,
    StealCandyManager Manager,
    CandyManager Candies,
    RoomManager Rooms,
    GrandMotherController Grandmother,
    IReadOnlyList<BotController> Bots,
    IReadOnlyList<Door> Doors,
    Transform PlayerSpawn,
    Transform Bed);
