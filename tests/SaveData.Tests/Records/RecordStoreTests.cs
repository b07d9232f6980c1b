/*
 * Exercises saving and loading of records over a real temporary folder, with NewRun standing for a
 * restart on the same files. A save writes the encrypted record, made of a 15-digit sequence
 * number, a 10-character device identifier and JSON, and then the sequence file that maps each
 * record key to its latest number. A load accepts a record only when both number and device match;
 * otherwise the caller gets an object with default values. Each run has its own log and cache, so
 * assertions after NewRun see only what that run did.
 */
using System.Text;

namespace Halvard.Tests;

public sealed class RecordStoreTests : IDisposable
{
    private readonly SaveRun _run = new();

    public void Dispose() => _run.Dispose();

    private static string Plain(byte[] bytes) => BaoMat.GiaiMa(bytes);

    [Fact]
    public void SavesCountUpAndANewRunLoadsTheLastOne()
    {
        var key = LocalData.GetKey<Progress>();
        // The key is the first 15 of the 32 hex digits of an MD5 hash, taken over a fixed prefix
        // and the short type name.
        Assert.Equal(15, key.Length);
        Assert.Equal(BaoMat.GetMD5("HalvardProgress")[..15], key);

        var progress = new Progress { level = 1 };
        Assert.True(progress.Save());
        Assert.StartsWith("000000000000001device-one{", Plain(_run.Read(_run.RecordPath<Progress>())), StringComparison.Ordinal);
        Assert.Equal(key + ";1;", Plain(_run.Read(_run.SequencePath)));

        progress.level = 7;
        progress.medals.Add(3);
        progress.Save();
        progress.Save();
        // Three saves in all, so the number is 3 in the record and in the table; the next run
        // relies on the two being equal.
        Assert.Equal("000000000000003device-one" + JsonFields.ToJson(progress), Plain(_run.Read(_run.RecordPath<Progress>())));
        Assert.Equal(key + ";3;", Plain(_run.Read(_run.SequencePath)));
        Assert.Same(progress, Progress.cache);

        _run.NewRun();
        // Starting a run loads nothing; reading Cache does.
        Assert.Null(Progress.cache);
        var loaded = Progress.Cache;
        Assert.Equal((7, "hero", "3"), (loaded.level, loaded.name, string.Join(",", loaded.medals)));
        Assert.Equal(3, DataChecker.seqDic[key]);
        Assert.Equal(0, _run.Log.Count(LogLevel.Error));
    }

    [Fact]
    public void OpensslReadsARecordFile()
    {
        var openssl = Environment.GetEnvironmentVariable("PATH")?.Split(Path.PathSeparator)
            .Select(d => Path.Combine(d, "openssl")).FirstOrDefault(File.Exists);
        // Where the PATH holds no openssl the test ends here and passes.
        if (openssl is null)
        {
            return;
        }
        new Progress { level = 42, name = "Zoe" }.Save();
        // The fill is zero bytes rather than the padding openssl expects, so -nopad is needed or
        // it would reject the last block.
        var start = new System.Diagnostics.ProcessStartInfo(openssl)
        {
            ArgumentList = { "enc", "-d", "-aes-256-cbc", "-K", Convert.ToHexString(BaoMat.BuildKey()), "-iv", Convert.ToHexString(BaoMat.BuildVector()), "-nopad", "-in", _run.RecordPath<Progress>() },
            RedirectStandardOutput = true,
        };
        using var process = System.Diagnostics.Process.Start(start)!;
        using var output = new MemoryStream();
        // The output is drained before waiting, because a child blocked on a full pipe would never
        // exit.
        process.StandardOutput.BaseStream.CopyTo(output);
        process.WaitForExit();
        Assert.Equal(0, process.ExitCode);

        var bytes = output.ToArray();
        Assert.Equal(0, bytes.Length % 16);
        Assert.Equal([0xEF, 0xBB, 0xBF], bytes[..3]);
        // Skips the three mark bytes; the zero fill is trimmed below.
        var text = Encoding.UTF8.GetString(bytes, 3, bytes.Length - 3);
        Assert.Equal("000000000000001device-one{\"level\":42,\"name\":\"Zoe\",\"medals\":[]}", text.TrimEnd('\0'));
    }

    [Fact]
    public void ARecordFromAnotherDeviceOrAnOlderCopyLoadsFresh()
    {
        new Progress { level = 5 }.Save();
        // Holds sequence 1, while two more saves bring the table to 3.
        var firstCopy = _run.Read(_run.RecordPath<Progress>());
        new Progress { level = 6 }.Save();
        new Progress { level = 7 }.Save();

        // An older copy put back, with the last good copy gone too.
        _run.Write(_run.RecordPath<Progress>(), firstCopy);
        File.Delete(_run.RecordPath<Progress>() + ".bak");
        _run.NewRun();
        Assert.Equal(1, Progress.Cache.level);
        Assert.True(_run.Log.Contains("Save file is corrupted: Sequence correct=3, current=1", LogLevel.Error));
        // A wrong sequence is reported alone, without a word about the device.
        Assert.False(_run.Log.Contains("DUID"));
        // Refusing a record leaves its file untouched.
        Assert.Equal(firstCopy, _run.Read(_run.RecordPath<Progress>()));

        // The same files on another device: the sequence matches, the device does not.
        new Progress { level = 8 }.Save();
        _run.DeviceId = "device-two";
        _run.NewRun();
        Assert.Equal(1, Progress.Cache.level);
        Assert.True(_run.Log.Contains("Save file is corrupted: DUID correct=device-two, current=device-one", LogLevel.Error));
        Assert.False(_run.Log.Contains("Sequence correct"));
        // The fresh object handed out after a refusal is not entered in the shared cache.
        Assert.False(LocalData.cache.ContainsKey(LocalData.GetKey<Progress>()));
    }

    /// <summary>
    /// Only the sequence file is deleted: its last good copy, one save behind, stays beside it and must not stand
    /// in for it, or the records would roll back one save instead of being refused.
    /// </summary>
    [Fact]
    public void WithoutTheSequenceFileEveryRecordIsRefused()
    {
        new Progress { level = 5 }.Save();
        new Loud { volume = 9 }.Save();
        new Progress { level = 6 }.Save();
        File.Delete(_run.SequencePath);
        Assert.True(File.Exists(_run.SequencePath + SafeFile.BackupSuffix));
        _run.NewRun();
        // These are the default values. The table's last good copy still lists both records at 1,
        // so using it would have brought back 5 and 9.
        Assert.Equal((1, 3), (Progress.Cache.level, Loud.Cache.volume));
        Assert.Equal(2, _run.Log.Count(LogLevel.Error));
    }

    [Fact]
    public void AnUnreadableRecordFallsBackToItsLastGoodCopyOrAFreshObject()
    {
        new Progress { level = 5 }.Save();
        new Progress { level = 6 }.Save();
        // Three bytes are not a whole cipher block, so this cannot be decrypted at all.
        _run.Write(_run.RecordPath<Progress>(), [1, 2, 3]);
        _run.NewRun();
        // The last good copy holds sequence 1 while the table says 2: it is refused as well.
        var loaded = Progress.Cache;
        Assert.NotNull(loaded);
        Assert.Equal(1, loaded.level);
        // One error covers the whole load, even though both the file and its copy were refused.
        Assert.Equal(1, _run.Log.Count(LogLevel.Error));

        // This one decrypts properly, but its text has no sequence number at the front.
        _run.Write(_run.RecordPath<Progress>(), BaoMat.MaHoa("not a record"));
        _run.NewRun();
        Assert.Equal(1, Progress.Load().level);
        Assert.Equal(1, Progress.Load().level);
    }

    [Fact]
    public void ALoadInTheSameRunComesFromTheCache()
    {
        var progress = new Progress { level = 5 };
        progress.Save();
        // The file is ruined so that a load which went to disk would show up as an error or a
        // default level.
        _run.Write(_run.RecordPath<Progress>(), [1, 2, 3]);
        progress.level = 99;
        Assert.Same(progress, Progress.Load());
        // The unsaved 99 is gone: the load put the last saved values back into the same object,
        // from memory.
        Assert.Equal(5, progress.level);
        Assert.Equal(0, _run.Log.Count(LogLevel.Error));
    }

    [Fact]
    public void DeleteRewritesTheRecordWithAFreshObject()
    {
        new Progress { level = 5 }.Save();
        var fresh = Progress.Delete();
        Assert.Same(fresh, Progress.Cache);
        Assert.Equal(1, fresh.level);
        // Deleting keeps the file and goes on counting, so the number still agrees with the table
        // in the next run.
        Assert.StartsWith("000000000000002", Plain(_run.Read(_run.RecordPath<Progress>())), StringComparison.Ordinal);
        _run.NewRun();
        Assert.Equal(1, Progress.Cache.level);
        Assert.Equal(0, _run.Log.Count(LogLevel.Error));
    }

    [Fact]
    public void TheLogSaysSavedWithoutTheKeyMaterial()
    {
        new Loud { volume = 4 }.Save();
        new Progress().Save();
        var lines = _run.Log.Entries.Select(e => e.Message).ToList();
        // Loud turns EnableLog on and Progress does not, so two saves leave one line.
        Assert.Equal(["<color=#03A9F4>Saved Loud</color> seq=1\n{\"volume\":4}"], lines);
        Assert.DoesNotContain(lines, l => l.Contains(SaveDataSettings.DefaultKeyHex[..8], StringComparison.OrdinalIgnoreCase));
    }

    [Fact]
    public void TheFirstSaveOfARunNotesWhenTheSequenceFileWasLastWritten()
    {
        var first = new Progress();
        first.Save();
        // No sequence file existed before this run, hence the minimum value.
        Assert.Equal(DateTime.MinValue, first.lastUpdateInPreviousSession);
        var written = File.GetLastWriteTimeUtc(_run.SequencePath);

        _run.NewRun();
        var second = Progress.Cache;
        second.Save();
        second.Save();
        // The second save of the run must not replace the time with that of the first, which had
        // just rewritten the file.
        Assert.Equal(written, second.lastUpdateInPreviousSession);
        Assert.DoesNotContain("lastUpdate", Plain(_run.Read(_run.RecordPath<Progress>())), StringComparison.Ordinal);
    }

    [Fact]
    public void TypesAreFoundAndKeyedByShortName()
    {
        Assert.Equal(LocalData.GetKey<Progress>(), LocalData.GetKey<Other.Progress>());
        // This type does not derive from BaseData, yet its record is read back as the other
        // Progress because the keys are equal.
        LocalData.Save(new Other.Progress { level = 9 }, false);
        Assert.Equal(9, Progress.Load().level);

        var types = LocalData.GetAllBaseData(typeof(Progress).Assembly).ToHashSet();
        // AbstractRecord and Other.Progress are left out.
        Assert.Equal([typeof(Progress), typeof(Loud)], types);
    }

    [Fact]
    public void ADamagedSequenceFileCostsAtMostTheLastSave()
    {
        new Progress { level = 5 }.Save();
        new Progress { level = 6 }.Save();
        // The text decrypts but pairs the key "not" with "a", which is no number, so parsing is
        // what fails. The table's last good copy says 1, which matches the record's own copy with
        // level 5.
        _run.Write(_run.SequencePath, BaoMat.MaHoa("not;a;number;"));
        _run.NewRun();
        Assert.Equal(5, Progress.Cache.level);
        Assert.Single(Directory.GetFiles(_run.Folder, "sequence.unreadable-*"));
    }

    [Fact]
    public void ASequenceFileDamagedPartWayWithoutAGoodCopyKeepsThePairsBeforeTheDamage()
    {
        new Progress { level = 5 }.Save();
        new Loud { volume = 7 }.Save();
        // Progress keeps its pair and loads; Loud's number is unreadable, so its record has
        // nothing to vouch for it and falls back to volume 3.
        _run.Write(_run.SequencePath, BaoMat.MaHoa($"{LocalData.GetKey<Progress>()};1;{LocalData.GetKey<Loud>()};x;"));
        File.Delete(_run.SequencePath + SafeFile.BackupSuffix);
        _run.NewRun();
        Assert.Equal(5, Progress.Cache.level);
        Assert.Equal(3, Loud.Cache.volume);
    }

    [Fact]
    public void SequenceTextsArePairsOfKeyAndNumber()
    {
        Assert.Equal("a;4;b;1;", DataChecker.SequenceText([new("a", 4L), new("b", 1L)]));
        // The empty piece between the two semicolons is skipped, and the trailing "c" is dropped
        // because no number follows it.
        Assert.Equal([("a", 4L), ("b", 1L)], DataChecker.ParseSequence("a;4;;b;1;c"));
        Assert.Throws<FormatException>(() => DataChecker.ParseSequence("a;x;"));
        // A key listed twice is an error, even with valid numbers.
        Assert.Throws<FormatException>(() => DataChecker.ParseSequence("a;1;a;2;"));
    }

    /// <summary>
    /// The record header has no separators, so the identifier needs a fixed width: short ones are
    /// filled with x and long ones cut.
    /// </summary>
    [Theory]
    [InlineData("n/a", "unsupporte")]
    [InlineData("abcd", "abcdxxxxxx")]
    [InlineData("0123456789abcdef0123456789abcdef", "0123456789")]
    public void DeviceIdentifiersAreTenCharacters(string raw, string stored)
        => Assert.Equal(stored, DataChecker.FormatDeviceId(raw));

    [Fact]
    public void TheMachineIdentifierIsHashedBeforeUse()
    {
        // Settings without a device identifier make the run derive one from the machine.
        _run.NewRun(new SaveDataSettings());
        var id = DataChecker.myDUID;
        Assert.Equal(10, id.Length);
        if (File.Exists("/etc/machine-id"))
        {
            Assert.DoesNotContain(id, File.ReadAllText("/etc/machine-id"), StringComparison.OrdinalIgnoreCase);
        }
    }
}
