/*
 * Checks how a Curve evaluates between its keys, beyond them and with no keys, and how it orders
 * keys as they are added or moved. Expected values follow from the cubic Hermite formula or from
 * folding a time back into the keyed span.
 */
namespace Marrowby.Engine.Tests;

public sealed class CurveTests
{
    [Fact]
    public void HermiteSegmentsFollowValuesAndTangents()
    {
        var linear = Curve.Linear(0f, 0f, 2f, 4f);
        Assert.Equal(2f, linear.Evaluate(1f), 4);
        Assert.Equal(3f, linear.Evaluate(1.5f), 4);

        var ease = Curve.EaseInOut(0f, 0f, 1f, 1f);
        Assert.Equal(0.5f, ease.Evaluate(0.5f), 4);
        // With flat tangents the segment is 3t² - 2t³, so t = 0.2 gives 0.12 - 0.016 = 0.104.
        Assert.Equal(0.104f, ease.Evaluate(0.2f), 3);

        // An infinite outgoing tangent turns the segment into a step: the first value holds right
        // up to the next key's time.
        var stepped = new Curve(new Keyframe(0f, 1f, 0f, float.PositiveInfinity), new Keyframe(1f, 5f));
        Assert.Equal(1f, stepped.Evaluate(0.99f));
        Assert.Equal(5f, stepped.Evaluate(1f));

        Assert.Equal(0f, new Curve().Evaluate(3f));
        Assert.Equal(7f, Curve.Constant(0f, 1f, 7f).Evaluate(0.3f));
    }

    /// <summary>
    /// The curve runs from 0 to 2 with value equal to time, so each expected value is the wrapped
    /// time. Loop takes -0.25 to 2 - 0.25 = 1.75; PingPong mirrors 2.5 to 4 - 2.5 = 1.5.
    /// </summary>
    public static TheoryData<CurveWrap, float, float> WrapCases() => new()
    {
        { CurveWrap.Clamp, 3.5f, 2f },
        { CurveWrap.Clamp, -1f, 0f },
        { CurveWrap.Loop, 2.5f, 0.5f },
        { CurveWrap.Loop, -0.25f, 1.75f },
        { CurveWrap.PingPong, 2.5f, 1.5f },
        { CurveWrap.PingPong, -0.5f, 0.5f },
    };

    [Theory]
    [MemberData(nameof(WrapCases))]
    public void WrapModesRepeatOrMirrorTheKeyedSpan(CurveWrap wrap, float time, float expected)
    {
        var curve = Curve.Linear(0f, 0f, 2f, 2f);
        curve.PreWrap = wrap;
        curve.PostWrap = wrap;
        Assert.Equal(expected, curve.Evaluate(time), 4);
    }

    [Fact]
    public void KeysStayInTimeOrder()
    {
        var curve = new Curve();
        curve.AddKey(2f, 20f);
        curve.AddKey(0f, 0f);
        Assert.Equal(1, curve.AddKey(1f, 10f));
        // A key at a time already taken replaces the old one, so the index stays 1 and the count
        // stays three.
        Assert.Equal(1, curve.AddKey(1f, 11f));
        Assert.Equal([0f, 1f, 2f], curve.Keys.Select(k => k.time));
        // Moving a key past the others re-sorts it, and the returned index is its new place.
        Assert.Equal(2, curve.MoveKey(0, new Keyframe(3f, 30f)));
        Assert.Equal([1f, 2f, 3f], curve.Keys.Select(k => k.time));
    }
}
