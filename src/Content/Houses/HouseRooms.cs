using _Marrowby.Scripts.RoomSystem;
using Marrowby.Engine;

namespace Marrowby.Content.Houses;

/// <summary>The room manager of a house: each room's centre, patrol waypoints and ability points, by room id.</summary>
internal static class HouseRooms
{
    private const float SpotProbeHeight = 0.3f;
    private const float SpotProbeRadius = 0.25f;

    /// <summary>Builds the room manager of <paramref name="plan"/> under a "Rooms" node of <paramref name="root"/>.</summary>
    public static RoomManager Build(HouseBlueprint plan, Transform root)
    {
        var node = HouseKit.Node(root, "Rooms", Vector3.Zero);
        var manager = node.SceneObject.AddComponent<RoomManager>();
        foreach (var room in plan.Rooms)
        {
            var data = new RoomData(room.Id) { roomCenter = HouseKit.Node(node, room.Name + " centre", room.At(room.Area.width / 2f, room.Area.height / 2f)) };
            var index = 0;
            foreach (var spot in plan.Spots(room, plan.WaypointSpots))
            {
                data.waypoints.Add(HouseKit.Node(node, $"{room.Name} waypoint {index++}", spot));
            }

            manager.rooms.Add(data);
            manager.dictSpawnabilyti[room.Id] = plan.Spots(room, plan.AbilitySpots).Where(Clear)
                .Select((spot, i) => HouseKit.Node(node, $"{room.Name} ability {i}", spot))
                .ToList();
        }

        manager.InitializeRoomDictionary();
        return manager;
    }

    /// <summary>Whether a spot is clear of furniture: a generic spot that lands in a piece is left out rather than planted where nobody reaches it.</summary>
    public static bool Clear(Vector3 spot) => Physics.OverlapSphere(spot + new Vector3(0f, SpotProbeHeight, 0f), SpotProbeRadius, 1 << HouseLayers.Wall).Length == 0;
}
