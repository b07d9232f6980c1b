namespace Halvard.Tests;

/// <summary>Files in memory whose Nth operation (reads included) fails, as a crash at that point would.</summary>
internal sealed class FailingFileSystem : IFileSystem
{
    private readonly MemoryFileSystem _inner = new();

    /// <summary>Index of the operation that fails, counted since the last <see cref="FailAt"/>; -1 never.</summary>
    public int FailIndex { get; private set; } = -1;

    public int Operations { get; private set; }

    /// <summary>When set, every write of a temporary file whose name starts so fails ("" for all of them).</summary>
    public string? FailWritesOf { get; set; }

    public void FailAt(int index)
    {
        Operations = 0;
        FailIndex = index;
    }

    public bool FileExists(string path) => Step(() => _inner.FileExists(path));

    public byte[] ReadAllBytes(string path) => Step(() => _inner.ReadAllBytes(path));

    public void CreateDirectory(string path) => Step(() => _inner.CreateDirectory(path));

    public void WriteDurable(string path, byte[] data) => Step(() =>
    {
        if (FailWritesOf is not null && Path.GetFileName(path).StartsWith(FailWritesOf, StringComparison.Ordinal)
            && path.EndsWith(SafeFile.TemporarySuffix, StringComparison.Ordinal))
        {
            throw new IOException("No space left on device");
        }
        _inner.WriteDurable(path, data);
    });

    public void Move(string source, string destination, bool overwrite) => Step(() => _inner.Move(source, destination, overwrite));

    public void Delete(string path) => Step(() => _inner.Delete(path));

    public IReadOnlyList<string> FilesIn(string folder) => Step(() => _inner.FilesIn(folder));

    /// <summary>Every file's path, sorted; not counted as an operation.</summary>
    public IReadOnlyList<string> Files => _inner.Files;

    private void Step(Action operation) => Step(() =>
    {
        operation();
        return true;
    });

    private T Step<T>(Func<T> operation)
    {
        if (Operations++ == FailIndex)
        {
            throw new IOException("Input/output error");
        }
        return operation();
    }
}
