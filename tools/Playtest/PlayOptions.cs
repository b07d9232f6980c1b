namespace Marrowby.Playtest;

/// <summary>What to play: the map, the world's seed, whether to lose on purpose, the game-time limit, and whether to print progress.</summary>
internal sealed record PlayOptions(string Map, int Seed, bool Lose, float LimitSeconds, bool Verbose = false);
