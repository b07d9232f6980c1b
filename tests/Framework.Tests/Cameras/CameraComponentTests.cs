/*
 * Covers two camera helpers: a blender that moves a target camera between two reference cameras,
 * and a maintainer that picks the orthographic size or field of view for the camera's aspect
 * ratio. Cameras are set up first, then a property write or a tweened call is made, and the camera
 * is read back, after World.Step where a tween has to run.
 */
namespace Tessel.Tests.Cameras;

public sealed class CameraComponentTests : WorldTest
{
    private static Camera Cam(Vector3 position, float fov)
    {
        var camera = new SceneObject("cam").AddComponent<Camera>();
        camera.Transform.Position = position;
        camera.FieldOfView = fov;
        return camera;
    }

    [Fact]
    public void BlendsClampBetweenTheReferences()
    {
        var blender = new SceneObject("b").AddComponent<CameraBlender>();
        blender.target = Cam(Vector3.Zero, 60f);
        blender.cam1 = Cam(new Vector3(0, 0, 0), 40f);
        blender.Blend = 0.5f;
        Assert.Equal(Vector3.Zero, blender.target.Transform.Position);
        blender.cam2 = Cam(new Vector3(10, 0, 0), 80f);
        // Blend is clamped to 0..1: 1.5 gives exactly cam2's place and its 80 degrees, and -1
        // below gives cam1's 40.
        blender.Blend = 1.5f;
        Assert.Equal(new Vector3(10, 0, 0), blender.target.Transform.Position);
        Assert.Equal(80f, blender.target.FieldOfView);
        blender.Blend = -1f;
        Assert.Equal(40f, blender.target.FieldOfView);
        Assert.True(blender.target.Enabled);
    }

    [Fact]
    public void BlendToReusesItsTweenAndCallbacks()
    {
        var blender = new SceneObject("b").AddComponent<CameraBlender>();
        blender.target = Cam(Vector3.Zero, 60f);
        blender.cam1 = Cam(Vector3.Zero, 40f);
        blender.cam2 = Cam(Vector3.One, 80f);
        var log = new List<string>();
        blender.BlendTo(1f, 0.5f, null, () => log.Add("first"));
        World.Step(5, 0.02f);
        // Comes 0.1 s into a 0.5 s blend and takes over from it. The first callback must never
        // fire, since its blend did not finish.
        blender.BlendTo(0.5f, 0.2f, null, () => log.Add("second"));
        World.Step(30, 0.02f);
        Assert.Equal(["second"], log);
        Assert.Equal(0.5f, blender.Blend, 3);
    }

    /// <summary>
    /// The designed area is 16 high and 9 wide in half extents, as 16 × 9/16 = 9. At aspect 1/2
    /// that width needs a size of 9 / 0.5 = 18, while at 3/4 it needs 12 and the height of 16
    /// decides. With isMax the smaller of 16 and 18 is taken.
    /// </summary>
    [Theory]
    [InlineData(9f / 16f, false, 16f)]
    [InlineData(3f / 4f, false, 16f)]
    [InlineData(1f / 2f, false, 18f)]
    [InlineData(1f / 2f, true, 16f)]
    public void OrthographicFramingKeepsTheDesignedArea(float aspect, bool isMax, float expected)
    {
        var o = new SceneObject("m");
        var camera = o.AddComponent<Camera>();
        camera.Orthographic = true;
        camera.Aspect = aspect;
        var maintainer = o.AddComponent<CameraMaintainer>();
        maintainer.isMax = isMax;
        // No MaintainCamera call follows, so the size has to be right after this write alone.
        maintainer.Scale = 1f;
        Assert.Equal(expected, camera.OrthographicSize, 3);
    }

    [Fact]
    public void PerspectiveFramingAndCopies()
    {
        var o = new SceneObject("m");
        var camera = o.AddComponent<Camera>();
        camera.Aspect = 1f;
        var maintainer = o.AddComponent<CameraMaintainer>();
        maintainer.MaintainCamera();
        Assert.Equal(60f, camera.FieldOfView, 3);
        var other = new SceneObject("n").AddComponent<CameraMaintainer>();
        other.isMax = true;
        other.perspFOV = new Vector2(30f, 50f);
        // A duration of 0 copies at once and returns no tween. The false flag leaves the camera
        // alone, so its field of view stays 60 although isMax has changed.
        Assert.Null(maintainer.CopyAnother(other, 0f, false, null, null));
        Assert.Equal(60f, camera.FieldOfView, 3);
        Assert.True(maintainer.isMax);
        Assert.NotNull(maintainer.CopyAnother(other, 0.2f, true, null, null));
        // Runs 0.4 s, well past the 0.2 s copy. With isMax set, the camera ends on 30, the smaller
        // of the two copied angles.
        World.Step(20, 0.02f);
        Assert.Equal(new Vector2(30f, 50f), maintainer.perspFOV);
        Assert.Equal(30f, camera.FieldOfView, 2);
    }
}
