/*
 * Checks comparisons that remember their result and report through OnResultChanged when it flips.
 * The first test writes plain numbers; the others compare wrappers, which read either a constant
 * or a shared asset and need Setup before use and CleanUp to let go of the asset.
 */
using Tessel.DataArchitecture;

namespace Tessel.Tests.DataArchitecture;

public sealed class ComparisonTests : WorldTest
{
    [Fact]
    public void WritesNotifyOnlyWhenTheResultFlips()
    {
        var flips = 0;
        var comparison = new Comparison { relation = ComparisonOperator.Less, a = 1, b = 2 };
        comparison.OnResultChanged = () => flips++;
        Assert.True(comparison.IsTrue);
        // From 1 < 2 this goes to 1 < 0, the first flip. B = -1 stays false and is not reported, B
        // = 5 is the second flip, and the relation change the third.
        comparison.B = 0;
        Assert.False(comparison.IsTrue);
        Assert.Equal(1, flips);
        comparison.B = -1;
        Assert.Equal(1, flips);
        comparison.B = 5;
        comparison.Relation = (ComparisonOperator)3;
        Assert.False(comparison.IsTrue);
        Assert.Equal(3, flips);
    }

    [Fact]
    public void ValueComparisonsFollowTheirWrappers()
    {
        var source = ConfigAsset.Create<ScriptableInt>(v => v.Value = 4);
        var comparison = new ValueComparison<ScriptableIntValueWrapper, ValueWrapper>
        {
            relation = ComparisonOperator.Greater,
            a = new ScriptableIntValueWrapper { data = source },
            b = new ValueWrapper { constant = 3 },
        };
        var notices = 0;
        comparison.OnResultChanged = () => notices++;
        comparison.Setup();
        comparison.Setup();
        // Setup reports the result each time it is called, even when nothing has changed.
        Assert.Equal(2, notices);
        Assert.True(comparison.IsTrue);

        // The shared value never announces its given number, so the first read is kept.
        source.Value = 1;
        Assert.True(comparison.IsTrue);
        source.OnGivingValueChanged!(0);
        Assert.Equal(3, notices);
        Assert.False(comparison.IsTrue);
        // Announcing again re-reads 1, and 1 > 3 is still false, so no notice follows.
        source.OnGivingValueChanged!(1);
        Assert.Equal(3, notices);

        comparison.a.useConstant = true;
        comparison.a.constant = 10;
        // With the constant 10 the comparison would turn true and notify, but a wrapper using its
        // constant ignores the source's announcements, so the count stays 3.
        source.OnGivingValueChanged!(0);
        Assert.Equal(3, notices);
        comparison.CleanUp();
        // One CleanUp removes the subscription although Setup ran twice and the wrapper has since
        // switched to its constant.
        Assert.Null(source.OnGivingValueChanged);
    }

    [Fact]
    public void AConstantWrapperNeedsNoSource()
    {
        var comparison = new ValueComparison<ScriptableIntValueWrapper, MonoFloatValueWrapper>
        {
            relation = ComparisonOperator.Less,
            a = new ScriptableIntValueWrapper { useConstant = true, constant = 1 },
            b = new MonoFloatValueWrapper { useConstant = true, constant = 2 },
        };
        comparison.Setup();
        Assert.True(comparison.IsTrue);
        comparison.CleanUp();

        // Neither a source nor useConstant is set, so there is nothing to read and Setup throws.
        var missing = new ScriptableIntValueWrapper();
        Assert.Throws<InvalidOperationException>(missing.Setup);
    }
}
