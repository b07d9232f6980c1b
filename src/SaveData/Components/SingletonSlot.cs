using Marrowby.Engine;

namespace Halvard;

/// <summary>The per-world instance of a singleton component type, and how it is found when missing.</summary>
/// <typeparam name="T">The component type.</typeparam>
internal static class SingletonSlot<T>
    where T : Component
{
    private static readonly WorldLocal<T?> Slot = new();

    /// <summary>The stored instance, as stored (it may have been destroyed since).</summary>
    public static T? Stored
    {
        get => Slot.Value;
        set => Slot.Value = value;
    }

    /// <summary>The stored instance when it is alive.</summary>
    public static T? Live => Stored.Exists() ? Stored : null;

    /// <summary>The live instance, or the first active one in the loaded scenes, which then becomes the instance.</summary>
    public static T? Find()
    {
        if (Live is { } live)
        {
            return live;
        }
        Stored = SceneObject.FindFirst<T>();
        return Stored;
    }

    /// <summary>True when another live instance than <paramref name="candidate"/> exists.</summary>
    public static bool IsTakenByOther(T candidate) => Live is { } live && !ReferenceEquals(live, candidate);
}
