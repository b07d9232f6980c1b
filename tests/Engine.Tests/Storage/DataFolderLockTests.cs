namespace Marrowby.Engine.Tests.Storage;

public sealed class DataFolderLockTests
{
    /// <summary>
    /// One holder a folder: a second is refused in a sentence that names the folder, until the first lets go. A
    /// lock file left behind by a copy that was killed does not block anyone, since the lock is the system's.
    /// Asking the folder whether it can be written leaves nothing in it.
    /// </summary>
    [Fact]
    public void AFolderHasOneHolderAndALeftoverLockFileBlocksNoOne()
    {
        using var disk = new DiskFolder();
        var folder = new DataFolder(disk.Path);
        File.WriteAllText(folder.File(DataFolderLock.FileName), "4242\n");

        using (var first = DataFolderLock.TryAcquire(folder, out var none))
        {
            Assert.True(first?.IsHeld);
            Assert.Equal("", none);
            Assert.Null(DataFolderLock.TryAcquire(folder, out var failure));
            Assert.Contains("Another copy of Marrowby is already using the data folder " + folder.Path, failure, StringComparison.Ordinal);
            Assert.Equal([folder.File(DataFolderLock.FileName)], Directory.GetFiles(folder.Path));
        }
        using var next = DataFolderLock.TryAcquire(folder, out _);
        Assert.True(next?.IsHeld);
    }

    /// <summary>
    /// A folder that cannot be written (a read-only mount, or a folder without write access) is no sign of
    /// another copy, even with a stale lock file in it: the copy starts without the lock and the log says so.
    /// </summary>
    [Theory]
    [InlineData("read-only mount, stale lock file", true)]
    [InlineData("no write access, no lock file", false)]
    public void AFolderThatCannotBeWrittenStartsWithoutTheLock(string kind, bool staleLockFile)
    {
        using var disk = new DiskFolder();
        var folder = new DataFolder(disk.Path);
        if (staleLockFile)
        {
            File.WriteAllText(folder.File(DataFolderLock.FileName), "4242\n");
        }
        Exception refusal = staleLockFile ? new IOException("Read-only file system") : new UnauthorizedAccessException("Permission denied");
        using var world = new World(new WorldSetup());
        using var _ = world.Enter();

        using var folderLock = DataFolderLock.TryAcquire(folder, _ => throw refusal, _ => false, out var failure);

        Assert.False(folderLock is null, $"{kind}: refused with \"{failure}\"");
        Assert.False(folderLock.IsHeld);
        Assert.Equal("", failure);
        Assert.True(world.LogMemory!.Contains("cannot be written", LogLevel.Warning), kind);
    }
}
