/*
 * Places a player in front of a tree from the built yard and checks that the tree stops the camera
 * but not the player. The rig is first aimed at the player and given time to settle, then the
 * player walks backwards through the trunk. All positions are compared along z with the tree's
 * own.
 */
using Korvane.Core.Runtime.TickManager;
using Marrowby.Content.Cameras;
using Marrowby.Content.Houses;
using Marrowby.Content.Modes;
using Marrowby.Content.Player;

namespace Marrowby.Content.Tests.Players;

/// <summary>The yard's trees stop the follow camera in front of them, and nobody bumps into them.</summary>
public sealed class YardCameraTests : IDisposable
{
    private const float Frame = 0.02f;
    private readonly World _world = new(new WorldSetup { Seed = 4 });
    private readonly IDisposable _scope;

    public YardCameraTests() => _scope = _world.Enter();

    public void Dispose()
    {
        _scope.Dispose();
        _world.Dispose();
    }

    [Fact]
    public void A_player_backing_into_a_tree_walks_through_it_while_the_camera_stays_on_the_near_side()
    {
        HouseLayers.Define();
        new SceneObject("Ticks").AddComponent<TickManager>();
        var floor = new SceneObject("Floor") { Layer = HouseLayers.Floor };
        floor.Transform.Position = new Vector3(0f, -0.5f, 0f);
        floor.AddComponent<BoxCollider>().Size = new Vector3(80f, 1f, 80f);
        HouseGrounds.Build(FirstHousePlan.Blueprint, new SceneObject("Yard").Transform);
        // The tree is found by its capsule collider on the Scenery layer, so the yard must be
        // built first, and the test follows wherever the plan puts it.
        var tree = SceneObject.FindAll<CapsuleCollider>().First(c => c.SceneObject.Layer == HouseLayers.Scenery).Transform.Position;
        var rig = GameplayCameraRig.Build(HouseLayers.CameraBlockers, LayerMask.Everything);
        // The player stands 2 m in front of the tree, facing away from it, so the camera looks past the trunk.
        var player = EngineObject.Instantiate(PlayerTemplate.Build(Maps.HouseLayersForPlayer), tree + new Vector3(0f, 0.05f, 2f), Quaternion.Identity);
        // The target is set before SetInfo is called, and 30 frames (0.6 s) pass before the
        // camera's position is read.
        rig.SetTarget(player.pointLookAt);
        rig.SetInfo();
        _world.Step(30, Frame);

        var camera = rig.cam!.Position;
        Assert.True(camera.z > tree.z, $"The camera at {camera} should stay on the player's side of the tree at {tree}.");

        // Walking backwards, straight through the trunk.
        var input = _world.GetSystem<InputSystem>();
        input.Enqueue(InputEvent.KeyPressed(Key.S));
        // The player starts 2 m in front of the tree and must end 0.5 m behind it, so it has to
        // cover over 2.5 m in these 2 s.
        _world.Step(100, Frame);
        input.Enqueue(InputEvent.KeyReleased(Key.S));
        Assert.True(player.Transform.Position.z < tree.z - 0.5f, $"The player at {player.Transform.Position} should have passed the tree at {tree}.");
    }
}
