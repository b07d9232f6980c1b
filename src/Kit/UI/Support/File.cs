using Marrowby.Engine;
using IOPath = System.IO.Path;

namespace Korvane.UI.Support.IO;

/// <summary>
/// File helpers for tooling that works on the project's source tree: find a folder by name, turn paths
/// into project-relative ones beginning "Assets", and list, move, rename, delete and write files. Relative
/// paths, and paths beginning "Assets", are taken from <see cref="ProjectRoot"/>.
/// </summary>
public static class File
{
    private const string RelativeRoot = "Assets";

    private static readonly WorldLocal<string> Root = new(static () => Directory.GetCurrentDirectory());

    /// <summary>The folder that "Assets" stands for; the working folder unless set.</summary>
    public static string ProjectRoot
    {
        get => Root.Value;
        set => Root.Value = IOPath.GetFullPath(value);
    }

    /// <summary>The full path of the folder named <paramref name="folderName"/> below the root, the first when there are several.</summary>
    public static string? FindFolder(string folderName)
    {
        var found = Directory.Exists(ProjectRoot)
            ? Directory.GetDirectories(ProjectRoot, folderName, SearchOption.AllDirectories).Order(StringComparer.Ordinal).ToArray()
            : [];
        if (found.Length == 0)
        {
            Log.Error($"Could not find the folder '{folderName}' in the project.");
            return null;
        }
        if (found.Length > 1)
        {
            Log.Warning($"Found {found.Length} folders named '{folderName}' in the project; using {found[0]}.");
        }
        return found[0];
    }

    /// <summary>The path relative to the root, written with forward slashes and beginning "Assets".</summary>
    public static string GetRelativePath(string fullPath)
    {
        var relative = IOPath.GetRelativePath(ProjectRoot, Inside(fullPath)).Replace('\\', '/');
        return relative == "." ? RelativeRoot : RelativeRoot + "/" + relative;
    }

    /// <summary>The files of a folder that match the pattern, in name order.</summary>
    public static string[] GetFiles(string folder, string searchPattern = "*")
    {
        var full = Inside(folder);
        return Directory.Exists(full) ? [.. Directory.GetFiles(full, searchPattern).Order(StringComparer.Ordinal)] : [];
    }

    public static bool Exists(string path) => System.IO.File.Exists(Inside(path));

    public static void Move(string source, string destination) => System.IO.File.Move(Inside(source), Inside(destination));

    /// <summary>Gives a file a new name in the same folder.</summary>
    public static void Rename(string path, string newName)
    {
        var full = Inside(path);
        var target = Inside(IOPath.Combine(IOPath.GetDirectoryName(full) ?? ProjectRoot, IOPath.GetFileName(newName)));
        System.IO.File.Move(full, target);
    }

    public static void Delete(string path) => System.IO.File.Delete(Inside(path));

    public static void WriteAllText(string path, string contents)
    {
        var full = Inside(path);
        Directory.CreateDirectory(IOPath.GetDirectoryName(full) ?? ProjectRoot);
        System.IO.File.WriteAllText(full, contents);
    }

    // Resolves a full, root-relative or "Assets/…" path to a full one.
    private static string Inside(string path)
    {
        var trimmed = path == RelativeRoot ? "" : path.StartsWith(RelativeRoot + "/", StringComparison.Ordinal) ? path[(RelativeRoot.Length + 1)..] : path;
        return IOPath.GetFullPath(IOPath.IsPathRooted(trimmed) ? trimmed : IOPath.Combine(ProjectRoot, trimmed));
    }
}
