/*
 * Checks how anchors, pivot, offsets and scale turn into rectangles on an 800 by 600 screen whose
 * origin is at the bottom left. Most checks compare world corners or positions, which equal screen
 * pixels on the fixture's canvas. Tests call Step after creating or resizing the canvas, so its
 * size is settled before child rectangles are read. The last test goes the other way, from screen
 * points back into a turned rectangle, and also measures the bounds of a small hierarchy.
 */
namespace Marrowby.Engine.Tests;

public sealed class RectTransformTests : UiFixture
{
    /// <summary>
    /// Size is the span between the anchors plus SizeDelta. In the fourth row the anchors span the
    /// screen, so the width is 800 - 20 = 780, and the centred pivot leaves 10 on each side. In the
    /// last row the pivot is on the top edge, 5 below the screen's top, so the bottom is at 600 - 5
    /// - 60 = 535.
    /// </summary>
    [Theory]
    // anchorMin, anchorMax, pivot, anchored, sizeDelta -> expected world rect (x, y, w, h) on an 800x600 screen
    [InlineData(0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0f, 0f, 100f, 50f, 350f, 275f, 100f, 50f)]
    [InlineData(0f, 0f, 0f, 0f, 0f, 0f, 10f, 20f, 100f, 50f, 10f, 20f, 100f, 50f)]
    [InlineData(1f, 1f, 1f, 1f, 1f, 1f, -10f, -10f, 30f, 30f, 760f, 560f, 30f, 30f)]
    [InlineData(0f, 0f, 1f, 1f, 0.5f, 0.5f, 0f, 0f, -20f, -40f, 10f, 20f, 780f, 560f)]
    [InlineData(0f, 1f, 1f, 1f, 0.5f, 1f, 0f, -5f, 0f, 60f, 0f, 535f, 800f, 60f)]
    public void CornersFollowAnchorsPivotAndOffsets(float aMinX, float aMinY, float aMaxX, float aMaxY, float pX, float pY,
        float posX, float posY, float sizeX, float sizeY, float x, float y, float w, float h)
    {
        // The anchors are fractions of the canvas, so it must have its 800 by 600 size first.
        Step();
        var rt = Rect("r", Canvas.Transform, Vector2.Zero, Vector2.Zero);
        rt.AnchorMin = new Vector2(aMinX, aMinY);
        rt.AnchorMax = new Vector2(aMaxX, aMaxY);
        rt.Pivot = new Vector2(pX, pY);
        rt.AnchoredPosition = new Vector2(posX, posY);
        rt.SizeDelta = new Vector2(sizeX, sizeY);
        AssertWorldRect(rt, x, y, w, h);
    }

    [Fact]
    public void StretchedChildFollowsAScreenResizeAndAScaledCanvas()
    {
        var scaler = Canvas.SceneObject.AddComponent<CanvasScaler>();
        scaler.UiScaleMode = CanvasScaler.ScaleMode.ScaleWithScreenSize;
        scaler.ReferenceResolution = new Vector2(400f, 300f);
        var bar = Rect("bar", Canvas.Transform, Vector2.Zero, Vector2.Zero);
        bar.AnchorMin = new Vector2(0f, 1f);
        bar.AnchorMax = new Vector2(1f, 1f);
        bar.Pivot = new Vector2(0.5f, 1f);
        bar.SizeDelta = new Vector2(-20f, 50f);
        var child = Rect("child", bar, Vector2.Zero, new Vector2(10f, 10f));
        // Both anchors sit on the bar's bottom-right corner and the anchored position is zero, so
        // the child's position is that corner.
        child.AnchorMin = child.AnchorMax = new Vector2(1f, 0f);
        Step();
        // 800x600 against 400x300: factor 2, canvas 400x300 units.
        Assert.Equal(new Vector2(400f, 300f), Canvas.RectTransform.Size);
        // In canvas units the bar is 400 - 20 = 380 wide, starts at 10 and is 50 high. Factor 2
        // makes that 760, 20 and 100, and its bottom is at 600 - 100 = 500.
        AssertWorldRect(bar, 20f, 500f, 760f, 100f);
        Assert.Equal(new Vector3(780f, 500f, 0f), child.Position);

        Screen.Current.Resize(1600, 600);
        Step();
        // Matching width: factor 4, canvas 400x150.
        Assert.Equal(new Vector2(400f, 150f), Canvas.RectTransform.Size);
        // The same units at factor 4: 380 becomes 1520, 10 becomes 40, and the bottom is at 600 -
        // 200 = 400.
        AssertWorldRect(bar, 40f, 400f, 1520f, 200f);
        Assert.Equal(new Vector3(1560f, 400f, 0f), child.Position);
    }

    [Fact]
    public void OffsetsSizesAndDirectMovesStayConsistent()
    {
        Step();
        var rt = Rect("r", Canvas.Transform, Vector2.Zero, Vector2.Zero);
        rt.AnchorMin = Vector2.Zero;
        rt.AnchorMax = Vector2.One;
        rt.OffsetMin = new Vector2(10f, 20f);
        rt.OffsetMax = new Vector2(-30f, -40f);
        // Each offset is measured from its own anchor, so the width is 800 - 10 - 30 = 760 and the
        // height 600 - 20 - 40 = 540.
        Assert.Equal(new Vector2(760f, 540f), rt.Size);
        Assert.Equal(new Vector2(10f, 20f), rt.OffsetMin);
        Assert.Equal(new Vector2(-30f, -40f), rt.OffsetMax);

        // The anchors stay stretched over 800, so a width of 100 is reached through a SizeDelta of
        // -700, not 100.
        rt.SetSizeWithCurrentAnchors(RectTransform.Axis.Horizontal, 100f);
        Assert.Equal(100f, rt.Size.x, 3);

        // Moving the transform itself (as a tween would) moves the anchored position with it.
        var before = rt.AnchoredPosition;
        rt.LocalPosition += new Vector3(5f, 7f, 0f);
        Assert.Equal(before + new Vector2(5f, 7f), rt.AnchoredPosition);

        // Re-parenting keeps the rectangle where it was on screen.
        var other = Rect("other", Canvas.Transform, new Vector2(100f, 100f), new Vector2(200f, 200f));
        var world = rt.Position;
        // Keeping the world pose is the default here; the fixture's Rect helper turns it off to
        // place new objects relative to their parent.
        rt.SetParent(other);
        Assert.Equal(world, rt.Position);
    }

    [Fact]
    public void ScreenPointsMapIntoTurnedRectanglesAndBoundsGatherChildren()
    {
        var panel = Rect("panel", Canvas.Transform, new Vector2(100f, 0f), new Vector2(200f, 100f));
        panel.LocalEulerAngles = new Vector3(0f, 0f, 90f);
        var child = Rect("child", panel, new Vector2(150f, 0f), new Vector2(20f, 20f));
        Step();
        // The panel's centre is at screen (500, 300); its local x now points up the screen.
        Assert.True(RectTransformUtility.ScreenPointToLocalPointInRectangle(panel, new Vector2(500f, 340f), out var local));
        // The point is 40 above the centre. Turned back by 90 degrees, that is 40 along the
        // panel's own x axis.
        Assert.True(local == new Vector2(40f, 0f), local.ToString());
        // An offset of 40 to the right becomes -40 on the panel's y axis, inside its half height
        // of 50. The next point, 100 to the right, falls outside, though it would lie on the edge
        // of an unturned panel.
        Assert.True(RectTransformUtility.RectangleContainsScreenPoint(panel, new Vector2(540f, 300f)));
        Assert.False(RectTransformUtility.RectangleContainsScreenPoint(panel, new Vector2(600f, 300f)));

        var bounds = RectTransformUtility.CalculateRelativeRectTransformBounds(panel, panel);
        AssertNear(new Vector3(-100f, -50f, 0f), bounds.Min);
        // Bounds are in the panel's own space, so its turn has no effect. The child reaches 150 +
        // 10 = 160, past the panel's own edge at 100; once inactive it no longer counts.
        AssertNear(new Vector3(160f, 50f, 0f), bounds.Max);
        child.SceneObject.SetActive(false);
        bounds = RectTransformUtility.CalculateRelativeRectTransformBounds(panel, panel);
        AssertNear(new Vector3(100f, 50f, 0f), bounds.Max);
    }

    /// <summary>
    /// Allows a distance of a thousandth, because turning leaves small rounding errors.
    /// </summary>
    private static void AssertNear(Vector3 expected, Vector3 actual)
        => Assert.True((expected - actual).Length < 1e-3f, $"expected {expected}, got {actual}");

    /// <summary>
    /// Corner 0 is the bottom left and corner 2 the top right. Those two fix an upright rectangle,
    /// but would not describe a turned one.
    /// </summary>
    private static void AssertWorldRect(RectTransform rt, float x, float y, float w, float h)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        rt.GetWorldCorners(corners);
        Assert.Equal(x, corners[0].x, 3);
        Assert.Equal(y, corners[0].y, 3);
        Assert.Equal(x + w, corners[2].x, 3);
        Assert.Equal(y + h, corners[2].y, 3);
    }
}
