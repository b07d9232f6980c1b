namespace Tessel;

/// <summary>
/// Where the game's packaged data lies; handed in as a world service. The engine knows only the persistent
/// data folder (<see cref="Marrowby.Engine.DataFolder"/>), so this small bridge stays.
/// </summary>
public interface IPackagedDataLocation
{
    /// <summary>The absolute path of the game's packaged data folder (ending in "/Assets" in a source tree).</summary>
    string DataPath { get; }
}
