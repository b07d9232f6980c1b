/*
 * Checks PreviewGenerator, which pictures a scene object with a temporary camera. The tests follow
 * its work from the image size and camera framing derived from bounds to captures of the object
 * itself or of a clone. An instant capture returns its picture and also reports it to the
 * OnCaptured callback; a delayed one returns null, is counted in LatePreviewQueued and reports
 * only through the callback once World.Step has used up its wait. Afterwards the object must be
 * back in place and the helpers gone.
 */
namespace Tessel.Tests.Preview;

public sealed class PreviewGeneratorTests : WorldTest
{
    /// <summary>
    /// The turn by 30 degrees makes a rotation that was not restored noticeable, and it widens the
    /// bounds seen from the front.
    /// </summary>
    private static SceneObject Box(Vector3 size, Vector3 at)
    {
        var box = new SceneObject("Box");
        MeshRenderer.Attach(box, MeshBuilder.Box(size, Color.Red), new Material(ShaderKind.Lit));
        box.Transform.Position = at;
        box.Transform.Rotation = Quaternion.Euler(0f, 30f, 0f);
        return box;
    }

    private sealed class Told : Component, IPreviewComponent
    {
        public List<string> Calls { get; } = [];

        /// <summary>
        /// Notes the position at the moment of the call, which shows whether the object has already
        /// been moved to the capture spot.
        /// </summary>
        public void OnPreviewCapturing(PreviewGenerator preview) => Calls.Add("capturing " + Transform.Position.x);

        public void OnPreviewCaptured(PreviewGenerator preview) => Calls.Add("captured");
    }

    /// <summary>
    /// For a box 2 wide and 1 high, 32 pixels per unit give 64x32. Fit brings the longer side to
    /// 256, Fill the shorter one, and Stretch sets both to 256 and ignores the proportions. A value
    /// outside the enum falls back to 1x1.
    /// </summary>
    [Theory]
    [InlineData(PreviewGenerator.ImageSizeType.PixelsPerUnit, 2f, 64, 32)]
    [InlineData(PreviewGenerator.ImageSizeType.Fit, 2f, 256, 128)]
    [InlineData(PreviewGenerator.ImageSizeType.Fill, 2f, 512, 256)]
    [InlineData(PreviewGenerator.ImageSizeType.Stretch, 2f, 256, 256)]
    [InlineData(PreviewGenerator.ImageSizeType.PixelsPerUnit, 100f, 2048, 21)]
    [InlineData(PreviewGenerator.ImageSizeType.Fill, 100f, 2048, 21)]
    [InlineData((PreviewGenerator.ImageSizeType)9, 2f, 1, 1)]
    public void ImageSizesFollowTheSizingRuleAndStayWithinTheLimit(PreviewGenerator.ImageSizeType type, float wide, int w, int h)
    {
        var generator = new PreviewGenerator { sizingType = type };
        // At width 100 the size would be 3200x32, so it is scaled by 2048/3200; the height becomes
        // 20.48 and rounds up to 21. Both sides shrink together, which keeps the proportions.
        var size = generator.GetImageSize(new Bounds(Vector3.Zero, new Vector3(wide, 1f, 1f)));
        Assert.Equal(new Vector2Int(w, h), size);
    }

    [Fact]
    public void FlatBoundsStillGiveAPictureAndAFiniteCamera()
    {
        var generator = new PreviewGenerator();
        // With no height, a plain calculation would give an image of zero rows and an aspect
        // divided by zero, so a small height has to be put in its place.
        var flat = new Bounds(Vector3.Zero, new Vector3(2f, 0f, 0f));
        var size = generator.GetImageSize(flat);
        Assert.Equal(64, size.x);
        Assert.InRange(size.y, 1, 2);
        Assert.True(float.IsFinite(generator.CreatePreviewCamera(flat).Aspect));
    }

    [Fact]
    public void CamerasFrameTheBoundsFromInFront()
    {
        // The box spans z from 0 to 6. The orthographic camera stands 2 units before the front
        // face, and its far plane of 10 reaches z = 8, 2 units behind the back. Half the height
        // gives the size 1, and 4 / 2 gives the aspect.
        var bounds = new Bounds(new Vector3(1f, 2f, 3f), new Vector3(4f, 2f, 6f));
        var ortho = new PreviewGenerator { transparentBackground = false }.CreatePreviewCamera(bounds);
        Assert.Equal("Preview generator camera", ortho.Name);
        Assert.False(ortho.Enabled);
        Assert.True(ortho.Orthographic);
        Assert.Equal(new Vector3(1f, 2f, -2f), ortho.Transform.Position);
        Assert.Equal(10f, ortho.FarClipPlane);
        Assert.Equal(1f, ortho.OrthographicSize);
        Assert.Equal(2f, ortho.Aspect);
        Assert.Equal(new Color(0.3f, 0.3f, 0.3f, 1f), ortho.BackgroundColor);

        // At 90 degrees half the height, 1, needs a distance of 1 / tan 45 = 1 from the front
        // face, hence z = -1. The far plane of 9 again ends at z = 8.
        var wide = new PreviewGenerator { cameraOrtho = false, cameraFOV = 90f }.CreatePreviewCamera(bounds);
        Assert.False(wide.Orthographic);
        Assert.Equal(-1f, wide.Transform.Position.z, 4);
        Assert.Equal(0.01f, wide.NearClipPlane);
        Assert.Equal(9f, wide.FarClipPlane, 4);
        Assert.Equal(new Color(0f, 0f, 0f, 0f), wide.BackgroundColor);
    }

    [Fact]
    public void AnInstantPreviewPutsTheObjectBackAndCleansUp()
    {
        var box = Box(new Vector3(2f, 1f, 1f), new Vector3(1f, 2f, 3f));
        var told = box.AddComponent<Told>();
        var rotation = box.Transform.Rotation;
        var heard = new List<Texture2D?>();
        SceneObject? pictured = null;
        var generator = new PreviewGenerator { transparentBackground = false, previewRotation = Quaternion.Identity }
            .OnCaptured(heard.Add)
            .OnPreCaptured(o => pictured = o);

        // Without a clone the box itself is moved and turned for the picture, so its position and
        // rotation must be put back before the call returns.
        var picture = generator.CreatePreview(box, clone: false);

        Assert.NotNull(picture);
        Assert.Same(picture, Assert.Single(heard));
        Assert.Same(box, pictured);
        // The first hook already sees x = 9999, so it runs after the move away from the rest of
        // the scene.
        Assert.Equal(["capturing 9999", "captured"], told.Calls);
        Assert.Equal(new Vector3(1f, 2f, 3f), box.Transform.Position);
        Assert.Equal(rotation, box.Transform.Rotation);
        Assert.Equal(TextureFilter.Point, picture!.Filter);
        Assert.False(picture.MipMaps);
        // Without a graphics device the target keeps only its clear, which is the solid background here.
        Assert.Equal((Color32)new Color(0.3f, 0.3f, 0.3f, 1f), picture.GetPixel(0, 0));
        Assert.Equal(0, PreviewGenerator.LatePreviewQueued);
        // The helpers are looked up after a step, so removal at the end of the frame counts as
        // cleaned up too.
        World.Step(0.02f);
        Assert.Null(SceneObject.Find("Preview dummy"));
        Assert.Null(SceneObject.Find("Preview generator camera"));
    }

    [Fact]
    public void ACloneIsPicturedInsteadAndThenDestroyed()
    {
        var box = Box(Vector3.One, new Vector3(5f, 0f, 0f));
        SceneObject? pictured = null;
        var picture = new PreviewGenerator().OnPreCaptured(o => pictured = o).CreatePreview(box, clone: true);
        Assert.NotNull(picture);
        Assert.NotSame(box, pictured);
        // No step has run since the capture, so the clone must be destroyed immediately and not at
        // the end of the frame.
        Assert.True(pictured!.IsDestroyed);
        Assert.Equal(new Vector3(5f, 0f, 0f), box.Transform.Position);
        // Turned by 30 degrees, the unit box is cos 30 + sin 30 = 1.37 units wide.
        Assert.Equal(new Vector2Int(44, 32), new Vector2Int(picture!.Width, picture.Height));
    }

    [Fact]
    public void NothingToDrawGivesNoPicture()
    {
        var heard = new List<Texture2D?>();
        var generator = new PreviewGenerator().OnCaptured(heard.Add);
        // No renderer, a disabled renderer and a null object all end the same way: the result is
        // null and the callback still hears a null, so a listener is not left waiting.
        Assert.Null(generator.CreatePreview(new SceneObject("Empty"), clone: true));
        var hidden = Box(Vector3.One, Vector3.Zero);
        hidden.GetComponent<MeshRenderer>()!.Enabled = false;
        Assert.Null(generator.CreatePreview(hidden, clone: false));
        Assert.Null(generator.CreatePreview(null, clone: false));
        Assert.Equal([null, null, null], heard);
        Assert.False(PreviewGenerator.CanCreatePreview(hidden));
    }

    [Fact]
    public void DelayedPreviewsStartedTogetherAreSetApartAndWaitTheirFrames()
    {
        var spots = new List<Vector3>();
        var heard = new List<Texture2D?>();
        var generator = new PreviewGenerator()
            .SetTiming(PreviewGenerator.CaptureTiming.NextFrame, 1.5f)
            .OnPreCaptured(o => spots.Add(o.Transform.Position))
            .OnCaptured(heard.Add);
        Assert.Null(generator.CreatePreview(Box(Vector3.One, Vector3.Zero), clone: true));
        Assert.Null(generator.CreatePreview(Box(Vector3.One, Vector3.Zero), clone: true));
        Assert.Equal(2, PreviewGenerator.LatePreviewQueued);

        // A wait of 1.5 frames is not used up by one step, so both pictures arrive on the second.
        World.Step(0.02f);
        Assert.Empty(heard);
        World.Step(0.02f);
        Assert.Equal(2, heard.Count);
        Assert.All(heard, Assert.NotNull);
        // Both clones stand in the scene at once while they wait, and the offset keeps one out of
        // the other's picture.
        Assert.Equal(new Vector3(100f, 100f, 0f), spots[1] - spots[0]);
        Assert.Equal(0, PreviewGenerator.LatePreviewQueued);

        var timed = new PreviewGenerator().SetTiming(PreviewGenerator.CaptureTiming.NextSecond).OnCaptured(heard.Add);
        // Leaving out the counter gives 1, here one second. Ten steps of 0.05 reach only 0.5 s;
        // fifteen more reach 1.25 s, and the third picture joins the two heard before.
        Assert.Equal(1f, timed.timingCounter);
        timed.CreatePreview(Box(Vector3.One, Vector3.Zero), clone: false);
        World.Step(10, 0.05f);
        Assert.Equal(2, heard.Count);
        World.Step(15, 0.05f);
        Assert.Equal(3, heard.Count);
    }

    [Fact]
    public void CopiesKeepTheLookButNotTheCameraKind()
    {
        var source = new PreviewGenerator { cameraOrtho = false, cameraFOV = 20f, pixelPerUnit = 7, width = 9, previewRotationAdd = false }
            .SetTiming(PreviewGenerator.CaptureTiming.EndOfFrame, 4f);
        // Copy carries over size, density and timing, but the projection, field of view and
        // rotation mode do not follow the source. A caller who needs those must set them again on
        // the copy.
        var copy = source.Copy();
        Assert.True(copy.cameraOrtho);
        Assert.Equal(60f, copy.cameraFOV);
        Assert.True(copy.previewRotationAdd);
        Assert.Equal((7, 9, PreviewGenerator.CaptureTiming.EndOfFrame, 4f), (copy.pixelPerUnit, copy.width, copy.captureTiming, copy.timingCounter));
        Assert.Same(PreviewGenerator.Default, PreviewGenerator.Default);
    }
}
