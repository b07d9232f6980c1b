using _Marrowby.Scripts.RoomSystem;
using Marrowby.Engine;

namespace _Marrowby.Scripts.AI.BotOnline;

/// <summary>Wanders: a walkable point near a waypoint of a random short route.</summary>
public sealed class RandomRoomMoveStrategy(RoomManager? roomManager) : IMoveStrategy
{
    /// <summary>The level's rooms.</summary>
    public readonly RoomManager? roomManager = roomManager;

    /// <summary>Samples tried around the waypoint.</summary>
    public int maxAttempts = 10;

    /// <summary>Radius of the random offset and of the surface search.</summary>
    public float sampleRadius = 5f;

    /// <inheritdoc />
    public bool IsValidStrategy(BotController bot) => !bot.IsBossNearby();

    /// <inheritdoc />
    public Vector3 GetNextDestination(BotController bot)
    {
        if (roomManager is null)
        {
            return bot.Transform.Position;
        }

        var route = roomManager.GetRandomWaypointRoute();
        if (route.Count == 0)
        {
            return bot.Transform.Position;
        }

        var waypoint = route[Rng.Range(0, route.Count)].Position;
        for (var i = 0; i < maxAttempts; i++)
        {
            var candidate = waypoint + (Rng.InsideUnitSphere * sampleRadius);
            if (Navigation.SamplePosition(candidate, sampleRadius, out var hit))
            {
                return hit.Position;
            }
        }

        return Navigation.SamplePosition(waypoint, sampleRadius, out var own) ? own.Position : bot.Transform.Position;
    }
}
