/*
 * Checks how a number grouper folds the values of its members into one result and tells listeners
 * about it. Build sets up a parent with a grouper and one child per value, and records each
 * reported double in a list. Tests then change members or settings and compare that list, or its
 * length, with GroupValue. A change to a member reaches the grouper at once, without stepping the
 * world.
 */
namespace Tessel.Tests.Grouping;

public sealed class GroupingTests : WorldTest
{
    /// <summary>
    /// Keeps the root inactive until settings, children and the listener are in place. Activating
    /// it earlier would gather members before the setup was complete, and the first reported value
    /// could be missed.
    /// </summary>
    private (NumberGrouper Grouper, NumberGroupee[] Members, List<double> Values) Build(NumberGrouper.Aggregation aggregation, float seed, params float[] values)
    {
        var root = new SceneObject("group");
        root.SetActive(false);
        var grouper = root.AddComponent<NumberGrouper>();
        grouper.numberConfig.aggregation = aggregation;
        grouper.numberConfig.seedValue = seed;
        var members = values.Select(v =>
        {
            var child = new SceneObject("member");
            child.Transform.SetParent(root.Transform);
            var groupee = child.AddComponent<NumberGroupee>();
            groupee.value = v;
            return groupee;
        }).ToArray();
        var seen = new List<double>();
        grouper.numberConfig.onValueChanged_Double!.AddListener(seen.Add);
        root.SetActive(true);
        return (grouper, members, seen);
    }

    /// <summary>
    /// The seed takes part in the fold: 10+1+2+3 is 16. A product needs a seed of 1 to stay
    /// neutral, since 0 makes the result 0 whatever the members hold.
    /// </summary>
    [Theory]
    [InlineData(NumberGrouper.Aggregation.Sum, 0f, 6d)]
    [InlineData(NumberGrouper.Aggregation.Sum, 10f, 16d)]
    [InlineData(NumberGrouper.Aggregation.Product, 1f, 6d)]
    [InlineData(NumberGrouper.Aggregation.Product, 0f, 0d)]
    public void MembersFoldFromTheSeed(NumberGrouper.Aggregation aggregation, float seed, double expected)
    {
        var (grouper, members, seen) = Build(aggregation, seed, 1, 2, 3);
        Assert.Equal(3, grouper.Children.Count);
        Assert.Equal(expected, grouper.GroupValue);
        Assert.Equal(expected, seen[^1]);
        Assert.Same(grouper, members[0].Group);
    }

    [Fact]
    public void DisabledMembersDropOutUnlessAggregated()
    {
        var (grouper, members, seen) = Build(NumberGrouper.Aggregation.Sum, 0, 1, 2, 3);
        // Disabling a member triggers a new fold by itself: 1+2 leaves 3.
        members[2].Enabled = false;
        Assert.Equal(3d, seen[^1]);
        // The setting is consulted when GroupValue is read, so the disabled 3 counts again and the
        // sum is 6.
        grouper.baseConfig.aggregateDisabledChild = true;
        Assert.Equal(6d, grouper.GroupValue);
    }

    [Fact]
    public void ValuesAreSinglePrecisionAndIntegersTruncate()
    {
        var (grouper, members, _) = Build(NumberGrouper.Aggregation.Sum, 0, 0);
        var ints = new List<int>();
        var longs = new List<long>();
        grouper.numberConfig.onValueChanged_Int!.AddListener(ints.Add);
        grouper.numberConfig.onValueChanged_Long!.AddListener(longs.Add);
        members[0].SetValue(0.1);
        // The value is stored as a float, and 0.1 widened back to double shows the rounding of
        // single precision.
        Assert.Equal(0.10000000149011612, members[0].Value);
        members[0].SetValue(2.9);
        members[0].SetValue(-2.9);
        // Integers are cut towards zero, so 2.9 gives 2 and -2.9 gives -2, not -3.
        Assert.Equal([0, 2, -2], ints);
        Assert.Equal([0L, 2, -2], longs);
    }

    [Fact]
    public void DisabledGroupersIgnoreMembersAndDuplicatesAreOne()
    {
        var (grouper, members, seen) = Build(NumberGrouper.Aggregation.Sum, 0, 1);
        // The member already belongs to the group. Were it held twice, one change could be
        // reported twice, so the count is taken after this call and must grow by exactly one.
        grouper.AddChild(members[0]);
        var count = seen.Count;
        members[0].SetValue(5);
        Assert.Equal(count + 1, seen.Count);
        // While the grouper is disabled the change to 6 goes unreported. With triggerWhenDisabled
        // set, the change to 7 is reported again.
        grouper.Enabled = false;
        members[0].SetValue(6);
        Assert.Equal(count + 1, seen.Count);
        grouper.baseConfig.triggerWhenDisabled = true;
        members[0].SetValue(7);
        Assert.Equal(count + 2, seen.Count);
    }

    /// <summary>
    /// Needs no body, because only its type matters: it is a groupee that a NumberGrouper does not
    /// accept.
    /// </summary>
    private sealed class OtherGroupee : AGroupee
    {
    }

    [Fact]
    public void MismatchedAndSkippedChildren()
    {
        var (grouper, _, _) = Build(NumberGrouper.Aggregation.Sum, 4, 1);
        grouper.AddChild(new SceneObject("o").AddComponent<OtherGroupee>());
        Assert.Contains(Logs.Entries, e => e.Message.StartsWith("Mismatch Groupee-Grouper type. Trying to add", StringComparison.Ordinal));
        // The setting takes effect once the children are gathered again. With none left the fold
        // ends where it began, at the seed 4.
        grouper.baseConfig.skipChildren = true;
        grouper.ResetChildren();
        Assert.Empty(grouper.Children);
        Assert.Equal(4d, grouper.GroupValue);
    }
}
