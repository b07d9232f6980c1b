/*
 * Puts the real player template into small scenes made by hand and checks how it, its silhouettes
 * and the camera respond to the houses' layers. The tests that simulate call Ground first, then
 * place obstacles and the player, and step the world in frames of 0.02 s. Keys go in through the
 * input system and stay held until released. Results are read from positions, component state or
 * physics queries. The skin test needs no steps, as it inspects the template and the models
 * directly.
 */
using Korvane.Core.Runtime.TickManager;
using Marrowby.Content.Cameras;
using Marrowby.Content.Houses;
using Marrowby.Content.Modes;
using Marrowby.Content.Player;

namespace Marrowby.Content.Tests.Players;

/// <summary>The player of the houses, with the houses' layers: against a wall, behind one, and among the yard's trees.</summary>
public sealed class HouseLayerTests : IDisposable
{
    private const float Frame = 0.02f;
    private readonly World _world = new(new WorldSetup { Seed = 2 });
    private readonly IDisposable _scope;

    public HouseLayerTests() => _scope = _world.Enter();

    public void Dispose()
    {
        _scope.Dispose();
        _world.Dispose();
    }

    [Fact]
    public void Walking_and_jumping_into_a_wall_leaves_the_player_at_its_foot_instead_of_climbing_over_it()
    {
        Ground();
        var wall = new SceneObject("Wall") { Layer = HouseLayers.Wall };
        // Centred at 1.6 with a height of 3.2, the wall stands on the floor, and its near face is
        // at z 1.9.
        wall.Transform.Position = new Vector3(0f, 1.6f, 2f);
        wall.AddComponent<BoxCollider>().Size = new Vector3(10f, 3.2f, 0.2f);
        GameplayCameraRig.Build(HouseLayers.SightBlockers, LayerMask.Everything);
        var player = EngineObject.Instantiate(PlayerTemplate.Build(Maps.HouseLayersForPlayer), new Vector3(0f, 0.05f, 0f), Quaternion.Identity);
        // 20 frames, or 0.4 s, let the player come to rest before any key is pressed.
        _world.Step(20, Frame);

        // W stays down through all the jumps, so the player pushes forward on the ground and in
        // the air. Each round takes 27 frames, about 3.2 s for the six.
        _world.GetSystem<InputSystem>().Enqueue(InputEvent.KeyPressed(Key.W));
        for (var i = 0; i < 6; i++)
        {
            _world.GetSystem<InputSystem>().Enqueue(InputEvent.KeyPressed(Key.Space));
            _world.Step(2, Frame);
            _world.GetSystem<InputSystem>().Enqueue(InputEvent.KeyReleased(Key.Space));
            _world.Step(25, Frame);
        }

        var at = player.Transform.Position;
        // The height limit rules out standing on the wall, z above 1 proves that the player did
        // walk, and z below 2 that it did not get past the wall's middle.
        Assert.True(at.y < 0.3f && at.z > 1f && at.z < 2f, $"The player should stand at the wall's foot, not at {at} ({player.stateMove}).");
    }

    [Fact]
    public void The_player_shows_as_a_silhouette_only_while_a_wall_stands_between_it_and_the_camera()
    {
        Ground();
        var camera = new SceneObject("Camera") { Tag = Tags.MainCamera }.AddComponent<Camera>();
        camera.Transform.Position = new Vector3(0f, 1.5f, -6f);
        camera.Transform.LookAt(new Vector3(0f, 0.6f, 0f));
        var player = EngineObject.Instantiate(PlayerTemplate.Build(Maps.HouseLayersForPlayer), Vector3.Zero, Quaternion.Identity);
        // Inactive children are included, so parts that are switched off are checked as well.
        var parts = player.GetComponentsInChildren<SilhouetteController>(true);
        _world.Step(10, Frame);
        Assert.NotEmpty(parts);
        Assert.DoesNotContain(parts, static part => part.isSilhouetteActive);

        var wall = new SceneObject("Wall") { Layer = HouseLayers.Wall };
        // Halfway between camera and player. The sight line falls from 1.5 to 0.6 and passes here
        // at 1.05, well inside a wall that reaches from 0 to 3.
        wall.Transform.Position = new Vector3(0f, 1.5f, -3f);
        wall.AddComponent<BoxCollider>().Size = new Vector3(6f, 3f, 0.2f);
        _world.Step(5, Frame);
        Assert.All(parts, static part => Assert.True(part.isSilhouetteActive, part.Name));

        // Removing the wall checks the way back: a silhouette that stayed on once triggered would
        // fail below.
        EngineObject.Destroy(wall);
        _world.Step(5, Frame);
        Assert.DoesNotContain(parts, static part => part.isSilhouetteActive);
    }

    [Fact]
    public void Every_skin_and_the_default_model_carry_silhouettes_and_the_player_an_outline_detector_looking_from_its_head()
    {
        var player = PlayerTemplate.Build(Maps.HouseLayersForPlayer);
        var detector = player.GetComponent<OptimizedOutlineDetector>()!;
        Assert.Same(player.pointLookAt, detector.rayTarget);
        // The player's own body must not block its sight lines.
        Assert.Equal(0, detector.raycastLayerMask & (1 << HouseLayers.Player));
        foreach (var skin in Flow.Skins.Create().skinDatas)
        {
            var model = skin.characterVisualConfig!.SceneObject;
            // The body, arms and legs at least: the small trims may go without.
            var dressed = model.GetComponentsInChildren<SilhouetteController>(true).Select(static part => part.Transform.Parent!.Name).ToHashSet();
            // The first set is the required part: each name must occur among the parents of the
            // model's silhouettes, and further names are allowed.
            Assert.Superset(new HashSet<string> { "Hips", "Chest", "UpperArm_L", "LowerLeg_R" }, dressed);
        }
    }

    [Fact]
    public void A_player_backing_into_a_tree_walks_through_it_while_the_camera_keeps_the_trunk_out_of_the_way()
    {
        Ground();
        HouseGrounds.Build(FirstHousePlan.Blueprint, new SceneObject("Yard").Transform);
        // Trees are recognised by a capsule collider on the scenery layer, and the first one found
        // serves for the whole test.
        var tree = SceneObject.FindAll<CapsuleCollider>().First(c => c.SceneObject.Layer == HouseLayers.Scenery).Transform.Position;
        var rig = GameplayCameraRig.Build(HouseLayers.CameraBlockers, LayerMask.Everything);
        // The player stands 2 m in front of the tree, facing away from it, so the camera looks past the trunk.
        var player = EngineObject.Instantiate(PlayerTemplate.Build(Maps.HouseLayersForPlayer), tree + new Vector3(0f, 0.05f, 2f), Quaternion.Identity);
        rig.SetTarget(player.pointLookAt);
        rig.SetInfo();
        // 30 frames, or 0.6 s, give the rig time to take its place before the camera is measured.
        _world.Step(30, Frame);

        // The camera may swing past the trunk, never through it: it sees the player with nothing of the yard between.
        var camera = rig.cam!.Position;
        Assert.False(Physics.Linecast(player.pointLookAt!.Position, camera, HouseLayers.CameraBlockers, QueryTriggerInteraction.Ignore), $"The tree at {tree} stands between the player and the camera at {camera}.");
        // The line above covers the path to the camera. This small ball covers the camera's own
        // spot, so touching the trunk from beside that line fails too.
        Assert.False(Physics.CheckSphere(camera, 0.05f, HouseLayers.CameraBlockers, QueryTriggerInteraction.Ignore), $"The camera at {camera} stands inside the tree at {tree}.");

        // Walking backwards, straight through the trunk.
        var input = _world.GetSystem<InputSystem>();
        input.Enqueue(InputEvent.KeyPressed(Key.S));
        _world.Step(100, Frame);
        input.Enqueue(InputEvent.KeyReleased(Key.S));
        // From 2 m in front to more than 0.5 m behind is over 2.5 m in 100 frames, or 2 s. A
        // player held up by the trunk would still be on the near side.
        Assert.True(player.Transform.Position.z < tree.z - 0.5f, $"The player at {player.Transform.Position} should have passed the tree at {tree}.");
    }

    // The houses' layers, the tick manager the player needs, and a wide floor.
    private static void Ground()
    {
        // The layers are defined before the first object that uses one is made.
        HouseLayers.Define();
        new SceneObject("Ticks").AddComponent<TickManager>();
        var floor = new SceneObject("Floor") { Layer = HouseLayers.Floor };
        // The box is 1 high, so its top lies at y 0, the level from which the tests measure
        // heights.
        floor.Transform.Position = new Vector3(0f, -0.5f, 0f);
        floor.AddComponent<BoxCollider>().Size = new Vector3(80f, 1f, 80f);
    }
}
