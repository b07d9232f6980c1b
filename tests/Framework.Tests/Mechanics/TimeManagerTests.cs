/*
 * Checks how TimeManager turns a set of requests into one global time scale, and how the physics
 * step follows that scale. Change returns an entry that serves as the handle for removal; entries
 * can also expire or be removed by identifier. The requests are held in static state, so a test
 * that compares the resulting scale depends on which others are still active. The last test covers
 * TweenSpeedup, which passes a speed on to tweens sharing its id.
 */
namespace Tessel.Tests.Mechanics;

public sealed class TimeManagerTests : WorldTest
{
    [Fact]
    public void OverridesWinAndProductsCombine()
    {
        var half = TimeManager.Change(0.5f);
        var twice = TimeManager.Change(2f);
        Assert.Equal(1f, TimeManager.TimeScale);
        // The plain requests multiply to 0.5 * 2 = 1, but one override replaces that product
        // altogether.
        var three = TimeManager.Change(3f, overrideMult: true);
        Assert.Equal(3f, GameTime.Scale);
        var quarter = TimeManager.Change(0.25f, overrideMult: true);
        // Two overrides do not multiply, which would give 0.75; one wins, and removing it brings
        // the other back.
        Assert.Equal(0.25f, TimeManager.TimeScale);
        TimeManager.RemoveTimeEntry(quarter);
        Assert.Equal(3f, TimeManager.TimeScale);
        TimeManager.RemoveTimeEntry(half, twice, three);
        Assert.Equal(1f, GameTime.Scale);
    }

    [Fact]
    public void TimedRequestScalesThePhysicsStepAndExpiresOnce()
    {
        var baseStep = GameTime.FixedDelta;
        var removed = 0;
        TimeManager.Change(0.5f, 2f).OnRemove(() => removed++);
        Assert.Equal(0.5f, GameTime.Scale);
        Assert.Equal(baseStep * 0.5f, GameTime.FixedDelta, 6);

        // The 2 seconds run in scaled time, so at half speed they last 4 real seconds or 40
        // frames. The request still holds after 35 frames and has ended after 45.
        World.Step(35, 0.1f);
        Assert.Equal(0.5f, GameTime.Scale);
        World.Step(10, 0.1f);
        Assert.Equal(1f, GameTime.Scale);
        Assert.Equal(baseStep, GameTime.FixedDelta, 6);
        Assert.Equal(1, removed);
    }

    [Fact]
    public void ARequestRemovedEarlyDoesNotRunItsRemovalAgainAtExpiry()
    {
        var removed = 0;
        var entry = TimeManager.Change(0.5f, 0.5f, realtime: true).OnRemove(() => removed++);
        TimeManager.RemoveTimeEntry(entry);
        // Two seconds pass, well beyond the 0.5 second expiry, so a second run of the callback
        // would show up in the count.
        World.Step(20, 0.1f);
        Assert.Equal(1, removed);
    }

    [Fact]
    public void ScaleZeroLogsAndZeroesThePhysicsStepUntilLifted()
    {
        var baseStep = GameTime.FixedDelta;
        var stop = TimeManager.Change(0f);
        Assert.Contains(Logs.Entries, e => e.Level == LogLevel.Error && e.Message.EndsWith("TimeManager: </color>Stupid time x0 and not realtime", StringComparison.Ordinal));
        Assert.Equal(0f, GameTime.Scale);
        Assert.Equal(0f, GameTime.FixedDelta);
        var fixedTime = GameTime.FixedTime;
        World.Step(3, 0.1f);
        Assert.Equal(fixedTime, GameTime.FixedTime);
        TimeManager.RemoveTimeEntry(stop);
        Assert.Equal(1f, GameTime.Scale);
        // The step returns to its base although it was 0 in between, so it cannot have been
        // rescaled from its current value.
        Assert.Equal(baseStep, GameTime.FixedDelta, 6);
    }

    [Fact]
    public void RemovalByIdentifierUsesTheNullIdentifier()
    {
        TimeManager.Change(0.5f);
        TimeManager.Change(0.5f, identifier: "slow");
        // Passing null removes nothing. Requests made without an identifier are stored under
        // nullIdentifier and have to be removed through it.
        TimeManager.RemoveTimeEntries(null);
        Assert.Equal(2, TimeManager.timeEntries.Count);
        TimeManager.RemoveTimeEntries(TimeManager.nullIdentifier);
        Assert.Single(TimeManager.timeEntries);
        TimeManager.RemoveTimeEntries("slow");
        Assert.Empty(TimeManager.timeEntries);
    }

    [Fact]
    public void TweenSpeedupSetsTheSpeedOfItsTweensOnlyOnChange()
    {
        var o = new SceneObject("mover");
        var speedup = o.AddComponent<TweenSpeedup>();
        speedup.tweenID = speedup;
        var tween = Tween.To(() => 0f, _ => { }, 1f, 1f).SetId(speedup);
        speedup.TimeScale = 2f;
        Assert.Equal(2f, tween.TimeScale);
        // The tween's speed is altered behind the component's back; assigning 2 again is no
        // change, so the 5 survives.
        tween.TimeScale = 5f;
        speedup.TimeScale = 2f;
        Assert.Equal(5f, tween.TimeScale);
        Assert.Equal(2f, TweenSpeedup.GetTweenSpeed(o));
        Assert.Equal(2f, TweenSpeedup.GetTweenSpeed(o.Transform));
        Assert.Equal(1f, TweenSpeedup.GetTweenSpeed(null));
        Assert.Equal(1f, TweenSpeedup.GetTweenSpeed(new SceneObject("plain")));
    }
}
