using Marrowby.Engine;

namespace Tessel;

/// <summary>Destroys its own object at once in the first frame it has no children.</summary>
public sealed class DestroyWhenEmpty : Component
{
    protected override void OnFrame()
    {
        if (Transform.ChildCount == 0)
        {
            EngineObject.DestroyImmediate(SceneObject);
        }
    }
}
