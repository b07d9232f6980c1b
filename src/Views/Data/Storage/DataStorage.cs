using System.Globalization;
using Marrowby.Engine;

namespace Core.Data;

/// <summary>
/// Keeps one data object in memory and mirrors it to one file through a serializer. The file is read when
/// the storage is made; a missing or unusable file gives a fresh empty object. Saving is atomic and keeps
/// the last good copy, which a later load uses when the file itself is damaged; a damaged file is set
/// aside, never overwritten, and a file that could not be opened at load is not replaced.
/// </summary>
public class DataStorage<T>
    where T : class, new()
{
    private const string LoadErrorFormat = "[DataStorage] Exception deserialize {0} as {1}: {2} {3}";
    private const string SaveErrorFormat = "[DataStorage] Exception serialize {0} as {1}: {2} {3}";

    private T _data = null!;
    private readonly ISerializer _serializer;

    // Set when the file was there but could not be opened at load: its contents were never read, so the
    // storage's fresh object must not replace them (nor, one save later, their last good copy).
    private bool _fileNotRead;

    public DataStorage(string path, ISerializer serializer)
    {
        Path = path;
        // The storage's own type is always one the serializer may make.
        _serializer = serializer is RestrictedSerializer restricted ? restricted.Allowing(typeof(T)) : serializer;
        Load();
    }

    public T Data
    {
        get => _data;
        set => _data = value;
    }

    public string Path { get; protected set; }

    /// <summary>A second slot for callers; the storage never reads it.</summary>
    public T? DownloadedData { get; set; }

    /// <summary>Writes <see cref="Data"/> to <paramref name="path"/>; a failure is logged and the old file stays.</summary>
    public void Save(string path)
    {
        try
        {
            if (_fileNotRead)
            {
                throw new IOException("The file could not be opened when the storage was made, so it is left as it is.");
            }
            var bytes = ToBytes(_data);
            // A file that could not be read back would lose the data at the next load: refuse to write it.
            if (!IsReadable(bytes))
            {
                throw new InvalidDataException("The written form of the data does not read back as a " + typeof(T).Name + ".");
            }
            SafeFile.Write(path, bytes, IsReadable);
        }
        catch (Exception exception)
        {
            Log.Error(string.Format(CultureInfo.InvariantCulture, SaveErrorFormat, Path, typeof(T).Name, exception.Message, exception.StackTrace));
        }
    }

    public void Save() => Save(Path);

    /// <summary>Makes <paramref name="data"/> the data object and saves it; no data is refused.</summary>
    public void Save(T data)
    {
        if (data is null)
        {
            // No parameter name, so that the message is the text alone.
            throw new ArgumentNullException(null, "Cannot save NULL to " + Path);
        }
        _data = data;
        Save(Path);
    }

    /// <summary>Deletes the file (and its last good copy, so that nothing of it comes back); the data object stays.</summary>
    public void Delete()
    {
        if (string.IsNullOrEmpty(Path))
        {
            return;
        }
        _fileNotRead = false;
        var files = SafeFile.CurrentFileSystem;
        foreach (var path in new[] { Path, Path + SafeFile.BackupSuffix })
        {
            if (files.FileExists(path))
            {
                files.Delete(path);
            }
        }
    }

    public virtual void Clear()
    {
    }

    private void Load()
    {
        _data = null!;
        var files = SafeFile.CurrentFileSystem;
        // A missing file was never written or was removed; its last good copy is not brought back.
        if (string.IsNullOrEmpty(Path) || !files.FileExists(Path))
        {
            _data = new T();
            return;
        }
        Exception? failure = null;
        T? loaded = null;
        var outcome = ReadOutcome.Unreadable;
        try
        {
            // The check parses the file; a damaged one is set aside and the last good copy is tried.
            // A file that holds another kind of object is readable: it is left alone and a fresh object used.
            outcome = SafeFile.Load(Path, bytes =>
            {
                try
                {
                    loaded = FromBytes(bytes) as T;
                    return true;
                }
                catch (Exception exception)
                {
                    failure ??= exception;
                    return false;
                }
            }, files).Outcome;
        }
        catch (Exception exception)
        {
            failure = exception;
        }
        if (outcome == ReadOutcome.Unreadable)
        {
            _fileNotRead = true;
            failure ??= new IOException("The file could not be opened.");
        }
        // Logged also when the last good copy stood in: the file itself was unreadable.
        if (failure is not null)
        {
            Log.Error(string.Format(CultureInfo.InvariantCulture, LoadErrorFormat, Path, typeof(T).Name, failure.Message, failure.StackTrace));
        }
        _data = loaded ?? new T();
    }

    private bool IsReadable(byte[] bytes)
    {
        try
        {
            return FromBytes(bytes) is T;
        }
        catch (Exception)
        {
            return false;
        }
    }

    private byte[] ToBytes(object data)
    {
        using var stream = new MemoryStream();
        _serializer.Serialize(data, stream);
        return stream.ToArray();
    }

    private object? FromBytes(byte[] bytes)
    {
        using var stream = new MemoryStream(bytes, writable: false);
        return _serializer.Deserialize(stream);
    }
}
