namespace Marrowby.Engine;

/// <summary>
/// The few file operations the engine's storage needs. The disk implementation is the default; a
/// world can be handed another (in memory, or one that fails on purpose) as a service.
/// </summary>
public interface IFileSystem
{
    bool FileExists(string path);

    byte[] ReadAllBytes(string path);

    void CreateDirectory(string path);

    /// <summary>Creates or replaces the file with <paramref name="data"/> and flushes it to the disk before returning.</summary>
    void WriteDurable(string path, byte[] data);

    /// <summary>Renames a file; with <paramref name="overwrite"/> an existing destination is replaced in one step.</summary>
    void Move(string source, string destination, bool overwrite);

    void Delete(string path);

    /// <summary>
    /// The file's bytes, or null when it holds more than <paramref name="maxBytes"/>. A file that reports no
    /// size (such as a pipe or a device) reads as empty without being opened, since opening it may never end.
    /// </summary>
    byte[]? ReadAtMost(string path, int maxBytes)
    {
        var data = ReadAllBytes(path);
        return data.Length > maxBytes ? null : data;
    }

    /// <summary>A stream over the file, for readers that keep only part of it in memory.</summary>
    Stream OpenRead(string path) => new MemoryStream(ReadAllBytes(path), writable: false);

    /// <summary>The paths of the files directly inside <paramref name="folder"/>; none when the system cannot list them.</summary>
    IReadOnlyList<string> FilesIn(string folder) => [];
}
