/*
 * Checks that game settings survive a restart and that a damaged, foreign, locked or unwritable
 * file never costs the player stored values. Most tests build a world over files in memory, set
 * values through the static StoredSettings calls, let the world go, then read the result through a
 * second world or straight from the file bytes. StoredSettings works on the world that has been
 * entered, so each use sits inside an Enter scope. FaultyFileSystem wraps the same memory to make
 * chosen operations fail, and one test runs on the real disk.
 */
using System.Text;

namespace Marrowby.Engine.Tests;

public sealed class StoredSettingsTests
{
    private const string Folder = "/data/Marrowby";
    /// <summary>
    /// Tests look files up in memory by this exact string, so it has to match the path the settings
    /// system builds. The folder goes through GetFullPath because on Windows a rooted path without
    /// a drive gets one.
    /// </summary>
    private static readonly string SettingsPath = Path.Combine(Path.GetFullPath(Folder), StoredSettingsSystem.FileName);

    private static World MakeWorld(IFileSystem files)
        => new(new WorldSetup().With(files).With(new DataFolder(Folder)));

    [Fact]
    public void ValuesRoundTripThroughTheFileWithTypesKept()
    {
        var files = new MemoryFileSystem();
        using (var world = MakeWorld(files))
        using (world.Enter())
        {
            // No Save call follows: the values reach the file only because leaving the world
            // writes what is pending.
            StoredSettings.SetInt("cdamt", 42);
            StoredSettings.SetFloat("volume", 0.1f);
            StoredSettings.SetFloat("odd", float.NaN);
            // A comma, quotes, a line break and a non-ASCII letter are the characters a text
            // format must escape or encode to give back unchanged.
            StoredSettings.SetString("lsuk", "a,b \"c\"\nü");
            // Set and deleted before anything is written, so the key must not turn up in the file.
            StoredSettings.SetInt("gone", 1);
            StoredSettings.DeleteKey("gone");
            // A value set but not saved is readable at once.
            Assert.Equal(42, StoredSettings.GetInt("cdamt"));
        }
        using (var world = MakeWorld(files))
        using (world.Enter())
        {
            // The default of -1 differs from the stored value, so a lost key could not pass for a
            // kept one.
            Assert.Equal(42, StoredSettings.GetInt("cdamt", -1));
            Assert.Equal(0.1f, StoredSettings.GetFloat("volume"));
            Assert.True(float.IsNaN(StoredSettings.GetFloat("odd")));
            Assert.Equal("a,b \"c\"\nü", StoredSettings.GetString("lsuk"));
            Assert.False(StoredSettings.HasKey("gone"));
            // Reading a value as another type gives the default.
            Assert.Equal(7f, StoredSettings.GetFloat("cdamt", 7f));
            Assert.Equal("none", StoredSettings.GetString("missing", "none"));
        }
        // The float is kept as readable decimal text, not as raw bits.
        Assert.Contains("0.1", Encoding.UTF8.GetString(files.ReadAllBytes(SettingsPath)), StringComparison.Ordinal);
    }

    [Fact]
    public void AChangeIsFlushedWithinASecondWithoutASave()
    {
        var files = new MemoryFileSystem();
        using var world = MakeWorld(files);
        using var _ = world.Enter();
        StoredSettings.SetInt("stkcnt", 3);
        // One tenth of a second is too early for the flush. The nine further steps bring the total
        // to 10 x 0.1 = 1 second, when it is due.
        world.Step(0.1f);
        Assert.False(files.FileExists(SettingsPath));
        world.Step(9, 0.1f);
        Assert.True(files.FileExists(SettingsPath));
        // The world is still open here, so the file can only come from the timed flush and not
        // from the write on closing.
        Assert.True(SettingsFile.TryDecode(files.ReadAllBytes(SettingsPath), out var values));
        Assert.Equal(3, values["stkcnt"].Int);
    }

    [Fact]
    public void AGarbledFileLoadsTheLastGoodCopyAndIsSetAside()
    {
        var files = new MemoryFileSystem();
        // Leaves generation 2 in the file and generation 1 in its last good copy, so the number
        // read later tells which of the two was loaded.
        WriteGenerations(files, 1, 2);
        var garbled = files.ReadAllBytes(SettingsPath);
        // Cutting three bytes off the end imitates a write that stopped early.
        garbled = garbled[..(garbled.Length - 3)];
        files.WriteDurable(SettingsPath, garbled);

        using var world = MakeWorld(files);
        using var _ = world.Enter();
        Assert.Equal(1, StoredSettings.GetInt("generation"));
        var aside = Assert.Single(files.Files, f => f.Contains(SafeFile.SetAsideMarker, StringComparison.Ordinal));
        Assert.Equal(garbled, files.ReadAllBytes(aside));
        Assert.True(world.LogMemory!.Contains("damaged", LogLevel.Warning));

        // The next save neither overwrites the set-aside file nor loses the good copy.
        StoredSettings.SetInt("generation", 3);
        StoredSettings.Save();
        Assert.Equal(garbled, files.ReadAllBytes(aside));
        Assert.True(SettingsFile.IsValid(files.ReadAllBytes(SettingsPath + SafeFile.BackupSuffix)));
    }

    /// <summary>
    /// A file of another version of the settings format (a newer game's) is not damaged: it is neither set
    /// aside nor written over, so the player's progress is still there for the game that can read it.
    /// </summary>
    [Fact]
    public void ASettingsFileOfAnotherVersionIsNeitherSetAsideNorWrittenOver()
    {
        var files = new MemoryFileSystem();
        var newer = "marrowby-settings 2 2 0\n{}"u8.ToArray();
        files.WriteDurable(SettingsPath, newer);
        using (var world = MakeWorld(files))
        using (world.Enter())
        {
            Assert.Equal(0, StoredSettings.GetInt("cdamt"));
            StoredSettings.SetInt("cdamt", 5);
            // 20 x 0.1 = 2 seconds, well past the one-second flush, so a write would have happened
            // if it were allowed.
            world.Step(20, 0.1f);
            Assert.True(world.LogMemory!.Contains("version 2", LogLevel.Warning));
        }
        // Checked after the world has closed, so the closing write is covered too. The list holds
        // one path: no last good copy, set-aside file or temporary was made.
        Assert.Equal([SettingsPath], files.Files);
        Assert.Equal(newer, files.ReadAllBytes(SettingsPath));
    }

    /// <summary>
    /// A file that could not be opened at start (no access) is not replaced once it can be: its values were
    /// never read, so writing the ones in memory over it, then over its last good copy, would lose them.
    /// </summary>
    [Fact]
    public void AFileThatCouldNotBeOpenedAtStartIsNotReplacedOnceItCanBe()
    {
        var memory = new MemoryFileSystem();
        WriteGenerations(memory, 1, 2);
        var before = (memory.ReadAllBytes(SettingsPath), memory.ReadAllBytes(SettingsPath + SafeFile.BackupSuffix));
        var faulty = new FaultyFileSystem(memory) { ReadFails = SettingsPath };
        using (var world = MakeWorld(faulty))
        using (world.Enter())
        {
            // The default comes back although the last good copy holds 1: a file that cannot be
            // opened is not treated as damaged.
            Assert.Equal(0, StoredSettings.GetInt("generation"));
            faulty.ReadFails = null;
            // One save could replace the file and a following one could push that replacement into
            // the last good copy, so a single save would not show the whole loss.
            for (var save = 0; save < 3; save++)
            {
                StoredSettings.SetInt("generation", 7 + save);
                StoredSettings.Save();
            }
            // The values live on in memory for this session (7, 8, then 9) even though none of
            // them is written.
            Assert.Equal(9, StoredSettings.GetInt("generation"));
        }
        Assert.Equal(before.Item1, memory.ReadAllBytes(SettingsPath));
        Assert.Equal(before.Item2, memory.ReadAllBytes(SettingsPath + SafeFile.BackupSuffix));
    }

    /// <summary>
    /// Pairs each operation index from 0 to 7 with a clean and a torn failure, 16 cases. If an
    /// index lies past the last operation of a save, nothing fails and the test expects the new
    /// values.
    /// </summary>
    public static TheoryData<int, bool> FailurePoints()
    {
        var data = new TheoryData<int, bool>();
        for (var i = 0; i < 8; i++)
        {
            data.Add(i, false);
            data.Add(i, true);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(FailurePoints))]
    public void AWriteFailingAtAnyStepLeavesTheSettingsWhollyOldOrWhollyNew(int failAt, bool torn)
    {
        var memory = new MemoryFileSystem();
        WriteGenerations(memory, 1, 2);
        var faulty = new FaultyFileSystem(memory);

        // A step that only keeps the last good copy may fail without failing the save; what was reported holds.
        var saved = false;
        // Stays open until the method ends and is disposed after the reader, because closing it
        // could write the pending values and hide what the failed flush left.
        using var writer = MakeWorld(faulty);
        using (writer.Enter())
        {
            // Reading first gets the load out of the way, so the operations counted from Reset
            // belong to the flush alone.
            StoredSettings.GetInt("generation");
            faulty.Reset(failAt, torn);
            StoredSettings.SetInt("generation", 3);
            StoredSettings.SetString("note", "three");
            saved = writer.GetSystem<StoredSettingsSystem>().Flush();
            faulty.FailAt = -1;
            var warnings = writer.LogMemory!.Entries.Count(e => e.Level == LogLevel.Warning);
            Assert.True(warnings <= 1, $"{warnings} warnings");
        }

        // Read what the failed write left, before the writer's world gets a chance to write again.
        var failed = !saved;
        // Opened on the inner memory, not on the faulty wrapper, so the reader meets no injected
        // failure.
        using var reader = MakeWorld(memory);
        using var scope = reader.Enter();
        var generation = StoredSettings.GetInt("generation");
        // After a failure the answer must be 2, from the file itself. A 1 would mean the file was
        // lost and its last good copy stepped in.
        Assert.Equal(failed ? 2 : 3, generation);
        // Both values changed in the same flush, so a new generation with an empty note, or the
        // reverse, would be a mixed file.
        Assert.Equal(failed ? "" : "three", StoredSettings.GetString("note"));
    }

    [Fact]
    public void AReadOnlyFolderWarnsOnceAndPlayGoesOn()
    {
        var memory = new MemoryFileSystem();
        WriteGenerations(memory, 1);
        var before = memory.ReadAllBytes(SettingsPath);
        var faulty = new FaultyFileSystem(memory);
        using (var world = MakeWorld(faulty))
        using (world.Enter())
        {
            Assert.Equal(1, StoredSettings.GetInt("generation"));
            // Switched on only after the load. It makes changes to the disk fail while reads still
            // work.
            faulty.ReadOnly = true;
            // 20 steps of 0.5 seconds give ten seconds of play with a fresh change each time, so
            // the flush falls due again and again, yet one warning is allowed in all. The last
            // value set is 10 + 19 = 29.
            for (var i = 0; i < 20; i++)
            {
                StoredSettings.SetInt("generation", 10 + i);
                world.Step(0.5f);
            }
            Assert.Equal(29, StoredSettings.GetInt("generation"));
            Assert.Equal(1, world.LogMemory!.Count(LogLevel.Warning));
        }
        Assert.Equal(before, memory.ReadAllBytes(SettingsPath));
    }

    [Fact]
    public void DefaultFolderFollowsEachOperatingSystem()
    {
        string? Env(string name) => name switch { "APPDATA" => @"C:\Users\p\AppData\Roaming", "XDG_DATA_HOME" => "/x/data", _ => null };
        Assert.Equal(Path.Combine("/x/data", "Marrowby"), DataFolder.DefaultPath(DataPlatform.Linux, Env, "/home/p"));
        // A relative XDG_DATA_HOME is ignored and the default under the home folder is used.
        Assert.Equal(Path.Combine("/home/p", ".local", "share", "Marrowby"), DataFolder.DefaultPath(DataPlatform.Linux, _ => "relative/dir", "/home/p"));
        Assert.Equal(Path.Combine(@"C:\Users\p\AppData\Roaming", "Marrowby"), DataFolder.DefaultPath(DataPlatform.Windows, Env, "/home/p"));
        // Env would answer for XDG_DATA_HOME here, but macOS does not use it.
        Assert.Equal(Path.Combine("/Users/p", "Library", "Application Support", "Marrowby"), DataFolder.DefaultPath(DataPlatform.MacOS, Env, "/Users/p"));
        Assert.Equal(Path.GetFullPath("/tmp/elsewhere"), DataFolder.ForCurrentUser("/tmp/elsewhere").Path);
    }

    [Fact]
    public void OnTheRealDiskTheWriterKeepsTheLastGoodCopyBesideTheFile()
    {
        var folder = Path.Combine(Path.GetTempPath(), "marrowby-tests-" + Guid.NewGuid().ToString("N"));
        try
        {
            // The folder is not created beforehand and no file system is passed, so the world
            // makes the folder on the real disk. Round one finds nothing and reads 0; round two
            // reads the 1 that closing the first world wrote.
            for (var generation = 1; generation <= 2; generation++)
            {
                using var world = new World(new WorldSetup().With(new DataFolder(folder)));
                using var _ = world.Enter();
                Assert.Equal(generation - 1, StoredSettings.GetInt("generation"));
                StoredSettings.SetInt("generation", generation);
            }
            var path = Path.Combine(folder, StoredSettingsSystem.FileName);
            Assert.True(SettingsFile.TryDecode(File.ReadAllBytes(path), out var main));
            Assert.True(SettingsFile.TryDecode(File.ReadAllBytes(path + SafeFile.BackupSuffix), out var backup));
            // The second write kept the first round's file as the last good copy: 2 in the file, 1
            // beside it.
            Assert.Equal((2, 1), (main["generation"].Int, backup["generation"].Int));
            Assert.Empty(Directory.GetFiles(folder, "*" + SafeFile.TemporarySuffix));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>
    /// Saves each generation from a world of its own, as separate runs of the game would. With 1, 2
    /// the file ends at 2 and its last good copy at 1; closing a world after Save must not write
    /// again, or the copy would be 2 as well.
    /// </summary>
    private static void WriteGenerations(MemoryFileSystem files, params int[] generations)
    {
        foreach (var generation in generations)
        {
            using var world = MakeWorld(files);
            using var _ = world.Enter();
            StoredSettings.SetInt("generation", generation);
            StoredSettings.Save();
        }
    }
}
