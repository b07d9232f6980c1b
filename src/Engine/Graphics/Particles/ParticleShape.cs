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
