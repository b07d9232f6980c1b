using _Marrowby.Scripts.Player;

/// <summary>What the menu shows and charges for each play type: title, picture slot, currency and its key.</summary>
public static class PlayTypeInfo
{
    /// <summary>The play types the menu knows.</summary>
    public static bool IsKnown(GamePlayType type) => type is GamePlayType.StealCandy or GamePlayType.StealHomeAlone or GamePlayType.StealThief;

    /// <summary>The tile and header title.</summary>
    public static string Title(GamePlayType type) => type switch
    {
        GamePlayType.StealCandy => "Steal Candy",
        GamePlayType.StealHomeAlone => "Minigames",
        GamePlayType.StealThief => "Pilfrey",
        _ => throw new ArgumentOutOfRangeException(nameof(type), type, null),
    };

    /// <summary>Index into the game manager's two play-type picture lists.</summary>
    public static int SpriteIndex(GamePlayType type) => type switch
    {
        GamePlayType.StealCandy => 0,
        GamePlayType.StealHomeAlone => 2,
        GamePlayType.StealThief => 1,
        _ => throw new ArgumentOutOfRangeException(nameof(type), type, null),
    };

    /// <summary>The balance of the currency the type's maps are priced in.</summary>
    public static int Balance(GamePlayType type, PlayerProfile profile) => type switch
    {
        GamePlayType.StealCandy => profile.CandyAmount,
        GamePlayType.StealHomeAlone => profile.StarAmount,
        GamePlayType.StealThief => profile.MoneyAmount,
        _ => throw new ArgumentOutOfRangeException(nameof(type), type, null),
    };

    /// <summary>The key of the "enter_minigame" event; empty for a type the menu does not know.</summary>
    public static string EnterKey(GamePlayType type) => type switch
    {
        GamePlayType.StealCandy => "steal_candy",
        GamePlayType.StealHomeAlone => "minigames",
        GamePlayType.StealThief => "steal_thief",
        _ => "",
    };
}
