using Marrowby.Engine;

namespace Tessel.Pool;

public partial class PoolManager
{
    /// <summary>Switches an instance off and returns it to its pool; one no pool handed out is warned about.</summary>
    public void ReleaseObject(SceneObject? instance)
    {
        Populate();
        if (!instance.Exists())
        {
            return;
        }
        instance!.SetActive(false);
        instance.Transform.LocalScale = Vector3.One;
        if (_instanceGOLookup.Remove(instance, out var pool))
        {
            pool.ReleaseItem(instance);
        }
        else
        {
            Log.Warning("No pool contains the object: " + instance.Name);
        }
    }

    /// <summary>Switches an element off and returns it to its typed pool.</summary>
    public void ReleaseObject<T>(T? element)
        where T : PrefabPoolElement
    {
        Populate();
        if (!element.Exists())
        {
            return;
        }
        element!.SceneObject.SetActive(false);
        element.Transform.LocalScale = Vector3.One;
        if (_instanceTypeLookup.Remove(element, out var pool))
        {
            pool.ReleaseItem(element);
        }
        else
        {
            Log.Warning("No pool contains the object: " + element.Name);
        }
    }

    /// <summary>
    /// Returns every handed-out instance to its pool, switched off and at scale 1. Instances destroyed
    /// meanwhile are dropped from the maps and stay counted as used by their pools.
    /// </summary>
    public void ReleaseAllObject()
    {
        Populate();
        foreach (var (element, pool) in _instanceTypeLookup)
        {
            if (element.Exists())
            {
                element.SceneObject.SetActive(false);
                element.Transform.LocalScale = Vector3.One;
                pool.ReleaseItem(element);
            }
        }
        _instanceTypeLookup.Clear();
        foreach (var (instance, pool) in _instanceGOLookup)
        {
            if (instance.Exists())
            {
                instance.SetActive(false);
                instance.Transform.LocalScale = Vector3.One;
                pool.ReleaseItem(instance);
            }
        }
        _instanceGOLookup.Clear();
    }
}
