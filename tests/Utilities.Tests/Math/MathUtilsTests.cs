/*
 * Pins the results of numeric helpers at their edges, such as empty ranges, swapped bounds, ties,
 * zero counts and negative input. The tests share no state and cover interpolation, repeating,
 * snapping, statistics, distribution, stepping through enumerations and grid indices. Expected
 * values that are hard to see are worked out beside their checks.
 */
using Marrowby.Engine;

namespace Tessel.Tests.Math;

public class MathUtilsTests
{
    private enum Step : byte
    {
        A = 1,
        B = 2,
        C = 200,
    }

    [Fact]
    public void ClampingAndInterpolationEdges()
    {
        // An empty range divides by zero: 1 / 0 is clamped to 1, -1 / 0 to 0, and 0 / 0 stays NaN
        // through the clamp.
        Assert.Equal(1d, MathUtils.InverseLerp(2, 2, 3));
        Assert.Equal(0d, MathUtils.InverseLerp(2, 2, 1));
        Assert.True(double.IsNaN(MathUtils.InverseLerp(2, 2, 2)));
        Assert.Equal(double.PositiveInfinity, MathUtils.InverseLerpUnclamped(2, 2, 3));
        Assert.Equal(1d, MathUtils.Clamp(5, 3, 1));
        Assert.Equal(3d, MathUtils.Clamp(0, 3, 1));
        Assert.Equal(4d, MathUtils.Lerp(2, 4, 7));
        Assert.Equal(3f, MathUtils.NanInfOr(float.NegativeInfinity, 3f));
    }

    /// <summary>
    /// A negative remainder is moved up by the count: -9 % 4 is -1, giving 3. A count of 0 gives 0
    /// instead of throwing.
    /// </summary>
    [Theory]
    [InlineData(-1, 4, 3)]
    [InlineData(9, 4, 1)]
    [InlineData(5, 0, 0)]
    [InlineData(-9, 4, 3)]
    public void IntegerRepeat(int value, int count, int expected) => Assert.Equal(expected, MathUtils.Repeat(value, count));

    [Theory]
    [InlineData(1.5f, 1, 0.5f)]
    [InlineData(-0.5f, 1, 0.5f)]
    [InlineData(2f, 1, 0f)]
    [InlineData(1f, 1, 1f)]
    [InlineData(3f, 0, 0f)]
    public void FloatPingPong(float value, int max, float expected) => Assert.Equal(expected, MathUtils.PingPong(value, max));

    [Theory]
    [InlineData(1, 0, 1)]
    [InlineData(2, 0, 0)]
    [InlineData(-0.5, 0.5, 0.5)]
    [InlineData(-1, 1, 0)]
    [InlineData(1.5, 0.5, 0.5)]
    [InlineData(-2, 1, 1)]
    [InlineData(-3, 1, 0)]
    public void RangeRepeatAndPingPong(double d, double repeated, double mirrored)
    {
        Assert.Equal(repeated, MathUtils.Repeat(d, 0, 1), 9);
        Assert.Equal(mirrored, MathUtils.PingPong(d, 0, 1), 9);
    }

    [Fact]
    public void PowersAreRealPowers()
    {
        Assert.Equal(27, MathUtils.PositiveIntPow(3, 3));
        Assert.Equal(1, MathUtils.PositiveIntPow(3, 0));
        Assert.Equal(3, MathUtils.PositiveIntPow(3, 1));
        Assert.Equal(0.125f, MathUtils.PositiveIntPow(0.5f, 3));
        Assert.Equal(1024d, MathUtils.PositiveIntPow(2d, 10));
    }

    [Fact]
    public void SnappingStatisticsAndFitting()
    {
        // The last argument counts the stops, both ends included: five stops over 10 lie 2.5
        // apart, and 3.7 is nearest to 2.5. Ties go to the even stop, so 0.5 falls to stop 0 of
        // two but rises to stop 2 of four.
        Assert.Equal(2.5f, MathUtils.StepSnap(0, 10, 3.7f, 5));
        Assert.Equal(0f, MathUtils.StepSnap(0, 1, 0.5f, 2));
        Assert.Equal(2f / 3f, MathUtils.StepSnap(0, 1, 0.5f, 4), 6);
        Assert.Equal(0.75f, MathUtils.GetNormalizedBellHeight(1f, 0.25f));

        MathUtils.CalculateBasicStatistics([2f, 4f, 4f, 4f, 5f, 5f, 7f, 9f], out var mean, out var variance, out var sd);
        // The squared deviations sum to 32 and are divided by 8, not 7, so this is the population
        // variance.
        Assert.Equal((5f, 4f, 2f), (mean, variance, sd));
        Assert.Throws<InvalidOperationException>(() => MathUtils.CalculateBasicStatistics([], out _, out _, out _));

        // Five pieces of 20 fit between 10 and 30. Twenty pieces would be 5 each, below the
        // minimum, so the answer is false with ten of size 10.
        Assert.True(MathUtils.CalculateIdealCount(100, 10, 30, 5, out var count, out var size));
        Assert.Equal((5, 20f), (count, size));
        Assert.False(MathUtils.CalculateIdealCount(100, 10, 30, 20, out count, out size));
        Assert.Equal((10, 10f), (count, size));
        Assert.Equal(new Vector2Int(5, 3), MathUtils.CalculateIdealCount(10, 1.5f, 3f));
        Assert.Equal(new Vector2Int(6, 2), MathUtils.CalculateIdealCount(12, 3f, 4f));
        Assert.Equal(new Vector2Int(1, 1), MathUtils.CalculateIdealCount(1, 1f, 2f));
    }

    [Fact]
    public void Distributions()
    {
        // Units are dealt one at a time in key order, so the remainder goes to the first keys; a
        // key at its limit is passed over.
        Assert.Equal(new Dictionary<string, int> { ["a"] = 2, ["b"] = 2, ["c"] = 1 }, MathUtils.OrderedDistribute(["a", "b", "c"], 5));
        Assert.Equal(new Dictionary<string, int> { ["a"] = 1, ["b"] = 2, ["c"] = 2 }, MathUtils.OrderedDistribute(["a", "b", "c"], 5, s => s == "a" ? 1 : 9));
        Assert.Throws<ArgumentException>(() => MathUtils.OrderedDistribute(["a", "a"], 1));

        var having = new Dictionary<string, float> { ["A"] = 0, ["B"] = 2, ["C"] = 10 };
        // Shares level the totals from the bottom up: 6 lifts A and B to 4 and leaves C at 10,
        // while 30 brings the three to (12 + 30) / 3 = 14.
        Assert.Equal(new Dictionary<string, float> { ["A"] = 4, ["B"] = 2, ["C"] = 0 }, MathUtils.EquityDistribute(6, having));
        Assert.Equal(new Dictionary<string, float> { ["A"] = 14, ["B"] = 12, ["C"] = 4 }, MathUtils.EquityDistribute(30, having));
        Assert.Empty(MathUtils.EquityDistribute(0, having));
    }

    [Fact]
    public void EnumerationsStepInUnsignedValueOrder()
    {
        // C is 200, which a signed byte would read as negative and sort first; in unsigned order
        // it is last, so a step on wraps to A or fails without wrapping.
        Assert.True(MathUtils.ShiftEnum(Step.C, 1, true, out var next));
        Assert.Equal(Step.A, next);
        Assert.False(MathUtils.ShiftEnum(Step.C, 1, false, out next));
        Assert.Equal(Step.C, next);
        var value = Step.A;
        Assert.True(MathUtils.ShiftEnum(ref value, 2, false));
        Assert.Equal(Step.C, value);
        Assert.False(MathUtils.GetPrevEnum((Step)7, true, out _));
        Assert.False(MathUtils.ShiftEnum(5, 1, true, out int same));
        Assert.Equal(5, same);
        var (a, b) = (3, 1);
        MathUtils.Order(ref a, ref b);
        Assert.Equal((1, 3), (a, b));
    }

    [Fact]
    public void GridIndices()
    {
        Assert.Equal(new Vector2Int(1, 2), MathUtils.IndexToCoords(7, 3));
        // Negative indices aren't wrapped: -1 / 4 is 0 and -1 % 4 is -1.
        Assert.Equal(new Vector2Int(-1, 0), MathUtils.IndexToCoords(-1, 4));
        Assert.Equal(7, MathUtils.CoordsToIndex(1, 2, 3));
        Assert.Equal(new Vector2Int(3, 1), MathUtils.ScaleCoords(new Vector2Int(3, 2), new Vector2Int(4, 4), new Vector2Int(4, 2), ToIntType.Floor));
        // Index 11 is (3, 2), which halves to (1.5, 1) and rounds to (2, 1), giving 1 * 2 + 2 = 4.
        Assert.Equal(4, MathUtils.ScaleIndex(11, new Vector2Int(4, 4), new Vector2Int(2, 2), ToIntType.Round));

        var calls = new List<(int, int)>();
        MathUtils.Recoords1D1D(10, new RectInt(2, 3, 2, 2), (s, i) => calls.Add((s, i)));
        // Pairs hold the index in the 10-wide grid and the one inside the rectangle. The walk goes
        // column by column: (2, 3) is 32, then (2, 4) is 42.
        Assert.Equal([(32, 0), (42, 2), (33, 1), (43, 3)], calls);
        MathUtils.Recoords2D2D(new RectInt(0, 0, 2, 2), null);
    }
}
