using Marrowby.Engine;

namespace Tessel.MonoAnim;

/// <summary>The designer-wired events of a component animation.</summary>
[Serializable]
public sealed class ConfigEvent
{
    public GameEvent onStart = new();
    public GameEvent onComplete = new();
    public GameEvent onRevert = new();
    public GameEvent onStop = new();
}
