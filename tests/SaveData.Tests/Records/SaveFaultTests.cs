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
