using Marrowby.Content.Houses;
using Marrowby.Engine;

namespace Marrowby.Content.HomeAlone;

/// <summary>The layers of the home-alone house beside the houses' own, and the masks its fighters search.</summary>
public static class HomeAloneLayers
{
    /// <summary>Throwable props.</summary>
    public const int Prop = 20;

    /// <summary>Everyone a prop may hit: the player, the bots and the thief.</summary>
    public static LayerMask Fighters => (1 << HouseLayers.Player) | (1 << HouseLayers.Bot) | (1 << HouseLayers.Boss);

    /// <summary>What the thief hunts: the player and the bots, never his own layer.</summary>
    public static LayerMask ThiefTargets => (1 << HouseLayers.Player) | (1 << HouseLayers.Bot);

    /// <summary>Names the layers in the current world.</summary>
    public static void Define()
    {
        HouseLayers.Define();
        Layers.Define(Prop, "Throwable");
    }
}
