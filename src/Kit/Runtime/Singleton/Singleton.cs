namespace Korvane.Core.Runtime.Singleton;

/// <summary>
/// Base of a scene manager with one well-known instance per type. The instance registers itself when it
/// wakes and then runs <see cref="SingletonBehaviour{T}.Init"/> once; a later copy that wakes while the
/// instance lives removes itself at the end of the frame without initialising. <c>Instance</c> never
/// creates an object, so every manager must be placed in a scene. <see cref="SingletonAttribute"/> keeps
/// the instance across loads.
/// </summary>
/// <typeparam name="T">The deriving manager type itself.</typeparam>
public abstract class Singleton<T> : SingletonBehaviour<T>
    where T : Singleton<T>
{
    protected Singleton()
    {
    }
}
