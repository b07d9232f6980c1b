/*
 * Covers trees of ComposedSO assets: how children and parents are linked, how values are saved and
 * loaded by id, and how wake-up travels down the tree. Assets are built in memory through
 * ConfigAsset.Create, with ids and fields set in its callback. Order matters throughout, since
 * wake-up resets variable numbers, loading overwrites them, and a changed child array takes effect
 * only after SetParent.
 */
using Core.Data;
using Tessel.Composition;

namespace Marrowby.Views.Tests.Composition;

public sealed class ComposedSOTests : WorldTest
{
    public sealed class Node : ComposedSO
    {
        public int Wakes;

        public override void WakeUp()
        {
            // The base call is what passes the wake-up on to the children; without it the tree
            // test would never reach the nodes below the root.
            base.WakeUp();
            Wakes++;
        }
    }

    public sealed class Colour : ColorCSO
    {
        public Color Tint;

        public override Color Value => Tint;
    }

    private static T Make<T>(string id, params ComposedSO?[] children)
        where T : ComposedSO, new()
        => ConfigAsset.Create<T>(a =>
        {
            a._id = id;
            a._children = children;
        });

    [Fact]
    public void ChildrenDropEmptyEntriesAndRepeatsAndSetParentRelinksTheSubtree()
    {
        var leaf = Make<Node>("0000000c");
        var middle = Make<Node>("0000000b", leaf);
        var root = Make<Node>("0000000a", middle, null, middle);

        // The null entry and the second mention of middle are dropped, and repeated reads return
        // the same list.
        Assert.Equal([middle], root.Children);
        Assert.Same(root.Children, root.Children);

        // A null parent is valid for a root, and the call still links every level below it, down
        // to leaf.
        root.SetParent(null);
        Assert.Null(root.Parent);
        Assert.Same(root, middle.Parent);
        Assert.Same(middle, leaf.Parent);

        var added = Make<Node>("0000000d");
        root._children = [middle, added];
        // The cached list survives a change of _children; SetParent has to run again before the
        // new child shows up.
        Assert.Equal([middle], root.Children);
        root.SetParent(null);
        Assert.Equal([middle, added], root.Children);
        Assert.Same(root, added.Parent);
    }

    [Fact]
    public void AVariableNumberWakesToZeroPersistsUnderValueAndRaisesOnlyWhenAsked()
    {
        var number = ConfigAsset.Create<VariableNumberCSO>(n =>
        {
            n._id = "00000001";
            n._number = 5;
        });
        var raised = 0;
        number.OnValueChanged += _ => raised++;

        number.WakeUp();
        // The 5 set at creation is discarded by waking up.
        Assert.Equal(0, number.Value);
        var node = new PersistentData();
        number.SavePersistentData(node);
        // The fallback of -1 tells a stored 0 from a missing key.
        Assert.Equal(0, node.Get("Value", -1));

        number.Add(3);
        number.Minus(1);
        Assert.Equal(2, number.Value);
        // Add and Minus change the value silently; SetValueChanged is the one that raises the
        // event.
        Assert.Equal(0, raised);
        number.SetValueChanged(7);
        Assert.Equal(1, raised);
        Assert.Equal(7d, number.NumberValue);

        number.LoadPersistentData(new PersistentData());
        // An empty node resets the number to 0 instead of leaving the 7.
        Assert.Equal(0, number.Value);
    }

    [Fact]
    public void AVariableDoubleRoundTripsAndFallsBackToItsStartValue()
    {
        var value = ConfigAsset.Create<VariableDoubleCSO>(v =>
        {
            v._id = "00000002";
            v._startValue = 10;
            v.CurrentValue = 12.5;
        });
        var raised = 0;
        value.OnValueChanged += _ => raised++;

        var node = new PersistentData();
        value.SavePersistentData(node);
        // Overwritten so that only a real load can bring back 12.5.
        value.SetValue(1);
        value.LoadPersistentData(node);
        Assert.Equal(12.5, value.Value);

        value.Add_Int(2);
        Assert.Equal(14.5, value.Value);
        // One event in total over SetValue, the load and Add_Int.
        Assert.Equal(1, raised);

        value.LoadPersistentData(new PersistentData());
        // Without saved data the double returns to its start value, where the whole number above
        // goes to 0.
        Assert.Equal(10, value.Value);
    }

    [Fact]
    public void ATreeSavesEachChildUnderItsIdAndConditionsAreLeftOut()
    {
        var counter = ConfigAsset.Create<VariableNumberCSO>(n => n._id = "c0ffee01");
        var hidden = Make<Node>("0000beef");
        // Hidden hangs below the condition alone, so its wake count shows whether that branch is
        // visited.
        var condition = Make<ConditionGroupCSO>("00000c0d", hidden);
        var middle = Make<Node>("0000000b", counter);
        var root = Make<Node>("0000000a", middle, condition);

        counter.SetValue(4);
        var tree = new PersistentData();
        tree.Store(root, true);

        // Each child nests under its own id, while the root's content sits at the top without an
        // id of its own.
        var saved = tree.Get<PersistentData?>("0000000b", null)!.Get<PersistentData?>("c0ffee01", null)!;
        Assert.Equal(4, saved.Get("Value", 0));
        Assert.False(tree.ContainsKey("00000c0d"));

        counter.SetValue(9);
        tree.Load(root, true);
        Assert.Equal(4, counter.Value);

        root.WakeUp();
        Assert.Equal(1, middle.Wakes);
        Assert.Equal(0, hidden.Wakes);
        // Waking resets the counter that was just loaded, so saved data has to be loaded after
        // wake-up to survive.
        Assert.Equal(0, counter.Value);
    }

    [Fact]
    public void ValueFamilyNumbers()
    {
        var text = ConfigAsset.Create<VariableDescriptionCSO>(t => t._value = "");
        // A text counts as 0 when empty and as 1 otherwise.
        Assert.Equal(0d, text.NumberValue);
        text._value = "hello";
        Assert.Equal(1d, text.NumberValue);
        Assert.Equal("hello", text.GenericValue);

        // The colour's number is its red channel; the other channels are 1 and would show up here.
        Assert.Equal(0.25d, ConfigAsset.Create<Colour>(c => c.Tint = new Color(0.25f, 1f, 1f)).NumberValue);
        Assert.Equal(1d, ConfigAsset.Create<VariableBoolCSO>(b => b._bool = true).NumberValue);

        var reward = ConfigAsset.Create<VariableCoinRewardCSO>();
        reward.SetRewardQuantity(30);
        Assert.Equal(30, reward.Value);

        var condition = ConfigAsset.Create<ConditionGroupCSO>(c => c.conditionText = text);
        // A group without any conditions is false, not true.
        Assert.False(condition.Value);
        Assert.Equal("hello", condition.GetConditionText());
        Assert.Null(ConfigAsset.Create<ConditionGroupCSO>().GetConditionText());

        var asset = ConfigAsset.Create<Node>();
        asset.GenerateGUID();
        // Eight lowercase hex digits, the same shape as the ids written by hand in these tests.
        Assert.Matches("^[0-9a-f]{8}$", asset.ID);
        Assert.Equal(asset.ID, asset.Key);
    }
}
