/*
 * Pins extension methods on scene objects and their components: hierarchy paths, child removal,
 * cached lookups, timed calls, screen rectangles, camera captures and GUI content. The tests build
 * their own small scenes; Chain supplies the three-level hierarchy A, B, C that the path and
 * parent-space checks read. Timed calls advance through World.Step, while removals use the
 * immediate form so that their effect can be checked without a step.
 */
using Marrowby.Engine;

namespace Tessel.Tests.Objects;

public class ObjectExtensionsTests : WorldTest
{
    private sealed class Tag : Component;

    private (Transform A, Transform B, Transform C) Chain()
    {
        var a = new SceneObject("A").Transform;
        var b = new SceneObject("B").Transform;
        var c = new SceneObject("C").Transform;
        b.SetParent(a);
        c.SetParent(b);
        return (a, b, c);
    }

    [Fact]
    public void PathsDepthsAndPathDictionaries()
    {
        var (a, b, c) = Chain();
        // The first flag adds the ancestor's own name and the second adds the name of the
        // transform asked about.
        Assert.Equal("B/C", c.GetPathFrom(a, false, true));
        Assert.Equal("A/B/C", c.GetPathFrom(a, true, true));
        Assert.Equal("B", c.GetPathFrom(a, false, false));
        Assert.Equal("A", a.GetPathFrom(a, true, true));
        Assert.Equal("", a.GetPathFrom(a, false, true));
        // C isn't above A, so there is no path, and the depth is -1 for the same reason.
        Assert.Null(a.GetPathFrom(c, false, true));
        Assert.Equal((-1, 2), (a.GetDepthFrom(c), c.GetDepthFrom(a)));

        Assert.Equal(["", "B", "B.C"], a.GetChildPathDictionary(".").Values);
        Assert.Equal(["A", "A.B", "A.B.C"], a.GetChildPathDictionary(".", true).Values);
        Assert.Same(c, a.FindDeep("C"));
        // The search covers what lies below the transform, so A doesn't find itself.
        Assert.Null(a.FindDeep("A"));
    }

    [Fact]
    public void ClearingChildren()
    {
        var root = new SceneObject("root").Transform;
        foreach (var name in new[] { "A", "B", "C" })
        {
            new SceneObject(name).Transform.SetParent(root);
        }
        // The predicate picks the children to remove, so B is the one kept.
        root.ClearChildren(immediate: true, pred: t => t.SceneObject.Name != "B");
        Assert.Equal(["B"], root.Children.Select(t => t.SceneObject.Name));

        // The parent carries the type too, but only what lies below it goes.
        root.SceneObject.AddComponent<Tag>();
        root.GetChild(0).SceneObject.AddComponent<Tag>();
        root.ClearChildrenOfType<Tag>(immediate: true);
        Assert.True(root.SceneObject.Exists());
        Assert.Equal(0, root.ChildCount);

        var made = root.GetOrCreateChildTransform("made");
        Assert.Same(made, root.GetOrCreateChildTransform("made"));
        made.LocalScale = new Vector3(2, 2, 2);
        made.ResetToIdentity(false);
        Assert.Equal(new Vector3(2, 2, 2), made.LocalScale);
    }

    [Fact]
    public void CachedFindersRefreshOnlyDestroyedSingles()
    {
        var host = new SceneObject("host").AddComponent<Tag>();
        Tag? cached = null;
        Assert.Same(host, host.AutoGetAndCache(ref cached));
        var replacement = host.SceneObject.AddComponent<Tag>();
        EngineObject.DestroyImmediate(host);
        Tag? stale = host;
        // A destroyed caller gets back the cached component although that one is destroyed too. A
        // live caller replaces the stale entry on the next line.
        Assert.Same(stale, host.AutoGetAndCache(ref stale));
        Assert.Same(replacement, replacement.AutoGetAndCache(ref cached));

        Tag[]? array = null;
        var first = replacement.AutoGetAndCache(ref array);
        replacement.SceneObject.AddComponent<Tag>();
        // A cached array is returned as it is, without the Tag just added.
        Assert.Same(first, replacement.AutoGetAndCache(ref array));
    }

    [Fact]
    public void RepeatCallsStepByIntervalAndEndWithoutALastCall()
    {
        var host = new SceneObject("host").AddComponent<Tag>();
        var calls = new List<(float, float)>();
        var done = 0;
        host.RoutineRepeatCall((t, step) => calls.Add((t, step)), duration: 1f, interval: 0.5f, doneCall: () => done++);
        World.Step(60, 0.05f);
        // Calls come at 0 and 0.5, with the time since the last call; reaching 1 triggers doneCall
        // instead of a third call.
        Assert.Equal([(0f, 0f), (0.5f, 0.5f)], calls);
        Assert.Equal(1, done);

        var waited = 0;
        host.RoutineWait(0.2f, false, () => waited++);
        // Two steps make 0.1 seconds, short of 0.2; the five after them bring it to 0.35.
        World.Step(2, 0.05f);
        Assert.Equal(0, waited);
        World.Step(5, 0.05f);
        Assert.Equal(1, waited);
    }

    [Fact]
    public void ScreenRectanglesDependOnTheCanvas()
    {
        var canvas = new SceneObject("canvas").AddComponent<Canvas>();
        var panel = new SceneObject("panel").AddComponent<RectTransform>();
        panel.SetParent(canvas.Transform);
        // Anchors and pivot at zero make the position count from the parent's corner to the
        // panel's own.
        panel.AnchorMin = panel.AnchorMax = panel.Pivot = Vector2.Zero;
        panel.SizeDelta = new Vector2(10, 20);
        panel.AnchoredPosition = new Vector2(5, 5);
        // The panel hangs from the canvas rectangle's bottom-left corner.
        var origin = (Vector2)canvas.Transform.Position + new Vector2(panel.ParentRect.XMin, panel.ParentRect.YMin);
        Assert.Equal(new Rect(origin + new Vector2(5, 5), new Vector2(10, 20)), panel.GetScreenRect());
        canvas.RenderMode = CanvasRenderMode.WorldSpace;
        Assert.Equal(Rect.Zero, panel.GetScreenRect());
        // The centre is the position plus half the size: 5 + 5 and 5 + 10.
        Assert.Equal(new Vector2(10, 15), (Vector2)panel.GetWorldCenter() - origin);

        panel.SetFullParent();
        Assert.Equal((Vector2.Zero, Vector2.One, Vector2.Zero, new Vector2(0.5f, 0.5f)), (panel.AnchorMin, panel.AnchorMax, panel.OffsetMax, panel.Pivot));
    }

    [Fact]
    public void CameraCornersAndCapturesFollowTheView()
    {
        var cam = new SceneObject("camera").AddComponent<Camera>();
        cam.FieldOfView = 90f;
        cam.Aspect = 1f;
        // A 90-degree view reaches 2 * tan 45° = 2 to each side at distance 2. The order runs
        // clockwise from the bottom left.
        Vector3[] expected = [new(-2, -2, 2), new(-2, 2, 2), new(2, 2, 2), new(2, -2, 2)];
        Assert.All(expected.Zip(cam.GetWorldCorners(2f)), pair => Assert.True(Vector3.Distance(pair.First, pair.Second) < 1e-4f));

        // The capture keeps only the camera's part of the screen, and the camera keeps its own target.
        cam.Rect = new Rect(0.5f, 0f, 0.5f, 1f);
        cam.ClearFlags = CameraClearFlags.SolidColor;
        cam.BackgroundColor = Color.Red;
        var shot = cam.RenderToTexture2D();
        Assert.Equal((Screen.Width / 2, Screen.Height), (shot.Width, shot.Height));
        Assert.Equal((Color32)Color.Red, shot.GetPixel(shot.Width - 1, shot.Height - 1));
        Assert.Null(cam.TargetTexture);
    }

    [Fact]
    public void GuiContentComparisons()
    {
        Assert.True(ObjectExtensions.EqualContent(null, null));
        Assert.False(ObjectExtensions.EqualContent(null, new GuiContent { Text = "" }));
        // A new GuiContent equals null here, yet IsNullOrNone is false for it; with an empty Text
        // it is the other way round.
        Assert.True(ObjectExtensions.EqualContent(null, new GuiContent()));
        Assert.True(new GuiContent { Text = "" }.IsNullOrNone());
        Assert.False(new GuiContent().IsNullOrNone());
        var (a, b, _) = Chain();
        b.LocalPosition = new Vector3(1, 0, 0);
        a.LocalPosition = new Vector3(5, 0, 0);
        // The point goes through A's transform alone: 5 + 1 = 6, without B's own offset. For A,
        // which has no parent, it comes back unchanged.
        Assert.Equal(new Vector3(6, 0, 0), b.ParentTransformPoint(new Vector3(1, 0, 0)));
        Assert.Equal(new Vector3(1, 0, 0), a.ParentTransformPoint(new Vector3(1, 0, 0)));
    }
}
