namespace Tessel;

/// <summary>Where the game keeps its own files between runs; the storage layer hands one in as a world service.</summary>
public interface IPersistentDataLocation
{
    /// <summary>The absolute path of the game's persistent data folder.</summary>
    string PersistentDataPath { get; }

    /// <summary>The absolute path of the game's packaged data folder (ending in "/Assets" in a source tree).</summary>
    string DataPath { get; }
}
