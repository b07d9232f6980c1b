/*
 * Checks where layout groups and size fitters put rectangles, and how large they make them. Each
 * test builds a group or fitter under the fixture's canvas, sets its properties, and calls Step so
 * that the layout runs before anything is read. After a later change to a property or to a child's
 * active state, Step is called again for the same reason. Placement turns the results into
 * distances from the parent's top-left corner, with y growing downwards, so the expected numbers
 * read like a page layout.
 */
namespace Marrowby.Engine.Tests;

public sealed class LayoutTests : UiFixture
{
    private RectTransform Group<T>(Vector2 size)
        where T : LayoutGroup, new()
    {
        var rt = Rect("group", Canvas.Transform, Vector2.Zero, size);
        rt.SceneObject.AddComponent<T>();
        return rt;
    }

    /// <summary>
    /// The child starts at 10 by 10, so any other size in the result comes from the group. A
    /// flexible width of -1 claims no spare room, as a and c show in the horizontal test.
    /// </summary>
    private static RectTransform Child(RectTransform parent, float preferredWidth, float preferredHeight, float flexibleWidth = -1f)
    {
        var rt = Rect("child", parent, Vector2.Zero, new Vector2(10f, 10f));
        var element = rt.SceneObject.AddComponent<LayoutElement>();
        element.PreferredWidth = preferredWidth;
        element.PreferredHeight = preferredHeight;
        element.FlexibleWidth = flexibleWidth;
        return rt;
    }

    /// <summary>Left and top of a child measured from its parent's top-left corner, and its size.</summary>
    private static (float Left, float Top, float Width, float Height) Placement(RectTransform child)
    {
        var parent = (RectTransform)child.Parent!;
        Span<Vector3> corners = stackalloc Vector3[4];
        child.GetLocalCorners(corners);
        // The corners are relative to the child's own pivot, and corner 1 is the top left. Adding
        // the local position moves it into the parent's space, which holds only while the child is
        // neither turned nor scaled.
        var topLeft = child.LocalPosition + corners[1];
        var r = parent.Rect;
        // In a centred 400 by 100 parent XMin is -200 and YMax is 50, so a corner at (-190, 45)
        // gives left 10 and top 5.
        return (topLeft.x - r.XMin, r.YMax - topLeft.y, child.Size.x, child.Size.y);
    }

    [Fact]
    public void HorizontalGroupSizesFromPreferredAndSharesFlexibleRoom()
    {
        var group = Group<HorizontalLayoutGroup>(new Vector2(400f, 100f));
        var layout = group.SceneObject.GetComponent<HorizontalLayoutGroup>()!;
        layout.Padding = new RectOffset(10, 10, 5, 5);
        layout.Spacing = 5f;
        layout.ChildControlWidth = true;
        layout.ChildControlHeight = true;
        layout.ChildForceExpandWidth = false;
        // Expanding in height makes the children fill 100 - 5 - 5 = 90 instead of their preferred
        // 20.
        layout.ChildForceExpandHeight = true;
        var a = Child(group, 50f, 20f);
        var b = Child(group, 100f, 20f, flexibleWidth: 1f);
        var c = Child(group, 50f, 20f);
        Step();
        // 400 - 20 padding - 10 spacing - 200 preferred leaves 170, all to the one flexible child.
        Assert.Equal((10f, 5f, 50f, 90f), Placement(a));
        // It starts at 10 + 50 + 5 = 65 and is 100 + 170 = 270 wide. The next child follows at 65
        // + 270 + 5 = 340 and ends at 390, just at the right padding.
        Assert.Equal((65f, 5f, 270f, 90f), Placement(b));
        Assert.Equal((340f, 5f, 50f, 90f), Placement(c));
        // The preferred width counts 200 for the children, 20 padding and 10 spacing, and leaves
        // out the flexible share.
        Assert.Equal(230f, layout.PreferredWidth);

        // An inactive child is left out.
        b.SceneObject.SetActive(false);
        layout.ChildAlignment = TextAnchor.UpperRight;
        Step();
        // Two children and one gap take 105, so right alignment starts them at 400 - 10 - 105 =
        // 285. The gap beside the inactive child goes with it.
        Assert.Equal((285f, 5f, 50f, 90f), Placement(a));
        Assert.Equal((340f, 5f, 50f, 90f), Placement(c));
    }

    [Fact]
    public void VerticalGroupPlacesFixedSizeChildrenWithAlignment()
    {
        var group = Group<VerticalLayoutGroup>(new Vector2(200f, 300f));
        var layout = group.SceneObject.GetComponent<VerticalLayoutGroup>()!;
        layout.ChildForceExpandHeight = false;
        layout.ChildForceExpandWidth = false;
        layout.ChildAlignment = TextAnchor.LowerCenter;
        layout.Spacing = 10f;
        // These children have no LayoutElement, and the expected sizes show that they keep their
        // own SizeDelta.
        var a = Rect("a", group, Vector2.Zero, new Vector2(80f, 40f));
        var b = Rect("b", group, Vector2.Zero, new Vector2(120f, 60f));
        Step();
        // Together 110 high, at the bottom of 300: starting 190 down; each centred across.
        Assert.Equal((60f, 190f, 80f, 40f), Placement(a));
        // The second child starts below the first and the gap: 190 + 40 + 10 = 240.
        Assert.Equal((40f, 240f, 120f, 60f), Placement(b));
    }

    [Fact]
    public void GridFillsRowsFromItsStartCornerWithAFixedColumnCount()
    {
        var group = Group<GridLayoutGroup>(new Vector2(200f, 200f));
        var grid = group.SceneObject.GetComponent<GridLayoutGroup>()!;
        grid.CellSize = new Vector2(50f, 40f);
        grid.Spacing = new Vector2(10f, 5f);
        grid.GridConstraint = GridLayoutGroup.Constraint.FixedColumnCount;
        grid.ConstraintCount = 2;
        // The 1 by 1 size is overwritten by CellSize. Five cells in two columns make three rows,
        // the last one half full.
        var cells = Enumerable.Range(0, 5).Select(i => Rect("c" + i, group, Vector2.Zero, new Vector2(1f, 1f))).ToArray();
        Step();
        Assert.Equal((0f, 0f, 50f, 40f), Placement(cells[0]));
        Assert.Equal((60f, 0f, 50f, 40f), Placement(cells[1]));
        Assert.Equal((0f, 45f, 50f, 40f), Placement(cells[2]));
        // Each row starts 40 + 5 = 45 below the one before, so the third starts at 90.
        Assert.Equal((0f, 90f, 50f, 40f), Placement(cells[4]));
        // Three rows and two gaps: 3 * 40 + 2 * 5 = 130.
        Assert.Equal(130f, grid.PreferredHeight);

        grid.StartCorner = GridLayoutGroup.Corner.UpperRight;
        Step();
        // The order within a row is mirrored, but the block of columns stays at the left edge of
        // the group.
        Assert.Equal((60f, 0f, 50f, 40f), Placement(cells[0]));
        Assert.Equal((0f, 0f, 50f, 40f), Placement(cells[1]));
    }

    [Fact]
    public void FittersSizeToContentAndAspect()
    {
        var label = Add<Text>("label", Canvas.Transform, Vector2.Zero, new Vector2(10f, 10f));
        label.Value = "A fitted label";
        // With overflow the text stays on one line, so the preferred width does not depend on the
        // 10 unit starting width.
        label.HorizontalOverflow = HorizontalWrapMode.Overflow;
        var fitter = label.SceneObject.AddComponent<ContentSizeFitter>();
        fitter.HorizontalFit = ContentSizeFitter.FitMode.PreferredSize;
        fitter.VerticalFit = ContentSizeFitter.FitMode.PreferredSize;
        Step();
        Assert.Equal(label.PreferredWidth, label.RectTransform.Size.x, 3);
        // The height of one line depends on the font's metrics, hence a range and not an exact
        // value.
        Assert.InRange(label.RectTransform.Size.y, 14f, 24f);

        var frame = Rect("frame", Canvas.Transform, Vector2.Zero, new Vector2(300f, 100f));
        var picture = Rect("picture", frame, Vector2.Zero, new Vector2(10f, 10f));
        var aspect = picture.SceneObject.AddComponent<AspectRatioFitter>();
        aspect.AspectRatio = 2f;
        aspect.Mode = AspectRatioFitter.AspectMode.FitInParent;
        Step();
        // Fitting is limited by the frame's height: 100 high gives 200 wide, which is within 300.
        Assert.Equal(new Vector2(200f, 100f), picture.Size);
        aspect.Mode = AspectRatioFitter.AspectMode.EnvelopeParent;
        Step();
        // Enveloping covers the frame instead: the full width of 300 needs a height of 150, which
        // sticks out above and below.
        Assert.Equal(new Vector2(300f, 150f), picture.Size);
    }
}
