/*
 * Checks three small value helpers that need no running world: batched flag changes, a condition
 * combined from named entries, and a three-state boolean. The first two report through a callback,
 * so the tests count or collect the calls to show when a change stays silent.
 */
namespace Tessel.Tests.Mechanics;

public sealed class FlagsTests
{
    [Flags]
    private enum Parts
    {
        None = 0,
        B = 2,
        D = 8,
        E = 16,
    }

    [Fact]
    public void NestedBatchesReportTheirUnionOnce()
    {
        var reports = new List<Parts>();
        var change = new CombinedFlagChange<Parts> { OnChanged = reports.Add };
        change.Begin();
        change.Change(Parts.B);
        change.Begin();
        change.Change(Parts.E);
        change.End();
        Assert.Empty(reports);
        // Only the outermost End reports, with B and E joined as 18. The empty batch and the
        // surplus End that follow report nothing, and the surplus End does not upset the later
        // unbatched change.
        change.End();
        change.Begin();
        change.End();
        change.End();
        change.Change(Parts.D);
        Assert.Equal([Parts.B | Parts.E, Parts.D], reports);
        Assert.False(change.IsCombining);
    }

    [Fact]
    public void CombinedConditionNotifiesOnlyWhenTheResultFlips()
    {
        Assert.True(new CombinedCondition(true).Value);
        var condition = new CombinedCondition();
        var flips = 0;
        condition.OnValueChanged = () => flips++;
        // Under the default operator the first entry turns the result true and the false second
        // one turns it back, hence two flips.
        condition["a"] = true;
        condition["b"] = false;
        Assert.False(condition);
        Assert.Equal(2, flips);
        condition["b"] = true;
        // Writing the value an entry already holds leaves the result as it was, so the count stays
        // at 3.
        condition["a"] = true;
        Assert.Equal(3, flips);
        condition.SetAll(false);
        Assert.Equal(4, flips);
        Assert.False(condition["never"]);
        condition.SetAll(true);
        Assert.Equal(5, flips);
        condition.type = LogicOperatorType.OR;
        condition["b"] = false;
        Assert.True(condition.Value);
        condition.type = LogicOperatorType.XOR;
        Assert.False(condition.Value);
    }

    [Fact]
    public void Bool3ReadsBySign()
    {
        Bool3 none = (bool?)null;
        Bool3 seven = 7;
        Bool3 off = false;
        Assert.Equal("None", none.ToString());
        Assert.False(none.Equals(false));
        Assert.False(none.Equals(true));
        Assert.Equal(1, seven.state);
        Assert.True(seven.IsTrue);
        Assert.True(off.Equals(false));
        Assert.True(new Bool3 { state = -5 }.IsFalse);
        // Both read as false by sign, yet equality tells a state of -5 from the one that false
        // converts to.
        Assert.NotEqual(new Bool3 { state = -5 }, off);
    }
}
