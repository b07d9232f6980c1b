/*
 * Checks how a PersistentData node keeps loosely typed values, converts them when they are read,
 * and nests further nodes under keys. Everything happens in memory. The private Saver stands for
 * an object with state: Store has it write its Values into a node, and Load hands it a node that
 * it merely remembers, so a test can tell which node was chosen. The last test covers the separate
 * static DataConverter forms.
 */
using Core.Data;

namespace Marrowby.Views.Tests.Data;

public sealed class PersistentDataTests
{
    private enum Mood
    {
        Calm = 0,
        Cross = 3,
    }

    private sealed class Saver(string key) : IDataPersistent
    {
        public Dictionary<string, object> Values = [];
        public PersistentData? LoadedFrom;

        public string Key => key;

        public void SavePersistentData(PersistentData data)
        {
            foreach (var (k, v) in Values)
            {
                data.Set(k, v);
            }
        }

        public void LoadPersistentData(PersistentData data) => LoadedFrom = data;
    }

    /// <summary>
    /// Midpoints go to the even neighbour: 2.5 gives 2 while 3.5 gives 4. Truncating would turn 3.5
    /// into 3, and rounding away from zero would turn 2.5 into 3, so the two rows together pin the
    /// rule.
    /// </summary>
    public static TheoryData<object, int> IntCases => new()
    {
        { 2.5d, 2 },
        { 3.5d, 4 },
        { 7.5f, 8 },
        { "12", 12 },
        { true, 1 },
        { 9L, 9 },
    };

    [Theory]
    [MemberData(nameof(IntCases))]
    public void NumbersBooleansAndTextsConvertToInt(object stored, int expected)
    {
        var node = new PersistentData();
        node.Set("k", stored);
        // The fallback of -1 is not an expected value in any row, so a conversion that quietly
        // fell back would fail here.
        Assert.Equal(expected, node.Get("k", -1));
        Assert.True(node.TryGet<int>("k", out var value));
        Assert.Equal(expected, value);
    }

    [Fact]
    public void OtherConversionsAndTheirErrors()
    {
        var node = new PersistentData();
        node.Set("zero", 0);
        node.Set("word", "TRUE");
        node.Set("mood", 3);
        // An enum can be read from a number or from text holding that number; both 3 and "3" give
        // Cross.
        node.Set("moodText", "3");
        node.Set("node", new PersistentData());
        node.Set("text", "abc");

        Assert.False(node.Get("zero", true));
        Assert.True(node.Get("word", false));
        Assert.Equal(Mood.Cross, node.Get("mood", Mood.Calm));
        Assert.Equal(Mood.Cross, node.Get("moodText", Mood.Calm));
        Assert.Equal(5, node.Get("missing", 5));
        Assert.False(node.TryGet<int>("missing", out var none));
        Assert.Equal(0, none);
        Assert.Equal("0", node.Get("zero", ""));
        // The fallback is for missing keys only. A value that is present but cannot be converted
        // throws, even though 0 was offered.
        Assert.Throws<InvalidCastException>(() => node.Get("node", 0));
        Assert.Throws<InvalidCastException>(() => node.Get("text", 0));
        Assert.Throws<InvalidCastException>(() => node.GetOrCreate<PersistentData>("zero"));
        // A null cannot become an int, so this throws despite the fallback 4. For a string, null
        // is itself a valid result and wins over "x".
        Assert.Throws<InvalidCastException>(() => PersistentData.To<int>(null, 4));
        Assert.Null(PersistentData.To<string?>(null, "x"));
    }

    [Fact]
    public void ChildStoresReuseTheirNodeWhileKeyedStoresReplaceIt()
    {
        var root = new PersistentData();
        var saver = new Saver("child") { Values = { ["a"] = 1, ["b"] = 2 } };

        root.Store(saver, false);
        // The second save writes only "a". Since "b" is still found afterwards, storing under the
        // saver's own key reuses the existing node without emptying it first.
        saver.Values.Remove("b");
        saver.Values["a"] = 3;
        root.Store(saver, false);
        var child = root.Get<PersistentData?>("child", null)!;
        Assert.Equal(3, child.Get("a", 0));
        Assert.True(child.ContainsKey("b"));

        root.Store("keyed", new Saver("ignored") { Values = { ["a"] = 1, ["b"] = 2 } });
        // The saver now holds only "a", so the loss of "b" shows that storing under an explicit
        // key starts from a new node.
        root.Store("keyed", saver);
        var keyed = root.Get<PersistentData?>("keyed", null)!;
        Assert.False(keyed.ContainsKey("b"));

        root.Store(new Saver("top") { Values = { ["own"] = 9 } }, true);
        Assert.Equal(9, root.Get("own", 0));
        Assert.Throws<ArgumentNullException>(() => root.Store(new Saver(null!), false));
    }

    [Fact]
    public void LoadingFindsOnlyAnExistingChildNode()
    {
        var root = new PersistentData();
        var present = root.GetOrCreate<PersistentData>("here");
        var here = new Saver("here");
        var absent = new Saver("gone");

        root.Load(here, false);
        root.Load(absent, false);
        // With true the saver receives the root itself, whatever its key is.
        root.Load(absent, true);

        Assert.Same(present, here.LoadedFrom);
        Assert.Same(root, absent.LoadedFrom);
        Assert.Same(present, root.GetOrCreate<PersistentData>("here"));
    }

    [Fact]
    public void ClearMaintainChildrenKeepsOnlyTheNodes()
    {
        var root = new PersistentData();
        root.Set("i", 1);
        root.Set("s", "x");
        var nested = root.GetOrCreate<PersistentData>("nested");
        nested.Set("b", true);
        nested.GetOrCreate<PersistentData>("inner").Set("d", 2.0);

        // The clearing is recursive: plain values go at all three levels, while "nested" and
        // "inner" stay in place, the latter empty.
        root.ClearMaintainChildren();

        Assert.Equal(["nested"], root.Select(p => p.Key));
        Assert.Equal(["inner"], nested.Select(p => p.Key));
        Assert.Empty(nested.Get<PersistentData?>("inner", null)!);
    }

    [Fact]
    public void DataConverterForms()
    {
        Assert.Equal(0, DataConverter.Serialize(false));
        Assert.Equal(1, DataConverter.Serialize(true));
        Assert.True(DataConverter.Deserialize(-3));
        Assert.False(DataConverter.Deserialize(0));
        var when = new DateTime(2024, 3, 1, 12, 0, 0, DateTimeKind.Local);
        var back = DataConverter.Deserialize(DataConverter.Serialize(when));
        // Ticks survive without any time zone shift, but the Local kind does not, so a caller must
        // know which kind it stored.
        Assert.Equal(when.Ticks, back.Ticks);
        Assert.Equal(DateTimeKind.Unspecified, back.Kind);
    }
}
