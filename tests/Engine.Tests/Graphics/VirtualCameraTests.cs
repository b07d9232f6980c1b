/*
 * Checks how virtual cameras compete and how a CameraBrain carries the winner's view to a real
 * camera. VirtualCamera.Live picks by priority, then by latest activation. On a world step the
 * brain compares that choice with what it showed before, and cuts or blends its own transform and
 * lens.
 */
namespace Marrowby.Engine.Tests.Graphics;

public sealed class VirtualCameraTests : WorldTest
{
    private static VirtualCamera Virtual(string name, Vector3 position, int priority)
    {
        var o = new SceneObject(name);
        o.Transform.Position = position;
        var camera = o.AddComponent<VirtualCamera>();
        camera.Priority = priority;
        return camera;
    }

    [Fact]
    public void HighestPriorityIsLiveAndTheLastActivatedWinsAmongEquals()
    {
        var low = Virtual("low", Vector3.Zero, 5);
        var a = Virtual("a", Vector3.Zero, 10);
        var b = Virtual("b", Vector3.Zero, 10);
        Assert.Same(b, VirtualCamera.Live);
        // Prioritize puts a ahead of its equal b without changing the priority number.
        a.Prioritize();
        Assert.Same(a, VirtualCamera.Live);
        a.SceneObject.SetActive(false);
        b.SceneObject.SetActive(false);
        Assert.Same(low, VirtualCamera.Live);
        b.SceneObject.SetActive(true);
        Assert.Same(b, VirtualCamera.Live);
    }

    [Fact]
    public void TheBrainCutsToTheFirstCameraAndEasesToTheNext()
    {
        var real = new SceneObject("camera");
        var camera = real.AddComponent<Camera>();
        var brain = real.AddComponent<CameraBrain>();
        brain.DefaultBlendTime = 1f;
        var first = Virtual("first", new Vector3(0f, 0f, 0f), 10);
        first.Lens = LensSettings.Default with { FieldOfView = 40f };
        // This step lets the brain take the first camera. With nothing shown before there is
        // nothing to blend from, so it cuts at once.
        World.Step(0.1f);
        Near(Vector3.Zero, real.Transform.Position);
        Assert.False(brain.IsBlending);
        Near(40f, camera.FieldOfView);

        var second = Virtual("second", new Vector3(10f, 0f, 0f), 20);
        second.Lens = LensSettings.Default with { FieldOfView = 80f };
        // Two steps cover 0.5 s of the 1 s blend, so position and field of view are midway: 5
        // between 0 and 10, and 60 between 40 and 80.
        World.Step(2, 0.25f);
        Assert.Same(second, brain.ActiveVirtualCamera);
        Assert.True(brain.IsBlending);
        // Half way through an ease in and out is half way there.
        Near(5f, real.Transform.Position.x, 0.01f);
        Near(60f, camera.FieldOfView, 0.1f);
        // This brings the total to 1.25 s, past the blend time, and the view rests exactly on the
        // second camera.
        World.Step(3, 0.25f);
        Assert.False(brain.IsBlending);
        Near(new Vector3(10f, 0f, 0f), real.Transform.Position);
    }

    [Fact]
    public void FollowAndLookAtPlaceTheView()
    {
        var target = new SceneObject("target");
        target.Transform.Position = new Vector3(3f, 0f, 3f);
        var camera = Virtual("follow", Vector3.Zero, 10);
        camera.Follow = target.Transform;
        camera.LookAt = target.Transform;
        camera.FollowOffset = new Vector3(0f, 0f, -4f);
        // Pose is worked out when read, with no step or brain: (3, 0, 3) + (0, 0, -4) = (3, 0,
        // -1), from where the target lies straight along +z.
        var (position, rotation) = camera.Pose;
        Near(new Vector3(3f, 0f, -1f), position);
        Near(Vector3.Forward, rotation * Vector3.Forward);
    }
}
