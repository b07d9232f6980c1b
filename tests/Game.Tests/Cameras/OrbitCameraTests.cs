/*
 * Feeds made-up touches to the orbit camera through the input system and checks the distance, yaw
 * and pitch that come out. A press gets a step of its own before the finger moves, so that the
 * camera has a starting point to measure the move from.
 */
namespace Marrowby.Game.Tests.Cameras;

/// <summary>The self-contained orbit camera's pinch and drag, within its limits.</summary>
public sealed class OrbitCameraTests : WorldTest
{
    private const float Frame = 0.02f;
    private readonly CameraVoxby _orbit;
    private readonly InputSystem _input;

    public OrbitCameraTests()
    {
        _input = World.GetSystem<InputSystem>();
        _orbit = new SceneObject("Orbit camera").AddComponent<CameraVoxby>();
        _orbit.target = new SceneObject("Target").Transform;
        World.Step(1, Frame);
    }

    [Fact]
    public void Spreading_two_fingers_brings_the_camera_closer_but_never_nearer_than_its_minimum()
    {
        Assert.Equal(8f, _orbit.currentDistance);
        _input.Enqueue(InputEvent.TouchPressed(1, new Vector2(300f, 300f)));
        _input.Enqueue(InputEvent.TouchPressed(2, new Vector2(400f, 300f)));
        World.Step(1, Frame);
        _input.Enqueue(InputEvent.TouchMoved(2, new Vector2(500f, 300f)));
        World.Step(1, Frame);
        // The gap between the fingers grew from 100 to 200 and the distance fell from 8 to 6, or
        // 0.02 per pixel. The next move widens it by 1000, which would give 6 - 20 = -14 without
        // the limit.
        Assert.Equal(6f, _orbit.currentDistance, 3);
        _input.Enqueue(InputEvent.TouchMoved(2, new Vector2(1500f, 300f)));
        World.Step(1, Frame);
        Assert.Equal(_orbit.minDistance, _orbit.currentDistance, 3);
    }

    [Fact]
    public void A_long_drag_turns_the_camera_but_keeps_its_pitch_inside_the_limits()
    {
        _input.Enqueue(InputEvent.TouchPressed(1, new Vector2(300f, 300f)));
        World.Step(1, Frame);
        _input.Enqueue(InputEvent.TouchMoved(1, new Vector2(400f, -5000f)));
        World.Step(1, Frame);
        Assert.Equal(_orbit.maxPitch, _orbit.pitch, 3);
        // The product is 100 degrees. Frame is a factor in it, so the expected yaw holds only for
        // the step length used here.
        Assert.Equal(100f * 100f * 0.5f * Frame, _orbit.yaw, 2);
        _input.Enqueue(InputEvent.TouchMoved(1, new Vector2(400f, 50000f)));
        World.Step(1, Frame);
        Assert.Equal(_orbit.minPitch, _orbit.pitch, 3);
    }
}
