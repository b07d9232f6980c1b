using Marrowby.Engine;

namespace Tessel;

/// <summary>The game's persistent data folder.</summary>
public static class StorageUtils
{
    /// <summary>The world's <see cref="DataFolder"/>, else the engine's default folder for this user.</summary>
    public static string PersistentDataPath
        => (World.Current.GetService<DataFolder>() ?? DataFolder.ForCurrentUser()).Path;

    /// <summary>
    /// Empties the persistent data folder: its sub-folders with everything in them, then its files, logging
    /// "Clear persistent: " and the path of each. Links are removed themselves and never followed, and nothing
    /// outside the folder is touched. Stops at the first deletion the file system refuses.
    /// </summary>
    public static void ClearPersistentDataPath()
    {
        var root = Path.GetFullPath(PersistentDataPath);
        var info = new DirectoryInfo(root);
        if (!info.Exists)
        {
            return;
        }
        if (info.LinkTarget is not null || Path.GetPathRoot(root) == root)
        {
            throw new InvalidOperationException($"Refusing to clear '{root}': the persistent data folder must be a real folder of the game's own.");
        }
        foreach (var directory in info.GetDirectories())
        {
            DeleteInside(root, directory);
            Log.Info("Clear persistent: " + directory.FullName);
        }
        foreach (var file in info.GetFiles())
        {
            DeleteInside(root, file);
            Log.Info("Clear persistent: " + file.FullName);
        }
    }

    private static void DeleteInside(string root, FileSystemInfo entry)
    {
        var full = Path.GetFullPath(entry.FullName);
        if (!full.StartsWith(root.TrimEnd(Path.DirectorySeparatorChar) + Path.DirectorySeparatorChar, StringComparison.Ordinal))
        {
            throw new InvalidOperationException($"Refusing to delete '{full}': it lies outside '{root}'.");
        }
        if (entry is DirectoryInfo directory && entry.LinkTarget is null)
        {
            foreach (var child in directory.GetFileSystemInfos())
            {
                DeleteInside(root, child);
            }
            directory.Delete(recursive: false);
            return;
        }
        // A file, or a link to anything: removing the entry itself leaves whatever it points at alone.
        if (entry is DirectoryInfo link)
        {
            link.Delete(recursive: false);
        }
        else
        {
            entry.Delete();
        }
    }
}
