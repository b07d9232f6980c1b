/*
 * Drives a player built from PlayerTemplate through a small world by queued key events and fixed
 * frames. The constructor lays a floor, builds the follow camera and places the player at the
 * origin facing +z, so the tests read walked distance straight from its z position. Tests that
 * need obstacles add them through Solid. Each then steps the world and checks positions, flags,
 * renderers or clicks; key events are queued before the steps meant to act on them.
 */
using Korvane.Core.Runtime.TickManager;
using Marrowby.Content.Cameras;
using Marrowby.Content.Controls;
using Marrowby.Content.Player;

namespace Marrowby.Content.Tests.Players;

public sealed class PlayerTemplateTests : IDisposable
{
    /// <summary>
    /// Seconds per frame, so 50 steps make one second of play.
    /// </summary>
    private const float Frame = 0.02f;
    private const int Ground = 8;
    private const int PlayerLayer = 9;
    private readonly World _world = new(new WorldSetup { Seed = 2 });
    private readonly IDisposable _scope;
    private readonly global::Player _player;

    /// <summary>
    /// xUnit creates a new instance for each test, so none inherits obstacles or held keys from
    /// another. The player is instantiated last, when layers, tick manager, floor and camera rig
    /// exist, and the closing 20 frames (0.4 s) let it settle from its 0.05 m drop.
    /// </summary>
    public PlayerTemplateTests()
    {
        _scope = _world.Enter();
        Screen.Current.Resize(1280, 720);
        Layers.Define(Ground, "Ground");
        Layers.Define(PlayerLayer, "Player");
        new SceneObject("Ticks").AddComponent<TickManager>();
        var floor = new SceneObject("Floor") { Layer = Ground };
        // The box is 1 m thick, so a centre at -0.5 puts its top at y = 0.
        floor.Transform.Position = new Vector3(0f, -0.5f, 0f);
        floor.AddComponent<BoxCollider>().Size = new Vector3(40f, 1f, 40f);
        GameplayCameraRig.Build(1 << Ground, LayerMask.Everything);
        // The player's own layer is passed as an index (9), the others as bit masks: 1 << 8 is
        // 256, and 0 matches no layer.
        var template = PlayerTemplate.Build(new PlayerLayers(PlayerLayer, 1 << Ground, 1 << Ground, 0, 0, 1 << Ground));
        _player = EngineObject.Instantiate(template, new Vector3(0f, 0.05f, 0f), Quaternion.Identity);
        _world.Step(20, Frame);
    }

    /// <summary>
    /// The scope is left before the world it was entered from is disposed.
    /// </summary>
    public void Dispose()
    {
        _scope.Dispose();
        _world.Dispose();
    }

    [Fact]
    public void ThePlacedPlayerIsSetUpWithAnAnimatedModelAndItsHand()
    {
        Assert.Equal("Player", _player.SceneObject.Tag);
        Assert.NotNull(_player.playerAnimator!.animator);
        Assert.Equal("RingFinger2_R", _player._RightHand!.Name);
        Assert.True(_player._RightHand.Transform.IsChildOf(_player.Transform));
        Assert.Equal(100, _player.Damageable!.HPCur);
        // The setup never gives the rig a target itself, so a match shows that the rig and the
        // placed player were joined without help from the caller.
        Assert.Same(_player.pointLookAt, FollowPlayer.Instance!.target);
    }

    [Fact]
    public void QueuedKeysWalkAndJumpTheTemplatePlayer()
    {
        var input = _world.GetSystem<InputSystem>();
        input.Enqueue(InputEvent.KeyPressed(Key.W));
        // One second of walking; covering more than 2 m in it needs an average above 2 m/s.
        _world.Step(50, Frame);
        Assert.True(_player.Transform.Position.z > 2f, $"p={_player.Transform.Position} v={_player.rb!.Velocity} move={_player.isMove} cannot={_player.isCannotMove} obst={_player.playerMove!.isObtacleFont} use={_player.playerMove.useJoystick} cam={_player.playerMove.came_trans?.Forward} fwd={_player.Transform.Forward}");
        Assert.Equal("Move", _player.playerAnimator!.animator!.GetCurrentStateInfo(0).Name);

        input.Enqueue(InputEvent.KeyPressed(Key.Space));
        // Only 0.16 s pass, so the height is read while the player is still in the air. W was
        // never released, so this is a jump on the move.
        _world.Step(8, Frame);
        Assert.True(_player.Transform.Position.y > 0.3f, $"y={_player.Transform.Position.y} v={_player.rb!.Velocity} jump={_player.isJump} count={_player.jumpCount} cannot={_player.isCannotMove} die={_player.isDie} state={_player.stateMove}");
    }

    [Fact]
    public void FurnitureBesideThePlayerNeverHoldsItInPlace()
    {
        // A cupboard along the player's right side from behind it up to a wall ahead: the obstacle box reaches over it.
        Solid("Cupboard", new Vector3(0.69f, 0.5f, -0.5f), new Vector3(0.8f, 1f, 4f));
        // The wall's near face is at z = 1.5, exactly where the cupboard ends (-0.5 + 2), so the
        // two close a corner. The cupboard's near side is at x = 0.29.
        Solid("Wall", new Vector3(0f, 1f, 1.6f), new Vector3(6f, 2f, 0.2f));
        var input = _world.GetSystem<InputSystem>();

        input.Enqueue(InputEvent.KeyPressed(Key.W));
        _world.Step(60, Frame);
        var atWall = _player.Transform.Position;
        Assert.True(atWall.z > 1f, $"The player should walk along the cupboard up to the wall, not stop at {atWall}.");
        Assert.True(_player.playerMove!.isObtacleFont, "The wall ahead should count as an obstacle.");

        input.Enqueue(InputEvent.KeyReleased(Key.W));
        // W is released in the same batch, so that the two opposite keys are not held together.
        input.Enqueue(InputEvent.KeyPressed(Key.S));
        _world.Step(60, Frame);
        Assert.True(_player.Transform.Position.z < atWall.z - 1f, $"The player should walk away from the wall along the cupboard, not stay at {_player.Transform.Position}.");
        // The cupboard still reaches back to z = -2.5 beside the player, so the flag must clear
        // although furniture is near.
        Assert.False(_player.playerMove.isObtacleFont, "The cupboard beside the player is no obstacle ahead.");
    }

    [Fact]
    public void At_a_slow_frame_rate_the_player_still_walks_through_a_doorway_ahead()
    {
        // A wall across the way 1.5 m ahead with a doorway as wide as the houses' in front of the player.
        Solid("Wall left", new Vector3(-2.1f, 1f, 1.5f), new Vector3(3f, 2f, 0.2f));
        // Each wall is 3 m wide around x = 2.1 or -2.1, so their inner edges at 0.6 and -0.6 leave
        // a 1.2 m opening.
        Solid("Wall right", new Vector3(2.1f, 1f, 1.5f), new Vector3(3f, 2f, 0.2f));
        var input = _world.GetSystem<InputSystem>();

        input.Enqueue(InputEvent.KeyPressed(Key.W));
        // Twelve frames of 0.25 s make 3 s. At over 2 m/s one frame covers more than half a metre,
        // so the obstacle check must cope with long strides towards the door posts.
        _world.Step(12, 0.25f);
        Assert.True(_player.Transform.Position.z > 3f, $"At four frames a second the player should pass the doorway, not stop at {_player.Transform.Position}.");
    }

    [Fact]
    public void A_camera_pressed_against_the_player_hides_its_model_until_it_has_room_again()
    {
        // The list is fixed before the box is built, so the same renderers are checked when hidden
        // and again when shown. The check that it isn't empty matters because Assert.All passes on
        // an empty list.
        var renderers = _player.SceneObject.GetComponentsInChildren<Renderer>(false).Where(static r => r is MeshRenderer or SkinnedMeshRenderer).ToList();
        Assert.NotEmpty(renderers);
        // A tight box round the player's back and head, open only in front: behind and above it the boom has no room at all,
        // so the lens ends up against the model.
        var boxed = new List<SceneObject>
        {
            Solid("Back", new Vector3(0f, 1f, -0.33f), new Vector3(3f, 2f, 0.1f)),
            Solid("Left", new Vector3(-0.36f, 1f, 0f), new Vector3(0.1f, 2f, 3f)),
            Solid("Right", new Vector3(0.36f, 1f, 0f), new Vector3(0.1f, 2f, 3f)),
            Solid("Lid", new Vector3(0f, 1.4f, 0f), new Vector3(3f, 0.1f, 3f)),
        };
        _world.Step(60, Frame);
        var closeUp = FollowPlayer.Instance!.GetComponent<CameraCloseUp>()!;
        Assert.True(closeUp.IsHiding, $"The camera stands {Vector3.Distance(FollowPlayer.Instance.cam!.Position, _player.pointLookAt!.Position):0.00} m from the head.");
        Assert.All(renderers, r => Assert.False(r.Enabled));

        foreach (var wall in boxed)
        {
            EngineObject.Destroy(wall);
        }
        // The camera gets 1.8 s to draw back once the box is gone.
        _world.Step(90, Frame);
        Assert.False(closeUp.IsHiding);
        Assert.All(renderers, r => Assert.True(r.Enabled));
    }

    /// <summary>
    /// Takes the full size, not half extents: 0.8 wide at x = 0.69 spans 0.29 to 1.09. The Ground
    /// layer puts the box in the masks given to both camera and player.
    /// </summary>
    private static SceneObject Solid(string name, Vector3 centre, Vector3 size)
    {
        var solid = new SceneObject(name) { Layer = Ground };
        solid.Transform.Position = centre;
        solid.AddComponent<BoxCollider>().Size = size;
        return solid;
    }

    [Fact]
    public void KeysPressTheirOnScreenButtons()
    {
        var canvas = new SceneObject("Canvas").AddComponent<Canvas>();
        new SceneObject("Events").AddComponent<EventSystem>();
        var controls = TouchControlsLayout.Build(canvas.Transform);
        int takes = 0;
        controls.Take.OnClick.AddListener(() => takes++);
        _world.Step(1, Frame);
        var input = _world.GetSystem<InputSystem>();
        input.Enqueue(InputEvent.KeyPressed(Key.E));
        // The key stays down for two frames and up for two more; exactly one click must result,
        // not one per held frame.
        _world.Step(2, Frame);
        input.Enqueue(InputEvent.KeyReleased(Key.E));
        _world.Step(2, Frame);
        Assert.Equal(1, takes);
    }
}
