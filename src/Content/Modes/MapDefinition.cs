using Marrowby.Content.UI;

namespace Marrowby.Content.Modes;

/// <summary>
/// One playable map as the menu lists it: its id, title, play and mode type, unlock price, tile picture, and
/// the builder of its level template (a <see cref="GamePlayView"/> root with the map, the player view and the
/// map view below it).
/// </summary>
public sealed record MapDefinition(
    string Id,
    string Name,
    GamePlayType PlayType,
    ModeType ModeType,
    int Price,
    UiIcon Icon,
    Func<GamePlayView?> BuildLevel);
