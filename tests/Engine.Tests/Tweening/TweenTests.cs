/*
 * Checks the tween engine from outside, by stepping a world by known amounts of time and comparing
 * the animated values with ones worked out by hand. A typical test builds a tween over a getter
 * and a setter, calls World.Step, then asserts on the value, the callbacks or the tween's state.
 * Most of them go through Linear, which animates the shared _value field, so the order of steps
 * and assignments within a test matters. The small components at the end run code inside a frame,
 * where a test body cannot reach.
 */
using System.Collections;

namespace Marrowby.Engine.Tests;

public sealed class TweenTests : WorldFixture
{
    private float _value;

    /// <summary>
    /// The tests step by as much as a whole second at once, so the largest allowed delta is raised
    /// to match.
    /// </summary>
    public TweenTests() => World.Time.MaximumDelta = 1f;

    /// <summary>
    /// Linear easing keeps expectations simple: the value is start + (end - start) * elapsed /
    /// duration. The getter and setter both use _value, so a second tween made in the same test
    /// starts from where the first left it.
    /// </summary>
    private Tweener<float> Linear(float end, float duration) => Tween.To(() => _value, v => _value = v, end, duration).SetEase(Ease.Linear);

    [Fact]
    public void ATweenRunsItsDelayAndDurationThenCompletesAndIsKilledWithCallbacksInOrder()
    {
        var calls = new List<string>();
        var tween = Linear(10f, 1f).SetDelay(0.5f)
            .OnStart(() => calls.Add($"start {_value}"))
            .OnComplete(() => calls.Add("complete"))
            .OnKill(() => calls.Add("kill"));
        _value = 2f;
        World.Step(0.25f);
        Assert.Equal(2f, _value);
        Assert.False(tween.HasStarted);
        // 0.75 s have passed, 0.25 s of them after the delay, so the value is 2 + 8 * 0.25 = 4.
        World.Step(0.5f);
        // The start value is read when the delay ends, so a change made during the delay counts.
        Assert.Equal(["start 2"], calls);
        Assert.Equal(4f, _value, 3);
        World.Step(0.5f);
        Assert.Equal(8f, _value, 3);
        // This step overshoots the end by 0.25 s; the value must stop exactly at 10.
        World.Step(0.5f);
        Assert.Equal(10f, _value);
        Assert.Equal(["start 2", "complete", "kill"], calls);
        Assert.True(tween.IsComplete);
        Assert.False(tween.IsActive);
        Assert.Equal(0, Tween.ActiveCount);
    }

    [Fact]
    public void ATweenMadeDuringAFrameStartsOnTheNext()
    {
        var host = new SceneObject("host").AddComponent<TweenMaker>();
        host.Make = () => Linear(1f, 1f);
        // The tween is made inside OnFrame of this step and must not consume its 0.25 s, so the
        // value moves only in the second step.
        World.Step(0.25f);
        Assert.Equal(0f, _value);
        World.Step(0.25f);
        Assert.Equal(0.25f, _value, 4);
    }

    /// <summary>
    /// Restart jumps back to 0, Yoyo runs its second loop backwards, and Incremental starts a loop
    /// where the previous one ended, so three loops reach 3.
    /// </summary>
    public static TheoryData<LoopType, float[]> LoopCases() => new()
    {
        // Values at 0.5 s steps of a 0-to-1 linear tween of 1 s, three loops.
        { LoopType.Restart, [0.5f, 0f, 0.5f, 0f, 0.5f, 1f] },
        { LoopType.Yoyo, [0.5f, 1f, 0.5f, 0f, 0.5f, 1f] },
        { LoopType.Incremental, [0.5f, 1f, 1.5f, 2f, 2.5f, 3f] },
    };

    [Theory]
    [MemberData(nameof(LoopCases))]
    public void LoopsRestartGoBackAndForthOrBuildOnEachOther(LoopType loopType, float[] expected)
    {
        var steps = 0;
        Linear(1f, 1f).SetLoops(3, loopType).OnStepComplete(() => steps++);
        var seen = new List<float>();
        for (var i = 0; i < expected.Length; i++)
        {
            World.Step(0.5f);
            // Rounding removes the float error of the accumulated steps, so the lists can be
            // compared exactly.
            seen.Add(MathF.Round(_value, 3));
        }
        // At a loop's end a restart shows the next loop's start, except after the last.
        Assert.Equal(expected, seen);
        // The step callback fires for the last loop too, not just between loops.
        Assert.Equal(3, steps);
    }

    [Fact]
    public void EndlessLoopsRunUntilKilledAndCompleteStopsAtTheEndOfTheCurrentLoop()
    {
        // Auto-kill is off so that the tween can still be inspected after it completes.
        var tween = Linear(1f, 1f).SetLoops(-1, LoopType.Yoyo).SetAutoKill(false);
        World.Step(10, 0.25f);
        Assert.True(tween.IsPlaying);
        Assert.True(float.IsPositiveInfinity(tween.FullDuration));
        // After 2.5 s two loops are done and the third is halfway. That loop runs forward, so
        // completing it gives three loops and the value 1; stopping at the end of a backward loop
        // would give 0.
        tween.Complete();
        Assert.True(tween.IsComplete);
        Assert.Equal(3, tween.CompletedLoops);
        Assert.Equal(1f, _value, 4);
        Assert.True(tween.IsActive);
    }

    [Fact]
    public void FromRelativeAndChangeValuesSetWhereATweenStartsAndEnds()
    {
        _value = 5f;
        // From swaps the ends: the value jumps to 2 at once and the tween runs back to the 5 it
        // held before.
        var from = Linear(2f, 1f).From();
        Assert.Equal(2f, _value);
        World.Step(1f);
        Assert.Equal(5f, _value);

        // Relative adds the end to the start value: 5 + 3 = 8.
        Linear(3f, 1f).SetRelative();
        World.Step(1f);
        Assert.Equal(8f, _value);

        var changed = Linear(100f, 1f).SetAutoKill(false);
        World.Step(0.5f);
        // The elapsed 0.5 s is kept and the new value applied without a step: 0.5 of 2 s is a
        // quarter of the way from 0 to 10, hence 2.5.
        changed.ChangeValues(0f, 10f, 2f);
        Assert.Equal(2.5f, _value, 4);
        // Rewinding goes to the new start value and also stops play, so Restart is needed to run
        // again.
        changed.Rewind();
        Assert.Equal(0f, _value);
        Assert.False(changed.IsPlaying);
        changed.Restart();
        World.Step(2, 1f);
        Assert.Equal(10f, _value);
        Assert.True(changed.IsComplete);
        Assert.True(changed.IsActive);
        Assert.False(from.IsActive);
    }

    [Fact]
    public void PauseKillAndCompleteControlATweenByHandOrById()
    {
        var a = Linear(1f, 1f).SetId("ui");
        var target = new object();
        var other = 0f;
        var b = Tween.To(() => other, v => other = v, 1f, 1f).SetTarget(target).SetEase(Ease.Linear);
        // The calls by id return how many tweens they affected, which the test uses to prove that
        // the other tween was left alone.
        Assert.Equal(1, Tween.PauseById("ui"));
        World.Step(0.5f);
        Assert.Equal(0f, _value);
        Assert.Equal(0.5f, other, 4);
        Assert.False(Tween.IsTweening("ui"));
        Assert.True(Tween.IsTweening("ui", alsoPaused: true));
        var found = new List<Tween>();
        // A target set with SetTarget works as an id in the same lookups.
        Assert.Equal(1, Tween.TweensById(target, found));
        Assert.Same(b, found[0]);

        Tween.PlayById("ui");
        World.Step(0.25f);
        Assert.Equal(0.25f, _value, 4);
        // With complete set, the tween jumps from 0.75 to its end value before it dies.
        Assert.Equal(1, Tween.KillById(target, complete: true));
        Assert.Equal(1f, other);
        Assert.Equal(1, Tween.CompleteById("ui"));
        Assert.Equal(1f, _value);
        // Completing also killed the tween, since auto-kill was left on, so nothing is left for
        // the next call to find.
        Assert.False(a.IsActive);
        Assert.Equal(0, Tween.KillById("ui"));
    }

    [Fact]
    public void TimeScalesRealTimeAndFixedStepsChooseHowFastATweenRuns()
    {
        float scaled = 0, real = 0, fast = 0, fixedStep = 0;
        Tween.To(() => scaled, v => scaled = v, 1f, 1f).SetEase(Ease.Linear);
        Tween.To(() => real, v => real = v, 1f, 1f).SetEase(Ease.Linear).SetUpdate(true);
        Tween.To(() => fast, v => fast = v, 1f, 1f).SetEase(Ease.Linear).SetTimeScale(2f).SetUpdate(true);
        Tween.To(() => fixedStep, v => fixedStep = v, 1f, 1f).SetEase(Ease.Linear).SetUpdate(TweenUpdate.Fixed);
        GameTime.Scale = 0.5f;
        // At half speed 0.2 s becomes 0.1 s for the scaled and the fixed tween. SetUpdate(true)
        // ignores the game's scale, and the tween's own scale of 2 doubles 0.2 to 0.4.
        World.Step(0.2f);
        Assert.Equal(0.1f, scaled, 4);
        Assert.Equal(0.2f, real, 4);
        Assert.Equal(0.4f, fast, 4);
        Assert.Equal(0.1f, fixedStep, 4);

        GameTime.Scale = 0f;
        Tween.GlobalTimeScale = 0.5f;
        // The global tween scale also slows tweens that ignore game time: 0.2 + 0.2 * 0.5 = 0.3.
        // The other two stand still because game time is stopped.
        World.Step(0.2f);
        Assert.Equal(0.1f, scaled, 4);
        Assert.Equal(0.3f, real, 4);
        Assert.Equal(0.1f, fixedStep, 4);
    }

    [Fact]
    public void ALinkedTweenDiesWithItsObjectAndCanWaitWhileItIsInactive()
    {
        var owner = new SceneObject("owner");
        float held = 0, killed = 0;
        var pausing = Tween.To(() => held, v => held = v, 1f, 1f).SetEase(Ease.Linear).SetLink(owner, LinkBehaviour.PauseWhileInactive);
        // The default link does not pause with the object, so this tween keeps running while the
        // owner is inactive. Linking to a transform follows its object.
        var dying = Tween.To(() => killed, v => killed = v, 1f, 1f).SetEase(Ease.Linear).SetLink(owner.Transform);
        owner.SetActive(false);
        World.Step(0.5f);
        Assert.Equal(0f, held);
        Assert.Equal(0.5f, killed, 4);
        owner.SetActive(true);
        World.Step(0.25f);
        Assert.Equal(0.25f, held, 4);

        EngineObject.Destroy(owner);
        // By now the second tween has run 0.75 s, and these steps bring it to 0.95 s. It is still
        // short of its end, so its death must come from the link and not from completing.
        World.Step(0.1f);
        World.Step(0.1f);
        Assert.False(pausing.IsActive);
        Assert.False(dying.IsActive);

        // A transform target destroyed with its object kills its tween as well.
        var mover = new SceneObject("mover");
        var move = mover.Transform.TweenPosition(Vector3.One, 1f);
        EngineObject.DestroyImmediate(mover);
        World.Step(0.1f);
        Assert.False(move.IsActive);
    }

    [Fact]
    public void ARoutineWaitsForATweenAndADelayedCallCanBeCancelled()
    {
        var host = new SceneObject("host").AddComponent<TweenMaker>();
        var done = false;
        var tween = Linear(1f, 0.5f);
        host.StartRoutine(WaitFor(tween, () => done = true));
        World.Step(0.3f);
        Assert.False(done);
        World.Step(0.3f);
        // An extra tiny step gives the routine a frame to resume in after the tween has finished.
        World.Step(0.01f);
        Assert.True(done);

        var calls = 0;
        Tween.DelayedCall(0.5f, () => calls++);
        var cancelled = Tween.DelayedCall(0.5f, () => calls += 10);
        // Delayed calls must keep counting while game time is stopped.
        GameTime.Scale = 0f;
        World.Step(0.3f);
        cancelled.Kill();
        World.Step(0.3f);
        World.Step(0.3f);
        // The cancelled call would have added 10, so 1 shows both that it never ran and that the
        // other ran once, even with a further step after it fired.
        Assert.Equal(1, calls);
    }

    [Fact]
    public void SteadyPlayAllocatesAlmostNothing()
    {
        var values = new float[200];
        for (var i = 0; i < values.Length; i++)
        {
            // A loop variable of a for statement is shared by all closures made in the loop; the
            // copy gives each tween its own slot.
            var index = i;
            Tween.To(() => values[index], v => values[index] = v, 1f, 1f).SetLoops(-1, LoopType.Yoyo);
            new SceneObject("o" + i).Transform.TweenLocalPosition(Vector3.One, 1f).SetLoops(-1, LoopType.Yoyo);
        }
        // Warm-up steps keep first-use allocations out of the measurement. The 100 measured steps
        // cover 1.6 s, so the turn at a loop's end is measured too.
        World.Step(5, 0.016f);
        var before = GC.GetAllocatedBytesForCurrentThread();
        World.Step(100, 0.016f);
        var perFrame = (GC.GetAllocatedBytesForCurrentThread() - before) / 100;
        // Four hundred running tweens: one allocation each a frame would be thousands of bytes. The margin is
        // for the world's own frame work, which varies a little when other tests load the machine.
        Assert.True(perFrame < 512, $"{perFrame} bytes a frame");
    }

    [Fact]
    public void RecycledTweensAreReusedWithFreshSettings()
    {
        Tween.Defaults.Recyclable = true;
        var first = Linear(1f, 0.1f).SetId("old").SetLoops(2);
        // Two loops of 0.1 s end well within this step, leaving _value at 1.
        World.Step(0.5f);
        World.Step(0.1f);
        var second = Linear(2f, 1f);
        // The same instance must come back without its old id or loop count, and must read its
        // start value again: 1 to 2, half done, is 1.5.
        Assert.Same(first, second);
        Assert.Null(second.Id);
        Assert.Equal(1, second.Loops);
        World.Step(0.5f);
        Assert.Equal(1f + 0.5f, _value, 4);
    }

    [Fact]
    public void RectanglesColoursAndAlphaTweenThroughAnyGetterAndSetter()
    {
        var rect = new Rect(0f, 0f, 10f, 10f);
        var color = new Color(1f, 0f, 0f, 1f);
        var tint = Color.White;
        Tween.To(() => rect, v => rect = v, new Rect(10f, 20f, 30f, 40f), 1f).SetEase(Ease.Linear);
        Tween.ToAlpha(() => color, v => color = v, 0f, 1f).SetEase(Ease.Linear);
        Tween.To(() => tint, v => tint = v, Color.Black, 1f).SetEase(Ease.Linear).SetUpdate(TweenUpdate.Late);
        var late = new SceneObject("reader").AddComponent<FrameReader>();
        late.Read = () => tint.r;
        World.Step(0.5f);
        Assert.Equal(new Rect(5f, 10f, 20f, 25f), rect);
        Assert.Equal(new Color(1f, 0f, 0f, 0.5f), color);
        // A late tween advances after the late hooks, so they still saw the old value.
        Assert.Equal(1f, late.Seen);
        Assert.Equal(0.5f, tint.r, 4);
    }

    private static IEnumerator WaitFor(Tween tween, Action then)
    {
        yield return tween.WaitForCompletion();
        then();
    }

    private sealed class FrameReader : Component
    {
        public Func<float>? Read;
        public float Seen;

        /// <summary>
        /// Without a reader set, Seen becomes 0.
        /// </summary>
        protected override void OnLateFrame() => Seen = Read?.Invoke() ?? 0f;
    }

    private sealed class TweenMaker : Component
    {
        public Action? Make;

        protected override void OnFrame()
        {
            Make?.Invoke();
            // Cleared after the call so that the action runs in one frame only.
            Make = null;
        }
    }
}
