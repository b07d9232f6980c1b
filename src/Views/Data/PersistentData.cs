namespace Core.Data;

/// <summary>
/// A node of the persistence tree: string keys to numbers, booleans, texts or nested nodes. A parent hands
/// each persistent child a nested node under the child's key, so a tree of objects saves into one tree of nodes.
/// </summary>
[Serializable]
public class PersistentData : AbstractPersistentData<string, object>
{
    /// <summary>The value under <paramref name="key"/> as T, or a new empty T stored there when missing.</summary>
    public T GetOrCreate<T>(string key)
        where T : new()
    {
        if (data.TryGetValue(key, out var raw))
        {
            return To(raw, default(T)!);
        }
        var made = new T();
        data[key] = made!;
        return made;
    }

    /// <summary>
    /// The target saves into this node (<paramref name="root"/>) or into its child node under its key, which
    /// is reused when present, so keys it no longer writes stay.
    /// </summary>
    public void Store(IDataPersistent target, bool root)
    {
        var node = root ? this : GetOrCreate<PersistentData>(target.Key);
        target.SavePersistentData(node);
    }

    /// <summary>The target loads from this node (<paramref name="root"/>) or from its child node when there is one.</summary>
    public void Load(IDataPersistent target, bool root)
    {
        if (root)
        {
            target.LoadPersistentData(this);
            return;
        }
        Load(target.Key, target);
    }

    /// <summary>The target saves into a fresh node that replaces whatever was under <paramref name="key"/>.</summary>
    public void Store(string key, IDataPersistent target)
    {
        var node = new PersistentData();
        target.SavePersistentData(node);
        data[key] = node;
    }

    /// <summary>The target loads from the node under <paramref name="key"/>; without one it keeps its state.</summary>
    public void Load(string key, IDataPersistent target)
    {
        var node = Get<PersistentData?>(key, null);
        if (node is not null)
        {
            target.LoadPersistentData(node);
        }
    }

    /// <summary>Removes every plain value of this node and the nodes below it, keeping the nodes themselves.</summary>
    public void ClearMaintainChildren()
    {
        foreach (var key in data.Keys.ToArray())
        {
            if (!data.TryGetValue(key, out var value))
            {
                continue;
            }
            if (value is PersistentData child)
            {
                child.ClearMaintainChildren();
            }
            else
            {
                data.Remove(key);
            }
        }
    }
}
