namespace Marrowby.Engine;

/// <summary>Particles emitted at once at a moment of each cycle, <see cref="Cycles"/> times <see cref="Interval"/> apart.</summary>
public readonly record struct ParticleBurst(float Time, int Count, int Cycles = 1, float Interval = 0.01f);
