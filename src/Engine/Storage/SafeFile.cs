using System.Globalization;

namespace Marrowby.Engine;

/// <summary>
/// The one routine that writes files. A write goes to a temporary sibling that is flushed to the disk,
/// the current file becomes the last good copy, and the new file is renamed into place, so that after a
/// failure at any step the file reads wholly old or wholly new. A file that fails its check on load or
/// before a write is set aside under a timestamped name and never overwritten.
/// </summary>
public static class SafeFile
{
    /// <summary>Ends the name of the temporary sibling a write goes through.</summary>
    public const string TemporarySuffix = ".tmp";

    private static int _writes;

    /// <summary>Suffix of the last good copy.</summary>
    public const string BackupSuffix = ".bak";

    /// <summary>Marks a file that was set aside because it could not be read.</summary>
    public const string SetAsideMarker = ".unreadable-";

    /// <summary>The world's file system service, or the disk.</summary>
    public static IFileSystem CurrentFileSystem => World.CurrentOrNull?.GetService<IFileSystem>() ?? DiskFileSystem.Instance;

    /// <summary>
    /// Writes <paramref name="data"/> to <paramref name="path"/>. When <paramref name="isValid"/> is given,
    /// the current file is checked first: a bad one is set aside instead of replacing the last good copy.
    /// Throws the file system's error when a step fails; the old file is then still in place.
    /// </summary>
    public static void Write(string path, byte[] data, Func<byte[], bool>? isValid = null, IFileSystem? files = null)
    {
        files ??= CurrentFileSystem;
        var folder = Path.GetDirectoryName(path);
        if (!string.IsNullOrEmpty(folder))
        {
            files.CreateDirectory(folder);
        }
        var temporary = TemporaryPathOf(path);
        try
        {
            files.WriteDurable(temporary, data);
            if (files.FileExists(path))
            {
                if (isValid is not null && !IsReadable(files, path, isValid))
                {
                    SetAside(files, path);
                }
                else
                {
                    files.Move(path, path + BackupSuffix, overwrite: true);
                }
            }
            files.Move(temporary, path, overwrite: true);
        }
        catch
        {
            TryDelete(files, temporary);
            throw;
        }
    }

    /// <summary>
    /// A temporary sibling that no other write uses, in this process or in another copy of the game on the
    /// same folder: opening a shared temporary would cut short the other writer's bytes before its rename.
    /// </summary>
    public static string TemporaryPathOf(string path)
    {
        var write = Interlocked.Increment(ref _writes);
        return string.Create(CultureInfo.InvariantCulture, $"{path}.{Environment.ProcessId}-{write}{TemporarySuffix}");
    }

    private static void TryDelete(IFileSystem files, string path)
    {
        try
        {
            if (files.FileExists(path))
            {
                files.Delete(path);
            }
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            // A stray temporary is harmless: nothing reads it.
        }
    }

    /// <summary>
    /// Reads the file, or its last good copy when the file is missing or fails <paramref name="isValid"/>;
    /// null when neither can be used. Bad files are set aside on the way.
    /// </summary>
    public static byte[]? Read(string path, Func<byte[], bool> isValid, IFileSystem? files = null)
    {
        files ??= CurrentFileSystem;
        var main = TryLoad(files, path, isValid);
        if (main is not null)
        {
            return main;
        }
        var backup = TryLoad(files, path + BackupSuffix, isValid);
        if (backup is not null)
        {
            Log.Warning($"{path} could not be read; its last good copy was loaded instead.");
        }
        return backup;
    }

    private static byte[]? TryLoad(IFileSystem files, string path, Func<byte[], bool> isValid)
    {
        byte[] data;
        try
        {
            if (!files.FileExists(path))
            {
                return null;
            }
            data = files.ReadAllBytes(path);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            // Present but not readable right now: leave it alone, it may be fine later.
            Log.Warning($"{path} could not be opened: {exception.Message}");
            return null;
        }
        if (Check(isValid, data))
        {
            return data;
        }
        try
        {
            var aside = SetAside(files, path);
            Log.Warning($"{path} is damaged; it was set aside as {Path.GetFileName(aside)}.");
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"{path} is damaged and could not be set aside: {exception.Message}");
        }
        return null;
    }

    private static bool IsReadable(IFileSystem files, string path, Func<byte[], bool> isValid)
        => Check(isValid, files.ReadAllBytes(path));

    private static bool Check(Func<byte[], bool> isValid, byte[] data)
    {
        try
        {
            return isValid(data);
        }
        catch (Exception)
        {
            return false;
        }
    }

    /// <summary>Renames a file to a new, unused name that carries the time, and returns that name.</summary>
    private static string SetAside(IFileSystem files, string path)
    {
        var stamp = DateTime.UtcNow.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        var target = path + SetAsideMarker + stamp;
        for (var n = 1; files.FileExists(target); n++)
        {
            target = path + SetAsideMarker + stamp + "-" + n.ToString(CultureInfo.InvariantCulture);
        }
        files.Move(path, target, overwrite: false);
        return target;
    }
}
