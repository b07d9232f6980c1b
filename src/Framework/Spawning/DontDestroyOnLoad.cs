using Marrowby.Engine;

namespace Tessel;

/// <summary>Keeps its object across scene loads.</summary>
public class DontDestroyOnLoad : Component
{
    protected override void OnWake() => EngineObject.KeepAcrossLoads(SceneObject);
}
