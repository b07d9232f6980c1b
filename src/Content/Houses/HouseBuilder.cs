using Marrowby.Engine;

namespace Marrowby.Content.Houses;

/// <summary>
/// Builds a house map from its blueprint: <see cref="HouseShellBuilder"/> puts up the house every round on the
/// blueprint shares, and <see cref="CandyRound"/> assembles the steal-candy round in it.
/// </summary>
public static class HouseBuilder
{
    /// <summary>Width of the stair hall, and of the ladder's hatch.</summary>
    public const float HallWidth = 2f;

    /// <summary>Depth of the ladder's hatch, from the north wall.</summary>
    public const float HatchDepth = 3.6f;

    /// <summary>Builds the house with a steal-candy round under <paramref name="parent"/> and bakes its walkable surface.</summary>
    public static HouseLevel BuildCandyHouse(HouseBlueprint plan, Transform? parent = null)
    {
        var shell = new HouseShellBuilder(plan, parent, drive: null).Build(geometry => HouseWalls.OuterWalls(plan, geometry, frontDoor: null));
        return CandyRound.Assemble(plan, shell);
    }
}
