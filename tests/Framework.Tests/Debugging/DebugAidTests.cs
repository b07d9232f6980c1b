/*
 * Checks the debugging helpers: a logging component, a simple profiler and components that remove
 * their own scene object. The first two tests read the newest log entry, so nothing else may log
 * between a call and its check.
 */
namespace Tessel.Tests.Debugging;

public sealed class DebugAidTests : WorldTest
{
    [Fact]
    public void LoggerWritesAtItsLevel()
    {
        var logger = new SceneObject("l").AddComponent<MonoLogger>();
        logger.type = MonoLogger.LogType.Error;
        logger.text = "broken";
        logger.Log();
        Assert.Equal((LogLevel.Error, "broken"), (Logs.Entries[^1].Level, Logs.Entries[^1].Message));
        // Missing text is logged as an empty message instead of being skipped.
        logger.text = null;
        logger.type = MonoLogger.LogType.Normal;
        logger.Log();
        Assert.Equal("", Logs.Entries[^1].Message);
    }

    [Fact]
    public void ProfilerRepeatsItsActionAndLogsOnce()
    {
        var profiler = new SceneObject("p").AddComponent<MonoSimpleProfiler>();
        profiler.repetitions = 3;
        var calls = 0;
        profiler.action!.AddListener(() => calls++);
        // Counting from here shows that three repetitions add one log line between them, not one
        // each.
        var before = Logs.Entries.Count;
        profiler.Profile();
        Assert.Equal(3, calls);
        Assert.Equal(before + 1, Logs.Entries.Count);
        Assert.Matches(@" took \d+\.\d\dms$", Logs.Entries[^1].Message);
        // This only schedules the run: calls stays at 3 until the next step, then rises by the
        // three repetitions to 6.
        profiler.ProfileNextFrame();
        Assert.Equal(3, calls);
        World.Step(0.02f);
        Assert.Equal(6, calls);
    }

    [Fact]
    public void BuildFiltersRemoveTheirObjects()
    {
        // The flag must be set before the components are added, because the objects are already
        // gone right after that without any step of the world.
        DebugOnly.IsDebugBuild = false;
        var debug = new SceneObject("d");
        debug.AddComponent<DebugOnly>();
        var info = new SceneObject("i");
        info.AddComponent<PointOfInfo>();
        Assert.True(debug.IsDestroyed);
        Assert.True(info.IsDestroyed);
        DebugOnly.IsDebugBuild = true;
        var kept = new SceneObject("k");
        kept.AddComponent<DebugOnly>();
        Assert.False(kept.IsDestroyed);
        Assert.Null(PointOfInfo.Create(Vector3.Zero, "door", "", null, null));
    }
}
