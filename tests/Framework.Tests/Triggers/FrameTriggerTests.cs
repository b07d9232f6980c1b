/*
 * Tests the triggers that work frame by frame. World.Step advances one frame, running the update
 * pass and the late pass, and listeners log what was raised. Because marks may be set before a
 * frame or in the middle of one, the tests check the order of events as well as their number.
 */
namespace Tessel.Tests.Triggers;

public sealed class FrameTriggerTests : WorldTest
{
    /// <summary>
    /// Marks its target dirty from inside the late pass, once per arming.
    /// </summary>
    private sealed class LateMarker : Component, IUpdatee
    {
        public DirtyTrigger? Target { get; set; }

        public bool Armed { get; set; }

        public void DoUpdate(float dt, UpdateType updateType, bool realtime)
        {
            if (Armed)
            {
                Target!.SetDirty();
                Armed = false;
            }
        }
    }

    [Fact]
    public void DirtyMarksCoalescePerFrame()
    {
        var trigger = new SceneObject("d").AddComponent<DirtyTrigger>();
        var log = new List<string>();
        trigger.onUpdateDirty.AddListener(() => log.Add("update"));
        trigger.onLateUpdateDirty.AddListener(() => log.Add("late"));
        trigger.SetDirty();
        // Two marks before a frame give one update and one late event, and the second frame adds
        // nothing.
        trigger.SetDirty_(null);
        World.Step(0.1f);
        World.Step(0.1f);
        Assert.Equal(["update", "late"], log);

        trigger.SetDirty();
        // A disabled trigger raises nothing but keeps its mark, which is served once it is enabled
        // again.
        trigger.Enabled = false;
        World.Step(0.1f);
        Assert.Equal(2, log.Count);
        trigger.Enabled = true;
        World.Step(0.1f);
        Assert.Equal(["update", "late", "update", "late"], log);
    }

    [Fact]
    public void AMarkSetDuringTheLatePassIsKept()
    {
        var trigger = new SceneObject("d").AddComponent<DirtyTrigger>();
        var marker = new SceneObject("m").AddComponent<LateMarker>();
        marker.Target = trigger;
        Updater.Register(marker, UpdateType.Late, false);
        // Lets the listener mark the trigger again just once; without it each late event would
        // cause another and the log would not settle.
        var again = true;
        var log = new List<string>();
        trigger.onUpdateDirty.AddListener(() => log.Add("update"));
        trigger.onLateUpdateDirty.AddListener(() =>
        {
            log.Add("late");
            if (again)
            {
                again = false;
                trigger.SetDirty();
            }
        });

        marker.Armed = true;
        // The first frame only sets the mark. The second raises update and late, whose listener
        // marks again; the third serves that mark and the fourth stays quiet.
        World.Step(0.1f);
        World.Step(0.1f);
        World.Step(0.1f);
        World.Step(0.1f);

        // Whichever runs first in the late pass, the mark reaches the next frame, as does the listener's own.
        Assert.Equal(["update", "late", "update", "late"], log);
        Assert.False(trigger.IsDirty);
    }

    [Theory]
    [InlineData(0.5f, 1)]
    [InlineData(2f, 0)]
    public void PassingIsReportedAtTheTurnWithinTheRadius(float closest, int expected)
    {
        var trigger = new SceneObject("t").AddComponent<PositionPassingTrigger>();
        var mover = new SceneObject("m");
        trigger.Reference = mover.Transform;
        var passes = 0;
        trigger.onPassing.AddListener(() => passes++);
        // The mover passes along a straight line, nearest at x = 0, where its distance equals the
        // closest argument. After that the distance grows again, and that turn is reported once,
        // if near enough.
        for (var x = -3f; x <= 3f; x += 0.25f)
        {
            mover.Transform.Position = new Vector3(x, 0f, closest);
            World.Step(0.02f);
        }
        Assert.Equal(expected, passes);
        // Setting the same reference keeps the measured distance. A different one clears it, so
        // distances to two objects are not compared with each other.
        trigger.Reference = mover.Transform;
        Assert.NotNull(trigger.PrevDistSqr1);
        trigger.Reference = new SceneObject("other").Transform;
        Assert.Null(trigger.PrevDistSqr1);
    }
}
