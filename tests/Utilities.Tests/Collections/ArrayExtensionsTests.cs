/*
 * Pins down the collection extension methods by small worked examples: index rules, dictionary
 * fallbacks, seeded and unseeded picks, splitting, ratios and matching. Many cases fix what
 * happens at the edges, such as empty input, a null selector or a count out of range. The class
 * runs in a fresh world per test because the unseeded picks draw from World.Random, whose state
 * one test compares before and after.
 */
using Marrowby.Engine;

namespace Tessel.Tests.Collections;

public class ArrayExtensionsTests : WorldTest
{
    private static readonly string[] Abc = ["a", "b", "c"];

    /// <summary>
    /// With three items, repeat takes the index modulo 3 and mirror folds it over a period of 4.
    /// For -5, clamp gives 0, repeat gives 1, and mirror gives 3, which folds back to 1.
    /// </summary>
    [Theory]
    [InlineData(-5, "a", "b", "b")]
    [InlineData(1, "b", "b", "b")]
    [InlineData(2, "c", "c", "c")]
    [InlineData(4, "c", "b", "a")]
    [InlineData(7, "c", "b", "b")]
    [InlineData(-1, "a", "c", "b")]
    [InlineData(3, "c", "a", "b")]
    public void IndexRulesClampWrapAndMirror(int i, string clamped, string repeated, string mirrored)
    {
        Assert.Equal(clamped, Abc.GetClamped(i));
        Assert.Equal(repeated, Abc.GetRepeat(i));
        Assert.Equal(mirrored, Abc.GetPingPong(i));
        // Select returns a plain sequence without an indexer, which must wrap the same way as the
        // array.
        Assert.Equal(repeated, Abc.Select(x => x).GetRepeat(i));
    }

    [Fact]
    public void MirrorRunsATriangleWaveAndEmptyInputsFailOrFallBack()
    {
        string[] abcd = ["a", "b", "c", "d"];
        // Four items have a period of 6, as the two ends are not repeated: 0 1 2 3 2 1, then 0 1
        // again. So -1 reads index 1 and -4 reads index 2.
        Assert.Equal("abcdcbab", string.Concat(Enumerable.Range(0, 8).Select(abcd.GetPingPong)));
        Assert.Equal("b", abcd.GetPingPong(-1));
        Assert.Equal("c", abcd.GetPingPong(-4));
        // One item would give a period of 0, so this case must not divide by it.
        Assert.Equal("z", new[] { "z" }.GetPingPong(5));

        // The static type decides the outcome on empty input: a plain sequence gives null, while a
        // list throws.
        Assert.Null(Enumerable.Empty<string>().GetRepeat(3));
        Assert.Throws<ArgumentOutOfRangeException>(() => new List<string>().GetRepeat(3));
        Assert.Equal("x", new[] { "a", "b" }.TryGet(2, "x"));
        Assert.Null(new[] { "a", "b" }.TryGet(-1));
    }

    [Fact]
    public void DictionaryFallbacksNeverStoreAnything()
    {
        var dict = new Dictionary<int, string> { [1] = "one" };
        Assert.Equal("one", dict.GetOrDefault(1, "x"));
        Assert.Equal("x", dict.GetOrDefault(2, "x"));
        var calls = 0;
        // Key 2 stays missing, so the factory runs on both calls. Had the first result been
        // stored, calls would stop at 1.
        Assert.Equal("made", dict.GetOrDefaultFunc(2, () => { calls++; return "made"; }));
        Assert.Equal("made", dict.GetOrDefaultFunc(2, () => { calls++; return "made"; }));
        Assert.Equal(2, calls);
        Assert.Null(dict.GetOrDefaultFunc(2));
    }

    [Fact]
    public void SeededOrdersDependOnlyOnTheSeedTexts()
    {
        Assert.Equal(["c", "b", "a"], Abc.SeededShuffle(s => s)!);
        // The single pick equals the first item of the shuffle with the same seeds. Adding the
        // index to the seed text changes the pick.
        Assert.Equal("c", Abc.GetRandom(s => s));
        Assert.Equal("a", Abc.GetRandom((s, i) => s + i));
        // A null selector and a selector that returns null give the same order.
        Assert.Equal([3, 1, 2], new[] { 1, 2, 3 }.SeededShuffle(null)!);
        Assert.Equal([3, 1, 2], new[] { 1, 2, 3 }.SeededShuffle(_ => null)!);
        // Equal seeds leave the items in source order.
        Assert.Equal(["x1", "x2"], new[] { "x1", "x2" }.SeededShuffle(_ => "same")!);
        // Asking for no items gives an empty result, but an empty source gives null.
        Assert.Empty(Abc.GetRandom(0, s => s)!);
        Assert.Null(Array.Empty<string>().GetRandom(2, s => s));
        Assert.Null(Array.Empty<int>().RandomShuffle());
        Assert.Equal([9], new[] { 9 }.RandomShuffle()!);
    }

    [Fact]
    public void UnseededPicksOnEmptyInputsConsumeNoDraw()
    {
        var before = World.Random.State;
        Assert.Null(((List<string>?)null).GetRandom());
        Assert.Null(new List<string>().GetRandom());
        Assert.Null(Array.Empty<string>().GetRandom());
        // An empty pick leaves the random state alone, so it cannot change the draws that come
        // after it.
        Assert.Equal(before, World.Random.State);
        Assert.Contains(new List<int> { 4, 5 }.GetRandom(), new[] { 4, 5 });
        Assert.NotEqual(before, World.Random.State);
    }

    [Fact]
    public void SequenceShaping()
    {
        // The later item is passed first: 4 - 1 = 3, then 9 - 4 = 5.
        Assert.Equal([3, 5], new[] { 1, 4, 9 }.ChainPair((a, b) => a - b));
        // Takes one item from each sequence per round and skips those that have run out.
        Assert.Equal("1ax2y3", string.Concat(new IEnumerable<object>[] { new object[] { 1, 2, 3 }, new object[] { "a" }, new object[] { "x", "y" } }.LoopAcross()));
        Assert.Empty(new[] { Array.Empty<int>(), [] }.LoopAcross());
        Assert.Equal([3, 4, 5, 1, 2], new[] { 1, 2, 3, 4, 5 }.SendToBack(2));
        // A count of zero or less, or one that reaches the length, leaves the order as it was.
        foreach (var count in new[] { 0, -1, 5, 9 })
        {
            Assert.Equal([1, 2, 3, 4, 5], new[] { 1, 2, 3, 4, 5 }.SendToBack(count));
        }
        static string Chunks(IEnumerable<IEnumerable<int>> chunks) => string.Join("|", chunks.Select(c => string.Concat(c)));
        Assert.Equal("123|456|7", Chunks(Enumerable.Range(1, 7).SplitEvery(3)));
        // A chunk size of 0 acts as 1.
        Assert.Equal("1|2", Chunks(new[] { 1, 2 }.SplitEvery(0)));
        Assert.Equal("", Chunks(Array.Empty<int>().SplitEvery(3)));
        // A matching item starts a new group and stays in it as its first item. A match at the
        // very start opens no empty group before it.
        Assert.Equal("12|03|0|04", Chunks(new[] { 1, 2, 0, 3, 0, 0, 4 }.SplitWhere(x => x == 0)));
        Assert.Equal("01", Chunks(new[] { 0, 1 }.SplitWhere(x => x == 0)));
        Assert.Equal("1|0", Chunks(new[] { 1, 0 }.SplitWhere(x => x == 0)));
    }

    [Fact]
    public void MeasuresAndDictionaryHelpers()
    {
        Assert.False(Array.Empty<int>().HasDuplicate());
        Assert.True(new[] { 1, 2, 1 }.HasDuplicate());
        Assert.Equal(0.6666667f, new[] { 1, 2, 3 }.RatioOf(x => x % 2 == 1));
        Assert.Equal(0.67f, new[] { 1, 2, 3 }.RatioOf(x => x % 2 == 1, 2));
        // Halves round to the even digit: 1/8 = 0.125 becomes 0.12, while 3/8 = 0.375 becomes
        // 0.38.
        Assert.Equal(0.12f, Enumerable.Range(0, 8).RatioOf(x => x < 1, 2));
        Assert.Equal(0.38f, Enumerable.Range(0, 8).RatioOf(x => x < 3, 2));
        Assert.Equal(0f, new[] { 1 }.RatioOf(null));
        // With no items the ratio is zero over zero, which gives NaN rather than an exception.
        Assert.True(float.IsNaN(Array.Empty<int>().RatioOf(x => true, 2)));

        var dict = new Dictionary<string, int> { ["a"] = 1, ["b"] = 2, ["c"] = 1 };
        // Keys a and c share the value 1. FlipSafe keeps the first unless a selector chooses
        // another, while Flip throws on the clash.
        Assert.Equal(new Dictionary<int, string> { [1] = "a", [2] = "b" }, dict.FlipSafe());
        Assert.Equal(new Dictionary<int, string> { [1] = "c", [2] = "b" }, dict.FlipSafe(g => g.Last()));
        Assert.Throws<ArgumentException>(() => dict.Flip());

        var keys = new Dictionary<string, int> { ["p"] = 1, ["q"] = 2, ["r"] = 2, ["s"] = 1, ["t"] = 1, ["u"] = 3 };
        // Items pair up by equal key: p takes s, the first candidate with key 1, rather than t. No
        // candidate has key 3, so u maps to null.
        var matched = new[] { "p", "q", "u" }.Match(["r", "s", "t"], k => keys[k]);
        Assert.Equal("s", matched["p"]);
        Assert.Equal("r", matched["q"]);
        Assert.Null(matched["u"]);
    }
}
