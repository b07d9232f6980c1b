/*
 * Checks the conversions between world, screen and viewport, the pixel area a camera draws to, the
 * choice of main camera, and frustum culling. MakeCamera supplies a camera that is both moved and
 * turned, so a conversion that ignored position or rotation would fail. The projection tests run
 * in perspective and orthographic, because the two map depth differently.
 */
namespace Marrowby.Engine.Tests.Graphics;

public sealed class CameraTests : WorldTest
{
    private static Camera MakeCamera(bool orthographic, string tag = Tags.MainCamera)
    {
        var o = new SceneObject("Camera") { Tag = tag };
        var camera = o.AddComponent<Camera>();
        camera.Orthographic = orthographic;
        o.Transform.Position = new Vector3(1f, 2f, -10f);
        o.Transform.Rotation = Quaternion.Euler(10f, 20f, 0f);
        return camera;
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ScreenAndWorldPointsRoundTrip(bool orthographic)
    {
        var camera = MakeCamera(orthographic);
        var world = new Vector3(2f, 1f, 3f);
        var screen = camera.WorldToScreenPoint(world);
        // The round trip works only because the screen point keeps its depth in z; x and y alone
        // would name a whole line of points.
        Near(world, camera.ScreenToWorldPoint(screen));
        var viewport = camera.WorldToViewportPoint(world);
        Near(new Vector3(screen.x / Screen.Width, screen.y / Screen.Height, screen.z), viewport);
        // A point straight ahead lands in the middle of the screen, its z the distance.
        var ahead = camera.Transform.Position + (camera.Transform.Forward * 7f);
        Near(new Vector3(Screen.Width / 2f, Screen.Height / 2f, 7f), camera.WorldToScreenPoint(ahead));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void RaysThroughAScreenPointHitWhatIsDrawnThere(bool orthographic)
    {
        var camera = MakeCamera(orthographic);
        var target = new Vector3(-1f, 0.5f, 4f);
        var ray = camera.ScreenPointToRay(camera.WorldToScreenPoint(target));
        // Projects the target onto the ray to find how far along it lies. If the ray misses the
        // target, the point at that distance differs from it and the next check fails.
        var along = Vector3.Dot(target - ray.Origin, ray.Direction);
        Near(target, ray.GetPoint(along));
        // Rays start on the near plane, not at the camera, so the origin's forward distance equals
        // NearClipPlane.
        Near(camera.NearClipPlane, Vector3.Dot(ray.Origin - camera.Transform.Position, camera.Transform.Forward));
    }

    [Fact]
    public void ViewportRectAndTargetTextureSetThePixelRect()
    {
        var camera = MakeCamera(false);
        camera.Rect = new Rect(0.5f, 0f, 0.5f, 0.5f);
        // The rect is a fraction of the output: half of a 1280 by 720 screen is 640 by 360,
        // starting at x = 640.
        Assert.Equal(new Rect(640f, 0f, 640f, 360f), camera.PixelRect);
        camera.TargetTexture = new RenderTexture(200, 100);
        // With a target texture the same fractions apply to its 200 by 100 size instead of the
        // screen, giving 100 by 50 and so an aspect of 2.
        Assert.Equal(new Rect(100f, 0f, 100f, 50f), camera.PixelRect);
        Near(2f, camera.Aspect);
    }

    [Fact]
    public void MainIsTheEnabledCameraTaggedMainCamera()
    {
        var other = MakeCamera(false, "Untagged");
        var main = MakeCamera(false);
        Assert.Same(main, Camera.Main);
        main.Enabled = false;
        // Disabling the tagged camera leaves no main camera; the enabled but untagged one does not
        // step in, though AllCameras still lists it.
        Assert.Null(Camera.Main);
        Assert.Equal(new[] { other }, Camera.AllCameras);
    }

    [Fact]
    public void FrustumKeepsWhatIsInViewAndDropsTheRest()
    {
        var camera = MakeCamera(false);
        var frustum = camera.Frustum;
        var ahead = camera.Transform.Position + (camera.Transform.Forward * 10f);
        Assert.True(frustum.Intersects(new Bounds(ahead, Vector3.One)));
        // The rejected unit boxes lie behind the camera, far to its right, and past the far plane,
        // so each is dropped for a different reason.
        Assert.False(frustum.Intersects(new Bounds(camera.Transform.Position - (camera.Transform.Forward * 5f), Vector3.One)));
        Assert.False(frustum.Intersects(new Bounds(ahead + (camera.Transform.Right * 50f), Vector3.One)));
        Assert.False(frustum.Intersects(new Bounds(camera.Transform.Position + (camera.Transform.Forward * 2000f), Vector3.One)));
        // A big box that reaches into the view from outside still counts.
        Assert.True(frustum.Intersects(new Bounds(ahead + (camera.Transform.Right * 50f), new Vector3(120f, 120f, 120f))));
    }
}
