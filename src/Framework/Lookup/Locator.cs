using Marrowby.Engine;

namespace Tessel;

/// <summary>Marks an object with a label so that code can find it below a given object.</summary>
public sealed class Locator : Component
{
    public string? label;

    /// <summary>Every locator on the object of <paramref name="obj"/> and below it, in hierarchy order; none for anything else.</summary>
    public static Locator[]? Locate(EngineObject? obj, bool includeInactive)
        => SceneObjectOf(obj)?.GetComponentsInChildren<Locator>(includeInactive);

    public static Locator? Locate(EngineObject? obj, string? label, bool includeInactive)
        => Locate(obj, includeInactive)?.FirstOrDefault(l => string.Equals(l.label, label, StringComparison.Ordinal));

    /// <summary>Fills the caller's list, emptied first, without making an array.</summary>
    public static void LocateAllNonAlloc(EngineObject? obj, bool includeInactive, List<Locator> list)
    {
        list.Clear();
        SceneObjectOf(obj)?.GetComponentsInChildren(list, includeInactive);
    }

    public static void LocateAllNonAlloc(EngineObject? obj, bool includeInactive, string? label, List<Locator> list)
    {
        LocateAllNonAlloc(obj, includeInactive, list);
        for (var i = list.Count - 1; i >= 0; i--)
        {
            if (!string.Equals(list[i].label, label, StringComparison.Ordinal))
            {
                list.RemoveAt(i);
            }
        }
    }

    private static SceneObject? SceneObjectOf(EngineObject? obj) => obj switch
    {
        SceneObject o when o.Exists() => o,
        Component c when c.Exists() => c.SceneObject,
        _ => null,
    };
}
