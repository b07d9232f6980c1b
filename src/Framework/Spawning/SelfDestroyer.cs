using Marrowby.Engine;

namespace Tessel;

/// <summary>Destroys its own object at the end of the frame.</summary>
public sealed class SelfDestroyer : Component
{
    public bool destroyOnStart;

    public void Destroy() => EngineObject.Destroy(SceneObject);

    protected override void OnFirstFrame()
    {
        if (destroyOnStart)
        {
            Destroy();
        }
    }
}
