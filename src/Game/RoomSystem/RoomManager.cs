using Marrowby.Engine;

namespace _Marrowby.Scripts.RoomSystem;

/// <summary>
/// Registry of a level's rooms and the routes built from it: the grandmother's full tour, the bots'
/// short random routes and the ability spawn points per room.
/// </summary>
public class RoomManager : Component
{
    /// <summary>The rooms as designed.</summary>
    public List<RoomData> rooms = [];

    /// <summary>Random routes may pick the same room again.</summary>
    public bool allowRoomRevisit = true;

    /// <summary>Upper bound of rooms in a random route.</summary>
    public int maxRoomsPerRoute = 4;

    /// <summary>Lower bound of waypoints in a random route.</summary>
    public int minWaypointsPerRoute = 3;

    /// <summary>Upper bound of waypoints in a random route.</summary>
    public int maxWaypointsPerRoute = 8;

    /// <summary>Lower bound of waypoints a full tour takes from one room.</summary>
    public int minWaypointsPerRoom = 1;

    /// <summary>Upper bound of waypoints a full tour takes from one room.</summary>
    public int maxWaypointsPerRoom = 3;

    /// <summary>Ability spawn points per room id.</summary>
    public Dictionary<int, List<Transform>> dictSpawnabilyti = [];

    private Dictionary<int, RoomData> roomDictionary = [];
    private List<int> availableRoomNames = [];

    /// <summary>Ids of the usable rooms, in list order.</summary>
    public IReadOnlyList<int> AvailableRoomNames => availableRoomNames;

    /// <inheritdoc />
    protected override void OnWake() => InitializeRoomDictionary();

    /// <summary>Builds the registry from <see cref="rooms"/>; rooms without waypoints are left out.</summary>
    public void InitializeRoomDictionary()
    {
        roomDictionary = [];
        availableRoomNames = [];
        foreach (var room in rooms)
        {
            if (room is null || !room.HasWaypoints())
            {
                continue;
            }

            roomDictionary[room.roomID] = room;
            availableRoomNames.Add(room.roomID);
        }

        Log.Info($"RoomManager initialized with {roomDictionary.Count} rooms");
    }

    /// <summary>A tour through every registered room in shuffled order, 1-3 waypoints from each.</summary>
    public List<Transform> GetFullTourRoute()
    {
        var route = new List<Transform>();
        if (roomDictionary.Count == 0)
        {
            Log.Warning("No rooms available for full tour generation!");
            return route;
        }

        var order = GetShuffledRoomList();
        Log.Info($"Generating full tour route through {order.Count} rooms in order: {string.Join(" -> ", order)}");
        foreach (var id in order)
        {
            if (!roomDictionary.TryGetValue(id, out var room))
            {
                continue;
            }

            var picks = GetRandomWaypointsFromRoom(room, CalculateWaypointsForRoom(room));
            route.AddRange(picks);
            Log.Info($"Added {picks.Count} waypoints from room {id}");
        }

        Log.Info($"Full tour route generated with {route.Count} total waypoints");
        return route;
    }

    /// <summary>A short route of 3-8 waypoints across 1-4 random rooms.</summary>
    public List<Transform> GetRandomWaypointRoute()
    {
        var route = new List<Transform>();
        if (roomDictionary.Count == 0)
        {
            Log.Warning("No rooms available for waypoint generation!");
            return route;
        }

        var total = Rng.Range(minWaypointsPerRoute, maxWaypointsPerRoute + 1);
        var roomCount = Math.Min(Rng.Range(1, maxRoomsPerRoute + 1), roomDictionary.Count);
        var picked = GetRandomRooms(roomCount);
        Log.Info($"Generating route with {total} waypoints across {picked.Count} rooms: {string.Join(", ", picked)}");

        var remaining = total;
        for (var i = 0; i < picked.Count && remaining > 0; i++)
        {
            var room = roomDictionary[picked[i]];
            var take = picked.IndexOf(picked[i]) == picked.Count - 1
                ? remaining
                : Rng.Range(1, Math.Min(remaining, room.waypoints.Count) + 1);
            var picks = GetRandomWaypointsFromRoom(room, take);
            route.AddRange(picks);
            remaining -= picks.Count;
        }

        Log.Info($"Generated route with {route.Count} waypoints");
        return route;
    }

    /// <summary>A new dictionary with the same keys and point lists as <see cref="dictSpawnabilyti"/>.</summary>
    public Dictionary<int, List<Transform>> GetDictSpawnAbility() => new(dictSpawnabilyti);

    /// <summary>The usable room ids, shuffled.</summary>
    public List<int> GetShuffledRoomList() => RouteShuffle.Shuffled(availableRoomNames);

    /// <summary>How many of the room's waypoints a full tour takes.</summary>
    public int CalculateWaypointsForRoom(RoomData room)
    {
        var hi = Math.Min(room.waypoints.Count, maxWaypointsPerRoom);
        var lo = Math.Min(minWaypointsPerRoom, hi);
        return Rng.Range(lo, hi + 1);
    }

    /// <summary>Distinct waypoints of the room in draw order; all of them, shuffled, when count reaches their number.</summary>
    public List<Transform> GetRandomWaypointsFromRoom(RoomData room, int count)
    {
        if (count >= room.waypoints.Count)
        {
            return room.GetShuffledWaypoints();
        }

        var copy = new List<Transform>(room.waypoints);
        var result = new List<Transform>();
        for (var n = 0; n < count && copy.Count > 0; n++)
        {
            var j = Rng.Range(0, copy.Count);
            result.Add(copy[j]);
            copy.RemoveAt(j);
        }

        return result;
    }

    /// <summary>Random room ids; the same room may come twice while revisits are allowed.</summary>
    public List<int> GetRandomRooms(int count)
    {
        var copy = new List<int>(availableRoomNames);
        var result = new List<int>();
        for (var n = 0; n < count && copy.Count > 0; n++)
        {
            var j = Rng.Range(0, copy.Count);
            result.Add(copy[j]);
            if (!allowRoomRevisit)
            {
                copy.RemoveAt(j);
            }
        }

        return result;
    }

    /// <summary>One random waypoint of the room, or null with a warning for an unknown id.</summary>
    public Transform? GetRandomWaypointFromRoom(int roomName)
    {
        if (roomDictionary.TryGetValue(roomName, out var room))
        {
            return room.GetRandomWaypoint();
        }

        Log.Warning($"Room '{roomName}' not found!");
        return null;
    }

    /// <summary>The room's waypoints shuffled, or an empty list with a warning for an unknown id.</summary>
    public List<Transform> GetAllWaypointsFromRoom(int roomName)
    {
        if (roomDictionary.TryGetValue(roomName, out var room))
        {
            return room.GetShuffledWaypoints();
        }

        Log.Warning($"Room '{roomName}' not found!");
        return [];
    }

    /// <summary>Registers a new room; an id already present changes nothing.</summary>
    public void AddRoom(int roomName, List<Transform> waypoints, Transform? roomCenter)
    {
        if (roomDictionary.ContainsKey(roomName))
        {
            Log.Warning($"Room '{roomName}' already exists!");
            return;
        }

        var room = new RoomData(roomName) { roomCenter = roomCenter, waypoints = new List<Transform>(waypoints) };
        rooms.Add(room);
        roomDictionary[roomName] = room;
        availableRoomNames.Add(roomName);
        Log.Info($"Added room '{roomName}' with {room.waypoints.Count} waypoints");
    }

    /// <summary>Removes a registered room from the registry and from <see cref="rooms"/>.</summary>
    public void RemoveRoom(int roomName)
    {
        if (!roomDictionary.Remove(roomName))
        {
            return;
        }

        availableRoomNames.Remove(roomName);
        rooms.RemoveAll(r => r is not null && r.roomID == roomName);
        Log.Info($"Removed room '{roomName}'");
    }

    /// <summary>Whether the id is registered.</summary>
    public bool HasRoom(int roomID) => roomDictionary.ContainsKey(roomID);

    /// <summary>Waypoint count of every registered room.</summary>
    public Dictionary<int, int> GetRoomInfo() => roomDictionary.ToDictionary(p => p.Key, p => p.Value.waypoints.Count);
}
