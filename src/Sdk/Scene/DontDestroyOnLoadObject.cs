using Marrowby.Engine;

namespace Plinth;

/// <summary>Keeps its object alive across scene loads.</summary>
public sealed class DontDestroyOnLoadObject : Component
{
    protected override void OnWake() => KeepAcrossLoads(this);
}
