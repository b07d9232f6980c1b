using Marrowby.Engine;

namespace Tessel;

/// <summary>
/// A component base that keeps one registered instance per concrete type in each world. <see cref="Current"/>
/// finds one in the loaded scenes on first use but never creates one; a second instance that wakes is
/// warned about and left alone.
/// </summary>
public abstract class SingletonMono<T> : Component
    where T : Component
{
    private static readonly WorldLocal<T?> _current = new();
    private static readonly WorldLocal<bool> _hasCurrent = new();

    // Guarantees the hook runs at most once per object, whichever path registers it.
    private bool instanced;

    /// <summary>The registered instance; when none is alive, the first one found in the scenes (registered then), or null.</summary>
    public static T? Current
    {
        get
        {
            if (_current.Value.Exists())
            {
                return _current.Value;
            }
            var found = FindT();
            if (found.Exists())
            {
                _hasCurrent.Value = true;
                _current.Value = found;
                (found as SingletonMono<T>)?.DoNewSingletonInstance();
            }
            return _current.Value.OrNull();
        }
    }

    /// <summary>True once <see cref="Current"/> has registered an instance it found by searching.</summary>
    public static bool HasCurrent => _hasCurrent.Value;

    /// <summary>Runs once per object, when it first becomes the singleton. Overrides call the base first.</summary>
    protected virtual void OnNewSingletonInstance()
    {
    }

    /// <summary>Registers this object unless another live instance is registered. Overrides call the base first.</summary>
    protected override void OnWake()
    {
        var current = _current.Value;
        if (current.Exists() && !ReferenceEquals(current, this))
        {
            Log.Warning("Multiple SingletonMono of " + this, this);
            return;
        }
        _current.Value = this as T;
        DoNewSingletonInstance();
    }

    private static T? FindT() => SceneObject.FindFirst<T>() ?? ObjectUtils.GetSceneObjectOfType<T>();

    private void DoNewSingletonInstance()
    {
        if (instanced)
        {
            return;
        }
        instanced = true;
        OnNewSingletonInstance();
    }
}
