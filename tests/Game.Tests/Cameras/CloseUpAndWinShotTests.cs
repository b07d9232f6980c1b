/*
 * Builds a small scene of a player, a camera and a camera rig, and checks when the model is hidden
 * from a close lens and where a blocked win shot ends up. The constructor puts the close-up and
 * framing components on the rig's own object and points both at the same FollowPlayer. The tests
 * then place the camera or a shot, step the world so that the components react, and read IsHiding
 * or the final position. The body is a box reaching 0.2 to each side of the player's axis and from
 * 0 to 1 in height, and the distances in the cases are measured against it.
 */
namespace Marrowby.Game.Tests.Cameras;

/// <summary>The rig's two last resorts: hiding the model while the lens is on it, and moving the player's win shot out of a wall.</summary>
public sealed class CloseUpAndWinShotTests : WorldTest
{
    private readonly FollowPlayer _rig;
    private readonly SceneObject _player;
    private readonly Transform _camera;

    public CloseUpAndWinShotTests()
    {
        _player = new SceneObject("Player");
        _player.AddComponent<Player>();
        var head = new SceneObject("LookAt");
        head.Transform.SetParent(_player.Transform, false);
        head.Transform.LocalPosition = new Vector3(0f, 1f, 0f);
        var body = new SceneObject("Body");
        body.Transform.SetParent(_player.Transform, false);
        body.Transform.LocalPosition = new Vector3(0f, 0.5f, 0f);
        MeshRenderer.Attach(body, MeshBuilder.Box(new Vector3(0.4f, 1f, 0.4f), Color.White));

        var rigObject = new SceneObject("Rig");
        _camera = new SceneObject("Camera").Transform;
        _rig = rigObject.AddComponent<FollowPlayer>();
        _rig.cam = _camera;
        _rig.target = head.Transform;
        rigObject.AddComponent<CameraCloseUp>().followPlayer = _rig;
        var framing = rigObject.AddComponent<WinShotFraming>();
        framing.followPlayer = _rig;
        // With the mask open to all layers, the wall counts as a blocker without being given a
        // layer.
        framing.blockers = Physics.AllLayers;
    }

    [Fact]
    public void A_prop_thrown_from_the_hand_no_longer_keeps_the_model_hidden()
    {
        var prop = new SceneObject("Prop");
        prop.Transform.SetParent(_player.Transform, false);
        prop.Transform.LocalPosition = new Vector3(0.3f, 0.8f, 0f);
        MeshRenderer.Attach(prop, MeshBuilder.Box(new Vector3(0.2f, 0.2f, 0.2f), Color.White));
        // The lens sits on the back face of the body, so the model, prop included, is hidden
        // before the throw.
        _camera.Position = new Vector3(0f, 1f, -0.2f);
        World.Step(1, 0.02f);
        var closeUp = _rig.GetComponent<CameraCloseUp>()!;
        Assert.True(closeUp.IsHiding);

        // Thrown past the camera: the box round model and prop would take the lens in, though the model is far.
        prop.Transform.SetParent(null, true);
        // The lens at -4 is 3.8 from the body's back face at -0.2 and 3.9 from the prop's near
        // face at -7.9, so neither is close.
        prop.Transform.Position = new Vector3(0f, 1f, -8f);
        _camera.Position = new Vector3(0f, 1f, -4f);
        World.Step(1, 0.02f);
        Assert.False(closeUp.IsHiding);
        // The prop was part of the model while it was hidden, so its renderer must be on again
        // although it has left the player.
        Assert.True(prop.GetComponent<MeshRenderer>()!.Enabled);
    }

    /// <summary>
    /// Distances to the body's back face at z = -0.2 are 0.05 for the first case and 0.25 for the
    /// second, so the limit lies between them. In the third the lens at x = 0.45 is 0.25 from the
    /// body's side and 0.35 from the held item, which starts at x = 0.8.
    /// </summary>
    public static TheoryData<string, Vector3, bool> CloseUps => new()
    {
        { "pressed against the body", new Vector3(0f, 1f, -0.25f), true },
        { "a hand's breadth off the body", new Vector3(0f, 1f, -0.45f), false },
        // Between the body and the item held out to the side: one box round both would take the lens in.
        { "between the body and the held item", new Vector3(0.45f, 0.8f, 0f), false },
    };

    [Theory]
    [MemberData(nameof(CloseUps))]
    public void The_model_is_hidden_only_while_the_lens_is_pressed_against_one_of_its_parts(string place, Vector3 lens, bool hidden)
    {
        var held = new SceneObject("Held");
        held.Transform.SetParent(_player.Transform, false);
        held.Transform.LocalPosition = new Vector3(0.9f, 0.8f, 0f);
        MeshRenderer.Attach(held, MeshBuilder.Box(new Vector3(0.2f, 0.2f, 0.2f), Color.White));
        _camera.Position = lens;
        World.Step(1, 0.02f);

        Assert.True(_rig.GetComponent<CameraCloseUp>()!.IsHiding == hidden, $"{place}: the model is {(hidden ? "shown" : "hidden")}.");
    }

    [Fact]
    public void A_turned_part_counts_by_its_own_box_not_the_larger_box_along_the_worlds_axes()
    {
        var stick = new SceneObject("Stick");
        stick.Transform.SetParent(_player.Transform, false);
        stick.Transform.LocalPosition = new Vector3(0.9f, 1.5f, 0f);
        stick.Transform.LocalRotation = Quaternion.Euler(0f, 45f, 0f);
        MeshRenderer.Attach(stick, MeshBuilder.Box(new Vector3(0.8f, 0.05f, 0.05f), Color.White));
        var closeUp = _rig.GetComponent<CameraCloseUp>()!;

        // Turned by 45 degrees, the stick's box along the world's axes reaches about 0.30 in x and
        // z. This lens is only 0.18 off in each, so inside that box, yet 0.225 from the stick's
        // real face.
        _camera.Position = stick.Transform.Position + (stick.Transform.Forward * 0.25f);
        World.Step(1, 0.02f);
        Assert.False(closeUp.IsHiding);

        _camera.Position = stick.Transform.Position + (stick.Transform.Forward * 0.05f);
        World.Step(1, 0.02f);
        Assert.True(closeUp.IsHiding);
    }

    [Fact]
    public void A_win_shot_inside_a_wall_is_moved_round_the_player_to_a_clear_place()
    {
        var wall = new SceneObject("Wall");
        wall.Transform.Position = new Vector3(0f, 1.5f, 3f);
        wall.AddComponent<BoxCollider>().Size = new Vector3(8f, 3f, 1f);
        var holder = new SceneObject("WinCamera");
        holder.Transform.SetParent(_player.Transform, false);
        // The wall fills z from 2.5 to 3.5 up to a height of 3, so the shot starts inside it.
        holder.Transform.LocalPosition = new Vector3(0f, 1.7f, 3f);
        var shot = holder.AddComponent<VirtualCamera>();
        World.Step(2, 0.02f);

        var spot = shot.Transform.Position;
        Assert.Empty(Physics.OverlapSphere(spot, 0.3f));
        Assert.False(Physics.Linecast(spot, new Vector3(0f, 1f, 0f), out var hit) && hit.Collider.SceneObject == wall, $"the shot at {spot} looks through the wall");
        // The shot must be turned round the player at its old distance of 3, not pulled closer.
        Assert.Equal(3f, Vector3.Distance(spot, new Vector3(0f, 1.7f, 0f)), 2);
    }
}
