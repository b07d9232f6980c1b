/*
 * Checks combiner assets, which fold a constant and a list of variable assets into one value and
 * recalculate when a variable changes. Number and Combiner build the assets in memory; the tests
 * then write to a leaf and look at the combined value, the notifications or the log. Combiners can
 * be variables of other combiners, so order of updates, self references and cycles are covered
 * too.
 */
using Tessel.DataArchitecture;

namespace Tessel.Tests.DataArchitecture;

public sealed class CombinerTests : WorldTest
{
    private static ScriptableDouble Number(double value) => ConfigAsset.Create<ScriptableDouble>(v => v.Value = value);

    private static ScriptableCombinerDouble Combiner(CombinerType type, double constant, params ScriptableDouble?[] variables)
        => ConfigAsset.Create<ScriptableCombinerDouble>(c =>
        {
            c.type = type;
            c.constant = constant;
            c.variables = [.. variables];
        });

    /// <summary>
    /// With constant 1 and variables 2 and 3: SubOneSum is 1 + (2 - 1) + (3 - 1) = 4, and
    /// AddOneProduct is 1 × (2 + 1) × (3 + 1) = 12. A type without a rule returns the constant.
    /// </summary>
    [Theory]
    [InlineData(CombinerType.Sum, 6)]
    [InlineData(CombinerType.Product, 6)]
    [InlineData(CombinerType.SubOneSum, 4)]
    [InlineData(CombinerType.AddOneProduct, 12)]
    [InlineData((CombinerType)55, 1)]
    public void TypesFoldFromTheConstant(CombinerType type, double expected)
    {
        // The trailing null must be skipped, not counted as 0, which would turn the product into
        // 0.
        Assert.Equal(expected, Combiner(type, 1, Number(2), Number(3), null).GetCombinedValue());
        Assert.Equal(1, Combiner(type, 1).GetCombinedValue());
    }

    [Fact]
    public void VariableChangesRecalculateNestedCombinersInOrder()
    {
        var leaf = Number(2);
        var inner = Combiner(CombinerType.Sum, 1, leaf);
        var outer = Combiner(CombinerType.Product, 2, inner);
        inner.Setup();
        var innerSeenByOuter = new List<double>();
        // Reads inner at the moment outer reports. A single 6 shows that inner had stored 1 + 5
        // before outer was told, and that outer reported once.
        outer.OnValueChanged += () => innerSeenByOuter.Add(inner.Value);

        leaf.Value = 5;

        Assert.Equal(6, inner.Value);
        Assert.Equal(12, outer.Value);
        Assert.Equal([6d], innerSeenByOuter);
        Assert.Equal("1 + sum(variables) = 6", inner.GetFormulaString());
    }

    [Fact]
    public void FloatCombinersPrintTheirOwnNumbers()
    {
        var combiner = ConfigAsset.Create<ScriptableCombinerFloat>(c =>
        {
            c.constant = 0.1f;
            c.variables = [ConfigAsset.Create<ScriptableFloat>(v => v.Value = 0.2f)];
        });
        // Printed as doubles, 0.1f and 0.2f would show extra digits such as 0.10000000149, so the
        // text has to be made from floats.
        Assert.Equal("0.1 + sum(variables) = 0.3", combiner.GetFormulaString());
    }

    [Fact]
    public void DirectWritesAreRefusedWithOneError()
    {
        var combiner = Combiner(CombinerType.Sum, 1, Number(2));
        combiner.Value = 99;
        Assert.Equal(3, combiner.Value);
        Assert.Single(Logs.Entries, e => e.Message == CombinerExt.DirectWriteError);
    }

    [Fact]
    public void SelfAndRepeatedSubscriptionsAreAvoided()
    {
        var leaf = Number(1);
        var combiner = Combiner(CombinerType.Sum, 0, leaf);
        // The combiner lists itself and is set up twice. One leaf change must still give one
        // notice, so neither a self subscription nor a second one to the leaf may exist.
        combiner.variables.Add(combiner);
        combiner.Setup();
        combiner.Setup();
        var notices = 0;
        combiner.OnValueChanged += () => notices++;
        leaf.Value = 2;
        Assert.Equal(1, notices);
        // Its own stored value (0 before the first recalculation) counts once.
        Assert.Equal(2, combiner.Value);
        leaf.Value = 3;
        // The combiner's previous result is one of its operands: 3 + 2 = 5.
        Assert.Equal(5, combiner.Value);
    }

    [Fact]
    public void ACycleOfCombinersGivesOneErrorNotAStackOverflow()
    {
        var leaf = Number(1);
        var a = Combiner(CombinerType.Sum, 0, leaf);
        var b = Combiner(CombinerType.Sum, 0, a);
        a.variables.Add(b);
        a.Setup();
        leaf.Value = 2;
        Assert.Single(Logs.Entries, e => e.Level == LogLevel.Error);
        // The sum grows on each trip round the cycle, so the final number depends on where the
        // loop is cut and just a lower bound is checked.
        Assert.True(b.Value >= 2);
    }
}
