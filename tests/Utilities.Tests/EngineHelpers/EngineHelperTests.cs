/*
 * Exercises the helpers that sit on top of engine objects: gizmo drawing, asset search, curves,
 * raycasts, event lists and scrolling. Tests build small scenes with Wall and Box, call one
 * helper, then read the outcome from the returned value, DebugDraw or LogLines. DebugDraw.Lines
 * accumulates within a test, so later counts include the lines drawn earlier.
 */
using Marrowby.Engine;

namespace Tessel.Tests.EngineHelpers;

public class EngineHelperTests : WorldTest
{
    /// <summary>A wall across the forward axis whose near face is <paramref name="distance"/> metres away.</summary>
    private static BoxCollider Wall(float distance, int layer = 0)
    {
        var o = new SceneObject("wall at " + distance) { Layer = layer };
        // Half of the 1 metre depth is added to the centre: Wall(3f) is centred at z = 3.5 and
        // spans 3 to 4.
        o.Transform.Position = new Vector3(0f, 0f, distance + 0.5f);
        var box = o.AddComponent<BoxCollider>();
        box.Size = new Vector3(4f, 4f, 1f);
        return box;
    }

    /// <summary>A centred rectangle of the given size, anchored to its parent's centre.</summary>
    private static RectTransform Box(string name, Vector2 size, RectTransform? parent = null, Vector2 position = default)
    {
        var rt = new SceneObject(name).AddComponent<RectTransform>();
        rt.SetParent(parent);
        // With anchors and pivot all at the centre, SizeDelta is the real size and
        // AnchoredPosition is the offset between the two centres.
        rt.AnchorMin = rt.AnchorMax = rt.Pivot = new Vector2(0.5f, 0.5f);
        rt.SizeDelta = size;
        rt.AnchoredPosition = position;
        return rt;
    }

    /// <summary>
    /// Records what reaches it, with Negate flipping the sign, so the contents of Seen tell which
    /// of the two listeners ran.
    /// </summary>
    private sealed class Listener
    {
        public List<int> Seen { get; } = [];

        public void Add(int x) => Seen.Add(x);

        public void Negate(int x) => Seen.Add(-x);
    }

    /// <summary>
    /// A component type private to these tests, so a search by this type can expect exactly the
    /// instance the test made.
    /// </summary>
    private sealed class Label : Component;

    [Fact]
    public void ArrowsDrawShrinkingRingsFromTheTailAndRestoreTheMatrix()
    {
        // Two rings over a length of 4 stand at y = 0 and y = 2, and the radius falls in
        // proportion to the distance covered.
        GizmosUtils.DrawArrow(Vector3.Zero, new Vector3(0, 4, 0), 1f, 2);
        // Each ring is a sphere flattened onto the arrow's cross-section: radius 1 at the tail, 0.5 halfway.
        var perSphere = 3 * DebugDraw.CircleSegments;
        var lines = DebugDraw.Lines.ToList();
        Assert.Equal(2 * perSphere, lines.Count);
        Assert.All(lines.Take(perSphere), l => Assert.Equal(0f, l.From.y, 4));
        Assert.Equal(1f, lines.Take(perSphere).Max(l => l.From.Length), 4);
        Assert.All(lines.Skip(perSphere), l => Assert.Equal(2f, l.From.y, 4));
        Assert.Equal(0.5f, lines.Skip(perSphere).Max(l => (l.From - new Vector3(0, 2, 0)).Length), 4);
        Assert.Equal(Matrix4x4.Identity, DebugDraw.Matrix);

        // Zero rings draw nothing, so the count stays where the first arrow left it.
        GizmosUtils.DrawArrow(Vector3.Zero, Vector3.Up, 1f, 0);
        Assert.Equal(2 * perSphere, DebugDraw.Lines.Count);
        GizmosUtils.DrawCrossedRect(Vector2.Zero, new Vector2(2, 1), 1f);
        // A 2 by 1 rectangle hatched at spacing 1 adds 8 lines: four edges and four diagonals.
        Assert.Equal(2 * perSphere + 8, DebugDraw.Lines.Count);
    }

    [Fact]
    public void AssetSearchesFindInactiveObjects()
    {
        var hidden = new SceneObject("hidden");
        hidden.SetActive(false);
        var label = hidden.AddComponent<Label>();
        Assert.Contains(hidden, AssetUtils.FindAllAssets<SceneObject>());
        Assert.Equal([label], AssetUtils.FindAllAssetComponents<Label>());
        Assert.Equal([label], AssetUtils.FindAllAssets(typeof(Label)));
    }

    [Fact]
    public void AssetSearchesFindLoadedResourcesButNotUnloadedOnes()
    {
        // Registering stores a factory without running it. Loading one path creates that material
        // alone, so the search has no second one to find.
        World.Current.AssetCatalog.Register("Looks/Loaded", static () => new Material(name: "loaded")).Register("Looks/Unloaded", static () => new Material(name: "unloaded"));
        var loaded = Assets.Load<Material>("Looks/Loaded")!;
        Assert.Equal([loaded], AssetUtils.FindAllAssets<Material>());
    }

    [Fact]
    public void CurvesGroupTheirNumbers()
    {
        // Weighted keys take six numbers each, so 18 numbers make 3 keys and the second key starts
        // at number 6.
        var weighted = AnimUtils.MakeCurve(AnimUtils.MakeCurveMode.WithWeights, [.. Enumerable.Range(0, 18).Select(i => (float)i)]);
        Assert.Equal(3, weighted.Keys.Count);
        Assert.Equal(new Keyframe(6f, 7f, 8f, 9f), weighted.Keys[1]);
        // Simple keys take time and value pairs: (0, 1) and (2, 3). The fifth number has no
        // partner and is dropped. Time 1 lies midway between the keys, giving 2.
        var simple = AnimUtils.MakeCurve(AnimUtils.MakeCurveMode.Simple, 0, 1, 2, 3, 4);
        Assert.Equal(2, simple.Keys.Count);
        Assert.Equal(2f, simple.Evaluate(1f), 4);
    }

    [Fact]
    public void ShortestRayHitsKeepTheEarlierOnTies()
    {
        // Each collider is cast alone, whatever its layer.
        var first = Wall(3f, layer: 5);
        var second = Wall(3f);
        // The farther wall comes first in the list, so a helper that stopped at its first hit
        // would fail. The two walls at 3 tie, and the one listed earlier wins.
        Assert.True(PhysicsUtils.RaycastShortest(new Ray(Vector3.Zero, Vector3.Forward), out var hit, float.PositiveInfinity, Wall(5f), first, second));
        Assert.Same(first, hit.Collider);
        Assert.Equal(3f, hit.Distance, 3);
        // The wall at 3 is beyond the limit of 2. The miss must also clear hit, which still holds
        // the previous result.
        Assert.False(PhysicsUtils.RaycastShortest(new Ray(Vector3.Zero, Vector3.Forward), out hit, 2f, first));
        Assert.Null(hit.Collider);
        Assert.False(PhysicsUtils.RaycastShortest(new Ray(Vector3.Zero, Vector3.Forward), out _, 2f));
    }

    [Fact]
    public void EventCallListsAreEditedOnlyWhenTheModificationAgrees()
    {
        var e = new GameEvent<int>();
        var listener = new Listener();
        e.AddPersistentListener(listener, nameof(Listener.Add));
        e.AddPersistentListener(listener, nameof(Listener.Negate));

        // The callback edits a list and its return value decides whether the edit is kept; false
        // leaves both listeners in place.
        EventUtils.ModifyCallList(e, calls => { calls.Clear(); return false; });
        Assert.Equal(2, e.PersistentListeners.Count);

        // Index 1 is Negate, so invoking with 4 records 4 alone, without -4.
        EventUtils.ModifyCallList(e, calls => { calls.RemoveAt(1); return true; });
        e.Invoke(4);
        Assert.Equal([4], listener.Seen);

        EventUtils.ModifyCallList(e, calls => { calls.Clear(); return true; });
        Assert.Empty(e.PersistentListeners);
    }

    [Fact]
    public void SharedBlocksLogsAndScrollPositions()
    {
        Assert.Same(RenderUtils.MPB, RenderUtils.MPB);
        // The message is logged even for a null image.
        ClipboardUtils.CopyImage(null);
        Assert.True(LogLines.Contains("Only works in Editor"));

        var viewport = Box("viewport", new Vector2(100, 100));
        var content = Box("content", new Vector2(100, 200), viewport);
        // The item's centre sits on the top edge of the content, 100 above the content's own
        // centre.
        var item = Box("item", new Vector2(20, 20), content, new Vector2(0, 100));
        var scroll = viewport.SceneObject.AddComponent<ScrollRect>();
        (scroll.Content, scroll.Viewport) = (content, viewport);

        // The content is no wider than the viewport: x divides by zero and clamps to 0 or 1.
        var clamped = UIUtils.CalculateScrollNormalized(scroll, item, RectPivot.Center, RectPivot.Center);
        Assert.True(clamped.x is 0f or 1f);
        Assert.Equal(1f, clamped.y);
        var free = UIUtils.CalculateScrollNormalized(scroll, item, RectPivot.Center, RectPivot.Center, clamped: false);
        // Content of 200 in a viewport of 100 leaves 100 to scroll. Centring the item, 200 above
        // the bottom, needs (200 - 50) / 100 = 1.5, which the clamped call cuts to 1.
        Assert.Equal(1.5f, free.y, 4);
    }
}
