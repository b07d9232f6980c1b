/*
 * Checks how a sequence lays its child tweens on one timeline, repeats them and passes completion
 * and killing on to them. The children move two fields through getters and setters, and each test
 * steps the world and compares the fields with the timeline's expected values. The tweens are
 * linear, so those values follow directly from elapsed time.
 */
namespace Marrowby.Engine.Tests;

public sealed class SequenceTests : WorldFixture
{
    private float _x;
    private float _y;

    /// <summary>
    /// Steps here last up to 1.5 seconds and must count in full.
    /// </summary>
    public SequenceTests() => World.Time.MaximumDelta = 2f;

    private Tweener<float> X(float end, float duration) => Tween.To(() => _x, v => _x = v, end, duration).SetEase(Ease.Linear);

    private Tweener<float> Y(float end, float duration) => Tween.To(() => _y, v => _y = v, end, duration).SetEase(Ease.Linear);

    [Fact]
    public void AppendJoinInsertIntervalAndCallbacksShareOneTimeline()
    {
        var log = new List<string>();
        // The x tween runs 0 to 1, y beside it 0 to 2, the pause to 2.5, then the callback and the
        // second x tween to 3.5. Append therefore waits for the longer joined tween.
        var sequence = Tween.NewSequence()
            .Append(X(1f, 1f))
            .Join(Y(2f, 2f))
            .AppendInterval(0.5f)
            .AppendCallback(() => log.Add($"callback {_x} {_y}"))
            .Append(X(0f, 1f))
            .Insert(0.5f, Tween.DelayedCall(0f, () => log.Add("inserted")))
            .OnComplete(() => log.Add("complete"));
        Assert.Equal(3.5f, sequence.Duration, 4);

        World.Step(0.5f);
        Assert.Equal((0.5f, 0.5f), (_x, _y));
        Assert.Equal(["inserted"], log);
        World.Step(1f);
        Assert.Equal((1f, 1.5f), (_x, _y));
        // This step goes from 1.5 to 3, across the callback at 2.5. The log must show x as 1, its
        // value at 2.5, although x is 0.5 when the step ends.
        World.Step(1.5f);
        // The second x tween starts from where the first left the value.
        Assert.Equal(0.5f, _x, 4);
        Assert.Equal(["inserted", "callback 1 2"], log);
        World.Step(0.5f);
        Assert.Equal(0f, _x);
        Assert.Equal(["inserted", "callback 1 2", "complete"], log);
        Assert.False(sequence.IsActive);
    }

    [Fact]
    public void AYoyoSequenceRunsItsTimelineBackAndAnIncrementalOneBuildsOnIt()
    {
        Tween.NewSequence().Append(X(1f, 1f)).Append(X(3f, 1f)).SetLoops(2, LoopType.Yoyo);
        var seen = new List<float>();
        for (var i = 0; i < 8; i++)
        {
            World.Step(0.5f);
            seen.Add(_x);
        }
        // The second tween covers 2 in one second, so x moves by 1 a step there. The way back
        // retraces both tweens in reverse order.
        Assert.Equal([0.5f, 1f, 2f, 3f, 2f, 1f, 0.5f, 0f], seen);

        _y = 0f;
        Tween.NewSequence().Append(Y(90f, 1f).SetRelative()).AppendInterval(1f).SetLoops(3, LoopType.Incremental);
        // Three loops of two seconds, each adding 90 to where the last one ended.
        World.Step(6, 1f);
        Assert.Equal(270f, _y, 3);
    }

    [Fact]
    public void CompletingOrKillingASequenceReachesEveryChild()
    {
        var killed = 0;
        // Without this the sequence would be gone once complete and could not be rewound.
        var sequence = Tween.NewSequence().Append(X(1f, 1f).OnKill(() => killed++)).Append(Y(1f, 1f)).SetAutoKill(false);
        sequence.Complete();
        Assert.Equal((1f, 1f), (_x, _y));
        sequence.Rewind();
        Assert.Equal((0f, 0f), (_x, _y));
        sequence.Kill();
        Assert.Equal(1, killed);

        var started = Tween.NewSequence();
        // The step starts the sequence, after which adding a tween is refused with a warning.
        World.Step(0.1f);
        started.Append(X(5f, 1f));
        Assert.True(World.LogMemory!.Contains("cannot be changed", LogLevel.Warning));
    }
}
