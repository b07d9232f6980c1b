using Marrowby.Engine;

namespace Korvane.Core.Runtime.Singleton;

/// <summary>
/// Base of a scene manager with one well-known instance per type. The instance registers itself when it
/// wakes and then runs <see cref="Init"/> once; a later copy that wakes while the instance lives removes
/// itself at the end of the frame without initialising. <see cref="Instance"/> never creates an object,
/// so every manager must be placed in a scene. <see cref="SingletonAttribute"/> keeps the instance across loads.
/// </summary>
/// <typeparam name="T">The deriving manager type itself.</typeparam>
public abstract class Singleton<T> : Component
    where T : Singleton<T>
{
    protected Singleton()
    {
    }

    /// <summary>The stored instance, or null before one woke and after its object was destroyed.</summary>
    public static T? Instance => SingletonCore<T>.Instance;

    /// <summary>One-time set-up of the instance, run during its wake-up.</summary>
    public abstract void Init();

    /// <summary>Registers the instance or removes a duplicate; subclasses initialise in <see cref="Init"/>.</summary>
    protected sealed override void OnWake() => SingletonCore<T>.Wake((T)this, Init);
}
