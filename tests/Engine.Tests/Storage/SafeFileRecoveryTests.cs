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
    /// still filling.
    /// </summary>
    [Fact]
    public void TemporariesOfKilledWritesAreCleared()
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
    }

    /// <summary>
    /// A write that finds the file damaged sets it aside and then renames the new file in; killed between the
    /// two, it leaves no file but the set-aside one beside its whole temporary, and the newest such temporary (by
    /// write number, not by name) is put in place, last good copy or not. A file that is absent with no set-aside
    /// file beside it was removed, and a killed write's temporary does not bring it back.
    /// </summary>
    [Theory]
    [InlineData("set aside, no last good copy", true, false, "a ten")]
    [InlineData("set aside, with its last good copy", true, true, "a ten")]
    [InlineData("removed, with its last good copy", false, true, null)]
    public void OnlyAReplaceKilledAfterTheSetAsideIsFinished(string kind, bool setAside, bool backup, string? loaded)
    {
        var dead = DeadProcessId();
        var aside = Main + SafeFile.SetAsideMarker + "20260101-000000";
        var files = Files(
            ($"{Main}.{dead}-9{SafeFile.TemporarySuffix}", "a nine"),
            ($"{Main}.{dead}-10{SafeFile.TemporarySuffix}", "a ten"));
        if (setAside)
        {
            files.WriteDurable(aside, "zzz"u8.ToArray());
        }
        if (backup)
        {
            files.WriteDurable(Backup, "a old"u8.ToArray());
        }

        var read = SafeFile.Load(Main, StartsWithA, files);

        Assert.Equal((loaded is null ? ReadOutcome.Missing : ReadOutcome.Loaded, loaded), (read.Outcome, Text(read)));
        string[] expected = [.. new[] { loaded is null ? null : Main, setAside ? aside : null, backup ? Backup : null }.OfType<string>()];
        Assert.True(expected.Order(StringComparer.Ordinal).SequenceEqual(files.Files), $"{kind}: {string.Join(", ", files.Files)}");
    }

    /// <summary>
    /// A write that sets a damaged file aside and then fails to rename the new one in keeps its whole temporary,
    /// which the next start puts in the file's place: otherwise the file would be absent and stay so.
    /// </summary>
    [Fact]
    public void AWriteThatFailsAfterSettingADamagedFileAsideKeepsItsNewCopyForTheNextStart()
    {
        var faulty = new FaultyFileSystem(Files((Main, "zzz"), (Backup, "a zero")));
        // Directory, temporary, look, read, name check, set-aside: the seventh step is the rename.
        faulty.Reset(6);
        Assert.Throws<IOException>(() => SafeFile.Write(Main, Encoding.UTF8.GetBytes("a two"), StartsWithA, faulty));
        var files = faulty.Inner;
        Assert.False(files.FileExists(Main));

        // As the next start finds it: the writer that left the temporary has ended.
        var temporary = Assert.Single(files.Files, static f => f.EndsWith(SafeFile.TemporarySuffix, StringComparison.Ordinal));
        files.Move(temporary, $"{Main}.{DeadProcessId()}-1{SafeFile.TemporarySuffix}", overwrite: false);
        Assert.Equal("a two", Text(SafeFile.Load(Main, StartsWithA, files)));
    }

    /// <summary>
    /// Removing a file takes its last good copy and killed writes' temporaries with it, so no load brings the
    /// record back; a running writer's temporary and the files set aside as damaged stay.
    /// </summary>
    [Fact]
    public void RemovingAFileLeavesNothingALoadCouldBringBack()
    {
        var dead = DeadProcessId();
        var own = SafeFile.TemporaryPathOf(Main);
        var aside = Main + SafeFile.SetAsideMarker + "20260101-000000";
        var files = Files(
            (Main, "a main"),
            (Backup, "a old"),
            ($"{Main}.{dead}-3{SafeFile.TemporarySuffix}", "a half"),
            ($"{Backup}.{dead}-4{SafeFile.TemporarySuffix}", "a copy"),
            (own, "a mine"),
            (aside, "zzz"));

        SafeFile.Remove(Main, files);

        Assert.Equal(new[] { aside, own }.Order(StringComparer.Ordinal), files.Files);
        Assert.Equal(new FileRead(null, ReadOutcome.Missing), SafeFile.Load(Main, StartsWithA, files));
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
    [InlineData(SpecialFiles.Pipe)]
    [InlineData(SpecialFiles.LinkToZero)]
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
        if (!SpecialFiles.TryMake(kind, path))
        {
            using var huge = File.Create(path);
            huge.WriteByte((byte)'a');
            huge.SetLength(SafeFile.MaxReadBytes + 1L);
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
