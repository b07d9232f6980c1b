namespace Marrowby.Engine.Tests.Storage;

public sealed class DataFolderLockTests
{
    /// <summary>
    /// One holder a folder: a second is refused in a sentence that names the folder, until the first lets go. A
    /// lock file left behind by a copy that was killed does not block anyone, since the lock is the system's.
    /// </summary>
    [Fact]
    public void AFolderHasOneHolderAndALeftoverLockFileBlocksNoOne()
    {
        using var disk = new DiskFolder();
        var folder = new DataFolder(disk.Path);
        File.WriteAllText(folder.File(DataFolderLock.FileName), "4242\n");

        using (var first = DataFolderLock.TryAcquire(folder, out var none))
        {
            Assert.NotNull(first);
            Assert.Equal("", none);
            Assert.Null(DataFolderLock.TryAcquire(folder, out var failure));
            Assert.Contains("Another copy of Marrowby is already using the data folder " + folder.Path, failure, StringComparison.Ordinal);
        }
        using var next = DataFolderLock.TryAcquire(folder, out _);
        Assert.NotNull(next);
    }
}
