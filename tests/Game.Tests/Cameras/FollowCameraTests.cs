namespace Marrowby.Game.Tests.Cameras;

public sealed class FollowCameraTests : IDisposable
{
    private const float Frame = 0.02f;
    private readonly World _world = new(new WorldSetup { Seed = 1 });
    private readonly IDisposable _scope;
    private readonly FollowPlayer _rig;
    private readonly CameraCollider _boom;
    private readonly Transform _target;

    public FollowCameraTests()
    {
        _scope = _world.Enter();
        _target = new SceneObject("LookAt").Transform;
        var rig = new SceneObject("Rig");
        var po = Child(rig.Transform, "po");
        var p1 = Child(po, "p1");
        var cam = Child(p1, "Camera");
        cam.LocalPosition = new Vector3(0f, 0f, -6f);
        _boom = rig.AddComponent<CameraCollider>();
        _boom._cam = cam;
        _boom._layerMask = 1;
        _boom.dis_min = 1f;
        _rig = rig.AddComponent<FollowPlayer>();
        _rig.cam = cam;
        _rig.po = po;
        _rig.p1 = p1;
        _rig._cameraCollider = _boom;
        _boom.followPlayer = _rig;
        _rig.minY = 5f;
        _rig.maxY = 70f;
        _rig.SetTarget(_target);
    }

    public void Dispose()
    {
        _scope.Dispose();
        _world.Dispose();
    }

    [Fact]
    public void The_rig_takes_back_its_own_lens_once_a_shot_lets_go_of_the_view()
    {
        var lens = _rig.cam!.SceneObject.AddComponent<Camera>();
        (lens.FieldOfView, lens.NearClipPlane) = (55f, 0.1f);
        _rig.cam.SceneObject.AddComponent<CameraBrain>();
        _world.Step(1, Frame);
        var shot = new SceneObject("Shot").AddComponent<VirtualCamera>();
        shot.Lens = new LensSettings(60f, 5f, 0.3f, 1000f);
        _world.Step(2, Frame);
        Assert.Equal((60f, 0.3f), (lens.FieldOfView, lens.NearClipPlane));

        shot.SceneObject.SetActive(false);
        _world.Step(2, Frame);
        Assert.Equal((55f, 0.1f), (lens.FieldOfView, lens.NearClipPlane));
    }

    [Theory]
    [InlineData(-10f, 5f)]
    [InlineData(-2f, 5f)]
    [InlineData(40f, 40f)]
    [InlineData(85f, 70f)]
    public void PitchIsClampedAsASignedAngle(float pitch, float expected)
    {
        _rig.Transform.LocalRotation = Quaternion.Euler(pitch, 30f, 0f);
        _world.Step(1, Frame);
        var euler = _rig.Transform.LocalEulerAngles;
        Assert.Equal(expected, euler.x, 1);
        Assert.Equal(30f, euler.y, 1);
    }

    [Fact]
    public void AFreshTargetIsSeenFromBehindAtThirtyFiveDegrees()
    {
        _target.Rotation = Quaternion.Euler(0f, 90f, 0f);
        _rig.SetInfo();
        var euler = _rig.Transform.LocalEulerAngles;
        Assert.Equal(35f, euler.x, 2);
        Assert.Equal(90f, euler.y, 2);
    }

    [Fact]
    public void A_wall_behind_the_player_pulls_the_camera_in_at_once_and_once_gone_lets_it_ease_back_out()
    {
        _world.Step(1, Frame);
        Assert.Equal(6f, _boom.targetDistance, 2);

        var wall = Wall(new Vector3(0f, 0f, -3.5f));
        LevelBoom();
        _world.Step(1, Frame);
        // The wall's face is 3 m back; the lens, 0.3 m before the camera and 0.35 m to its corners, keeps a 0.1 m gap.
        Assert.Equal(2.85f, _boom.targetDistance, 2);
        Assert.Equal(-2.85f, _rig.cam!.LocalPosition.z, 2);

        EngineObject.Destroy(wall);
        _world.Step(2, Frame);
        Assert.InRange(_boom.currentDistance, 3f, 5.5f);
        _world.Step(200, Frame);
        Assert.Equal(6f, _boom.currentDistance, 2);
    }

    [Fact]
    public void A_rig_trailing_behind_the_player_still_keeps_the_camera_in_front_of_the_wall()
    {
        Wall(new Vector3(0f, 0f, -3.5f));
        LevelBoom();
        // The rig stands where the player was a moment ago, half a metre back along the boom.
        _rig.Enabled = false;
        _rig.Transform.Position = new Vector3(0f, 0f, -0.5f);
        _world.Step(1, Frame);

        // Where an untrailing rig puts it: the lens a gap before the wall's face at -3.
        Assert.Equal(-2.85f, _rig.cam!.Position.z, 2);
    }

    [Fact]
    public void On_a_short_boom_the_rig_trails_the_player_by_no_more_than_a_quarter_of_it()
    {
        // A wall a metre behind holds the boom at its shortest; then the player runs off faster than the rig eases.
        Wall(new Vector3(0f, 0f, -1.6f));
        LevelBoom();
        _world.Step(5, Frame);
        for (var frame = 0; frame < 10; frame++)
        {
            _target.Position += new Vector3(0.15f, 0f, 0f);
            _world.Step(1, Frame);
            var boom = _boom.currentDistance;
            Assert.InRange(Vector3.Distance(_rig.Transform.Position, _target.Position), 0f, (0.25f * boom) + 1e-3f);
        }
    }

    private static SceneObject Wall(Vector3 at)
    {
        var wall = new SceneObject("Wall");
        wall.Transform.Position = at;
        wall.AddComponent<BoxCollider>().Size = new Vector3(10f, 10f, 1f);
        return wall;
    }

    // A level boom, so that the ray runs straight back into the wall.
    private void LevelBoom()
    {
        _rig.p1!.LocalRotation = Quaternion.Identity;
        _rig.p1 = null;
        _rig.minY = -10f;
        _rig.Transform.LocalRotation = Quaternion.Identity;
    }

    [Fact]
    public void A_gap_narrower_than_the_lens_does_not_let_the_camera_through_the_wall()
    {
        // Two walls with a slit at the boom's line: a ray passes through it, the camera would not.
        foreach (var side in new[] { -1f, 1f })
        {
            Wall(new Vector3(side * 5.05f, 0f, -3.5f));
        }
        LevelBoom();
        _world.Step(1, Frame);
        Assert.InRange(_boom.targetDistance, 2f, 2.9f);
    }

    private static Transform Child(Transform parent, string name)
    {
        var child = new SceneObject(name).Transform;
        child.SetParent(parent, false);
        return child;
    }
}
