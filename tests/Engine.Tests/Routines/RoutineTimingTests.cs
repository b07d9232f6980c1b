/*
 * Checks that a routine yielding null resumes in the following frame, whether it was started
 * between frames or from inside one. The world is stepped by hand, and Host notes the frame number
 * at each resume, so the two starts must give 1 and 2.
 */
using System.Collections;

namespace Marrowby.Engine.Tests;

public sealed class RoutineTimingTests : IDisposable
{
    private readonly World _world = new();
    private readonly IDisposable _scope;

    public RoutineTimingTests() => _scope = _world.Enter();

    public void Dispose()
    {
        // The scope is left before the world it entered is disposed.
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
            // Starting only in frame 1 gives exactly one routine begun inside a running frame,
            // next to the one the test starts between frames.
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
}
