namespace Marrowby.Engine;

/// <summary>One particle, as <see cref="ParticleSystem.GetParticles"/> reads it back.</summary>
public struct Particle
{
    /// <summary>In the system's simulation space.</summary>
    public Vector3 Position;

    public Vector3 Velocity;

    /// <summary>Seconds it lives in all.</summary>
    public float StartLifetime;

    /// <summary>Seconds it has left.</summary>
    public float RemainingLifetime;

    public float StartSize;

    public Color StartColor;

    /// <summary>Turn about the view axis in degrees.</summary>
    public float Rotation;

    /// <summary>Different for every particle, for effects that want their own randomness.</summary>
    public uint RandomSeed;

    /// <summary>Fraction of its life lived, 0 to 1.</summary>
    public readonly float LifeFraction => StartLifetime > 0f ? Maths.Clamp01(1f - (RemainingLifetime / StartLifetime)) : 1f;

    /// <summary>Its colour now: start colour times the system's colour over lifetime.</summary>
    public readonly Color GetCurrentColor(ParticleSystem system)
        => system.ColorOverLifetime is { } gradient ? StartColor * gradient.Evaluate(LifeFraction) : StartColor;

    /// <summary>Its size now: start size times the system's size over lifetime.</summary>
    public readonly float GetCurrentSize(ParticleSystem system)
        => system.SizeOverLifetime is { } curve ? StartSize * curve.Evaluate(LifeFraction) : StartSize;
}
