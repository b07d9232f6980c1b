using System.Runtime.InteropServices;

namespace Marrowby.Engine;

/// <summary>
/// The per-user folder where the game keeps its files. The desktop host makes one (from its data-folder
/// option, or the operating system's default) and hands it to the world as a service; a world without
/// one keeps its stored settings in memory only.
/// </summary>
public sealed class DataFolder
{
    /// <summary>The name of the game's folder inside the user's data folder.</summary>
    public const string ApplicationName = "Marrowby";

    public DataFolder(string path)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(path);
        Path = System.IO.Path.GetFullPath(path);
    }

    /// <summary>Absolute path of the folder.</summary>
    public string Path { get; }

    /// <summary>A file inside the folder.</summary>
    public string File(string name) => System.IO.Path.Combine(Path, name);

    /// <summary>The folder given by the user (such as a data-folder option), else this operating system's default.</summary>
    public static DataFolder ForCurrentUser(string? overridePath = null)
        => new(string.IsNullOrWhiteSpace(overridePath) ? DefaultPath(CurrentPlatform(), Environment.GetEnvironmentVariable, UserHome()) : overridePath);

    /// <summary>
    /// The default folder: XDG_DATA_HOME (when absolute) or ~/.local/share on Linux, %APPDATA% on Windows,
    /// ~/Library/Application Support on macOS; the game's own folder inside it.
    /// </summary>
    public static string DefaultPath(DataPlatform platform, Func<string, string?> environment, string home)
    {
        var root = platform switch
        {
            DataPlatform.Windows => NonEmpty(environment("APPDATA")) ?? System.IO.Path.Combine(home, "AppData", "Roaming"),
            DataPlatform.MacOS => System.IO.Path.Combine(home, "Library", "Application Support"),
            _ => NonEmpty(environment("XDG_DATA_HOME")) is { } xdg && System.IO.Path.IsPathRooted(xdg)
                ? xdg
                : System.IO.Path.Combine(home, ".local", "share"),
        };
        return System.IO.Path.Combine(root, ApplicationName);
    }

    private static string? NonEmpty(string? value) => string.IsNullOrWhiteSpace(value) ? null : value;

    private static DataPlatform CurrentPlatform()
        => RuntimeInformation.IsOSPlatform(OSPlatform.Windows) ? DataPlatform.Windows
            : RuntimeInformation.IsOSPlatform(OSPlatform.OSX) ? DataPlatform.MacOS
            : DataPlatform.Linux;

    private static string UserHome() => Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
}
