using Marrowby.Engine;

namespace Halvard;

/// <summary>
/// A singleton component that survives scene loads and is initialised once: by the first
/// <see cref="I"/> or when it wakes, whichever comes first. A duplicate destroys its own object quietly.
/// </summary>
/// <typeparam name="T">The derived component type.</typeparam>
public abstract class PersistentSingleton<T> : Component
    where T : PersistentSingleton<T>, ICanInit
{
    private static readonly WorldLocal<bool> Initialized = new();

    /// <summary>Whether the instance's <see cref="ICanInit.Init"/> has run.</summary>
    protected static bool initialized
    {
        get => Initialized.Value;
        private set => Initialized.Value = value;
    }

    /// <summary>The stored instance, without lookup.</summary>
    protected static T? _instance => SingletonSlot<T>.Stored;

    /// <summary>The stored instance, without lookup or initialisation.</summary>
    public static T? IRaw => SingletonSlot<T>.Stored;

    /// <summary>The live instance, looked up when there is none, and initialised once.</summary>
    public static T? I
    {
        get
        {
            var found = SingletonSlot<T>.Find();
            CheckAndInit();
            return found;
        }
    }

    /// <summary>Initialises the live instance when that has not happened yet.</summary>
    public static void CheckAndInit()
    {
        if (!initialized && SingletonSlot<T>.Live is { } live)
        {
            initialized = true;
            live.Init();
        }
    }

    protected override void OnWake()
    {
        if (SingletonSlot<T>.IsTakenByOther((T)this))
        {
            Destroy(SceneObject);
            return;
        }
        SingletonSlot<T>.Stored = (T)this;
        Transform.SetParent(null);
        KeepAcrossLoads(this);
        CheckAndInit();
    }

    protected override void OnDestroyed()
    {
        // Only the instance's own end lets a later instance be initialised; a duplicate's end changes nothing.
        if (ReferenceEquals(SingletonSlot<T>.Stored, this))
        {
            initialized = false;
        }
    }
}
