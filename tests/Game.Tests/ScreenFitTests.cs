/*
 * Checks the screen-space UI pieces: canvas scaling by window shape, the rounded outline mesh, the
 * zoom transition and the cutout overlay. Each test builds its own canvas or rectangle in a new
 * GameWorld, and most run the world briefly so that components can react before results are read.
 * The outline test instead fills a VertexHelper directly and counts what was written.
 */
namespace Marrowby.Game.Tests;

public class ScreenFitTests
{
    /// <summary>
    /// Aspect is width over height: 1080/2340 is about 0.46 and matches width (0), while 1080/1920
    /// = 0.5625 and 1920/1080 = 1.78 match height (1). The default target therefore lies above 0.46
    /// and no higher than 0.5625.
    /// </summary>
    [Theory]
    [InlineData(1080, 2340, 0f)]
    [InlineData(1920, 1080, 1f)]
    [InlineData(1080, 1920, 1f)]
    public void The_canvas_matches_height_from_the_target_aspect_up(int width, int height, float match)
    {
        using var world = new GameWorld();
        Screen.Current.Resize(width, height);
        var canvas = Ui.Rect("canvas").SceneObject;
        canvas.AddComponent<Canvas>();
        var scaler = canvas.AddComponent<CanvasScaler>();
        canvas.AddComponent<CanvasRatioAdjuster>();
        world.Run(0.1f);
        Assert.Equal(match, scaler.MatchWidthOrHeight);
    }

    [Fact]
    public void The_canvas_match_follows_a_window_that_changes_shape()
    {
        using var world = new GameWorld();
        Screen.Current.Resize(1920, 1080);
        var canvas = Ui.Rect("canvas").SceneObject;
        canvas.AddComponent<Canvas>();
        var scaler = canvas.AddComponent<CanvasScaler>();
        // With the target set to 16:9, the 1920 x 1080 window sits exactly on the limit, which
        // counts as matching height.
        canvas.AddComponent<CanvasRatioAdjuster>()._targetAspectRatio = 16f / 9f;
        world.Run(0.1f);
        Assert.Equal(1f, scaler.MatchWidthOrHeight);
        // Shrunk to a 4:3 window, the canvas keeps the reference width so that nothing is cut off at the sides.
        Screen.Current.Resize(800, 600);
        world.Run(0.1f);
        Assert.Equal(0f, scaler.MatchWidthOrHeight);
        // 2560/1080 is about 2.37, above the 1.78 target, so the match has to swing back to height
        // and not stay where the narrow window left it.
        Screen.Current.Resize(2560, 1080);
        world.Run(0.1f);
        Assert.Equal(1f, scaler.MatchWidthOrHeight);
    }

    /// <summary>
    /// Eighteen vertices are nine inner and outer pairs, joined by eight quads of two triangles,
    /// which makes 16. Filling the centre adds 9 vertices and 16 triangles.
    /// </summary>
    [Theory]
    [InlineData(false, 18, 16)]
    [InlineData(true, 27, 32)]
    public void A_rounded_outline_limits_its_radius_and_walks_the_contour_once(bool fill, int vertices, int triangles)
    {
        using var world = new GameWorld();
        var rect = Ui.Rect("frame");
        rect.SizeDelta = new Vector2(100f, 40f);
        var outline = rect.SceneObject.AddComponent<UIOutline>();
        outline._fillCenter = fill;
        var mesh = new VertexHelper();
        outline.Populate(mesh);
        Assert.Equal(vertices, mesh.CurrentVertexCount);
        Assert.Equal(triangles * 3, mesh.CurrentIndexCount);
        // Radius 20 (half the height), band 100: the first outer vertex lies 120 below the arc centre's row.
        var inner = mesh.Vertices[0].Position;
        var outer = mesh.Vertices[1].Position;
        Assert.Equal(100f, (outer - inner).Length, 3);
        // A u of 1 on the last vertex shows that the texture runs along the whole contour exactly
        // once.
        Assert.Equal(1f, mesh.Vertices[^1].Uv.x);
    }

    [Fact]
    public void The_transition_zoom_ratio_is_clamped_and_a_second_zoom_replaces_the_first()
    {
        using var world = new GameWorld();
        var canvas = Ui.Rect("canvas");
        canvas.SceneObject.AddComponent<Canvas>();
        canvas.SizeDelta = new Vector2(300f, 400f);
        var zoom = Ui.Rect("zoom", canvas);
        var hole = Ui.Rect("hole", zoom.Transform);
        hole.SizeDelta = new Vector2(100f, 100f);
        hole.SceneObject.AddComponent<CutoutMaskUI>();
        var component = zoom.SceneObject.AddComponent<ZoomInOutUI>();
        // The canvas diagonal is sqrt(300² + 400²) = 500, and the full size is 1.5 times that on
        // both axes.
        Assert.Equal(new Vector2(750f, 750f), component.fullScreenSize);
        component.SetZoomRatio(1.5f);
        Assert.Equal(1f, component.GetCurrentZoomRatio(), 3);
        component.SetZoomRatio(-1f);
        Assert.Equal(0f, component.GetCurrentZoomRatio(), 3);
        var full = 0;
        component.OnZoomToFullComplete += () => full++;
        component.ZoomToFull();
        world.Run(0.2f);
        // This call arrives 0.2 s into the first zoom. A final count of 1 means the replaced zoom
        // never reports completion; 2 would mean that both ran to their end.
        component.ZoomToFull();
        world.Run(1f);
        Assert.Equal(1, full);
        Assert.False(component.IsZooming);
    }
    [Fact]
    public void The_cutout_overlay_shows_only_outside_the_hole_while_the_hole_keeps_what_is_inside_it()
    {
        using var world = new GameWorld();
        Screen.Current.Resize(800, 600);
        var events = new SceneObject("Events").AddComponent<EventSystem>();
        var canvas = new SceneObject("Canvas").AddComponent<Canvas>();
        canvas.SceneObject.AddComponent<GraphicRaycaster>();
        var hole = Ui.Rect("Hole", canvas.Transform);
        hole.SizeDelta = new Vector2(100f, 100f);
        hole.SceneObject.AddComponent<Image>();
        // The hole's image still shapes the mask but is not drawn itself.
        hole.SceneObject.AddComponent<Mask>().ShowMaskGraphic = false;
        var target = Ui.Child<Image>(hole.Transform, "Target");
        target.RectTransform.SizeDelta = new Vector2(100f, 100f);
        var overlay = Ui.Child<CutoutMaskUI>(hole.Transform, "Overlay");
        overlay.RectTransform.SizeDelta = new Vector2(800f, 600f);
        world.Run(0.1f);

        var hits = new List<RaycastResult>();
        // The screen centre falls inside the 100 x 100 hole. Contains is used because the hole's
        // own image lies under the same point and may be hit too.
        events.RaycastAll(new Vector2(400f, 300f), hits);
        Assert.Contains(hits, hit => hit.Graphic == target);
        Assert.DoesNotContain(hits, hit => hit.Graphic == overlay);
        // The point (40, 40) is far outside the hole but still under the 800 x 600 overlay, so the
        // overlay has to be the one and only hit.
        events.RaycastAll(new Vector2(40f, 40f), hits);
        Assert.Equal([overlay], hits.Select(hit => hit.Graphic));
    }
}
