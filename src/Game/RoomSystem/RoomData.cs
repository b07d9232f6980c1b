using Marrowby.Engine;

namespace _Marrowby.Scripts.RoomSystem;

/// <summary>One room of a level: an id, a centre for the designer and the waypoints routes pass through.</summary>
[Serializable]
public class RoomData
{
    /// <summary>The room's id.</summary>
    public int roomID;

    /// <summary>The room's centre; kept for the designer, no route uses it.</summary>
    public Transform? roomCenter;

    /// <summary>The room's waypoints, placed on the walkable surface.</summary>
    public List<Transform> waypoints = [];

    /// <summary>Creates a room with the given id and no waypoints.</summary>
    public RoomData(int roomID)
    {
        this.roomID = roomID;
        waypoints = [];
    }

    /// <summary>Whether the room has any waypoint.</summary>
    public bool HasWaypoints() => waypoints is { Count: > 0 };

    /// <summary>A uniformly drawn waypoint, or null for an empty room.</summary>
    public Transform? GetRandomWaypoint() =>
        waypoints is { Count: > 0 } ? waypoints[Rng.Range(0, waypoints.Count)] : null;

    /// <summary>A shuffled copy of the waypoints.</summary>
    public List<Transform> GetShuffledWaypoints() => waypoints is null ? [] : RouteShuffle.Shuffled(waypoints);
}
