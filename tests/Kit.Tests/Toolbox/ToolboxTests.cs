/*
 * Checks small helpers: a weighted random picker, an object pool, a key and value pair, and
 * reflection lookups. The tests are independent of one another and mostly call a helper directly
 * and inspect its result. The reflection tests also touch static state, namely the type cache, the
 * assembly list and the Settings object below, so the order of their steps matters.
 */
using System.Reflection;
using Korvane.Core.Runtime.Pool;
using Korvane.Core.Runtime.Utils;
using Korvane.Core.Runtime.WeightedRandomization;

namespace Marrowby.Kit.Tests.Toolbox;

public sealed class ToolboxTests : WorldTest
{
    private sealed class Item : IPoolable
    {
        public int Uses;

        public void Reset() => Uses = 0;
    }

    public sealed class Settings
    {
        public static Settings Current { get; } = new();

        /// <summary>
        /// Static initialisers run in textual order, so Current must stay above this line;
        /// otherwise Field would hold null.
        /// </summary>
        public static readonly Settings Field = Current;

        public int Volume { get; set; } = 3;

        public string Title = "t";
    }

    [Fact]
    public void WeightedPicksFollowTheRunningSums()
    {
        var picker = new WeightedRandomizer<string>(4, 0);
        picker.AddOrUpdateValue("A", 1);
        picker.AddOrUpdateValue("B", 3);
        // Each entry holds the sum of the weights so far: 1 for A, then 1 + 3 = 4 for B.
        Assert.Equal([1f, 4f], picker.ElementList.Select(e => e.AdjustedWeight));
        var counts = new Dictionary<string, int> { ["A"] = 0, ["B"] = 0 };
        for (var i = 0; i < 4000; i++)
        {
            counts[picker.GetRandom()!]++;
        }
        // A has 1 of 4 parts, so about 1000 of the 4000 draws. The standard deviation is about 27,
        // which leaves the margin of 150 beyond five deviations.
        Assert.InRange(counts["A"], 850, 1150);

        // A weight of zero keeps A in the list, so there are still two elements, but it is no
        // longer drawn.
        picker.AddOrUpdateValue("A", 0);
        Assert.Equal(2, picker.ElementList.Count);
        Assert.All(Enumerable.Range(0, 200), _ => Assert.Equal("B", picker.GetRandom()));
        Assert.Equal(0, picker.GetWeight("C"));

        picker.ClearElementList();
        Assert.Null(picker.GetRandom());
        Assert.Null(new WeightedRandomizer<string>(1, 0).GetRandom());
    }

    [Fact]
    public void ASeededPickerRepeatsItsDraws()
    {
        // Builds a new picker per call with the same seed and the same order of adds, so the two
        // sequences of 20 can be compared.
        static List<int> Draws()
        {
            var picker = new WeightedRandomizer<int>(3, 77);
            picker.AddOrUpdateValue(1, 2);
            picker.AddOrUpdateValue(2, 5);
            picker.AddOrUpdateValue(3, 1);
            return [.. Enumerable.Range(0, 20).Select(_ => picker.GetRandom())];
        }

        Assert.Equal(Draws(), Draws());
    }

    [Fact]
    public void APoolHandsOutItsObjectsLastFreedFirstAndNeverRunsDry()
    {
        var pool = new MemoryPool<Item>(3);
        var taken = new[] { pool.Get(), pool.Get(), pool.Get() };
        Assert.Equal(3, taken.Distinct().Count());
        // A fourth request exceeds the size of 3 and is met with a further object instead of
        // failing.
        var extra = pool.Get();
        Assert.DoesNotContain(extra, taken);

        extra.Uses = 5;
        // Freed first, so it comes back last: the pool then returns taken[2], taken[1], taken[0]
        // and finally this one.
        pool.Free(extra);
        foreach (var item in taken)
        {
            pool.Free(item);
        }
        Assert.Same(taken[2], pool.Get());
        Assert.Same(taken[1], pool.Get());
        Assert.Same(taken[0], pool.Get());
        var again = pool.Get();
        Assert.Same(extra, again);
        // Uses was 5 when the object was freed, so 0 shows that it was reset before being handed
        // out again.
        Assert.Equal(0, again.Uses);
    }

    [Fact]
    public void APairKeepsA64BitValue()
    {
        // 2 to the power 40 does not fit in 32 bits, so a narrower value field would lose it.
        var pair = new PairIntLong(7, 1L << 40);
        Assert.Equal((7, 1L << 40), (pair.Key, pair.Value));
        Assert.Equal((0, 0L), (new PairIntLong().Key, new PairIntLong().Value));
    }

    [Fact]
    public void TypesAreFoundByQualifiedNameThenByAssemblyNamespace()
    {
        var kit = typeof(ReflectionUtils).Assembly.GetName().Name!;
        var type = ReflectionUtils.GetTypeByQualifiedName("Korvane.Core.Runtime.Utils.ReflectionUtils");
        Assert.Same(typeof(ReflectionUtils), type);
        Assert.Contains("Korvane.Core.Runtime.Utils.ReflectionUtils", ReflectionUtils.TypeCache.Keys);

        ReflectionUtils.TypeCache["Shortcut"] = typeof(int);
        // With no assemblies left to search, only the cache entry added above can answer for
        // "Shortcut".
        ReflectionUtils.Assemblies = [];
        Assert.Same(typeof(int), ReflectionUtils.GetTypeByQualifiedName("Shortcut"));
        Assert.Empty(ReflectionUtils.Assemblies);

        Assert.Null(ReflectionUtils.GetTypeByQualifiedName("NoSuchTypeAnywhere"));
        // The name passed lacks the final "s", so a partial type name is enough for a match.
        Assert.Contains("ReflectionUtils", ReflectionUtils.GetQualifiedName("ReflectionUtil", "Korvane.Core.Runtime"));
        Assert.Equal("", ReflectionUtils.GetQualifiedName("NoSuchTypeAnywhere", "Korvane"));
        Assert.DoesNotContain(kit, ReflectionUtils.GetNameSpaces(typeof(ReflectionUtils).Assembly));
        // Getting the same object twice shows that the list is cached per assembly.
        Assert.Same(ReflectionUtils.GetNameSpaces(typeof(ReflectionUtils).Assembly), ReflectionUtils.GetNameSpaces(typeof(ReflectionUtils).Assembly));
    }

    [Fact]
    public void SingletonMembersAreReadAndWrittenThroughTheirStaticHolder()
    {
        // These flags locate the static holder; Volume and Title are instance members of the
        // object it holds. The boolean argument says whether the holder is a property (true) or a
        // field (false).
        const BindingFlags flags = BindingFlags.Public | BindingFlags.Static;
        Assert.Equal(3, ReflectionUtils.GetSingletonProperty(typeof(Settings), "Current", "Volume", true, flags));
        Assert.True(ReflectionUtils.SetSingletonField(typeof(Settings), "Field", "Title", "new", false, flags));
        // The write went through Field but shows through Current, since both refer to one object.
        Assert.Equal("new", Settings.Current.Title);
        // A missing holder here and a missing member on the next line both give false rather than
        // an exception.
        Assert.False(ReflectionUtils.SetSingletonField(typeof(Settings), "Missing", "Title", "x", false, flags));
        Assert.False(ReflectionUtils.SetSingletonProperty(typeof(Settings), "Current", "Missing", 1, true, flags));
        Assert.Null(ReflectionUtils.GetSingletonInstance(null, "Current", true, flags));
    }
}
