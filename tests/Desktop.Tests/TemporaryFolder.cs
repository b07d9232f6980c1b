namespace Marrowby.Desktop.Tests;

/// <summary>A data folder of its own for one test, removed afterwards.</summary>
public abstract class TemporaryFolderTest : IDisposable
{
    protected TemporaryFolderTest() => DataDirectory = Path.Combine(Path.GetTempPath(), "marrowby-test-" + Guid.NewGuid().ToString("N"));

    protected string DataDirectory { get; }

    public void Dispose()
    {
        if (Directory.Exists(DataDirectory))
        {
            Directory.Delete(DataDirectory, recursive: true);
        }
        GC.SuppressFinalize(this);
    }
}
