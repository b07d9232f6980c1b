namespace Marrowby.Engine;

/// <summary>A component a physics system keeps in a list, knowing its own place there (-1 when not listed).</summary>
internal interface IRegistered
{
    int RegistryIndex { get; set; }
}

/// <summary>Adds and removes listed components in constant time; removal moves the last one into the gap.</summary>
internal static class Registry
{
    /// <summary>Lists the item; false when it was listed already.</summary>
    public static bool Add<T>(List<T> list, T item)
        where T : IRegistered
    {
        if (item.RegistryIndex >= 0)
        {
            return false;
        }
        item.RegistryIndex = list.Count;
        list.Add(item);
        return true;
    }

    /// <summary>Takes the item off the list; false when it was not listed.</summary>
    public static bool Remove<T>(List<T> list, T item)
        where T : IRegistered
    {
        if (item.RegistryIndex < 0)
        {
            return false;
        }
        PhysicsSystem.RemoveAtSwap(list, item.RegistryIndex, static (moved, index) => moved.RegistryIndex = index);
        item.RegistryIndex = -1;
        return true;
    }
}
