namespace Marrowby.Playtest;

/// <summary>
/// What to play: the map, the world's seed, whether to lose on purpose, the game-time limit, whether to print
/// progress, and what to press on the round-end panels before the run ends (each in turn, when its panel shows).
/// </summary>
internal sealed record PlayOptions(string Map, int Seed, bool Lose, float LimitSeconds, bool Verbose = false, IReadOnlyList<FollowUp>? Then = null);

/// <summary>A round-end button the run presses instead of ending there: a claim ends in the menu, the others play on.</summary>
internal enum FollowUp
{
    /// <summary>The win panel's plain claim; the run ends once the menu is back.</summary>
    Claim,

    /// <summary>The lose panel's retry; the fresh round is played to win.</summary>
    Retry,

    /// <summary>The lose panel's rewarded revive; the advertisement is watched to its end and the round played to win.</summary>
    Revive,
}
