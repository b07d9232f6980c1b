using Marrowby.Engine;

namespace Marrowby.Content.Houses;

/// <summary>Physics layers of the houses; the detectors', the camera's and the grandmother's sight masks are built from them.</summary>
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

    /// <summary>
    /// Trees and other yard scenery, and the unseen boxes that keep the camera out of shapes that are drawn only (an
    /// upper room's ceiling, a car's cabin): the camera and the lines of sight to the player meet it, nobody bumps into it.
    /// </summary>
    public const int Scenery = 18;

    /// <summary>
    /// Drawn parts of pieces nobody bumps into (lamps, plants): they have no colliders, so no query meets them; the
    /// follow camera hides the ones that stand before the player.
    /// </summary>
    public const int Decor = 19;

    /// <summary>What blocks a line of sight: walls, doors and floors only.</summary>
    public static LayerMask SightBlockers => (1 << Floor) | (1 << Wall) | (1 << Door);

    /// <summary>What stands between the camera and the player: the sight blockers and the yard's scenery.</summary>
    public static LayerMask CameraBlockers => SightBlockers | (1 << Scenery);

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
        Layers.Define(Scenery, "Scenery");
        Layers.Define(Decor, "Decor");
        for (var layer = 0; layer < 32; layer++)
        {
            Physics.IgnoreLayerCollision(Scenery, layer);
        }
    }
}
