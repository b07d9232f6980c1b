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
}
