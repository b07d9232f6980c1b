using Marrowby.Engine;

namespace Marrowby.Content.Houses;

/// <summary>The first house: grandma's own, the gentlest of the four.</summary>
public static class FirstHouse
{
    /// <summary>Map id of the first house.</summary>
    public const string MapId = "house1";

    /// <summary>The round's quota in this house.</summary>
    public static int Quota => FirstHousePlan.Blueprint.Challenge.Quota;

    /// <summary>Builds the house under <paramref name="parent"/> and bakes its walkable surface.</summary>
    public static HouseLevel Build(Transform? parent = null) => HouseBuilder.BuildCandyHouse(FirstHousePlan.Blueprint, parent);

    /// <summary>
    /// The house every round on this floor plan shares, with the outside that <paramref name="outside"/> builds
    /// under the geometry node.
    /// </summary>
    internal static HouseShell BuildShell(Transform? parent, string name, Action<Transform> outside) =>
        HouseBuilder.BuildShell(FirstHousePlan.Blueprint with { Name = name }, parent, outside);

    /// <summary>The outer walls with their windows; a front door, when given, opens the ground-floor south wall at that x.</summary>
    internal static void BuildOuterWalls(Transform geometry, float? frontDoor) => HouseBuilder.OuterWalls(FirstHousePlan.Blueprint, geometry, frontDoor);
}
