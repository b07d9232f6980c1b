namespace Core.Data;

/// <summary>A stored persistent-data tree with the tree's operations at its root.</summary>
public interface IPersistentDataStorage
{
    void Store(IDataPersistent target);

    void Load(IDataPersistent target);

    bool HasData(string key);

    void RemoveData(string key);

    PersistentData? GetData(string key);

    void Clear();

    void Save();
}
