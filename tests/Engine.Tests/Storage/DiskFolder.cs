namespace Marrowby.Engine.Tests.Storage;

/// <summary>A fresh folder on the real disk for one test, removed afterwards.</summary>
internal sealed class DiskFolder : IDisposable
{
    public DiskFolder() => Directory.CreateDirectory(Path);

    public string Path { get; } = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "marrowby-tests-" + Guid.NewGuid().ToString("N"));

    public string File(string name) => System.IO.Path.Combine(Path, name);

    public void Dispose() => Directory.Delete(Path, recursive: true);
}
