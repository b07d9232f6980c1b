using Marrowby.Engine;

namespace Tessel;

/// <summary>
/// Marks its object hidden and never saved, and destroys itself, with its children, when its scene is
/// unloaded or stops being the active one. The engine keeps no hide flags, so they are held here as data.
/// </summary>
public sealed class HideAndDontSaver : Component
{
    /// <summary>Hidden in the hierarchy, not editable, not saved, kept when unused assets unload.</summary>
    public const int HideAndDontSave = 61;

    private Action<Scene>? onUnloaded;
    private Action<Scene, Scene>? onActiveChanged;

    /// <summary>The hide flags of the object this component marks.</summary>
    public int HideFlags { get; set; }

    /// <summary>Adds the component to <paramref name="go"/>; given flags replace the default after it woke.</summary>
    public static HideAndDontSaver Set(SceneObject go, int? hideFlags = null)
    {
        var added = go.AddComponent<HideAndDontSaver>();
        if (hideFlags is { } flags)
        {
            added.HideFlags = flags;
        }
        return added;
    }

    protected override void OnWake()
    {
        HideFlags = HideAndDontSave;
        Unsubscribe();
        onUnloaded = SceneGone;
        onActiveChanged = (previous, _) => SceneGone(previous);
        Scenes.SceneUnloaded += onUnloaded;
        Scenes.ActiveSceneChanged += onActiveChanged;
    }

    protected override void OnDestroyed()
    {
        Transform.ClearChildren(immediate: true);
        Unsubscribe();
    }

    private void SceneGone(Scene scene)
    {
        if (this.Exists() && SceneObject.Scene == scene)
        {
            EngineObject.DestroyImmediate(this);
        }
    }

    private void Unsubscribe()
    {
        if (onUnloaded is not null)
        {
            Scenes.SceneUnloaded -= onUnloaded;
        }
        if (onActiveChanged is not null)
        {
            Scenes.ActiveSceneChanged -= onActiveChanged;
        }
    }
}
