using Marrowby.Engine;

namespace Oskel;

/// <summary>
/// A component singleton of the bridge layer that makes its own object when asked for before one exists.
/// A second copy that wakes on another object removes that object.
/// </summary>
public abstract class Singleton<T> : Component
    where T : Component, new()
{
    private static readonly WorldLocal<T?> _instant = new();

    public static T Instant
    {
        get
        {
            if (_instant.Value.Exists())
            {
                return _instant.Value!;
            }
            Log.Warning(CONSTANT.Prefix + "==> Singleton doesnt exist!!! <==");
            var found = SceneObject.FindFirst<T>();
            if (found.Exists())
            {
                _instant.Value = found;
                return found!;
            }
            var made = new SceneObject("Singleton_" + typeof(T).FullName).AddComponent<T>();
            _instant.Value = made;
            Log.Warning(CONSTANT.Prefix + "==> Auto create " + typeof(T).Name + " !!! <==");
            return made;
        }
    }

    protected override void OnWake()
    {
        var stored = _instant.Value;
        if (stored.Exists() && stored!.SceneObject != SceneObject)
        {
            Destroy(SceneObject);
            return;
        }
        _instant.Value = this as T;
    }
}
