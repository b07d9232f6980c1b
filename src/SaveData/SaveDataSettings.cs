using System.Reflection;
using Marrowby.Engine;

namespace Halvard;

/// <summary>
/// The save-data library's settings. Hand one to a world as a service to change them; without one the
/// defaults below apply. The cipher material lives here rather than in the code that uses it, so that a
/// build can carry its own; files written under one key cannot be read under another.
/// </summary>
public sealed class SaveDataSettings
{
    /// <summary>The stored key material (32 bytes, hexadecimal) that every existing record was written with.</summary>
    public const string DefaultKeyHex = "AD4F054C23D267D760016784D95CACB1A00D4EDD599CEAAB4678B6092F8EB985";

    /// <summary>The stored vector material (16 bytes, hexadecimal).</summary>
    public const string DefaultVectorHex = "0255A8086B2BFBEB4F6B4A5B0C8F9D38";

    /// <summary>Seconds a network lookup waits for its answer by default.</summary>
    public const float DefaultLookupTimeoutSeconds = 10f;

    private static readonly SaveDataSettings Defaults = new();

    /// <summary>Stored key material, 64 hexadecimal digits. Never logged.</summary>
    public string KeyHex { get; init; } = DefaultKeyHex;

    /// <summary>Stored vector material, 32 hexadecimal digits. Never logged.</summary>
    public string VectorHex { get; init; } = DefaultVectorHex;

    /// <summary>This device's identifier; when empty the machine's own identifier is used.</summary>
    public string DeviceId { get; init; } = "";

    /// <summary>Web site whose HTTPS answers carry the current time in their date header; empty turns the lookup off.</summary>
    public string TimeHost { get; init; } = "";

    /// <summary>IP-geolocation service asked for the public address and place; empty turns the lookup off.</summary>
    public string LocationHost { get; init; } = "";

    /// <summary>Seconds either lookup waits before it gives up.</summary>
    public float LookupTimeoutSeconds { get; init; } = DefaultLookupTimeoutSeconds;

    /// <summary>The module searched for record types; the application's entry module when null.</summary>
    public Assembly? RecordAssembly { get; init; }

    /// <summary>The current world's settings, or the defaults.</summary>
    public static SaveDataSettings Current => World.CurrentOrNull?.GetService<SaveDataSettings>() ?? Defaults;
}
