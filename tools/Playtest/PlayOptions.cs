namespace Marrowby.Playtest;

/// <summary>What to play: the map, the world's seed, whether to lose on purpose, and the game-time limit.</summary>
internal sealed record PlayOptions(string Map, int Seed, bool Lose, float LimitSeconds);
