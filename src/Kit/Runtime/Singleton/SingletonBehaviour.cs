using Marrowby.Engine;

namespace Korvane.Core.Runtime.Singleton;

/// <summary>
/// The body shared by <see cref="Singleton{T}"/> and <see cref="SerializedSingleton{T}"/>: the instance
/// slot of T and the wake-up that registers the instance or removes a duplicate.
/// </summary>
/// <typeparam name="T">The deriving manager type itself.</typeparam>
public abstract class SingletonBehaviour<T> : Component
    where T : SingletonBehaviour<T>
{
    private protected SingletonBehaviour()
    {
    }

    /// <summary>The stored instance, or null before one woke and after its object was destroyed. Never creates one.</summary>
    public static T? Instance => SingletonCore<T>.Instance;

    /// <summary>One-time set-up of the instance, run during its wake-up; a duplicate never runs it.</summary>
    public abstract void Init();

    /// <summary>Registers the instance or removes a duplicate; subclasses initialise in <see cref="Init"/>.</summary>
    protected sealed override void OnWake() => SingletonCore<T>.Wake((T)this, Init);
}
