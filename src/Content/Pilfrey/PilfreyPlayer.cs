using _Marrowby.Scripts.Carry;
using _Marrowby.Scripts.StealThief;
using Marrowby.Content.Characters;
using Marrowby.Content.Houses;
using Marrowby.Engine;

namespace Marrowby.Content.Pilfrey;

/// <summary>The Pilfrey player: the house player with both hands free to carry loot and an eye for loot piles.</summary>
public static class PilfreyPlayer
{
    /// <summary>Where a carried object is held, in front of the chest.</summary>
    private static readonly Vector3 CarryPoint = new(0f, 0.75f, 0.42f);

    /// <summary>Adds the carry reach and the loot-pile detector to a house player template.</summary>
    public static global::Player WithCarry(global::Player player)
    {
        var root = player.SceneObject;
        var carry = root.AddComponent<PlayerCarry>();
        carry.carryPoint = Nodes.Child(root.Transform, "CarryPoint", CarryPoint);
        carry.carryableLayer = 1 << LootProps.LootLayer;
        carry.obstacleMask = HouseLayers.SightBlockers;
        player.playerCarry = carry;

        var detector = root.AddComponent<MoneyDetector>();
        detector.candyLayerMask = 1 << HouseLayers.Candy;
        detector.obstacleLayerMask = HouseLayers.SightBlockers;
        player.moneyDetector = detector;
        return player;
    }
}
