namespace Tessel;

/// <summary>The stored key-value settings as far as the debug tools need them; handed in as a world service.</summary>
public interface ISettingsStore
{
    /// <summary>Deletes every stored setting.</summary>
    void DeleteAll();
}
