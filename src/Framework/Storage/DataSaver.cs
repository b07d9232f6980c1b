using Marrowby.Engine;

namespace Tessel;

/// <summary>Where the framework's data files live: the app's persistent data folder.</summary>
public abstract class DataSaver
{
    public const char PathSeparator = '/';
    public const string DefaultFileName = "gameData.dat";

    /// <summary>The world's data folder, or the current user's.</summary>
    public static string GetDataFolder() => (World.CurrentOrNull?.GetService<DataFolder>() ?? DataFolder.ForCurrentUser()).Path;

    /// <summary>The path of a file in the data folder; a blank name gives the default file. A name that would leave the folder is refused.</summary>
    public static string GetDataPath(string? fileName)
    {
        var name = string.IsNullOrWhiteSpace(fileName) ? DefaultFileName : fileName;
        return GetDataFolder() + PathSeparator + CheckedName(GetDataFolder(), name);
    }

    /// <summary>
    /// Refuses rooted names and names whose parts climb out of <paramref name="folder"/>, so that a file
    /// name taken from anywhere cannot reach files outside it.
    /// </summary>
    public static string CheckedName(string folder, string name)
    {
        if (Path.IsPathRooted(name) || name.Contains('\0', StringComparison.Ordinal))
        {
            throw new ArgumentException($"The file name {name} must be relative to its folder.", nameof(name));
        }
        var root = Path.GetFullPath(folder);
        var full = Path.GetFullPath(Path.Combine(root, name));
        var inside = root.EndsWith(Path.DirectorySeparatorChar) ? root : root + Path.DirectorySeparatorChar;
        if (!full.StartsWith(inside, StringComparison.Ordinal))
        {
            throw new ArgumentException($"The file name {name} leaves its folder.", nameof(name));
        }
        return name;
    }
}
