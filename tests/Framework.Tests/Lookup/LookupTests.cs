/*
 * Checks three lookups over scene objects: a sibling's rank among its siblings, a labelled
 * component in a static registry, and a Locator at or below a given object. Each test builds its
 * own small hierarchy and then queries it, so the order of creating, activating and labelling
 * objects is part of what is tested.
 */
namespace Tessel.Tests.Lookup;

public sealed class LookupTests : WorldTest
{
    [Fact]
    public void SiblingsRankByValueThenOrder()
    {
        var parent = new SceneObject("p");
        // ToArray builds all three siblings before an index is read. The 1 ranks first and the two
        // 5s follow in creation order, giving 1, 0, 2.
        var ranks = new[] { 5, 1, 5 }.Select(v =>
        {
            var child = new SceneObject("c");
            child.Transform.SetParent(parent.Transform);
            var indexer = child.AddComponent<SiblingIndexer>();
            indexer.value = v;
            return indexer;
        }).ToArray();
        Assert.Equal([1, 0, 2], ranks.Select(r => r.Index));
        Assert.Equal(0, SiblingIndexer.GetIndex(parent));
    }

    [Fact]
    public void RegistryFindsTheLatestLiveInstance()
    {
        StaticMappedMono Add(string label)
        {
            var o = new SceneObject(label);
            // The object stays inactive until Label is set, so the component is first enabled with
            // its label in place.
            o.SetActive(false);
            var mono = o.AddComponent<StaticMappedMono>();
            mono.Label = label;
            o.SetActive(true);
            return mono;
        }
        var first = Add("door");
        var second = Add("door");
        Assert.Same(second, StaticMappedMono.Search("door"));
        second.Enabled = false;
        Assert.Same(first, StaticMappedMono.Search("door"));
        EngineObject.DestroyImmediate(first.SceneObject);
        Assert.Null(StaticMappedMono.Search("door"));
        // A label that was once in use yields an empty result, while one never used yields null.
        Assert.Empty(StaticMappedMono.SearchAll("door")!);
        Assert.Null(StaticMappedMono.SearchAll("never"));

        second.Label = "gate";
        Assert.Null(StaticMappedMono.Search("gate"));
        second.Enabled = true;
        Assert.Same(second, StaticMappedMono.Search("gate"));
    }

    [Fact]
    public void LocatorsAreFoundBelowAnObject()
    {
        var root = new SceneObject("root");
        var child = new SceneObject("child");
        child.Transform.SetParent(root.Transform);
        child.AddComponent<Locator>().label = "hand";
        root.AddComponent<Locator>().label = "body";
        Assert.Equal("hand", Locator.Locate(root.Transform, "hand", false)!.label);
        Assert.Null(Locator.Locate(root, "foot", false));
        // The list starts with an entry, so finding it empty proves that the call clears it even
        // without a match.
        var list = new List<Locator> { child.GetComponent<Locator>()! };
        Locator.LocateAllNonAlloc(root, false, "foot", list);
        Assert.Empty(list);
        Locator.LocateAllNonAlloc(root, false, list);
        Assert.Equal(2, list.Count);
        Assert.Null(Locator.Locate(ConfigAsset.Create<Tessel.DataArchitecture.ScriptableInt>(), false));
    }
}
