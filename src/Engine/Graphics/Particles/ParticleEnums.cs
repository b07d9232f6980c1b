namespace Marrowby.Engine;

/// <summary>Where new particles start and which way they fly.</summary>
public enum ParticleShape
{
    /// <summary>Inside a ball, flying outward from its centre.</summary>
    Sphere,

    /// <summary>From a disc, flying along the system's forward axis and spread by the cone's angle.</summary>
    Cone,

    /// <summary>Inside a box, flying along the system's forward axis.</summary>
    Box,
}

/// <summary>Whether particles move with the system or stay where they were emitted.</summary>
public enum ParticleSimulationSpace
{
    Local,
    World,
}

/// <summary>What stopping does to particles already in flight.</summary>
public enum ParticleStopBehavior
{
    /// <summary>No new particles; the live ones finish their lives.</summary>
    StopEmitting,

    /// <summary>No new particles and the live ones vanish at once.</summary>
    StopEmittingAndClear,
}

/// <summary>Particles emitted at once at a moment of each cycle, <see cref="Cycles"/> times <see cref="Interval"/> apart.</summary>
public readonly record struct ParticleBurst(float Time, int Count, int Cycles = 1, float Interval = 0.01f);

/// <summary>A value over a particle's life, from its start to its end, as a multiplier.</summary>
public readonly record struct LifetimeCurve(float Start, float End)
{
    public float Evaluate(float lifeFraction) => Maths.LerpUnclamped(Start, End, Maths.Clamp01(lifeFraction));
}
