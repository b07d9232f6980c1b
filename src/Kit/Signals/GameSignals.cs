using Marrowby.Engine;

/// <summary>
/// The game's application-wide signals, through which the player, candies, boosters and HUDs talk without
/// references to each other. Each is made once per world on first use and keeps its listeners across scene
/// loads, so owners remove their listeners before they go.
/// </summary>
public static class GameSignals
{
    private static readonly WorldLocal<Signal> GameWin = new(static () => new Signal());
    private static readonly WorldLocal<Signal> PlayerDie = new(static () => new Signal());
    private static readonly WorldLocal<Signal<BoosterType, bool>> Booster = new(static () => new Signal<BoosterType, bool>());
    private static readonly WorldLocal<Signal<int>> CandyEarned = new(static () => new Signal<int>());
    private static readonly WorldLocal<Signal<int>> CandyUpdate = new(static () => new Signal<int>());

    /// <summary>The player has reached the level's destination.</summary>
    public static Signal GameWinSignal => GameWin.Value;

    /// <summary>The player's death has taken effect.</summary>
    public static Signal PlayerDieSignal => PlayerDie.Value;

    /// <summary>A booster of that kind started (true) or ended (false).</summary>
    public static Signal<BoosterType, bool> BoosterSignal => Booster.Value;

    /// <summary>Candy picked up: the amount to add.</summary>
    public static Signal<int> CandyEarnedSignal => CandyEarned.Value;

    /// <summary>The player's new candy total.</summary>
    public static Signal<int> CandyUpdateSignal => CandyUpdate.Value;
}
