using Marrowby.Engine;

namespace Halvard;

/// <summary>
/// One world's save-data state: the folder and file system records live in, the cached record bytes,
/// the sequence table and this device's identifier. Made on first use; the sequence file is read then.
/// </summary>
internal sealed class SaveStore
{
    private static readonly WorldLocal<SaveStore> Stores = new(Create);

    private SaveStore(string folder, IFileSystem files)
    {
        Folder = folder;
        Files = files;
    }

    public static SaveStore Current => Stores.Value;

    /// <summary>The persistent data folder.</summary>
    public string Folder { get; }

    public IFileSystem Files { get; }

    /// <summary>Record key to the encrypted bytes last saved or read.</summary>
    public Dictionary<string, byte[]> Cache { get; } = new(StringComparer.Ordinal);

    /// <summary>Record key to the sequence number of its last save, in file order then in order of first save.</summary>
    public OrderedDictionary<string, long> Sequences { get; } = new(StringComparer.Ordinal);

    public string SequencePath => Path.Combine(Folder, DataChecker.SEQUENCE_FILE_NAME);

    public string DeviceId { get; private set; } = "";

    /// <summary>
    /// Why record saves are refused for this run, or null. Set when the sequence file was there but could not be
    /// read: without its table every save would replace a real record it cannot judge.
    /// </summary>
    public string? SavesRefused { get; set; }

    /// <summary>The last time a file was written, in UTC; the smallest date-time when it is missing or unknown.</summary>
    public DateTime LastWriteUtc(string path)
    {
        try
        {
            if (!Files.FileExists(path))
            {
                return DateTime.MinValue;
            }
            // Only the disk keeps times; other file systems report none.
            return Files is DiskFileSystem ? File.GetLastWriteTimeUtc(path) : DateTime.MinValue;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            return DateTime.MinValue;
        }
    }

    private static SaveStore Create()
    {
        var world = World.Current;
        var folder = world.GetService<DataFolder>()?.Path ?? DataFolder.ForCurrentUser().Path;
        var store = new SaveStore(folder, SafeFile.CurrentFileSystem);
        // The store must be in place before the sequence file is read, since reading it uses the store.
        Stores.Value = store;
        store.DeviceId = DataChecker.FormatDeviceId(DeviceIdentity.Read());
        DataChecker.LoadSequence();
        return store;
    }
}
