/*
 * Checks how queued input events become the state that the static Input class reports frame by
 * frame. Tests enqueue events on the world's InputSystem, and a call to World.Step applies them
 * and moves the pressed, held and released states on by one frame. A press and its release are
 * never shown in the same frame, so part of the queue can wait for a later step. FrameProbe lets a
 * test read input from inside a frame.
 */
namespace Marrowby.Engine.Tests;

public sealed class InputSystemTests : IDisposable
{
    private readonly World _world = new();
    private readonly IDisposable _scope;
    private readonly InputSystem _input;

    public InputSystemTests()
    {
        _scope = _world.Enter();
        _input = _world.GetSystem<InputSystem>();
    }

    public void Dispose()
    {
        _scope.Dispose();
        _world.Dispose();
    }

    [Fact]
    public void TheFirstFrameSeesNoKeyOrButtonChangeThatNeverHappened()
    {
        var seen = new List<bool>();
        // Reads from within the frame, as a component would. Exactly four values in the list also
        // show that the probe ran once.
        new SceneObject("reader").AddComponent<FrameProbe>().Read = () => seen.AddRange(
        [
            Input.GetKeyDown(Key.W), Input.GetKeyUp(Key.W), Input.GetMouseButtonDown(MouseButton.Left), Input.GetMouseButtonUp(MouseButton.Left),
        ]);
        _world.Step(0.016f);
        Assert.Equal([false, false, false, false], seen);
    }

    [Fact]
    public void AClickShorterThanAFrameIsSeenDownForOneFrameThenUp()
    {
        var at = new Vector2(10f, 20f);
        _input.Enqueue(InputEvent.PointerPressed(MouseButton.Left, at));
        _input.Enqueue(InputEvent.PointerReleased(MouseButton.Left, at));
        _input.Enqueue(InputEvent.KeyPressed(Key.Space));
        _input.Enqueue(InputEvent.KeyReleased(Key.Space));

        _world.Step(0.016f);
        Assert.True(Input.GetMouseButtonDown(MouseButton.Left));
        // Both events were queued before this frame, but the release is held back so that the
        // press can be seen. The mouse button also appears as a touch.
        Assert.True(Input.GetMouseButton(MouseButton.Left));
        Assert.Equal(TouchPhase.Began, Assert.Single(Input.Touches).Phase);
        Assert.False(Input.GetKey(Key.Space)); // queued behind the held-back release

        _world.Step(0.016f);
        Assert.True(Input.GetMouseButtonUp(MouseButton.Left));
        Assert.False(Input.GetMouseButton(MouseButton.Left));
        Assert.Equal(TouchPhase.Ended, Assert.Single(Input.Touches).Phase);
        // Events keep their order, so the Space press waited behind the mouse release and arrives
        // with it. The Space release is then held back for one more frame in its turn.
        Assert.True(Input.GetKeyDown(Key.Space));

        _world.Step(0.016f);
        Assert.True(Input.GetKeyUp(Key.Space));
        Assert.Empty(Input.Touches);
    }

    [Fact]
    public void TouchesMoveIndependentlyAndFocusLossReleasesEverything()
    {
        _input.Enqueue(InputEvent.TouchPressed(1, new Vector2(0f, 0f)));
        _input.Enqueue(InputEvent.TouchPressed(2, new Vector2(100f, 0f)));
        _input.Enqueue(InputEvent.KeyPressed(Key.W));
        _world.Step(0.016f);
        _input.Enqueue(InputEvent.TouchMoved(2, new Vector2(110f, 5f)));
        _world.Step(0.016f);

        var touches = Input.Touches;
        // Finger 1 had no event in this frame, so it is stationary while finger 2 moves by (110 -
        // 100, 5 - 0) = (10, 5).
        Assert.Equal(TouchPhase.Stationary, touches.Single(t => t.FingerId == 1).Phase);
        var moved = touches.Single(t => t.FingerId == 2);
        Assert.Equal(TouchPhase.Moved, moved.Phase);
        Assert.Equal(new Vector2(10f, 5f), moved.DeltaPosition);
        Assert.Equal(1f, Input.GetAxisRaw("Vertical"));

        // No release events will follow once focus is gone, so this one event cancels the touches
        // and lets go of the keys.
        _input.Enqueue(new InputEvent(InputEventKind.FocusLost));
        _world.Step(0.016f);
        Assert.All(Input.Touches, t => Assert.Equal(TouchPhase.Canceled, t.Phase));
        Assert.True(Input.GetKeyUp(Key.W));
        Assert.Equal(0f, Input.GetAxisRaw("Vertical"));
    }

    [Fact]
    public void SmoothedAxisRampsAndSnapsThroughZeroOnReversal()
    {
        _input.Enqueue(InputEvent.KeyPressed(Key.D));
        _world.Step(0.1f);
        // The axis climbs by 0.3 in 0.1 s. The last argument is the number of decimal places
        // compared.
        Assert.Equal(0.3f, Input.GetAxis("Horizontal"), 3);
        _input.Enqueue(InputEvent.KeyReleased(Key.D));
        _input.Enqueue(InputEvent.KeyPressed(Key.A));
        _world.Step(0.1f);
        // On reversal the value first snaps to 0 and then ramps to -0.3. Without the snap it would
        // only have come down from 0.3 to 0.
        Assert.Equal(-0.3f, Input.GetAxis("Horizontal"), 3);
        Assert.Equal(0f, Input.GetAxis("NoSuchAxis"));
    }
}

/// <summary>
/// Runs a test's own code during the component's frame call, and does nothing until Read is set.
/// </summary>
internal sealed class FrameProbe : Component
{
    public Action? Read { get; set; }

    protected override void OnFrame() => Read?.Invoke();
}
