/*
 * Checks when a timer completes, counted in frames or in scaled seconds, and that a play-once
 * timer does not fire again. The Timer helper prepares a timer on an inactive object, and each
 * test starts it by activating that object and stepping the world.
 */
using Tessel.MonoAnim;

namespace Tessel.Tests.MonoAnim;

public class QuickTimerTests : WorldTest
{
    /// <summary>
    /// Equal range ends make the wait exact. The list holds the frame number of each completion, so
    /// tests can check both how many there were and when.
    /// </summary>
    private (QuickTimer Timer, List<int> Completions) Timer(WaitType type, float length, bool once = false)
    {
        var o = new SceneObject("timer");
        o.SetActive(false);
        var timer = o.AddComponent<QuickTimer>();
        timer.timerType = type;
        timer.time = new RangeFloat(length, length);
        timer.playOnce = once;
        var completions = new List<int>();
        timer.onComplete.AddListener(() => completions.Add(GameTime.FrameCount));
        World.Step(0.02f);
        return (timer, completions);
    }

    [Fact]
    public void Frame_waits_count_whole_frames()
    {
        int FramesFor(float length)
        {
            var (timer, completions) = Timer(WaitType.NextFrames, length);
            var start = GameTime.FrameCount;
            timer.SceneObject.SetActive(true);
            World.Step(20, 0.02f);
            return Assert.Single(completions) - start;
        }

        // The same timer with no frames to wait is the baseline: 2.5 adds three frames.
        Assert.Equal(3, FramesFor(2.5f) - FramesFor(0f));
    }

    [Fact]
    public void A_play_once_timer_completes_once_and_seconds_follow_its_time_scale()
    {
        var (timer, completions) = Timer(WaitType.Seconds, 1f, once: true);
        timer.timeScale = 2f;
        timer.SceneObject.SetActive(true);
        // 30 frames are 0.6 s; the 1 s wait fits only because a time scale of 2 ends it after 0.5
        // s.
        World.Step(30, 0.02f);
        Assert.Single(completions);
        timer.SceneObject.SetActive(false);
        timer.SceneObject.SetActive(true);
        World.Step(100, 0.02f);
        Assert.Single(completions);
        Assert.True(timer.blocked);
    }
}
