namespace Marrowby.Playtest.Tests.Plays;

/// <summary>A play with a data folder of its own, deleted when the play ends.</summary>
public abstract class PlayFolderTest : IDisposable
{
    /// <summary>The play's data folder: fresh and empty for each test.</summary>
    protected readonly string _folder = Path.Combine(Path.GetTempPath(), "plays-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        try
        {
            Directory.Delete(_folder, recursive: true);
        }
        catch (IOException)
        {
            // A file still held open only leaves a stray temporary folder behind.
        }
        GC.SuppressFinalize(this);
    }
}
