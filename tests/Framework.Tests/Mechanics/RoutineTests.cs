/*
 * Checks coroutine-style code driven by frames: the global routine runner, the pollable wait
 * objects and the DelayRunner component. World.Step advances the frames by hand, while the wait
 * objects are polled directly through KeepWaiting. Reading that property changes the wait's state,
 * so the number of polls matters as much as the time that passes.
 */
using System.Collections;

namespace Tessel.Tests.Mechanics;

public sealed class RoutineTests : WorldTest
{
    private static IEnumerator Counting(List<int> steps, int count, object? yielded = null)
    {
        for (var i = 0; i < count; i++)
        {
            // The step is recorded before the yield, so the list shows how often the routine was
            // advanced.
            steps.Add(i);
            yield return yielded;
        }
    }

    private sealed class Owner : Component
    {
    }

    [Fact]
    public void ARoutineThatEndsInItsFirstStepIsNotKept()
    {
        var owner = new SceneObject("o").AddComponent<Owner>();
        var steps = new List<int>();
        RoutineRunner.Global.AddRoutine(Counting(steps, 0), owner);
        // AddRoutine takes the first step itself, and with a count of 0 that step already ends the
        // routine.
        Assert.Empty(RoutineRunner.Global.Routines);
    }

    [Fact]
    public void RoutinesStepOncePerFramePauseWithTheirOwnerAndGoWithIt()
    {
        var owner = new SceneObject("o").AddComponent<Owner>();
        var steps = new List<int>();
        // A timed wait is not honoured: the runner steps every frame.
        RoutineRunner.Global.AddRoutine(Counting(steps, 10, new WaitSeconds(5f)), owner);
        Assert.Equal([0], steps);

        World.Step(2, 0.1f);
        Assert.Equal([0, 1, 2], steps);

        // The two frames spent inactive add no step, and the routine resumes at 3 instead of
        // restarting or catching up.
        owner.SceneObject.SetActive(false);
        World.Step(2, 0.1f);
        owner.SceneObject.SetActive(true);
        World.Step(0.1f);
        Assert.Equal([0, 1, 2, 3], steps);

        EngineObject.DestroyImmediate(owner.SceneObject);
        World.Step(0.1f);
        Assert.Equal(4, steps.Count);
        Assert.Empty(RoutineRunner.Global.Routines);
    }

    [Fact]
    public void RemovalByOwnerDuringAPassIsQueued()
    {
        var owner = new SceneObject("o").AddComponent<Owner>();
        var steps = new List<int>();
        RoutineRunner.Global.AddRoutine(Counting(steps, 10), owner);
        RoutineRunner.Global.AddRoutine(Remover(), owner);
        World.Step(0.1f);
        Assert.Empty(RoutineRunner.Global.Routines);

        IEnumerator Remover()
        {
            // The first step runs inside AddRoutine, so this yield moves the removal into the
            // frame pass, where it has to be queued.
            yield return null;
            RoutineRunner.Global.RemoveRoutine(owner);
            // Both routines are still listed while the pass runs; they are gone once the step has
            // finished.
            Assert.Equal(2, RoutineRunner.Global.Routines.Count);
            yield return null;
        }
    }

    [Fact]
    public void CountdownEndsAtTheNthPoll()
    {
        var wait = new WaitForCountdown(3);
        Assert.Equal([true, true, false], [wait.KeepWaiting, wait.KeepWaiting, wait.KeepWaiting]);
        Assert.False(new WaitForCountdown(0).KeepWaiting);
    }

    [Fact]
    public void ScaledWaitTestsTheTimeGatheredBeforeThePoll()
    {
        var wait = new WaitForSecondsScaled(1f, null);
        var factor = 1f;
        var stalled = new WaitForSecondsScaled(0.5f, () => factor);
        World.Step(0.25f);
        var answers = new List<bool>();
        // Each poll tests the time gathered so far and only then adds the frame's 0.25. The five
        // polls therefore test 0, 0.25, 0.5, 0.75 and 1, and the last one ends the wait.
        for (var i = 0; i < 5; i++)
        {
            answers.Add(wait.KeepWaiting);
        }
        Assert.Equal([true, true, true, true, false], answers);

        // The factor is read at each poll, not at construction, so changing the captured variable
        // now stalls the wait.
        factor = 0f;
        Assert.True(stalled.KeepWaiting);
        Assert.True(stalled.KeepWaiting);
        Assert.Equal(0f, stalled.waitedTime);
        World.Time.Scale = 0f;
        World.Step(0.25f);
        // The pattern polls once and the second operand polls again. The first sees 0 and waits,
        // the second sees 0.25, past 0.2, although the time scale is 0.
        Assert.True(new WaitForSecondsRealtimeScaled(0.2f, null) is { KeepWaiting: true } w && !w.KeepWaiting);
    }

    [Fact]
    public void DelayRunnerRaisesItsEventsAroundEachWait()
    {
        var runner = new SceneObject("d").AddComponent<DelayRunner>();
        runner.waits =
        [
            new DelayRunner.WaitEntry { type = DelayRunner.Type.Seconds, seconds = 1f },
            new DelayRunner.WaitEntry { type = (DelayRunner.Type)5 },
            new DelayRunner.WaitEntry { type = DelayRunner.Type.NextFrame },
        ];
        var log = new List<(string, int)>();
        runner.events.onBegin.AddListener(() => log.Add(("begin", World.Time.FrameCount)));
        runner.events.onAfterEntry.AddListener(() => log.Add(("after", World.Time.FrameCount)));
        runner.events.onEnd.AddListener(() => log.Add(("end", World.Time.FrameCount)));

        runner.Run();
        World.Step(30, 0.1f);

        Assert.Equal(5, log.Count);
        Assert.Equal(("begin", 0), log[0]);
        var afterSecond = log[1].Item2;
        // One second at 0.1 per frame is about ten frames; the range leaves room for rounding and
        // for where counting starts.
        Assert.InRange(afterSecond, 9, 11);
        Assert.Equal(("after", afterSecond), log[2]);
        Assert.Equal(("after", afterSecond + 1), log[3]);
        Assert.Equal(("end", afterSecond + 1), log[4]);
    }

    [Fact]
    public void DelayRunnerOnAnInactiveObjectDoesNothing()
    {
        var o = new SceneObject("d");
        var runner = o.AddComponent<DelayRunner>();
        var begun = 0;
        runner.events.onBegin.AddListener(() => begun++);
        o.SetActive(false);
        runner.Run();
        Assert.Equal(0, begun);
    }
}
