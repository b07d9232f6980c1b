/*
 * Puts a copy of prefab under its own object through DoInstantiate, which OnWake calls when
 * onAwake is set and other code may call later.
 */
using Marrowby.Engine;

namespace Tessel;

/// <summary>Instantiates a template into its own object, by default once at wake-up.</summary>
public sealed class SelfInstantiator : Component
{
    public SceneObject? prefab;
    public bool clearAll = true;
    public bool resetTransform = true;
    public bool onAwake = true;
    public bool onlyOnce = true;
    public bool instanced;

    public void DoInstantiate()
    {
        if (onlyOnce && instanced)
        {
            return;
        }
        // Clearing must come before the copy is made, since the copy becomes a child too and would
        // be destroyed with the rest.
        if (clearAll)
        {
            Transform.ClearChildren(immediate: true);
        }
        if (prefab.Exists())
        {
            var copy = EngineObject.Instantiate(prefab!, Transform);
            if (resetTransform)
            {
                copy.Transform.ResetToIdentity(true);
            }
        }
        instanced = true;
    }

    protected override void OnWake()
    {
        if (onAwake)
        {
            DoInstantiate();
        }
    }
}
