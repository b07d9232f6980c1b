namespace Marrowby.Engine.Tests;

/// <summary>Files in memory whose Nth operation fails, cleanly or leaving a half-written file behind.</summary>
internal sealed class FaultyFileSystem(MemoryFileSystem inner) : IFileSystem
{
    public MemoryFileSystem Inner { get; } = inner;

    /// <summary>Index of the operation that fails (counted from 0 since the last reset); -1 never.</summary>
    public int FailAt { get; set; } = -1;

    /// <summary>A failing write leaves the first half of its data in the file.</summary>
    public bool Torn { get; set; }

    /// <summary>Every operation fails, as on a read-only or full disk.</summary>
    public bool ReadOnly { get; set; }

    /// <summary>Reading this file fails as a file without access does.</summary>
    public string? ReadFails { get; set; }

    public int Operations { get; private set; }

    public void Reset(int failAt, bool torn = false)
    {
        Operations = 0;
        FailAt = failAt;
        Torn = torn;
    }

    public bool FileExists(string path)
    {
        Step();
        return Inner.FileExists(path);
    }

    public byte[] ReadAllBytes(string path)
    {
        if (path == ReadFails)
        {
            throw new UnauthorizedAccessException($"Access to the path '{path}' is denied.");
        }
        Step();
        return Inner.ReadAllBytes(path);
    }

    public void CreateDirectory(string path)
    {
        Mutate();
        Inner.CreateDirectory(path);
    }

    public void WriteDurable(string path, byte[] data)
    {
        if (ReadOnly || Operations == FailAt)
        {
            if (Torn && !ReadOnly)
            {
                Inner.WriteDurable(path, data[..(data.Length / 2)]);
            }
            Operations++;
            throw new IOException("No space left on device");
        }
        Operations++;
        Inner.WriteDurable(path, data);
    }

    public void Move(string source, string destination, bool overwrite)
    {
        Mutate();
        Inner.Move(source, destination, overwrite);
    }

    public void Delete(string path)
    {
        Mutate();
        Inner.Delete(path);
    }

    private void Mutate()
    {
        if (ReadOnly)
        {
            throw new UnauthorizedAccessException("Read-only file system");
        }
        Step();
    }

    private void Step()
    {
        if (Operations++ == FailAt)
        {
            throw new IOException("Input/output error");
        }
    }
}
