using System.Diagnostics;
using System.Globalization;

namespace Marrowby.Engine;

public static partial class SafeFile
{
    /// <summary>
    /// Reads the file, or its last good copy when the file is damaged; null when neither can be used. An
    /// absent file stays absent: its last good copy is not read.
    /// </summary>
    public static byte[]? Read(string path, Func<byte[], bool> isValid, IFileSystem? files = null)
        => Load(path, isValid, files).Data;

    /// <summary>
    /// Reads the file and says how that went. A damaged file (failing <paramref name="isValid"/>, larger than
    /// <paramref name="maxBytes"/>, or a pipe or device in its place) is set aside and its last good copy read
    /// instead. A file that cannot be opened is left alone, and so is its last good copy. Temporaries left by a
    /// write that was killed are cleared first.
    /// </summary>
    public static FileRead Load(string path, Func<byte[], bool> isValid, IFileSystem? files = null, int maxBytes = MaxReadBytes)
    {
        files ??= CurrentFileSystem;
        ClearTemporaries(path, isValid, files);
        var (main, outcome) = TryLoad(files, path, isValid, maxBytes);
        if (outcome != ReadOutcome.Damaged)
        {
            return new FileRead(main, outcome);
        }
        var (backup, backupOutcome) = TryLoad(files, path + BackupSuffix, isValid, maxBytes);
        if (backupOutcome != ReadOutcome.Loaded)
        {
            return new FileRead(null, ReadOutcome.Damaged);
        }
        Log.Warning($"{path} was damaged; its last good copy {Path.GetFileName(path + BackupSuffix)} was loaded instead.");
        return new FileRead(backup, ReadOutcome.Restored);
    }

    private static (byte[]? Data, ReadOutcome Outcome) TryLoad(IFileSystem files, string path, Func<byte[], bool> isValid, int maxBytes)
    {
        byte[]? data;
        try
        {
            if (!files.FileExists(path))
            {
                return (null, ReadOutcome.Missing);
            }
            data = files.ReadAtMost(path, maxBytes);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            // Present but not readable right now: leave it alone, it may be fine later.
            Log.Warning($"{path} could not be opened: {exception.Message}");
            return (null, ReadOutcome.Unreadable);
        }
        if (data is not null && Check(isValid, data))
        {
            return (data, ReadOutcome.Loaded);
        }
        var why = data is null ? $"is larger than {maxBytes} bytes, far more than any file the game writes" : "is damaged";
        try
        {
            var aside = SetAside(files, path);
            Log.Warning($"{path} {why}; it was set aside as {Path.GetFileName(aside)}.");
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"{path} {why} and could not be set aside: {exception.Message}");
        }
        return (null, ReadOutcome.Damaged);
    }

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

    /// <summary>
    /// Deletes the temporaries of <paramref name="path"/> and of its last good copy that a write killed on its way
    /// left behind; those of a copy of the game still running are its own business. Earlier builds renamed the
    /// file away before putting the new one in place, so a kill between those steps left no file, its last good
    /// copy and a whole temporary: that temporary is the newest save and is put in place instead of being deleted.
    /// </summary>
    public static void ClearTemporaries(string path, Func<byte[], bool> isValid, IFileSystem? files = null)
    {
        files ??= CurrentFileSystem;
        var folder = Path.GetDirectoryName(path);
        if (string.IsNullOrEmpty(folder))
        {
            return;
        }
        var backup = path + BackupSuffix;
        var left = files.FilesIn(folder).Where(f => IsLeftBy(f, path) || IsLeftBy(f, backup)).ToList();
        if (left.Count == 0)
        {
            return;
        }
        try
        {
            if (!files.FileExists(path) && files.FileExists(backup))
            {
                var newest = left.Where(f => IsLeftBy(f, path)).OrderByDescending(static f => f, StringComparer.Ordinal)
                    .FirstOrDefault(f => files.ReadAtMost(f, MaxReadBytes) is { } bytes && Check(isValid, bytes));
                if (newest is not null)
                {
                    files.Move(newest, path, overwrite: false);
                    left.Remove(newest);
                    Log.Warning($"{path} was missing after an interrupted save; the save's whole new copy was put in place.");
                }
            }
            foreach (var file in left)
            {
                files.Delete(file);
            }
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            // What is left now is cleared at a later start.
            Log.Info($"Temporaries of {path} could not be cleared: {exception.Message}");
        }
    }

    /// <summary>Whether <paramref name="file"/> is a temporary of <paramref name="path"/> whose writer is no longer running.</summary>
    private static bool IsLeftBy(string file, string path)
    {
        var name = Path.GetFileName(file);
        var prefix = Path.GetFileName(path) + ".";
        if (!name.StartsWith(prefix, StringComparison.Ordinal) || !name.EndsWith(TemporarySuffix, StringComparison.Ordinal))
        {
            return false;
        }
        var middle = name[prefix.Length..^TemporarySuffix.Length];
        var dash = middle.IndexOf('-', StringComparison.Ordinal);
        return dash > 0
            && int.TryParse(middle.AsSpan(0, dash), NumberStyles.None, CultureInfo.InvariantCulture, out var process)
            && long.TryParse(middle.AsSpan(dash + 1), NumberStyles.None, CultureInfo.InvariantCulture, out _)
            && !IsRunning(process);
    }

    private static bool IsRunning(int process)
    {
        if (process == Environment.ProcessId)
        {
            return true;
        }
        try
        {
            using var running = Process.GetProcessById(process);
            return !running.HasExited;
        }
        catch (Exception exception) when (exception is ArgumentException or InvalidOperationException)
        {
            return false;
        }
    }
}
