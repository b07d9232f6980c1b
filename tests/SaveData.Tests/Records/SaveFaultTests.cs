namespace Halvard.Tests;

public sealed class SaveFaultTests
{
    [Fact]
    public void AFailureAtAnyStepOfASaveLeavesTheOldRecordOrTheNewOne()
    {
        var outcomes = new List<string>();
        for (var step = 0; ; step++)
        {
            var files = new FailingFileSystem();
            using var run = new SaveRun(files);
            new Progress { level = 1 }.Save();
            new Progress { level = 2 }.Save();

            files.FailAt(step);
            var saved = new Progress { level = 3 }.Save();
            var operations = files.Operations;
            files.FailAt(-1);
            Assert.Equal(saved, !run.Log.Entries.Any(e => e.Level == LogLevel.Error));

            run.NewRun();
            var level = Progress.Cache.level;
            Assert.True(saved ? level == 3 : level is 2 or 3, $"step {step}: level {level}");
            outcomes.Add(saved ? "saved" : "old " + level);

            // The next save after the failure still works and is what the run after loads.
            new Progress { level = 4 }.Save();
            run.NewRun();
            Assert.Equal(4, Progress.Cache.level);
            if (saved && step >= operations)
            {
                break;
            }
        }
        Assert.Contains("old 2", outcomes);
        Assert.Equal("saved", outcomes[^1]);
    }

    /// <summary>
    /// A sequence file that cannot be opened at start vouches for no record, so every record loads fresh; saves
    /// in that run are refused with one warning (the new level lives on in memory), and once the file can be
    /// read again the last real save is still there.
    /// </summary>
    [Fact]
    public void AnUnreadableSequenceFileRefusesSavesForTheRunAndLosesNoProgress()
    {
        var files = new FailingFileSystem();
        using var run = new SaveRun(files);
        new Progress { level = 5 }.Save();
        new Progress { level = 6 }.Save();
        var record = files.Files.ToDictionary(static f => f, files.ReadAllBytes);

        files.ReadFails = run.SequencePath;
        run.NewRun();
        Assert.Equal(1, Progress.Cache.level);
        Assert.False(new Progress { level = 7 }.Save());
        Assert.False(new Progress { level = 8 }.Save());
        Assert.Equal(8, Progress.Load().level);
        Assert.Equal(1, run.Log.Entries.Count(static e => e.Level == LogLevel.Warning && e.Message.Contains("nothing is saved", StringComparison.Ordinal)));

        files.ReadFails = null;
        Assert.Equal(record, files.Files.ToDictionary(static f => f, files.ReadAllBytes));
        run.NewRun();
        Assert.Equal(6, Progress.Cache.level);
    }

    [Fact]
    public void AFailedSequenceWriteIsNotLoggedAsSavedAndTheRunAfterKeepsThePreviousRecord()
    {
        var files = new FailingFileSystem();
        using var run = new SaveRun(files);
        new Loud { volume = 1 }.Save();
        run.Log.Clear();

        files.FailWritesOf = "sequence";
        var saved = new Loud { volume = 2 }.Save();
        files.FailWritesOf = null;

        Assert.False(saved);
        Assert.False(run.Log.Contains("Saved"));
        Assert.Equal(1, DataChecker.seqDic[LocalData.GetKey<Loud>()]);
        run.NewRun();
        Assert.Equal(1, Loud.Cache.volume);
        Assert.True(run.Log.Contains("last good copy", LogLevel.Warning));
    }
}
