using System.Collections;
using Marrowby.Engine;

/// <summary>A delayed call that lives on a component, and a recursive layer change.</summary>
public static class ComponentExtension
{
    /// <summary>
    /// Calls <paramref name="action"/> after <paramref name="delay"/> seconds of real time (or game time) from a
    /// routine on <paramref name="owner"/>'s object, so destroying or deactivating that object cancels it.
    /// </summary>
    public static void DelayAction(this Component owner, Action? action, float delay, bool ignoreTimeScale)
        => owner.StartRoutine(Delay(action, delay, ignoreTimeScale));

    /// <summary>Sets the layer of <paramref name="obj"/> and, depth first, of every descendant.</summary>
    public static void ChangeLayerRecursively(SceneObject obj, int newLayer)
    {
        obj.Layer = newLayer;
        foreach (var child in obj.Transform.Children)
        {
            ChangeLayerRecursively(child.SceneObject, newLayer);
        }
    }

    private static IEnumerator Delay(Action? action, float delay, bool ignoreTimeScale)
    {
        yield return ignoreTimeScale ? new WaitRealSeconds(delay) : new WaitSeconds(delay);
        action?.Invoke();
    }
}
