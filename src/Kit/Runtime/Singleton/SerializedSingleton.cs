using Marrowby.Engine;

namespace Korvane.Core.Runtime.Singleton;

/// <summary>
/// The same scene singleton as <see cref="Singleton{T}"/>, for managers whose designer-set fields are
/// richer data; the engine copies every serialisable field, so the rules are the same.
/// </summary>
/// <typeparam name="T">The deriving manager type itself.</typeparam>
public abstract class SerializedSingleton<T> : Component
    where T : SerializedSingleton<T>
{
    protected SerializedSingleton()
    {
    }

    /// <summary>The stored instance, or null before one woke and after its object was destroyed.</summary>
    public static T? Instance => SingletonCore<T>.Instance;

    /// <summary>One-time set-up of the instance, run during its wake-up.</summary>
    public abstract void Init();

    /// <summary>Registers the instance or removes a duplicate; subclasses initialise in <see cref="Init"/>.</summary>
    protected sealed override void OnWake() => SingletonCore<T>.Wake((T)this, Init);
}
