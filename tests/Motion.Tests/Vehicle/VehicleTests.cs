/*
 * Checks a car whose back wheel is dragged behind its front, and wheels that spin by the distance
 * they travel. Car builds the first kind of object, and the tests move transforms by hand and then
 * step the world, or call DoUpdate directly, to see the reaction.
 */
namespace Tessel.Tests.Vehicle;

public class VehicleTests : WorldTest
{
    private const float Frame = 0.1f;

    private VehicleTurning Car(float mix)
    {
        var car = new SceneObject("car");
        // The car stays inactive until its wheel and mix are set, because activation is when the
        // turning component detaches the wheel and measures the wheelbase.
        car.SetActive(false);
        var wheel = new SceneObject("back");
        wheel.Transform.SetParent(car.Transform, false);
        wheel.Transform.LocalPosition = new Vector3(0f, 0f, -2f);
        var turning = car.AddComponent<VehicleTurning>();
        turning.backWheel = wheel.Transform;
        turning.mixWithCurrent = mix;
        car.SetActive(true);
        return turning;
    }

    [Fact]
    public void The_back_wheel_trails_at_the_wheelbase_and_the_car_faces_the_front()
    {
        var turning = Car(0f);
        Assert.Null(turning.backWheel!.Parent);
        Assert.True(turning.ShouldDestroyBackWheel);
        Assert.Equal(2f, turning.Distance);

        // The wheel is still at (0, 0, -2), so the car turns to face along (1, 0, 2). That gap is
        // 2.236 long, and the wheel is drawn in until it is 2 again.
        turning.Transform.Position = new Vector3(1f, 0f, 0f);
        World.Step(Frame);
        var back = turning.backWheel.Position;
        Assert.Equal(2f, Vector3.Distance(back, turning.Transform.Position), 4);
        Near.Equal(Vector3.Normalize(new Vector3(1f, 0f, 2f)), turning.Transform.Forward);

        EngineObject.Destroy(turning.SceneObject);
        World.Step(Frame);
        Assert.False(turning.backWheel.Exists());
    }

    [Fact]
    public void A_full_mix_puts_the_wheel_straight_behind()
    {
        // A mix above 1 must not overshoot: the wheel ends exactly one wheelbase behind.
        var turning = Car(3f);
        turning.Transform.Position = new Vector3(1f, 0f, 0f);
        turning.DoUpdate(1f, UpdateType.Late, false);
        Near.Equal(turning.Transform.Position - Vector3.Normalize(turning.Transform.Forward) * 2f, turning.backWheel!.Position);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_wheel_turns_once_per_circumference_forwards_and_backwards(bool parented)
    {
        var o = new SceneObject("wheel");
        if (parented)
        {
            // A parent turned a quarter: its x axis points along world -z.
            var body = new SceneObject("body");
            body.Transform.Rotation = Quaternion.Euler(0f, 90f, 0f);
            o.Transform.SetParent(body.Transform, false);
        }

        var wheel = o.AddComponent<VehicleWheel>();
        wheel.radius = 0.5f;
        // This step comes before the move so that the wheel has a starting position to measure
        // from.
        World.Step(Frame);
        var forward = parented ? new Vector3(0f, 0f, -1f) : Vector3.Right;
        o.Transform.Position += forward * 3.14159f;
        World.Step(Frame);
        // With radius 0.5 the circumference is 3.14159, one full turn. lastSpin covers the latest
        // step alone, so half that distance backwards reads -180, not a running total of 180.
        Assert.Equal(360f, wheel.lastSpin, 1);
        o.Transform.Position -= forward * 1.5707963f;
        World.Step(Frame);
        Assert.Equal(-180f, wheel.lastSpin, 1);
    }
}
