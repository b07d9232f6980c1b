using System.Globalization;
using System.Text;

namespace Marrowby.Engine;

/// <summary>
/// Keeps a data folder to one copy of the game. The lock is the operating system's lock on a file in the
/// folder, held while the copy runs: it ends with the process however that ends, so a copy that was killed
/// leaves nothing that blocks the next start. The file itself may stay behind; it only names the last holder.
/// A folder that cannot be written is run without the lock: no copy can write there, so none can undo
/// another's saves.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    /// <summary>The lock file's name inside the data folder.</summary>
    public const string FileName = "marrowby.lock";

    // Ends the name of the empty file that asks the folder whether it takes new files; it is gone once closed.
    private const string ProbeSuffix = ".probe";

    private readonly FileStream? _stream;

    private DataFolderLock(FileStream? stream) => _stream = stream;

    /// <summary>Whether this copy holds the folder; false when the folder could not be locked and runs without it.</summary>
    public bool IsHeld => _stream is not null;

    /// <summary>
    /// The folder's lock, or null and a sentence saying so when another copy holds it. When the lock cannot be
    /// taken for any other reason (a read-only folder, say) the copy runs without it, and the log says why.
    /// </summary>
    public static DataFolderLock? TryAcquire(DataFolder folder, out string failure)
        => TryAcquire(folder, OpenExclusive, TakesNewFiles, out failure);

    /// <summary>
    /// As <see cref="TryAcquire(DataFolder, out string)"/>, with the way the lock file is opened and the way
    /// the folder is asked whether it can be written handed in.
    /// </summary>
    internal static DataFolderLock? TryAcquire(DataFolder folder, Func<string, FileStream> open, Func<string, bool> takesNewFiles, out string failure)
    {
        var path = folder.File(FileName);
        failure = "";
        FileStream stream;
        try
        {
            Directory.CreateDirectory(folder.Path);
            stream = open(path);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            var writable = takesNewFiles(folder.Path);
            // The lock file is there and the folder could be written: the only thing in the way is the lock itself.
            if (exception is IOException && writable && File.Exists(path))
            {
                failure = $"Another copy of Marrowby is already using the data folder {folder.Path}. Close that copy first, or start this one with its own --data-dir.";
                return null;
            }
            Log.Warning(writable
                ? $"The lock file {path} cannot be opened ({exception.Message}); this copy runs without it."
                : $"The data folder {folder.Path} cannot be written ({exception.Message}); this copy runs without its lock, and nothing it changes is saved.");
            return new DataFolderLock(null);
        }
        try
        {
            stream.SetLength(0);
            stream.Write(Encoding.UTF8.GetBytes(Environment.ProcessId.ToString(CultureInfo.InvariantCulture) + "\n"));
            stream.Flush();
        }
        catch (IOException)
        {
            // The holder's number is only a note for people; the lock holds without it.
        }
        return new DataFolderLock(stream);
    }

    public void Dispose() => _stream?.Dispose();

    // No sharing: the runtime takes an exclusive lock that a second copy cannot get until this one ends.
    private static FileStream OpenExclusive(string path) => new(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);

    /// <summary>Whether a new file can be made in the folder, tried with one that is deleted as it closes.</summary>
    private static bool TakesNewFiles(string folder)
    {
        var probe = Path.Combine(folder, string.Create(CultureInfo.InvariantCulture, $"{FileName}.{Environment.ProcessId}{ProbeSuffix}"));
        try
        {
            using var _ = new FileStream(probe, FileMode.Create, FileAccess.Write, FileShare.None, 1, FileOptions.DeleteOnClose);
            return true;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }
}
