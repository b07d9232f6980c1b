using System.Globalization;
using System.Text;

namespace Marrowby.Engine;

/// <summary>
/// Keeps a data folder to one copy of the game. The lock is the operating system's lock on a file in the
/// folder, held while the copy runs: it ends with the process however that ends, so a copy that was killed
/// leaves nothing that blocks the next start. The file itself may stay behind; it only names the last holder.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    /// <summary>The lock file's name inside the data folder.</summary>
    public const string FileName = "marrowby.lock";

    private readonly FileStream _stream;

    private DataFolderLock(FileStream stream) => _stream = stream;

    /// <summary>The folder's lock, or null and a sentence saying why not (another copy holds it, or the folder refuses it).</summary>
    public static DataFolderLock? TryAcquire(DataFolder folder, out string failure)
    {
        var path = folder.File(FileName);
        FileStream stream;
        try
        {
            Directory.CreateDirectory(folder.Path);
            // No sharing: the runtime takes an exclusive lock that a second copy cannot get until this one ends.
            stream = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        }
        catch (IOException) when (File.Exists(path))
        {
            failure = $"Another copy of Marrowby is already using the data folder {folder.Path}. Close that copy first, or start this one with its own --data-dir.";
            return null;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            failure = $"Marrowby cannot use the data folder {folder.Path}: {exception.Message}";
            return null;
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
        failure = "";
        return new DataFolderLock(stream);
    }

    public void Dispose() => _stream.Dispose();
}
