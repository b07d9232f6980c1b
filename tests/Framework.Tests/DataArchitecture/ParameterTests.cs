/*
 * Checks a graph of parameters in which combiners compute their value from children. A write marks
 * the combiners above it dirty and notifies them, and the calculation waits until a value is read.
 * Blueprints build such graphs from entries linked by guid and return a pack of parameters by
 * label, and a lookup helper binds a pack into marked members of other objects. Cycles, duplicates
 * and missing labels are covered at each of these levels.
 */
using Tessel.DataArchitecture;

namespace Tessel.Tests.DataArchitecture;

public sealed class ParameterTests : WorldTest
{
    /// <summary>
    /// BoostSum adds the parts above 1: 1 + (2 - 1) + (3 - 1) = 4. AddOneProduct is (1 + 1) × (2 +
    /// 1) = 6. Without children the products and Max give 0, not 1 or minus infinity.
    /// </summary>
    public static TheoryData<ParameterType, double[], double> Combinations => new()
    {
        { ParameterType.Sum, [2, 3], 5 },
        { ParameterType.BoostSum, [2, 3], 4 },
        { ParameterType.Product, [], 0 },
        { ParameterType.AddOneProduct, [1, 2], 6 },
        { ParameterType.AddOneProduct, [], 0 },
        { ParameterType.Average, [1, 2, 6], 3 },
        { ParameterType.Min, [4, -1, 2], -1 },
        { ParameterType.Max, [], 0 },
        { ParameterType.Count, [7, 7], 2 },
    };

    [Theory]
    [MemberData(nameof(Combinations))]
    public void EvaluatorsCombineTheirChildren(ParameterType type, double[] values, double expected)
    {
        // The cast limits the table to types whose instance is a combiner.
        var combiner = (AParameterCombiner)type.CreateInstance()!;
        foreach (var value in values)
        {
            combiner.AddParam(new Parameter(value));
        }
        Assert.Equal(expected, combiner.Value, 9);
    }

    [Fact]
    public void ChangesPropagateUpAndRecomputeOnceOnRead()
    {
        var leaf = new Parameter(1);
        var middle = new CountingSum(leaf, new Parameter(2));
        var top = new CountingSum(middle);
        // This first read calculates and clears the dirty flags, so the later write starts from a
        // settled graph.
        Assert.Equal(3, top.Value);
        var order = new List<string>();
        middle.OnValueChanged += () => order.Add("middle");
        top.OnValueChanged += () => order.Add("top");
        var calculations = middle.Calculations + top.Calculations;

        leaf.Value = 5;
        // Both lists are sorted, so this checks who was notified and not in which order.
        Assert.Equal(["middle", "top"], order.Order());
        Assert.True(top.dirty && middle.dirty);
        Assert.Equal(7, top.Value);
        Assert.Equal(7, top.Value);
        // Two reads of top cost one calculation in top and one in middle; the second read uses the
        // stored 7.
        Assert.Equal(calculations + 2, middle.Calculations + top.Calculations);

        // Writing the value it already has neither notifies nor marks anything dirty.
        leaf.Value = 5;
        Assert.Equal(2, order.Count);
    }

    /// <summary>
    /// Counts how often the sum is really worked out. Reading a child's Value recalculates that
    /// child first if it is dirty, so one read at the top refreshes the whole chain.
    /// </summary>
    private sealed class CountingSum(params AParameter[] children) : AParameterCombiner(children)
    {
        public int Calculations { get; private set; }

        public override double CalculateValue()
        {
            Calculations++;
            return childs.Sum(static c => c.Value);
        }
    }

    [Fact]
    public void AddParamRefusesItselfDuplicatesAndCycles()
    {
        var a = new SumParameterCombiner();
        // b already contains a, so adding b to a below would close a loop and must be refused.
        var b = new SumParameterCombiner(a);
        var child = new Parameter(1);
        Assert.True(a.AddParam(child));
        Assert.False(a.AddParam(child));
        Assert.False(a.AddParam(a));
        Assert.False(a.AddParam(b));
        // b sees the child through a. The refused second add left no extra copy, which would have
        // given 2.
        Assert.Equal(1, b.Value);
        Assert.True(a.RemoveParam(child));
        Assert.False(a.RemoveParam(child));
        Assert.Equal(0, b.Value);
    }

    /// <summary>
    /// Links are stored as the guids of entries that already exist, so a self reference or a cycle
    /// has to be added to the references afterwards.
    /// </summary>
    private static ParametersBlueprintEntry Entry(string? label, ParameterType type, float constant = 0f, bool hasConstant = false, params ParametersBlueprintEntry[] refs)
        => new() { label = label, type = type, constant = constant, hasConstant = hasConstant, references = [.. refs.Select(static r => r.guid)] };

    [Fact]
    public void BlueprintsWireEntriesByGuid()
    {
        var five = Entry("five", ParameterType.Value, 5);
        // A constant with hasConstant set acts as one more child: the minimum of 10 and 5 is 5,
        // and Count finds 2.
        var min = Entry("min", ParameterType.Min, 10, true, five);
        var count = Entry("count", ParameterType.Count, 10, true, five);
        var blank = Entry(" ", ParameterType.Value, 1);
        var self = Entry("self", ParameterType.Sum);
        self.references.Add(self.guid);
        var blueprint = ConfigAsset.Create<ParametersBlueprint>(b => b.entries = [five, min, count, blank, Entry("", ParameterType.Value), self]);

        var pack = blueprint.Create();

        Assert.Equal(5, pack["min"]!.Value);
        Assert.Equal(2, pack["count"]!.Value);
        // The reference to itself is left out silently, so the sum is empty and no error is
        // logged.
        Assert.Equal(0, pack["self"]!.Value);
        // Six entries give four parameters, because those with an empty or blank label are not put
        // in the pack.
        Assert.Equal(4, pack.paramDict.Count);
        Assert.IsType<MinParameterCombiner>(pack.GetParam<MinParameterCombiner>("min"));
        Assert.Null(pack.GetParam<Parameter>("min"));
        Assert.DoesNotContain(Logs.Entries, e => e.Level == LogLevel.Error);

        pack["five"]!.Value = 3;
        Assert.Equal(3, pack["min"]!.Value);
        // Create makes new parameters on each call, so the write to one pack cannot show up in
        // another.
        Assert.NotSame(pack["five"], blueprint.Create()["five"]);
    }

    [Fact]
    public void BlueprintFaults()
    {
        var a = Entry("a", ParameterType.Sum);
        var b = Entry("b", ParameterType.Sum, 0, false, a);
        // Closes the loop between a and b. The link that would complete it is refused with one
        // error, and the sums stay 0.
        a.references.Add(b.guid);
        var cyclic = ConfigAsset.Create<ParametersBlueprint>(bp => bp.entries = [a, b]);
        var pack = cyclic.Create();
        Assert.Equal(0, pack["a"]!.Value);
        Assert.Single(Logs.Entries, e => e.Level == LogLevel.Error);

        var twice = ConfigAsset.Create<ParametersBlueprint>(bp => bp.entries = [Entry("x", ParameterType.Value), Entry("x", ParameterType.Value)]);
        // Labels are the keys of the pack, so a repeated one stops creation. The error logged as
        // well carries the asset, which tells the user where to look.
        Assert.Throws<ArgumentException>(twice.Create);
        Assert.Contains(Logs.Entries, e => e.Message == "DUPLICATE PARAMETER LABEL" && e.Context == twice);
    }

#pragma warning disable CS0649 // Filled by reflection.
    /// <summary>
    /// Covers the binding cases: a field found by its own name, a property found by a given name, a
    /// label the pack lacks, and a member of the wrong type.
    /// </summary>
    private sealed class Consumer
    {
        [ParameterLookup]
        public AParameter? speed;

        [ParameterLookup("power")]
        public Parameter? Strength { get; set; }

        [ParameterLookup]
        public AParameter? missing;

        [ParameterLookup]
        public int wrong;
    }
#pragma warning restore CS0649

    [Fact]
    public void PacksBindIntoMarkedMembers()
    {
        var pack = new ParameterPack();
        pack.paramDict["speed"] = new Parameter(2);
        pack.paramDict["power"] = new Parameter(3);
        var first = new Consumer();
        var second = new Consumer();
        // Opens a group so that messages are collected across both consumers and written out
        // together by EndGroupLog.
        ParameterPackLookupHelper.BeginGroupLog();

        pack.ReflectToLookupsMultiple(first, second);
        ParameterPackLookupHelper.EndGroupLog();

        // Consumers share the pack's own parameter objects, so later changes in the pack reach
        // them.
        Assert.Same(pack["speed"], second.speed);
        Assert.Same(pack["power"], first.Strength);
        Assert.Null(first.missing);
        Assert.Contains(Logs.Entries, e => e.Message == "MemberInfo wrong is not of type AParameter");
        // Two consumers with two bound members give a count of 2, not 4, and the missing label
        // counts once, so the log is per member of the type and not per object.
        Assert.Contains(Logs.Entries, e => e.Level == LogLevel.Info && e.Message.StartsWith("ParameterPackLookup binds (2)\n- Reflected", StringComparison.Ordinal));
        Assert.Contains(Logs.Entries, e => e.Level == LogLevel.Error && e.Message == "ParameterPackLookup errors (1)\n- Cant find parameter missing for Consumer.missing");
        // Ending the group empties the collected text, so nothing leaks into the next one.
        Assert.Empty(ParameterPackLookupHelper.LogInfo);
    }
}
