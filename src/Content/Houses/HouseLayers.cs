using Marrowby.Engine;

namespace Marrowby.Content.Houses;

/// <summary>Physics layers of the houses; the detectors' and the grandmother's sight masks are built from them.</summary>
public static class HouseLayers
{
    /// <summary>Floors, stairs and ceilings.</summary>
    public const int Floor = 8;

    /// <summary>Walls and large furniture.</summary>
    public const int Wall = 9;

    /// <summary>Doors, drawers and flaps.</summary>
    public const int Door = 10;

    /// <summary>Candies.</summary>
    public const int Candy = 11;

    /// <summary>The player character.</summary>
    public const int Player = 12;

    /// <summary>The grandmother.</summary>
    public const int Boss = 13;

    /// <summary>The bots.</summary>
    public const int Bot = 14;

    /// <summary>Ladder faces the player climbs; nothing else is on it, so walls are never climbed.</summary>
    public const int Ladder = 15;

    /// <summary>Unseen limits that stop bodies and nothing else: no sight, camera or walkable surface sees them.</summary>
    public const int Bounds = 16;

    /// <summary>What blocks a line of sight: walls, doors and floors only.</summary>
    public static LayerMask SightBlockers => (1 << Floor) | (1 << Wall) | (1 << Door);

    /// <summary>What the grandmother hunts.</summary>
    public static LayerMask Targets => (1 << Player) | (1 << Bot);

    /// <summary>Names the layers in the current world.</summary>
    public static void Define()
    {
        Layers.Define(Floor, "Floor");
        Layers.Define(Wall, "Wall");
        Layers.Define(Door, "Door");
        Layers.Define(Candy, "Candy");
        Layers.Define(Player, "Player");
        Layers.Define(Boss, "Boss");
        Layers.Define(Bot, "Bot");
        Layers.Define(Ladder, "Ladder");
        Layers.Define(Bounds, "Bounds");
    }
}
