namespace Korvane.Core.Runtime.Singleton;

/// <summary>
/// The same scene singleton as <see cref="Singleton{T}"/>, for managers whose designer-set fields are
/// richer data; the engine copies every serialisable field, so the rules are the same.
/// </summary>
/// <typeparam name="T">The deriving manager type itself.</typeparam>
public abstract class SerializedSingleton<T> : SingletonBehaviour<T>
    where T : SerializedSingleton<T>
{
    protected SerializedSingleton()
    {
    }
}
