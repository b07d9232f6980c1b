using Marrowby.Content.Houses;
using Marrowby.Engine;

namespace Marrowby.Content.Pilfrey;

/// <summary>One Pilfrey map: the house it is played in, where the front door and drive open, and the money it asks for.</summary>
/// <param name="MapId">Map id.</param>
/// <param name="Plan">The house.</param>
/// <param name="FrontDoorX">Where the front door opens the south wall, along x; the drive and the car lie in front of it.</param>
/// <param name="Target">The money the round asks for.</param>
public sealed record PilfreySite(string MapId, HouseBlueprint Plan, float FrontDoorX, int Target)
{
    /// <summary>How far in front of the south wall the car stands.</summary>
    private const float CarFromWall = 3.9f;

    /// <summary>Where the car stands on the drive, nose toward the house.</summary>
    public Vector3 CarPosition => new(FrontDoorX, 0f, -CarFromWall);
}
