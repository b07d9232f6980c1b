/*
 * Runs the ready-made processes for countdowns, fades, interpolation, scaling and linear moves
 * through a ProcessManager. Tests launch a process and feed it frame times through Run, which
 * gives exact control over long or uneven frames. The last case instead lets a ProcessRythmer
 * component pass on the world's frame time. The pause case replaces the date clock, because time
 * spent paused is measured by date and not by frames.
 */
using Korvane.Core.Runtime.Process;

namespace Marrowby.Kit.Tests.Process;

public sealed class SampleProcessTests : WorldTest
{
    private const float Frame = 1f / 60f;
    private readonly ProcessManager _manager = new();

    private void Run(int frames, float dt = Frame)
    {
        for (var i = 0; i < frames; i++)
        {
            _manager.UpdateProcesses(dt);
        }
    }

    [Fact]
    public void ACountDownCallsEachNumberOnceASecondAndEndsAtItsEnd()
    {
        var seen = new List<int>();
        var countDown = new CountDownProcess(3, 0);
        countDown.TimeUpdateCallback += seen.Add;
        _manager.LaunchProcess(countDown);
        // Three seconds take 180 frames, and the extra five absorb rounding in the summed frame
        // times. The starting number is reported as well, so four values arrive.
        Run(185);
        Assert.Equal([3, 2, 1, 0], seen);
        Assert.Equal(0, countDown.Current);
        Assert.Empty(_manager.Processes);
    }

    [Fact]
    public void ALongFrameStepsTheCountDownOnlyOnce()
    {
        var countDown = new CountDownProcess(10, 0);
        _manager.LaunchProcess(countDown);
        Run(1, 2.5f);
        // A frame of 2.5 s still takes off one second only, so no number is skipped.
        Assert.Equal(9, countDown.Current);
    }

    [Fact]
    public void TimePausedCountsOnceAndNeverBelowTheEnd()
    {
        var clock = new ManualDateClock(new DateTime(2026, 3, 1, 12, 0, 0, DateTimeKind.Local));
        World.SetService<IDateClock>(clock);
        var seen = new List<int>();
        var countDown = new CountDownProcess(200, 10);
        countDown.TimeUpdateCallback += seen.Add;
        _manager.LaunchProcess(countDown);
        countDown.Pause(true);
        clock.Advance(125.4);
        countDown.Pause(false);
        // Resuming takes off the time spent paused in whole seconds: 200 less 125.4 leaves 75.
        Assert.Equal(75, countDown.Current);
        // A second resume without a pause in between must not subtract the same time again.
        countDown.Pause(false);
        Assert.Equal(75, countDown.Current);
        Assert.Equal([200], seen);

        countDown.Pause(true);
        clock.Advance(500);
        countDown.Pause(false);
        // 75 less 500 would pass the end, so the value stops at 10 and the process terminates. The
        // manager drops it in its next pass, and the callback hears of neither jump.
        Assert.Equal(10, countDown.Current);
        Assert.Equal(ProcessState.TERMINATED, countDown.State);
        Run(1, 1.5f);
        Assert.Empty(_manager.Processes);
        Assert.Equal([200], seen);
    }

    [Fact]
    public void AFadeInSetsNoAlphaOnItsLastStepAndExactlyZeroAtTheFinish()
    {
        var image = new SceneObject("image").AddComponent<Image>();
        var alphas = new List<float>();
        // Fading in takes the image's alpha down to 0, and fading out takes it up. Steps of 0.02
        // over 0.05 s give 1 - 0.4 = 0.6, then 0.2, and the third step passes the end and lands on
        // exactly 0.
        var fade = new FadeInProcess(0.05f, image);
        _manager.LaunchProcess(fade);
        for (var i = 0; i < 3; i++)
        {
            _manager.UpdateProcesses(0.02f);
            alphas.Add(image.Color.a);
        }
        Assert.Equal(0.6f, alphas[0], 4);
        Assert.Equal(0.2f, alphas[1], 4);
        Assert.Equal(0f, alphas[2]);

        image.Color = new Color(1f, 0f, 0f, 0.5f);
        var fromCurrent = new FadeOutProcess(1f, image, 0.8f, fromCurrentAlpha: true);
        _manager.LaunchProcess(fromCurrent);
        Run(1, 0.5f);
        // Halfway from the current 0.5 to 0.8 is 0.65, and the colour channels stay as they were.
        Assert.Equal(new Color(1f, 0f, 0f, 0.65f), image.Color);
    }

    [Fact]
    public void ADelayedEasedInterpolationWaitsThenMayOvershoot()
    {
        var target = new SceneObject("t").Transform;
        var done = 0;
        var move = new TransformInterpolateProcess();
        var curve = new Curve(new Keyframe(0f, 0f), new Keyframe(0.5f, 1.5f), new Keyframe(1f, 1f));
        move.SetInfo(target, Vector3.Zero, new Vector3(10f, 0f, 0f), 1f, true, 0.5f, curve, () => done++);
        _manager.LaunchProcess(move);
        Run(1, 0.25f);
        Run(1, 0.3f);
        // After 0.55 s the delay of 0.5 s has run out, yet the target still stands at its start.
        Assert.Equal(Vector3.Zero, target.Position);
        Run(1, 0.5f);
        // The curve rises to 1.5 at its middle key, and the position follows it past the end
        // instead of being clamped.
        Assert.True(target.Position.x > 10f);
        Run(1, 0.6f);
        Assert.Equal(new Vector3(10f, 0f, 0f), target.Position);
        Assert.Equal(1, done);
    }

    [Fact]
    public void AScaleWhoseTransformIsDestroyedCancelsAndLeavesItAlone()
    {
        var target = new SceneObject("t");
        var scale = new TransformScaleProcess();
        scale.SetInfo(target.Transform, Vector3.One, Vector3.One * 2f, 1f, 0f, null, null);
        _manager.LaunchProcess(scale);
        Run(1, 0.5f);
        // Immediate destruction makes the transform invalid before the next pass, which must
        // notice this and cancel.
        EngineObject.DestroyImmediate(target);
        Run(1, 0.1f);
        Assert.Equal(ProcessState.CANCELLED, scale.State);
        Assert.Empty(_manager.Processes);
    }

    /// <summary>
    /// The second row moves 50 / 60 = 0.83 per frame, so its second step would overshoot 1 and has
    /// to be cut back. The third starts on its end and must still report that value once before
    /// finishing.
    /// </summary>
    [Theory]
    [InlineData(5f, 2f, 3f, 0.2f)]
    [InlineData(0f, 1f, 50f, 0.01f)]
    [InlineData(1f, 1f, 3f, 0f)]
    public void ALinearMoveEndsExactlyOnItsEndWhenItReachesOrPassesIt(float start, float end, float speed, float epsilon)
    {
        var move = new LinearInterpolateProcess(start, end, end < start ? -speed : speed, epsilon);
        var values = new List<float>();
        move.TimeUpdateCallback += values.Add;
        _manager.LaunchProcess(move);
        Run(120);
        Assert.Empty(_manager.Processes);
        Assert.Equal(end, values[^1]);
        Assert.All(values, v => Assert.InRange(v, MathF.Min(start, end), MathF.Max(start, end)));
    }

    [Fact]
    public void TransformMoveXPointsItsSpeedAndKeepsYAndZ()
    {
        var target = new SceneObject("t").Transform;
        target.Position = new Vector3(0f, 4f, 7f);
        var move = new TransformMoveXProcess(target, 0f, 1f, 3f);
        // SetInfo replaces the constructor's range. The speed of 3 is turned towards the smaller
        // end value, so 0.1 s leads from 5 to 4.7, whatever x the target had before.
        move.SetInfo(5f, 2f);
        _manager.LaunchProcess(move);
        Run(1, 0.1f);
        Assert.Equal(new Vector3(4.7f, 4f, 7f), target.Position);
        Run(120);
        Assert.Equal(new Vector3(2f, 4f, 7f), target.Position);
    }

    [Fact]
    public void ARythmerDrivesItsManagerWithScaledFrameTimeOnlyWhenAsked()
    {
        var driven = new SceneObject("rythm").AddComponent<ProcessRythmer>();
        var idle = new SceneObject("idle").AddComponent<ProcessRythmer>();
        idle.useEngineTime = false;
        var first = new CountDownProcess(5, 0);
        var second = new CountDownProcess(5, 0);
        driven.ProcessManager.LaunchProcess(first);
        idle.ProcessManager.LaunchProcess(second);
        GameTime.Scale = 2f;
        World.Step(35, Frame);
        // 35 frames at double scale make about 1.17 s, enough for one count. The other manager
        // receives no time and stays at 5.
        Assert.Equal((4, 5), (first.Current, second.Current));
    }
}
