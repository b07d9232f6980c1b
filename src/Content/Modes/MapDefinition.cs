using Marrowby.Content.Houses;
using Marrowby.Content.Pilfrey;
using Marrowby.Content.UI;
using Marrowby.Engine;

namespace Marrowby.Content.Modes;

/// <summary>
/// One playable map, everything about it in one place: its id, title, play and mode type, unlock price, tile
/// picture, the builder of its level template (a <see cref="GamePlayView"/> root with the player view and the map
/// view below it), the builder of its live geometry and round, and the plan that builder works from.
/// </summary>
/// <param name="Id">The id the menu, the stored unlocks and the level template name it by.</param>
/// <param name="Name">Its title on the map tile.</param>
/// <param name="PlayType">The play type whose menu lists it.</param>
/// <param name="ModeType">Its lock: maps of one mode and play type open together.</param>
/// <param name="Price">The balance of its play type's currency that opens it.</param>
/// <param name="Icon">The tile's icon until a picture of the level replaces it.</param>
/// <param name="BuildLevel">Makes the level template the mode tree holds.</param>
/// <param name="Build">
/// Builds the map's geometry and round under the level root it is given and returns the player's spawn point;
/// it runs when a copy of the level template wakes, since what it bakes cannot live in a template.
/// </param>
public sealed record MapDefinition(
    string Id,
    string Name,
    GamePlayType PlayType,
    ModeType ModeType,
    int Price,
    UiIcon Icon,
    Func<GamePlayView?> BuildLevel,
    Func<Transform, Transform?> Build)
{
    /// <summary>The floor plan of the house the map is played in, for the maps built from one.</summary>
    public HouseBlueprint? House { get; init; }

    /// <summary>The front door, drive and target of a Pilfrey map, whose house is <see cref="House"/>.</summary>
    public PilfreySite? Site { get; init; }
}
