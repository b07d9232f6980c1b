/*
 * Builds small scenes of box colliders and checks where the camera's lens ends up, treating the
 * lens as a ball that must not overlap a blocker. Two tests call CameraGuard.Guarded directly with
 * a head point and a wanted ball position; a null answer means the lens may stay where it is. The
 * third runs a whole camera rig for a few frames and examines the camera it moved. Blocks are
 * placed before the world is stepped, and the physics queries come after.
 */
using Marrowby.Content.Cameras;
using Marrowby.Content.Houses;

namespace Marrowby.Content.Tests.Cameras;

/// <summary>The last check on the camera's place: the lens never ends a frame inside the level, whatever placed it.</summary>
public sealed class CameraGuardTests : IDisposable
{
    private const float Frame = 0.02f;

    private static readonly Vector3 Head = new(0f, 1.05f, 0f);

    /// <summary>
    /// The test framework creates a new instance for each case, so blocks from one case do not
    /// reach another.
    /// </summary>
    private readonly World _world = new(new WorldSetup { Seed = 1 });
    private readonly IDisposable _scope;
    private readonly Collider[] _scratch = new Collider[4];

    public CameraGuardTests()
    {
        _scope = _world.Enter();
        Screen.Current.Resize(1280, 720);
        HouseLayers.Define();
    }

    public void Dispose()
    {
        _scope.Dispose();
        _world.Dispose();
    }

    /// <summary>
    /// The last value says whether the lens must stop nearer the head than z = -1.5, the near face
    /// of the first row's wall.
    /// </summary>
    public static TheoryData<string, Vector3, Vector3, bool> Places => new()
    {
        // A wall 1.5 m behind the head, the lens 3 m back: the lens stops before the wall.
        { "a wall between head and lens", new Vector3(0f, 1.6f, -1.6f), new Vector3(4f, 3.2f, 0.2f), true },
        // A beam through the head alone: the sweep starts from the chest and still stops before the wall behind.
        { "a beam through the head", new Vector3(0f, 1.05f, 0f), new Vector3(4f, 0.2f, 0.2f), false },
        // A door swung through the whole body: the sweep starts beside the head.
        { "a door through the body", new Vector3(0f, 1f, 0f), new Vector3(0.1f, 2f, 1f), false },
    };

    [Theory]
    [MemberData(nameof(Places))]
    public void The_lens_comes_to_rest_clear_of_the_level(string place, Vector3 centre, Vector3 size, bool stopsShort)
    {
        Block(centre, size);
        // A second wall, from z = -2.7 to -2.5, stands in each case. The wanted ball reaches only
        // to z = -2.9, so it overlaps nothing itself: what calls for a move is the wall on the way
        // from the head.
        Block(new Vector3(0f, 1.6f, -2.6f), new Vector3(4f, 3.2f, 0.2f));
        var ball = new Vector3(0f, 1.5f, -3f);
        const float Radius = 0.1f;
        _world.Step(1, Frame);

        var guarded = CameraGuard.Guarded(Head, ball, Radius, Blockers, _scratch);

        Assert.True(guarded.HasValue, $"{place}: the lens was left inside the level.");
        Assert.False(Physics.CheckSphere(guarded.Value, Radius, Blockers, QueryTriggerInteraction.Ignore), $"{place}: the lens at {guarded} overlaps the level.");
        // Rules out an answer that merely pulls the lens in to the head at z = 0.
        Assert.True(guarded.Value.z < -0.5f, $"{place}: the lens came in to {guarded} rather than stopping at what it met.");
        Assert.Equal(stopsShort, guarded.Value.z > -1.5f);
    }

    [Fact]
    public void With_nothing_in_the_way_the_lens_stays_put()
    {
        // The floor's top is at y = 0, well below the path from the head to the lens, so a blocker
        // exists but does not interfere.
        Block(new Vector3(0f, -0.1f, 0f), new Vector3(8f, 0.2f, 8f));
        _world.Step(1, Frame);
        Assert.Null(CameraGuard.Guarded(Head, new Vector3(0f, 1.5f, -3f), 0.1f, Blockers, _scratch));
    }

    [Fact]
    public void A_close_up_shot_placed_inside_a_wall_is_brought_out_in_front_of_it()
    {
        var rig = GameplayCameraRig.Build(HouseLayers.CameraBlockers, LayerMask.Everything);
        var lookAt = new SceneObject("LookAt").Transform;
        lookAt.Position = Head;
        rig.Transform.Position = Head;
        rig.SetTarget(lookAt);
        rig.SetInfo();
        // The wall fills z = 1.8 to 2.2, and the shot below is placed at its middle, turned to
        // face the head.
        Block(new Vector3(0f, 1.6f, 2f), new Vector3(4f, 3.2f, 0.4f));
        var shot = new SceneObject("Shot").AddComponent<VirtualCamera>();
        shot.Transform.Position = new Vector3(0f, 1.2f, 2f);
        shot.Transform.Rotation = Quaternion.Euler(0f, 180f, 0f);
        shot.Priority = 100;
        shot.Prioritize();
        _world.Step(5, Frame);

        var lens = rig.cam!.GetComponent<Camera>()!;
        // The ball is centred on the near plane, not on the camera's own position, since drawing
        // starts there.
        var ball = lens.Transform.Position + (lens.Transform.Forward * lens.NearClipPlane);
        Assert.False(Physics.CheckSphere(ball, CameraGuard.LensRadius(lens), Blockers, QueryTriggerInteraction.Ignore), $"The lens stands inside the wall at {lens.Transform.Position}.");
        // The upper bound is the wall's near face; the lower keeps the lens from being pulled
        // right in to the head.
        Assert.InRange(lens.Transform.Position.z, 0.5f, 1.8f);
    }

    /// <summary>
    /// Read at each use instead of kept in a static field, so it is fetched after the constructor
    /// has called HouseLayers.Define.
    /// </summary>
    private static LayerMask Blockers => HouseLayers.CameraBlockers;

    /// <summary>
    /// The size is the full extent: a height of 3.2 centred at 1.6 stands on y = 0.
    /// </summary>
    private static void Block(Vector3 centre, Vector3 size)
    {
        var block = new SceneObject("Block") { Layer = HouseLayers.Wall };
        block.Transform.Position = centre;
        block.AddComponent<BoxCollider>().Size = size;
    }
}
