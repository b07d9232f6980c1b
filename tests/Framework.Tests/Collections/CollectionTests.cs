/*
 * Pins down the edge behaviour of four collections: weighted picks, cumulative chances, two-way
 * pairs and a two-level dictionary. The tests share nothing and step no time.
 */
namespace Tessel.Tests.Collections;

public sealed class CollectionTests : WorldTest
{
    [Fact]
    public void WeightedPicksFollowTheRunningTotal()
    {
        var list = new WeightedList<string>([("a", 1f), ("b", 3f)]);
        Assert.Equal(0.75f, list.GetChance("b"));
        // Which entry a number picks depends on the order of the running total, so the entries are
        // fixed in a list first.
        var entries = list.Weights.Select(p => (p.Key, p.Value)).ToList();
        Assert.Equal("a", list.Pick(entries, 0.2f));
        Assert.Equal("b", list.Pick(entries, 1f));
        // Setting an existing key replaces its weight, so the sum is 2 + 3 = 5 and not 6.
        list.SetEntry("a", 2f);
        Assert.Equal(5f, list.Sum);
        list.RemoveEntry("zzz");
        Assert.Equal(5f, list.Sum);
        for (var i = 0; i < 50; i++)
        {
            Assert.Contains(list.GetRandomOptimized(), new[] { "a", "b" });
            Assert.Contains(list.GetRandom(), new[] { "a", "b" });
        }
    }

    /// <summary>
    /// X covers values up to and including 0.3 and Y those up to 0.6. Beyond that the default is
    /// returned, unless fulfill is set, which gives a key instead.
    /// </summary>
    [Theory]
    [InlineData(0.5f, false, "Y")]
    [InlineData(0.9f, false, "default")]
    [InlineData(0.9f, true, "Y")]
    [InlineData(0.3f, false, "X")]
    public void ChancesAddUpAlongTheList(float t, bool fulfill, string expected)
    {
        var distribution = new EnumChanceDistribution<string> { keys = ["X", "Y"], values = [0.3f, 0.3f], fulfill = fulfill };
        Assert.Equal(expected, distribution.Evaluate(t, "default"));
    }

    [Fact]
    public void TwoWayConnectionsInsertBeforeTheLastPair()
    {
        var links = new TwoWayConnection<int, char>();
        links.Set(1, 'a');
        links.Set(2, 'b');
        Assert.Equal([new Connection<int, char>(2, 'b'), new(1, 'a')], links);
        Assert.Equal(1, links.Get('a', 0));
        // The pair holding 'a' is changed in place at index 1; no third pair is added.
        links.Set('a', 5);
        Assert.Equal(new Connection<int, char>(5, 'a'), links[1]);
        links.Count = 3;
        // Indexes wrap in both directions over the 3 slots: -1 becomes 2, and 7 becomes 1.
        Assert.Equal(2, links.RotateIndex(-1));
        Assert.Equal(1, links.RotateIndex(7));
        // With false the slot survives: the count stays 3 and 'a' is still found at index 1.
        links.RemoveConnection(5, false);
        Assert.Equal(3, links.Count);
        Assert.Equal(1, links.IndexOf('a'));
        links.Count = 0;
        Assert.Empty(links);
    }

    [Fact]
    public void DoubleDictionaryReadsMakeInnerMapsButChecksDoNot()
    {
        var map = new DoubleDictionary<string, int, float>();
        Assert.False(map.ContainsKey("a", 1));
        Assert.False(map.ContainsKey("a"));
        // Reading by the outer key alone creates the inner map, which is why the read has an
        // effect although its result is dropped.
        _ = map["b"];
        Assert.True(map.ContainsKey("b"));
        map["c", 2] = 1.5f;
        var value = 0f;
        Assert.True(map.TryGetValue("c", 2, ref value));
        Assert.Equal(1.5f, value);
        // A miss resets the ref argument to 0, so the 1.5 from the previous call does not linger.
        Assert.False(map.TryGetValue("c", 3, ref value));
        Assert.Equal(0f, value);
    }
}
