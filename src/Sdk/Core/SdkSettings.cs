using Marrowby.Engine;

namespace Plinth;

/// <summary>
/// Machine and build settings of the SDK that are not designer data: where the log server lives, the
/// version name and identifier of the application, the policy and store addresses, and the folder for the
/// SDK's local files. A host hands one in as a world service; without one every value keeps its default,
/// which keeps all traffic inside the process.
/// </summary>
public sealed class SdkSettings
{
    /// <summary>A placeholder game server on this machine.</summary>
    public const string DEFAULT_GAME_SERVER_ADDRESS = "http://localhost:8888/socket.io/";

    /// <summary>The pass phrase of <see cref="PrefPassPhrase"/> until a deployment sets another.</summary>
    public const string DEFAULT_PREF_PASS_PHRASE = "Mrwb7Q2k9D4xTallow26";

    private static readonly WorldLocal<SdkSettings> Fallback = new(static () => new SdkSettings());

    /// <summary>
    /// The log server: a host name (the client adds the fixed scheme, port and path) or a whole base address
    /// with a scheme. Empty or null answers every log request with the in-process responder.
    /// </summary>
    public string? LogHost { get; set; }

    /// <summary>The game server's socket address with its path (scheme http, https, ws or wss).</summary>
    public string GameServerAddress { get; set; } = DEFAULT_GAME_SERVER_ADDRESS;

    /// <summary>The application's version name, such as "1.7"; the SDK derives its version code from it.</summary>
    public string VersionName { get; set; } = "1.0";

    /// <summary>The application identifier that the store page address ends with.</summary>
    public string ApplicationIdentifier { get; set; } = "com.tallowby.marrowby";

    /// <summary>Privacy-policy page of studio TALLOWBY.</summary>
    public string PrivacyUrlTallowby { get; set; } = "https://tallowby.example/privacy-policy";

    /// <summary>Privacy-policy page of studio Zarn.</summary>
    public string PrivacyUrlZarn { get; set; } = "https://zarn.example/privacy-policy";

    /// <summary>The store's app-page address up to the application identifier.</summary>
    public string StoreUrlBase { get; set; } = "https://store.example/apps/details?id=";

    /// <summary>
    /// Folder for the SDK's local files (the remote-configuration override and the event file); null takes
    /// the world's data folder, and without one the files stay in memory.
    /// </summary>
    public string? DataFolder { get; set; }

    /// <summary>
    /// Pass phrase of the SDK's enciphered stored records (20 letters and digits). A deployment sets its own;
    /// records written with one pass phrase are unreadable with another.
    /// </summary>
    public string PrefPassPhrase { get; set; } = DEFAULT_PREF_PASS_PHRASE;

    /// <summary>Wall-clock time; tests replace it to move dates by hand.</summary>
    public Func<DateTimeOffset> UtcNow { get; set; } = static () => DateTimeOffset.UtcNow;

    /// <summary>The settings of the current world.</summary>
    public static SdkSettings Current => World.Current.GetService<SdkSettings>() ?? Fallback.Value;
}
