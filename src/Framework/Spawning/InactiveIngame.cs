using Marrowby.Engine;

namespace Tessel;

/// <summary>Deactivates its object when the game runs: objects that only help while building scenes.</summary>
public sealed class InactiveIngame : Component
{
    protected override void OnWake() => SceneObject.SetActive(false);
}
