using System.Diagnostics;

namespace Halvard.Tests;

public sealed class RecordRecoveryTests : IDisposable
{
    private readonly SaveRun _run = new();

    public void Dispose() => _run.Dispose();

    public static TheoryData<string> Damage() => ["zeros", "random", "cut short"];

    /// <summary>
    /// A sequence file that is noise decrypts to some text all the same; it must not pass as an empty table
    /// (every record reset), and it must never become the last good copy. It is set aside by name, and the
    /// last good copy costs at most the last save.
    /// </summary>
    [Theory]
    [MemberData(nameof(Damage))]
    public void ADamagedSequenceFileIsSetAsideAndItsLastGoodCopyUsed(string damage)
    {
        new Progress { level = 5 }.Save();
        new Progress { level = 6 }.Save();
        var good = _run.Read(_run.SequencePath);
        var bad = damage switch
        {
            "zeros" => new byte[good.Length],
            "random" => new Random(7).GetItems<byte>([.. Enumerable.Range(0, 256).Select(static b => (byte)b)], 64),
            _ => good[..^BaoMat.BlockSize],
        };
        _run.Write(_run.SequencePath, bad);

        _run.NewRun();
        Assert.Equal(5, Progress.Cache.level);
        var aside = Assert.Single(Directory.GetFiles(_run.Folder, "sequence" + SafeFile.SetAsideMarker + "*"));
        Assert.Equal(bad, File.ReadAllBytes(aside));
        Assert.True(_run.Log.Contains(_run.SequencePath + " is damaged", LogLevel.Warning));

        new Progress { level = 7 }.Save();
        Assert.True(BaoMat.TryDecrypt(_run.Read(_run.SequencePath + SafeFile.BackupSuffix), out _));
        _run.NewRun();
        Assert.Equal(7, Progress.Cache.level);
    }

    /// <summary>
    /// A save killed between its record and the sequence file is an ordinary crash: the next run loads the record
    /// before it without calling anything corrupted, sets nothing aside, and clears what the killed writes left.
    /// </summary>
    [Fact]
    public void AfterASaveKilledPartWayNothingIsCalledCorruptedOrSetAsideAndLeftoversGo()
    {
        var files = new FailingFileSystem();
        using var run = new SaveRun(files);
        new Progress { level = 5 }.Save();
        files.FailWritesOf = "sequence";
        Assert.False(new Progress { level = 6 }.Save());
        files.FailWritesOf = null;
        var dead = DeadProcessId();
        var leftovers = new[] { $"{run.RecordPath<Progress>()}.{dead}-9.tmp", $"{run.SequencePath}.{dead}-10.tmp", $"{run.SequencePath}.bak.{dead}-11.tmp" };
        foreach (var leftover in leftovers)
        {
            run.Write(leftover, [1, 2, 3]);
        }

        run.NewRun();
        Assert.Equal(5, Progress.Cache.level);
        Assert.False(run.Log.Contains("corrupted"));
        Assert.True(run.Log.Contains("did not finish", LogLevel.Warning));
        new Progress { level = 7 }.Save();
        run.NewRun();
        Assert.Equal(7, Progress.Cache.level);
        Assert.DoesNotContain(files.Files, f => f.Contains(SafeFile.SetAsideMarker, StringComparison.Ordinal) || f.EndsWith(SafeFile.TemporarySuffix, StringComparison.Ordinal));
    }

    /// <summary>
    /// A record file that was removed stays removed: its last good copy does not come back in its place, even
    /// when the table still expects that copy (its last save did not reach the sequence file).
    /// </summary>
    [Fact]
    public void ARemovedRecordLoadsFreshNotItsLastGoodCopy()
    {
        var files = new FailingFileSystem();
        using var run = new SaveRun(files);
        new Progress { level = 5 }.Save();
        files.FailWritesOf = "sequence";
        new Progress { level = 6 }.Save();
        files.FailWritesOf = null;
        files.Delete(run.RecordPath<Progress>());
        run.NewRun();
        Assert.Equal(1, Progress.Cache.level);
        Assert.True(files.FileExists(run.RecordPath<Progress>() + SafeFile.BackupSuffix));
    }

    private static int DeadProcessId()
    {
        using var done = Process.Start(new ProcessStartInfo("true") { UseShellExecute = false })!;
        done.WaitForExit();
        return done.Id;
    }
}
