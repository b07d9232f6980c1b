namespace Core.Data;

/// <summary>
/// Something that saves itself into a <see cref="PersistentData"/> node and loads itself back. Its parent
/// hands it a node of its own under <see cref="Key"/>, which must be present and unique among siblings.
/// </summary>
public interface IDataPersistent
{
    string Key { get; }

    /// <summary>Stores the persistent children into child nodes first, then the object's own values.</summary>
    void SavePersistentData(PersistentData data);

    /// <summary>Loads the children first, then reads the object's own values with defaults for missing keys.</summary>
    void LoadPersistentData(PersistentData data);
}
