namespace Core.Data;

/// <summary>
/// A storage of one persistent-data tree, so a whole tree of persistent objects is kept in one file.
/// Store and load change only the tree in memory; the file changes on <see cref="DataStorage{T}.Save()"/>.
/// </summary>
public class PersistentDataStorage(string path, ISerializer serializer)
    : DataStorage<PersistentData>(path, serializer), IPersistentDataStorage
{
    /// <summary>The target saves into the root node itself.</summary>
    public void Store(IDataPersistent target) => Data.Store(target, root: true);

    /// <summary>The target loads from the root node itself.</summary>
    public void Load(IDataPersistent target) => Data.Load(target, root: true);

    public T Get<T>(string key, T defaultValue) => Data.Get(key, defaultValue);

    public void Set(string key, object value) => Data.Set(key, value);

    public bool HasData(string key) => Data.ContainsKey(key);

    public void RemoveData(string key) => Data.Remove(key);

    /// <summary>The nested node under <paramref name="key"/>; none when the key is missing.</summary>
    public PersistentData? GetData(string key) => Data.Get<PersistentData?>(key, null);

    /// <summary>Empties the root node, nested nodes included; the file is untouched.</summary>
    public override void Clear()
    {
        base.Clear();
        Data.Clear();
    }
}
