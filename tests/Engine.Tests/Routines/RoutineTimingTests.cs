using System.Collections;

namespace Marrowby.Engine.Tests;

public sealed class RoutineTimingTests : IDisposable
{
    private readonly World _world = new();
    private readonly IDisposable _scope;

    public RoutineTimingTests() => _scope = _world.Enter();

    public void Dispose()
    {
        _scope.Dispose();
        _world.Dispose();
    }

    private sealed class Host : Component
    {
        public readonly List<int> ResumedIn = [];

        public IEnumerator WaitOneFrame()
        {
            yield return null;
            ResumedIn.Add(GameTime.FrameCount);
        }

        protected override void OnFrame()
        {
            if (GameTime.FrameCount == 1)
            {
                StartRoutine(WaitOneFrame());
            }
        }
    }

    [Fact]
    public void AFrameWaitResumesInTheNextFrameWhereverTheRoutineStarted()
    {
        var host = new SceneObject("host").AddComponent<Host>();
        _world.Step(0.02f); // frame 0
        host.StartRoutine(host.WaitOneFrame()); // between frames 0 and 1
        _world.Step(0.02f); // frame 1: resumes the one started between frames, starts another
        _world.Step(0.02f); // frame 2: resumes the one started inside frame 1
        Assert.Equal([1, 2], host.ResumedIn);
    }

    private class Bell : Component
    {
        public readonly List<string> Rings = [];

        public void Ring() => Rings.Add($"ring {GameTime.FrameCount}");

        public void Chime() => Rings.Add($"chime {GameTime.FrameCount}");

        public void ScheduleHush() => CallLater(nameof(Hush), 0.05f);

        private void Hush() => Rings.Add($"hush {GameTime.FrameCount}");
    }

    private sealed class DoorBell : Bell
    {
    }

    [Fact]
    public void DelayedCallsByNameRunOnTimeRepeatAndCanBeCancelled()
    {
        var bell = new SceneObject("bell").AddComponent<DoorBell>();
        bell.CallLater(nameof(Bell.Ring), 0.05f);
        bell.CallRepeating(nameof(Bell.Chime), 0.01f, 0.04f);
        // A base component schedules its own private method on a derived one.
        bell.ScheduleHush();
        bell.CallLater("Missing", 0f);
        Assert.True(bell.IsCallPending(nameof(Bell.Ring)));
        Assert.False(bell.IsCallPending("Missing"));

        _world.Step(6, 0.02f); // frame k ends at (k + 1) * 0.02 s
        bell.CancelCall(nameof(Bell.Chime));
        _world.Step(4, 0.02f);
        Assert.Equal(["chime 0", "ring 2", "chime 2", "hush 2", "chime 4"], bell.Rings);
        Assert.False(bell.IsCallPending());
        Assert.Equal(1, _world.LogMemory!.Count(LogLevel.Error));
    }
}
