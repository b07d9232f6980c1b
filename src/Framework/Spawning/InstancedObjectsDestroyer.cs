using Marrowby.Engine;

// Kept in the global namespace so that scene data from any layer names it plainly.
#pragma warning disable IDE0161

/// <summary>Destroys, when it is destroyed, the objects handed to it.</summary>
public sealed class InstancedObjectsDestroyer : Component
{
    private List<EngineObject?>? instancedObjects;

    public void AddObject(EngineObject? o) => (instancedObjects ??= []).Add(o);

    protected override void OnDestroyed()
    {
        if (instancedObjects is null)
        {
            return;
        }
        foreach (var o in instancedObjects)
        {
            if (o.Exists())
            {
                EngineObject.DestroyImmediate(o);
            }
        }
    }
}
