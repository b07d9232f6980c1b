namespace Marrowby.Engine;

/// <summary>Whether particles move with the system or stay where they were emitted.</summary>
public enum ParticleSimulationSpace
{
    Local,
    World,
}
