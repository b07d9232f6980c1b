/*
 * Checks the easing curves first as plain functions of progress from 0 to 1, then through running
 * tweens. The tween test steps the fixture's world by fixed times and compares values worked out
 * by hand, so its blocks depend on the world time each step adds.
 */
namespace Marrowby.Engine.Tests;

public sealed class EaseTests : WorldFixture
{
    /// <summary>
    /// Flash eases are left out because they need not end at 1: with two flashes the progress ends
    /// at 0.
    /// </summary>
    public static TheoryData<Ease> StandardEases()
    {
        var data = new TheoryData<Ease>();
        foreach (var ease in Enum.GetValues<Ease>())
        {
            if (ease is not (Ease.Unset or Ease.Custom or Ease.Flash or Ease.InFlash or Ease.OutFlash or Ease.InOutFlash))
            {
                data.Add(ease);
            }
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(StandardEases))]
    public void EveryEaseStartsAtZeroEndsAtOneAndInOutTwinsMirror(Ease ease)
    {
        Assert.Equal(0f, Eases.Evaluate(ease, 0f), 4);
        Assert.Equal(1f, Eases.Evaluate(ease, 1f), 4);
        var name = ease.ToString();
        if (name.StartsWith("In", StringComparison.Ordinal) && !name.StartsWith("InOut", StringComparison.Ordinal))
        {
            var twin = Eases.Reverse(ease);
            Assert.Equal("Out" + name[2..], twin.ToString());
            // An Out ease is its In twin turned half round: if In gives 0.09 at 0.3, Out must give
            // 0.91 at 0.7.
            Assert.Equal(1f - Eases.Evaluate(ease, 0.3f), Eases.Evaluate(twin, 0.7f), 4);
        }
        if (name.StartsWith("InOut", StringComparison.Ordinal))
        {
            Assert.Equal(0.5f, Eases.Evaluate(ease, 0.5f), 4);
        }
    }

    [Fact]
    public void EaseParametersAndFlashesShapeTheProgress()
    {
        Assert.True(Eases.Evaluate(Ease.OutBack, 0.7f) > 1f);
        Assert.True(Eases.Evaluate(Ease.OutBack, 0.7f, overshoot: 3f) > Eases.Evaluate(Ease.OutBack, 0.7f));
        // Each flash is one run between 0 and 1. Three go up, down, up and end at 1; two go up,
        // down, so they peak halfway and end at 0.
        Assert.Equal(1f, Eases.Evaluate(Ease.Flash, 1f, 3f), 4);
        Assert.Equal(0f, Eases.Evaluate(Ease.Flash, 1f, 2f), 4);
        Assert.Equal(1f, Eases.Evaluate(Ease.Flash, 0.5f, 2f), 4);
        // A value outside the enum falls back to Linear instead of throwing.
        Assert.Equal(Ease.Linear, Eases.Reverse((Ease)999));
        Assert.Equal(Ease.InOutSine, Eases.Reverse(Ease.InOutSine));
    }

    [Fact]
    public void ACurveEasesATweenAndRotationsAndPunchesFollowTheirModes()
    {
        World.Time.MaximumDelta = 1f;
        var value = 0f;
        // The curve is 0.5 throughout, so the value is 10 x 0.5 = 5 after a quarter of the time,
        // where a linear ease would give 2.5.
        Tween.To(() => value, v => value = v, 10f, 1f).SetEase(Curve.Constant(0f, 1f, 0.5f));
        World.Step(0.25f);
        Assert.Equal(5f, value, 4);

        var spinner = new SceneObject("spinner").Transform;
        var turns = new List<float>();
        // 360 degrees is the same orientation as the start, so the object turns only if the mode
        // keeps the angle as given.
        spinner.TweenLocalRotation(new Vector3(0f, 360f, 0f), 1f, RotateMode.FastBeyond360).SetEase(Ease.Linear).OnUpdate(() => turns.Add(spinner.LocalEulerAngles.y));
        World.Step(4, 0.25f);
        Assert.Equal(90f, turns[0], 2);
        Assert.Equal(180f, turns[1], 2);

        // A relative turn past 360 degrees that builds on itself, as a rolling sign does.
        var roller = new SceneObject("roller").Transform;
        Tween.NewSequence()
            .Append(roller.TweenLocalRotation(new Vector3(0f, 0f, 180f), 1f, RotateMode.FastBeyond360).SetRelative().SetEase(Ease.Linear))
            .AppendInterval(0.5f)
            .SetLoops(2, LoopType.Incremental);
        World.Step(0.25f);
        Assert.Equal(45f, roller.LocalEulerAngles.z, 2);
        // One loop lasts 1.5 seconds. At 1.75 the second loop is 0.25 in and builds on the first:
        // 180 + 45 = 225.
        World.Step(6, 0.25f);
        Assert.Equal(225f, roller.LocalEulerAngles.z, 2);
        World.Step(5, 0.25f);
        // Two half turns make 360 degrees. The angle between rotations is compared because an
        // Euler angle could read near 0 or near 360.
        Assert.Equal(0f, Quaternion.Angle(Quaternion.Identity, roller.LocalRotation), 1);

        var puncher = new SceneObject("puncher").Transform;
        puncher.LocalPosition = new Vector3(1f, 0f, 0f);
        var peak = 0f;
        puncher.PunchPosition(new Vector3(0f, 2f, 0f), 1f, vibrato: 3, elasticity: 0f).OnUpdate(() => peak = MathF.Max(peak, puncher.LocalPosition.y));
        World.Step(10, 0.1f);
        Assert.True(peak is > 0.5f and <= 2f, $"peak {peak}");
        // A punch is a passing offset, so after its full second the position is exactly the
        // starting one.
        Assert.Equal(new Vector3(1f, 0f, 0f), puncher.LocalPosition);
    }
}
