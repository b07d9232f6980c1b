/*
 * Pins the small value types: ranges, step-wise increments, formulas in x and numeric comparisons.
 * Many cases fix a choice that arithmetic alone leaves open, such as stored against sorted order,
 * the rounding of halves, zero-width ranges and unusable input, so a refactoring that looks
 * harmless can fail here.
 */
using System.Numerics;

namespace Tessel.Tests.Values;

public class ValueHolderTests : WorldTest
{
    [Fact]
    public void RangesKeepTheirStoredOrder()
    {
        var r = new RangeFloat(5, 2);
        // Min, Max and Clamp use the sorted ends, while Lerp runs from the stored first value, 5,
        // to the second, 2.
        Assert.Equal((2f, 5f, 5f, 5f, 2f, 3.5f), (r.Min, r.Max, r.Clamp(7), r.Lerp(0), r.Lerp(1), r.Avg));
        Assert.Equal("5.00 - 2.00", r.ToString());
        // Unclamped, 5 + (-1) * (2 - 5) = 8.
        Assert.Equal(8f, r.Lerp(-1, unclamped: true));
        Assert.Equal(0f, new RangeFloat(3, 3).InverseLerp(4));
        // For a zero-width range the double version gives 1 above the point and 0 below it, where
        // the float version gives 0 above it.
        Assert.Equal(1d, new RangeDouble(3, 3).InverseLerp(4));
        Assert.Equal(0d, new RangeDouble(3, 3).InverseLerp(2));
        Assert.All(Enumerable.Range(0, 50).Select(_ => r.Rnd), v => Assert.InRange(v, 2f, 5f));

        var dice = new RangeInteger(1, 6);
        // 600 rolls make a missing face practically impossible, so this also proves that the upper
        // end 6 can be rolled.
        var rolls = Enumerable.Range(0, 600).Select(_ => dice.Rnd).ToHashSet();
        Assert.Equal([1, 2, 3, 4, 5, 6], rolls.Order());
        // 2.5 becomes 2 here and 7.5 becomes 8 below, which rules out both cutting the result and
        // always rounding halves up.
        Assert.Equal(2f, new RangeInteger(0, 5).Lerp(0.5f));
        Assert.Equal(5f, new RangeInteger(0, 5).Lerp(2f));
        Assert.Equal(8f, new RangeInteger(10, 0).Lerp(0.25f));
        Assert.Equal("10 - 0", new RangeInteger(10, 0).ToString());
    }

    [Fact]
    public void IncrementsStepAndClamp()
    {
        var mult = new IncrementValue { type = IncrementValue.Type.Mult, start = 100, delta = 0.5f, clampType = IncrementValue.ClampType.Min, range = new RangeFloat(30, 1000) };
        // 100 * 0.5 = 50, then 100 * 0.25 = 25, which is lifted to the lower bound of 30.
        Assert.Equal((50f, 30f), (mult.GetValue(1), mult.GetValue(2)));
        Assert.Equal(30d, mult.GetValueDouble(2));
        Assert.Equal(new BigInteger(50), mult.GetValueBigInt(1));

        var add = new IncrementValue { start = 0.5f, delta = 0.25f };
        // 0.5 + 3 * 0.25 = 1.25, of which the whole part is kept.
        Assert.Equal(BigInteger.One, add.GetValueBigInt(3));
        Assert.Equal(BigInteger.Zero, add.GetValueBigInt(0));
        Assert.Equal(new BigInteger(8), new IncrementValue { type = IncrementValue.Type.Pow, start = 2, delta = 1 }.GetValueBigInt(3));
        // The exponent would be negative, which has no whole-number power, so the call throws.
        Assert.Throws<ArgumentOutOfRangeException>(() => new IncrementValue { type = IncrementValue.Type.Pow, start = 2, delta = -1 }.GetValueBigInt(3));

        // The trailing space belongs to the text even when no clamp follows.
        Assert.Equal("f(x) = 2 * 3^x ", new IncrementValue { type = IncrementValue.Type.Mult, start = 2, delta = 3 }.GetFormula());
        var both = new IncrementValue { start = 10, delta = -2, clampType = IncrementValue.ClampType.Both, range = new RangeFloat(0, 100) };
        Assert.Equal("f(x) = 10 - 2*x , 0 <= f(x) <= 100", both.GetFormula());
        // 10 - 2 * 9 = -8, clamped to 0.
        Assert.Equal(0f, both.GetValue(9));
    }

    /// <summary>
    /// "exp" and "max" contain an x of their own, so pasting the number into the text would break
    /// them. Malformed, empty and null formulas give 0 instead of throwing.
    /// </summary>
    [Theory]
    [InlineData("2*x+1", 3f, 7f)]
    [InlineData("max(x, 4)", 3f, 4f)]
    [InlineData("exp(x)", 0f, 1f)]
    [InlineData("x*x", -3f, 9f)]
    [InlineData("x - 1", -0.5f, -1.5f)]
    [InlineData("2 +* (", 3f, 0f)]
    [InlineData("", 3f, 0f)]
    [InlineData(null, 3f, 0f)]
    public void ExpressionsBindXAsAVariable(string? formula, float x, float expected)
        => Assert.Equal(expected, ExpressionValue.GetValue(formula, x), 5);

    [Fact]
    public void ExpressionsIgnoreTheCurrentCulture()
    {
        var previous = System.Globalization.CultureInfo.CurrentCulture;
        try
        {
            // The invariant culture is read-only, so a clone takes the comma. Were x formatted
            // with the current culture, 1.5 would enter the formula as "1,5".
            var comma = (System.Globalization.CultureInfo)System.Globalization.CultureInfo.InvariantCulture.Clone();
            comma.NumberFormat.NumberDecimalSeparator = ",";
            System.Globalization.CultureInfo.CurrentCulture = comma;
            Assert.Equal(3f, new ExpressionValue { expression = "x * 2" }.GetValue(1.5f));
        }
        finally
        {
            // Restored even on failure, so later code on this thread doesn't inherit the comma.
            System.Globalization.CultureInfo.CurrentCulture = previous;
        }
    }

    [Fact]
    public void ComparisonsAreExactAndRejectCombinations()
    {
        // In doubles 0.1 + 0.2 is slightly above 0.3, and no tolerance is applied.
        Assert.False(ComparisionOperatorUtils.IsTrue(ComparisonOperator.Equal, 0.1 + 0.2, 0.3));
        // 1 < 2 holds, yet a combination of operators is false as a whole.
        Assert.False(ComparisionOperatorUtils.IsTrue(ComparisonOperator.GEqual | ComparisonOperator.Less, 1, 2));
        Assert.Equal("_?_", ComparisionOperatorUtils.OperatorString((ComparisonOperator)24));
        Assert.Equal("_?_", ComparisionOperatorUtils.OperatorString(0));
        Assert.Equal(">=", ComparisionOperatorUtils.OperatorString(ComparisonOperator.GEqual));
        // Read as a signed byte, 200 would be -56 and the result would flip.
        Assert.True(ComparisionOperatorUtils.IsTrue(ComparisonOperator.Greater, (byte)200, (byte)100));
        Assert.True(ComparisionOperatorUtils.IsTrue(ComparisonOperator.Less, -1, 1));
        Assert.True(ComparisionOperatorUtils.IsTrue(ComparisonOperator.NotEqual, float.NaN, float.NaN));
        Assert.False(ComparisionOperatorUtils.IsTrue(ComparisonOperator.Equal, float.NaN, float.NaN));
        Assert.True(ComparisionOperatorUtils.IsTrue(ComparisonOperator.Equal, 1.0m, 1.00m));
        Assert.True(new NumericComparison { a = 2, b = 3, comp = ComparisonOperator.LEqual }.IsTrue);
        Assert.False(new NumericComparison().IsTrue);
    }
}
