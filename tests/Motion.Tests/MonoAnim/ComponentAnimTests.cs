/*
 * Checks the animation components through their shared life cycle of Run, Pause, Resume, Stop and
 * Revert. Add creates a component on its own object, the test fills its animConfig before calling
 * Run, and World.Step moves time on in fixed frames. Count attaches listeners to the four events,
 * so it is called before the actions it is to record. The last tests cover the runner, which
 * drives the animations below an object, and the switches tied to enabling and disabling.
 */
using Tessel.MonoAnim;

namespace Tessel.Tests.MonoAnim;

public class ComponentAnimTests : WorldTest
{
    /// <summary>
    /// At this step the default duration of 0.25 s takes five frames. Tests step six or eight to be
    /// past the end, and two to be in the middle.
    /// </summary>
    private const float Frame = 0.05f;

    /// <summary>Counts the four life-cycle events of an animation.</summary>
    private static Dictionary<string, int> Count(AMonoAnim anim)
    {
        var counts = new Dictionary<string, int> { ["start"] = 0, ["complete"] = 0, ["revert"] = 0, ["stop"] = 0 };
        anim.eventConfig!.onStart.AddListener(() => counts["start"]++);
        anim.eventConfig.onComplete.AddListener(() => counts["complete"]++);
        anim.eventConfig.onRevert.AddListener(() => counts["revert"]++);
        anim.eventConfig.onStop.AddListener(() => counts["stop"]++);
        return counts;
    }

    private static T Add<T>(string tags = "", float duration = 0.25f)
        where T : AMonoAnim, new()
    {
        var anim = new SceneObject(typeof(T).Name).AddComponent<T>();
        anim.baseConfig!.tags = tags;
        anim.baseConfig.duration = duration;
        return anim;
    }

    [Fact]
    public void RunningAgainRevertsFirstAndAFinishedRunCanStillBeReverted()
    {
        var move = Add<MonoTranslate>();
        move.Transform.LocalPosition = new Vector3(1f, 0f, 0f);
        move.animConfig.target = new Vector3(1f, 2f, 0f);
        var counts = Count(move);
        // There is no run to undo yet, so this raises no revert event.
        move.Revert();
        Assert.Equal(0, counts["revert"]);

        move.Run();
        World.Step(2, Frame);
        Assert.InRange(move.Transform.LocalPosition.y, 0.05f, 1.95f);
        // Run during a run reverts first. The position is back at the start at once, before a
        // frame passes, so the second run does not begin from the half-way point.
        move.Run();
        Assert.Equal(new Vector3(1f, 0f, 0f), move.Transform.LocalPosition);
        Assert.Equal(1, counts["revert"]);
        World.Step(6, Frame);
        Assert.Equal(new Vector3(1f, 2f, 0f), move.Transform.LocalPosition);
        // The first run was cut short, so two starts go with one completion.
        Assert.Equal((2, 1), (counts["start"], counts["complete"]));
        // A finished run still counts as running until it is reverted or stopped, and this is what
        // lets Revert put the old position back after the end.
        Assert.True(move.IsRunning);

        move.Revert();
        Assert.Equal(new Vector3(1f, 0f, 0f), move.Transform.LocalPosition);
        Assert.False(move.IsRunning);
        Assert.Empty(move.Tweens);
    }

    [Fact]
    public void StopLeavesTheStateAndPauseHoldsIt()
    {
        var move = Add<MonoTranslate>(duration: 0.5f);
        move.animConfig.target = new Vector3(0f, 0f, 4f);
        var counts = Count(move);
        move.Run();
        World.Step(3, Frame);
        move.Pause();
        var held = move.Transform.LocalPosition;
        // Time passes while paused, so an unchanged position shows that the tween is held and does
        // not catch up later.
        World.Step(3, Frame);
        Assert.Equal(held, move.Transform.LocalPosition);
        move.Resume();
        World.Step(1, Frame);
        Assert.True(move.Transform.LocalPosition.z > held.z);
        move.Stop();
        var stopped = move.Transform.LocalPosition;
        // About 0.3 s of the run was left. Ten frames make 0.5 s, enough to expose a tween that
        // had survived Stop.
        World.Step(10, Frame);
        Assert.Equal(stopped, move.Transform.LocalPosition);
        // Stop raises its own event and neither of the other two.
        Assert.Equal((1, 0, 0), (counts["stop"], counts["revert"], counts["complete"]));
    }

    [Fact]
    public void ScalingChosenAxesMakesATweenEach()
    {
        var scale = Add<MonoScale>();
        // The axes are flags, and each one set gets its own tween. Y is left out, so its scale
        // stays 1 although the target names 5.
        scale.animConfig.axis = Axis.X | Axis.Z;
        scale.animConfig.target = new Vector3(2f, 5f, 3f);
        var counts = Count(scale);
        scale.Run();
        Assert.Equal(2, scale.Tweens.Count);
        World.Step(8, Frame);
        Assert.Equal(new Vector3(2f, 1f, 3f), scale.Transform.LocalScale);
        // Events are raised per tween and not per run, so two axes give two starts and two
        // completions.
        Assert.Equal((2, 2), (counts["start"], counts["complete"]));
    }

    [Fact]
    public void ARelativeRunFromAValueStartsFromTheCurrentOne()
    {
        var move = Add<MonoTranslate>();
        move.Transform.LocalPosition = new Vector3(10f, 0f, 0f);
        move.animConfig.useFrom = true;
        move.animConfig.from = new Vector3(0f, 1f, 0f);
        move.animConfig.target = new Vector3(0f, 2f, 0f);
        move.tweenConfig!.relative = true;
        move.Run();
        // The from value is an offset here: (10, 0, 0) + (0, 1, 0). It is applied inside Run,
        // before the first frame.
        Assert.Equal(new Vector3(10f, 1f, 0f), move.Transform.LocalPosition);
        Assert.True(((Tweener<Vector3>)move.Tweens[0]).IsRelative);
    }

    [Fact]
    public void TurningAndPunchingPutBackWhatTheyChanged()
    {
        var turn = Add<MonoRotate>();
        turn.animConfig.target = new Vector3(0f, 90f, 0f);
        turn.Run();
        World.Step(8, Frame);
        Assert.Equal(90f, turn.Transform.LocalEulerAngles.y, 2);
        turn.Revert();
        Assert.Equal(Vector3.Zero, turn.Transform.LocalEulerAngles);

        var punch = Add<MonoPunch>();
        // Two flags make two tweens, and one Revert has to restore both properties.
        punch.animConfig.transformProperty = TransformProperty.Position | TransformProperty.Scale;
        punch.Transform.LocalPosition = new Vector3(0f, 3f, 0f);
        punch.Run();
        Assert.Equal(2, punch.Tweens.Count);
        World.Step(2, Frame);
        Assert.NotEqual(Vector3.One, punch.Transform.LocalScale);
        punch.Revert();
        Assert.Equal((new Vector3(0f, 3f, 0f), Vector3.One), (punch.Transform.LocalPosition, punch.Transform.LocalScale));
    }

    [Fact]
    public void AWaitCountsScaledUpdatesAndNotWhilePaused()
    {
        // Steps of 1/16 s add up without rounding, so the wait ends exactly at its fourth update.
        const float Exact = 1f / 16f;
        var wait = Add<MonoWait>();
        var counts = Count(wait);
        wait.Run();
        // The start event is raised inside Run, before a frame has passed.
        Assert.Equal(1, counts["start"]);
        // Three steps make 3/16 s, one short of the 4/16 s duration.
        World.Step(3, Exact);
        Assert.Equal(0, counts["complete"]);
        World.Step(1, Exact);
        Assert.Equal(1, counts["complete"]);
        Assert.False(wait.isWaiting);

        wait.Run();
        wait.Pause();
        World.Step(10, Exact);
        // Ten steps would have used up the wait more than twice over, but the pause keeps the full
        // duration.
        Assert.Equal(0.25f, wait.timeLeft);
        wait.Resume();
        World.Step(4, Exact);
        Assert.Equal(2, counts["complete"]);
        wait.Stop();
        Assert.Equal(0f, wait.timeLeft);
    }

    [Fact]
    public void AWaitWithAnyTimeLeftGoesOn()
    {
        // The extra 4e-6 s is left over after four steps of 1/16 s. The wait must not round it
        // away as finished, so completion comes with the fifth step.
        var wait = Add<MonoWait>(duration: 0.25f + 4e-6f);
        var counts = Count(wait);
        wait.Run();
        World.Step(4, 1f / 16f);
        Assert.True(wait.isWaiting);
        Assert.InRange(wait.timeLeft, 1e-6f, 1e-5f);
        World.Step(1, 1f / 16f);
        Assert.Equal(1, counts["complete"]);
    }

    [Fact]
    public void TagsSplitAtBlanksCommasAndSemicolons()
    {
        var anim = Add<MonoWait>("door, open;fast");
        Assert.Equal(["door", "", "open", "fast"], anim.baseConfig!.Tags);
        Assert.True(anim.IsTagged("open"));
        // Tags are compared with regard to case.
        Assert.False(anim.IsTagged("Open"));
        Assert.True(anim.IsTagged(""));
        Assert.True(anim.IsTagged(LogicOperatorType.AND, "door", "fast"));
        Assert.False(anim.IsTagged(LogicOperatorType.AND, "door", "slow"));
        Assert.True(anim.IsTagged(LogicOperatorType.OR, "slow", "door"));
        // Both tags are present, and XOR fails when both sides match.
        Assert.False(anim.IsTagged(LogicOperatorType.XOR, "door", "open"));
        // With no tags to look for, OR finds no match and gives false.
        Assert.False(anim.IsTagged(LogicOperatorType.OR));
    }

    [Fact]
    public void RunsOfNumbersAndColoursReportEveryStep()
    {
        var colour = Add<MonoColorRun>(duration: 1f);
        var seen = new List<Color>();
        colour.animConfig.onValue.AddListener(seen.Add);
        colour.Run();
        World.Step(10, Frame);
        // Ten frames of 0.05 s are half of the one-second run.
        var half = colour.LatestValue;
        Assert.Equal(0.5f, half.r, 3);
        Assert.Equal(0.5f, half.b, 3);
        Assert.Equal(1f, half.a, 3);
        // A lower bound rather than an exact count, so an extra report at the start or end of the
        // run does no harm.
        Assert.True(seen.Count >= 10);
        // SetValue takes effect at once, without a run or a frame.
        colour.SetValue(2f);
        Assert.Equal(new Color(0f, 0f, 0f, 1f), colour.LatestValue);

        var number = Add<MonoFloatRun>();
        number.animConfig.start = 3f;
        number.animConfig.end = 5f;
        number.Run();
        World.Step(8, Frame);
        Assert.Equal(5f, number.LatestValue);
        number.Revert();
        // Reverting goes back to the configured start of 3, not to zero.
        Assert.Equal(3f, number.LatestValue);
    }

    [Theory]
    [InlineData(3, false, false)]
    [InlineData(1, false, true)]
    [InlineData(-1, true, true)]
    public void ACanvasGroupFadeSwitchesTheChosenFlagsOnlyAtFullAlpha(int option, bool interactableMidway, bool raycastsMidway)
    {
        var fader = Add<MonoCanvasGroupFader>(duration: 0.5f);
        var group = fader.SceneObject.AddComponent<CanvasGroup>();
        fader.animConfig.useFrom = true;
        fader.animConfig.onlyAtOneAlpha = (CGOption)option;
        fader.Run();
        // Run applies the from alpha immediately, so the group is already invisible before the
        // first frame.
        Assert.Equal(0f, group.Alpha);
        World.Step(4, Frame);
        Assert.InRange(group.Alpha, 0.01f, 0.99f);
        Assert.Equal((interactableMidway, raycastsMidway), (group.Interactable, group.BlocksRaycasts));
        World.Step(8, Frame);
        Assert.Equal(1f, group.Alpha);
        Assert.True(group.Interactable && group.BlocksRaycasts);
        fader.Revert();
        // Revert brings back the alpha the group had before Run, not the from value of 0.
        Assert.Equal(1f, group.Alpha);
    }

    [Fact]
    public void FadersWithoutTheirTargetDoNothing()
    {
        var fader = Add<MonoGraphicFader>();
        var counts = Count(fader);
        // Without a graphic there is nothing to tween, so neither start nor complete is raised.
        // The run is still on record, which is why Revert raises its event.
        fader.Run();
        World.Step(8, Frame);
        fader.Revert();
        Assert.Equal((0, 0, 1), (counts["start"], counts["complete"], counts["revert"]));

        var image = new SceneObject("image").AddComponent<Image>();
        var child = Add<MonoGraphicFader>();
        // The graphic sits on a child object and is still found. It is attached before Run so that
        // the run can pick it up.
        image.Transform.SetParent(child.Transform);
        image.Color = image.Color.WithAlpha(0.2f);
        child.animConfig.targetAlpha = 0.8f;
        child.Run();
        World.Step(8, Frame);
        Assert.Equal(0.8f, image.Color.a, 3);
        child.Revert();
        // The alpha of 0.2 set before Run comes back, although the fade had finished at 0.8.
        Assert.Equal(0.2f, image.Color.a, 3);
    }

    [Fact]
    public void TheRunnerDrivesTaggedOrAllAnimations()
    {
        var root = new SceneObject("root");
        var runner = root.AddComponent<MonoAnimRunner>();
        var tagged = Add<MonoWait>("intro");
        var untagged = Add<MonoWait>();
        var hidden = Add<MonoWait>("intro");
        foreach (var anim in new AMonoAnim[] { tagged, untagged, hidden })
        {
            anim.Transform.SetParent(root.Transform);
        }
        // With includeInactive left off, the runner passes over this one even though its tag
        // matches.
        hidden.SceneObject.SetActive(false);

        runner.animTag = "intro";
        runner.Run();
        Assert.Equal((true, false, false), (tagged.IsRunning, untagged.IsRunning, hidden.IsRunning));
        runner.animTag = "";
        runner.Stop();
        Assert.True(tagged.IsRunning);
        Assert.True(untagged.IsRunning is false);
        runner.includeInactive = true;
        // RunAll ignores the runner's tag, and with includeInactive set it reaches the
        // switched-off object as well.
        runner.RunAll();
        Assert.True(tagged.IsRunning && untagged.IsRunning && hidden.IsRunning);

        var seen = new List<AMonoAnim>();
        MonoAnimRunner.Iterate(root, "", false, seen.Add);
        Assert.Equal([tagged, untagged], seen);
        seen.Clear();
        // Iterate works without a runner component. It takes the tag and the inactive switch as
        // arguments and visits matches in the order they were parented.
        MonoAnimRunner.Iterate(root, "intro", true, seen.Add);
        Assert.Equal([tagged, hidden], seen);
    }

    [Fact]
    public void RunOnEnableAndRevertOnDisableFollowTheSwitch()
    {
        var o = new SceneObject("auto");
        // The object is switched off before the component is added, so that enabling happens only
        // after runOnEnable and the target are set.
        o.SetActive(false);
        var move = o.AddComponent<MonoTranslate>();
        move.baseConfig!.runOnEnable = true;
        move.baseConfig.revertOnDisable = true;
        move.animConfig.target = new Vector3(0f, 1f, 0f);
        o.SetActive(true);
        World.Step(8, Frame);
        Assert.Equal(1f, move.Transform.LocalPosition.y, 3);
        // The run finished long before this, yet disabling still puts the starting position back.
        o.SetActive(false);
        Assert.Equal(Vector3.Zero, move.Transform.LocalPosition);
    }
}
