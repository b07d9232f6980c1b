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

    // Links followed on the way to a real path; more means a loop.
    private const int MaxLinks = 40;

    /// <summary>
    /// Refuses rooted names and names that lead out of <paramref name="folder"/>, by their parts or through a
    /// link on the way (a linked subfolder that points elsewhere), so that a file name taken from anywhere
    /// cannot reach files outside it.
    /// </summary>
    public static string CheckedName(string folder, string name)
    {
        if (Path.IsPathRooted(name) || name.Contains('\0', StringComparison.Ordinal))
        {
            throw new ArgumentException($"The file name {name} must be relative to its folder.", nameof(name));
        }
        var root = Path.GetFullPath(folder);
        var full = Path.GetFullPath(Path.Combine(root, name));
        if (!IsInside(root, full) || !IsInside(RealPath(root), RealPath(full)))
        {
            throw new ArgumentException($"The file name {name} leaves its folder.", nameof(name));
        }
        return name;
    }

    private static bool IsInside(string root, string full)
    {
        var inside = root.EndsWith(Path.DirectorySeparatorChar) ? root : root + Path.DirectorySeparatorChar;
        return full.StartsWith(inside, StringComparison.Ordinal);
    }

    /// <summary>The absolute path with every link among its existing parts replaced by what it points at.</summary>
    private static string RealPath(string path)
    {
        var links = 0;
        var pending = new Stack<string>(Path.GetFullPath(path).Split(Path.DirectorySeparatorChar, StringSplitOptions.RemoveEmptyEntries).Reverse());
        var current = Path.GetPathRoot(Path.GetFullPath(path)) ?? "/";
        while (pending.TryPop(out var part))
        {
            var next = Path.Combine(current, part);
            var target = LinkTarget(next);
            if (target is null)
            {
                current = next;
                continue;
            }
            if (++links > MaxLinks)
            {
                throw new ArgumentException($"The path {path} goes round in links.", nameof(path));
            }
            // A target is read again part by part, since it may itself pass through links.
            var absolute = Path.GetFullPath(target, current);
            foreach (var step in absolute.Split(Path.DirectorySeparatorChar, StringSplitOptions.RemoveEmptyEntries).Reverse())
            {
                pending.Push(step);
            }
            current = Path.GetPathRoot(absolute) ?? "/";
        }
        return current;
    }

    private static string? LinkTarget(string path)
    {
        try
        {
            return new FileInfo(path).LinkTarget;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }
}
