using Marrowby.Engine;

namespace Halvard;

/// <summary>
/// A component of which one lives at a time: the first to wake becomes the instance and later ones
/// destroy their objects. <see cref="I"/> finds the instance in the loaded scenes; it never makes one.
/// </summary>
/// <typeparam name="T">The derived component type.</typeparam>
public abstract class Singleton<T> : Component
    where T : Singleton<T>
{
    /// <summary>The stored instance, without lookup.</summary>
    protected static T? _instance => SingletonSlot<T>.Stored;

    /// <summary>The live instance, looked up in the loaded scenes when there is none; null when none is placed.</summary>
    public static T? I => SingletonSlot<T>.Find();

    protected override void OnWake()
    {
        if (SingletonSlot<T>.IsTakenByOther((T)this))
        {
            Destroy(SceneObject);
            Log.Error("2 instances of " + typeof(T).Name + " destroy 1");
            return;
        }
        SingletonSlot<T>.Stored = (T)this;
    }
}
