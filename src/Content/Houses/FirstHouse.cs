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
}
