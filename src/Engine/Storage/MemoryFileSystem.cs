/*
 * Keeps whole files as byte arrays in a dictionary keyed by the exact path string, so two
 * spellings of one path are two files. One lock guards the state, which makes each operation a
 * single step to other threads. Bytes are copied on the way in and out, and the interface's
 * default ReadAtMost and OpenRead go through ReadAllBytes, so they get copies too.
 */
namespace Marrowby.Engine;

/// <summary>Files kept in memory: hand one to a world so that tests and tools never touch the disk.</summary>
public sealed class MemoryFileSystem : IFileSystem
{
    private readonly Dictionary<string, byte[]> _files = new(StringComparer.Ordinal);
    private readonly HashSet<string> _directories = new(StringComparer.Ordinal);
    private readonly Lock _gate = new();

    /// <summary>The paths of every file, sorted.</summary>
    public IReadOnlyList<string> Files
    {
        get
        {
            lock (_gate)
            {
                return [.. _files.Keys.Order(StringComparer.Ordinal)];
            }
        }
    }

    public bool FileExists(string path)
    {
        lock (_gate)
        {
            return _files.ContainsKey(path);
        }
    }

    public byte[] ReadAllBytes(string path)
    {
        lock (_gate)
        {
            return _files.TryGetValue(path, out var data) ? [.. data] : throw new FileNotFoundException("No such file.", path);
        }
    }

    public void CreateDirectory(string path)
    {
        lock (_gate)
        {
            _directories.Add(path);
        }
    }

    public void WriteDurable(string path, byte[] data)
    {
        lock (_gate)
        {
            // The copy keeps a caller that reuses its buffer from changing the stored file; no
            // CreateDirectory call is needed first.
            _files[path] = [.. data];
        }
    }

    public void Move(string source, string destination, bool overwrite)
    {
        lock (_gate)
        {
            if (!_files.TryGetValue(source, out var data))
            {
                throw new FileNotFoundException("No such file.", source);
            }
            if (!overwrite && _files.ContainsKey(destination))
            {
                throw new IOException($"{destination} already exists.");
            }
            // Removing before storing lets an overwriting move of a path onto itself keep its
            // file.
            _files.Remove(source);
            _files[destination] = data;
        }
    }

    public void Delete(string path)
    {
        lock (_gate)
        {
            // An absent path is ignored, as File.Delete does.
            _files.Remove(path);
        }
    }

    public IReadOnlyList<string> FilesIn(string folder)
    {
        lock (_gate)
        {
            // Only direct children match: "saves" lists "saves/a.json" but not "saves/old/a.json",
            // and "saves/" with its trailing separator lists nothing.
            return [.. _files.Keys.Where(f => string.Equals(Path.GetDirectoryName(f), folder, StringComparison.Ordinal)).Order(StringComparer.Ordinal)];
        }
    }
}
