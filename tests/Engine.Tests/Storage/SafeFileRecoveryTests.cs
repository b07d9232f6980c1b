using System.Diagnostics;
using System.Text;

namespace Marrowby.Engine.Tests.Storage;

public sealed class SafeFileRecoveryTests
{
    private const string Folder = "/data";
    private const string Main = "/data/file";
    private const string Backup = Main + SafeFile.BackupSuffix;

    private static bool StartsWithA(byte[] data) => data.Length > 0 && data[0] == (byte)'a';

    private static MemoryFileSystem Files(params (string Path, string Text)[] files)
    {
        var memory = new MemoryFileSystem();
        foreach (var (path, text) in files)
        {
            memory.WriteDurable(path, Encoding.UTF8.GetBytes(text));
        }
        return memory;
    }

    private static string? Text(FileRead read) => read.Data is null ? null : Encoding.UTF8.GetString(read.Data);

    /// <summary>
    /// Only a damaged file gives way to its last good copy: an absent one was removed and stays so, and one
    /// that cannot be opened is left alone with its copy.
    /// </summary>
    [Fact]
    public void OnlyADamagedFileGivesWayToItsLastGoodCopy()
    {
        var removed = Files((Backup, "a old"));
        Assert.Equal(new FileRead(null, ReadOutcome.Missing), SafeFile.Load(Main, StartsWithA, removed));
        Assert.Equal([Backup], removed.Files);

        var damaged = Files((Main, "zzz"), (Backup, "a old"));
        var restored = SafeFile.Load(Main, StartsWithA, damaged);
        Assert.Equal((ReadOutcome.Restored, "a old"), (restored.Outcome, Text(restored)));
        Assert.Contains(damaged.Files, f => f.StartsWith(Main + SafeFile.SetAsideMarker, StringComparison.Ordinal));

        var locked = new FaultyFileSystem(Files((Main, "a new"), (Backup, "a old"))) { ReadFails = Main };
        Assert.Equal(new FileRead(null, ReadOutcome.Unreadable), SafeFile.Load(Main, StartsWithA, locked));
        Assert.Equal([Main, Backup], locked.Inner.Files.Order(StringComparer.Ordinal));
    }

    /// <summary>
    /// Whatever step of a write fails, the file is there afterwards, old or new: no failure leaves only its last
    /// good copy, which a load would not take. A damaged current file is set aside and never becomes that copy.
    /// </summary>
    [Fact]
    public void NoFailedStepLeavesTheFileAbsentAndADamagedOneNeverBecomesTheLastGoodCopy()
    {
        for (var failAt = 0; failAt < 10; failAt++)
        {
            var faulty = new FaultyFileSystem(Files((Main, "a one"), (Backup, "a zero")));
            faulty.Reset(failAt);
            try
            {
                SafeFile.Write(Main, Encoding.UTF8.GetBytes("a two"), StartsWithA, faulty);
            }
            catch (IOException)
            {
                // The write failed: the old file must still be in place.
            }
            faulty.FailAt = -1;
            Assert.Contains(Text(SafeFile.Load(Main, StartsWithA, faulty.Inner)), new[] { "a one", "a two" });
        }

        var files = Files((Main, "\0\0\0\0"), (Backup, "a good"));
        SafeFile.Write(Main, Encoding.UTF8.GetBytes("a next"), StartsWithA, files);
        Assert.Equal("a good", Encoding.UTF8.GetString(files.ReadAllBytes(Backup)));
        var aside = Assert.Single(files.Files, f => f.Contains(SafeFile.SetAsideMarker, StringComparison.Ordinal));
        Assert.Equal("\0\0\0\0"u8.ToArray(), files.ReadAllBytes(aside));
    }

    /// <summary>
    /// A killed write leaves its temporary behind: the next load clears it, but not one a running writer is
    /// still filling. A file that an earlier build's killed write left absent beside its last good copy gets
    /// that write's whole temporary, which is the newest save.
    /// </summary>
    [Fact]
    public void TemporariesOfKilledWritesAreClearedAndAnInterruptedReplaceIsFinished()
    {
        var dead = DeadProcessId();
        var own = SafeFile.TemporaryPathOf(Main);
        var files = Files(
            (Main, "a main"),
            ($"{Main}.{dead}-3{SafeFile.TemporarySuffix}", "a half"),
            ($"{Backup}.{dead}-4{SafeFile.TemporarySuffix}", "a copy"),
            (own, "a mine"),
            ("/data/other.tmp", "x"));
        Assert.Equal("a main", Text(SafeFile.Load(Main, StartsWithA, files)));
        Assert.Equal([Main, own, "/data/other.tmp"], files.Files);

        var interrupted = Files((Backup, "a old"), ($"{Main}.{dead}-7{SafeFile.TemporarySuffix}", "a newest"));
        var read = SafeFile.Load(Main, StartsWithA, interrupted);
        Assert.Equal((ReadOutcome.Loaded, "a newest"), (read.Outcome, Text(read)));
        Assert.Equal([Main, Backup], interrupted.Files.Order(StringComparer.Ordinal));
    }

    /// <summary>A last good copy whose name is taken by a folder does not stop the file itself from being saved.</summary>
    [Fact]
    public void AnObstructedLastGoodCopyStillLetsTheFileBeWritten()
    {
        using var folder = new DiskFolder();
        var path = folder.File("settings.json");
        File.WriteAllText(path, "a one");
        Directory.CreateDirectory(path + SafeFile.BackupSuffix);

        SafeFile.Write(path, Encoding.UTF8.GetBytes("a two"), StartsWithA, DiskFileSystem.Instance);
        SafeFile.Write(path, Encoding.UTF8.GetBytes("a three"), StartsWithA, DiskFileSystem.Instance);

        Assert.Equal("a three", File.ReadAllText(path));
        Assert.True(Directory.Exists(path + SafeFile.BackupSuffix));
        Assert.Equal([path], Directory.GetFiles(folder.Path));
    }

    /// <summary>
    /// What stands in a file's place but is no file the game wrote is refused unread, set aside, and the last
    /// good copy loaded: a pipe (opening it would wait for a writer for ever), a link to an endless device, and a
    /// file far larger than any save.
    /// </summary>
    [Theory]
    [InlineData("pipe")]
    [InlineData("link to /dev/zero")]
    [InlineData("huge")]
    public async Task ASpecialOrHugeFileIsSetAsideUnreadAndTheLastGoodCopyLoaded(string kind)
    {
        if (OperatingSystem.IsWindows())
        {
            return;
        }
        using var folder = new DiskFolder();
        var path = folder.File("settings.json");
        File.WriteAllText(path + SafeFile.BackupSuffix, "a good");
        switch (kind)
        {
            case "pipe":
                using (var mkfifo = Process.Start("mkfifo", path))
                {
                    mkfifo.WaitForExit();
                }
                break;
            case "link to /dev/zero":
                File.CreateSymbolicLink(path, "/dev/zero");
                break;
            default:
                using (var huge = File.Create(path))
                {
                    huge.WriteByte((byte)'a');
                    huge.SetLength(SafeFile.MaxReadBytes + 1L);
                }
                break;
        }
        var read = await Task.Run(() => SafeFile.Load(path, StartsWithA, DiskFileSystem.Instance)).WaitAsync(TimeSpan.FromSeconds(10));

        Assert.Equal((ReadOutcome.Restored, "a good"), (read.Outcome, Text(read)));
        Assert.False(File.Exists(path) || new FileInfo(path).LinkTarget is not null);
        Assert.Single(Directory.GetFileSystemEntries(folder.Path, "*" + SafeFile.SetAsideMarker + "*"));
    }

    private static int DeadProcessId()
    {
        using var done = Process.Start(new ProcessStartInfo("true") { UseShellExecute = false })!;
        done.WaitForExit();
        return done.Id;
    }
}
