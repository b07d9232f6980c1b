using System.Globalization;

namespace Marrowby.Engine;

/// <summary>
/// The one routine that writes files. A write goes to a temporary sibling that is flushed to the disk, the
/// current file is copied (not moved) to the last good copy, and the new file is renamed over the current
/// one, so the file is never absent and after a failure at any step it reads wholly old or wholly new. A file
/// that fails its check is set aside under a timestamped name and never overwritten, and never becomes the
/// last good copy. A file that is absent was removed: its last good copy is not brought back in its place.
/// </summary>
public static partial class SafeFile
{
    /// <summary>Ends the name of the temporary sibling a write goes through.</summary>
    public const string TemporarySuffix = ".tmp";

    /// <summary>Suffix of the last good copy.</summary>
    public const string BackupSuffix = ".bak";

    /// <summary>Marks a file that was set aside because it could not be read.</summary>
    public const string SetAsideMarker = ".unreadable-";

    /// <summary>
    /// The largest file a read takes. Every file the game writes is far smaller; anything larger (or a link to
    /// an endless device) is not one of them and is set aside unread.
    /// </summary>
    public const int MaxReadBytes = 32 * 1024 * 1024;

    private static readonly WorldLocal<HashSet<string>> Warned = new(static () => new HashSet<string>(StringComparer.Ordinal));

    private static int _writes;

    /// <summary>The world's file system service, or the disk.</summary>
    public static IFileSystem CurrentFileSystem => World.CurrentOrNull?.GetService<IFileSystem>() ?? DiskFileSystem.Instance;

    /// <summary>
    /// Writes <paramref name="data"/> to <paramref name="path"/>. When <paramref name="isValid"/> is given,
    /// the current file is checked first: a bad one is set aside instead of becoming the last good copy.
    /// Throws the file system's error when a step fails; the old file is then still in place.
    /// </summary>
    public static void Write(string path, byte[] data, Func<byte[], bool>? isValid = null, IFileSystem? files = null)
        => WriteChecked(path, data, isValid is null ? null : bytes => isValid(bytes) ? FileCheck.Good : FileCheck.Damaged, files);

    /// <summary>
    /// Writes <paramref name="data"/> to <paramref name="path"/>, with <paramref name="check"/> saying what the
    /// current file is: good (kept as the last good copy), stale (replaced) or damaged (set aside). A current
    /// file that cannot be read is not replaced: the write throws and the old file stays.
    /// </summary>
    public static void WriteChecked(string path, byte[] data, Func<byte[], FileCheck>? check, IFileSystem? files = null)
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
            KeepLastGoodCopy(files, path, check);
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

    private static void KeepLastGoodCopy(IFileSystem files, string path, Func<byte[], FileCheck>? check)
    {
        var backup = path + BackupSuffix;
        if (!files.FileExists(path))
        {
            // A first write, or one after the file was removed or set aside: a last good copy stays as it is.
            return;
        }
        // Read errors go to the caller: a file that cannot be judged is not replaced.
        var current = files.ReadAtMost(path, MaxReadBytes);
        var verdict = current is null ? FileCheck.Damaged : Check(check, current);
        if (verdict == FileCheck.Damaged)
        {
            var aside = SetAside(files, path);
            Log.Warning($"{path} is damaged; it was set aside as {Path.GetFileName(aside)}.");
        }
        else if (verdict == FileCheck.Good)
        {
            // Copied through its own temporary, so the current file stays in place until the new one replaces it.
            var temporary = TemporaryPathOf(backup);
            TryBackupStep(files, backup, () =>
            {
                try
                {
                    files.WriteDurable(temporary, current!);
                    files.Move(temporary, backup, overwrite: true);
                }
                catch
                {
                    TryDelete(files, temporary);
                    throw;
                }
            });
        }
    }

    /// <summary>
    /// A last good copy that cannot be kept (its name taken by a folder, say) must not block the save itself:
    /// the main file is still written, and the trouble is said once.
    /// </summary>
    private static void TryBackupStep(IFileSystem files, string backup, Action step)
    {
        try
        {
            step();
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            if (World.CurrentOrNull is null || Warned.Value.Add(backup))
            {
                Log.Warning($"The last good copy {backup} could not be kept ({exception.Message}); the file itself is still written.");
            }
        }
    }

    private static FileCheck Check(Func<byte[], FileCheck>? check, byte[] data)
    {
        if (check is null)
        {
            return FileCheck.Good;
        }
        try
        {
            return check(data);
        }
        catch (Exception)
        {
            return FileCheck.Damaged;
        }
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
            // A stray temporary is harmless: nothing reads it, and the next start clears it.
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
