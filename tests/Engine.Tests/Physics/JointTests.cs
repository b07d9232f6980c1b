/*
 * Tests ConfigurableJoint: locked, limited, free and driven axes, breaking, and the order in which
 * joints and nested bodies are set up. Most tests make bodies with the fixture's Ball, attach a
 * joint with Hang, change its settings, run the world and compare the pose with one worked out by
 * hand. A new joint holds its linear axes and leaves turning free, so each test sets only the axes
 * it wants otherwise. The last two tests use no joint and check that a body parented to another is
 * not moved twice.
 */
namespace Marrowby.Engine.Tests;

public sealed class JointTests : PhysicsFixture
{
    /// <summary>
    /// With no second body the joint ties the body to a fixed point in the world, taken from where
    /// its anchor lies.
    /// </summary>
    private static ConfigurableJoint Hang(Rigidbody body, Rigidbody? to = null)
    {
        var joint = body.SceneObject.AddComponent<ConfigurableJoint>();
        joint.ConnectedBody = to;
        return joint;
    }

    [Fact]
    public void APendulumSwingsOnItsPivotAtAFixedLength()
    {
        var ball = Ball("bob", new Vector3(1f, 2f, 0f));
        var joint = Hang(ball);
        // The anchor is in the bob's own space: from (1, 2, 0) it puts the pivot at (0, 2, 0), one
        // metre to the side, so the bob starts level with it.
        joint.Anchor = new Vector3(-1f, 0f, 0f);
        var lowest = float.MaxValue;
        for (var i = 0; i < 100; i++)
        {
            Run(Step);
            var length = Vector3.Distance(ball.Transform.Position, new Vector3(0f, 2f, 0f));
            // Checked after every step, so that a joint that stretches only in mid-swing also
            // fails.
            Assert.InRange(length, 0.95f, 1.05f);
            lowest = MathF.Min(lowest, ball.Transform.Position.y);
        }
        Assert.True(lowest < 1.1f, $"the bob swings down through the bottom, lowest {lowest}");
        // The test never sets ConnectedAnchor; the joint has to work it out from the starting
        // pose.
        Assert.Equal(new Vector3(0f, 2f, 0f), joint.ConnectedAnchor);
    }

    [Fact]
    public void ALockedJointCarriesItsBodyAndKeepsThePairFromColliding()
    {
        // The centres are 0.5 m apart and the radii add up to 1 m, so the balls overlap deeply and
        // would be pushed apart if they collided.
        var carrier = Ball("carrier", Vector3.Zero, radius: 0.5f);
        carrier.UseGravity = false;
        var rider = Ball("rider", new Vector3(0.5f, 0f, 0f), radius: 0.5f);
        rider.UseGravity = false;
        var joint = Hang(rider, carrier);
        joint.AngularXMotion = JointMotion.Locked;
        joint.AngularYMotion = JointMotion.Locked;
        joint.AngularZMotion = JointMotion.Locked;
        carrier.Velocity = new Vector3(0f, 0f, 1f);
        Run(1f);
        // The pair may turn as one, but the rider keeps its place and rotation in the carrier's frame.
        var offset = Quaternion.Inverse(carrier.Transform.Rotation) * (rider.Transform.Position - carrier.Transform.Position);
        Assert.True(Vector3.Distance(offset, new Vector3(0.5f, 0f, 0f)) < 0.05f, $"the overlapping rider keeps its place, offset {offset}");
        Assert.True(Quaternion.Angle(carrier.Transform.Rotation, rider.Transform.Rotation) < 2f);
        // Only the carrier is given speed. With two like balls the pair shares it, so its middle
        // travels about 0.5 m in the second.
        Assert.True(carrier.Transform.Position.z > 0.3f, "the pair moves on together");

        Assert.True(joint.CurrentForce.Length < 1f, "nothing pushes the joined pair apart");

        // A pair that may collide pushes at each other, and the joint holds against it.
        var a = Ball("a", new Vector3(5f, 0f, 0f), radius: 0.5f);
        var b = Ball("b", new Vector3(5.5f, 0f, 0f), radius: 0.5f);
        a.UseGravity = b.UseGravity = false;
        // Same overlap as the first pair, so EnableCollision is the setting that makes the
        // difference in force.
        var colliding = Hang(b, a);
        colliding.EnableCollision = true;
        Run(0.2f);
        Assert.True(colliding.CurrentForce.Length > 1f, $"force {colliding.CurrentForce}");
    }

    [Theory]
    [InlineData(90f)]
    [InlineData(-60f)]
    public void TheSlerpDriveTurnsTheBodyToTheInverseOfItsTarget(float degrees)
    {
        var body = Ball("driven", Vector3.Zero);
        body.UseGravity = false;
        var joint = Hang(body);
        joint.SlerpDrive = new JointDrive(100f, 5f, 9999f);
        joint.TargetRotation = Quaternion.AngleAxis(degrees, Vector3.Up);
        Run(3f);
        // The body turns opposite to the target: a target of 90 degrees settles at -90, and -60
        // settles at 60.
        var expected = Quaternion.AngleAxis(-degrees, Vector3.Up);
        Assert.True(Quaternion.Angle(body.Transform.Rotation, expected) < 3f, $"rotation {body.Transform.Rotation.EulerAngles}");

        // Without a spring or damper the drive lets go and the body keeps its spin.
        joint.SlerpDrive = default;
        body.AngularVelocity = new Vector3(0f, 2f, 0f);
        Run(0.5f);
        // A drive still at work would have pulled the body back to its target and stopped the
        // spin.
        Assert.True(body.AngularVelocity.y > 1.5f);
    }

    [Fact]
    public void TwistAndLinearLimitsHoldTheirRange()
    {
        var spun = Ball("spun", Vector3.Zero);
        spun.UseGravity = false;
        var twist = Hang(spun);
        // The axis is left at its default here, so the limited twist is about the world's x, the
        // axis of the spin given below.
        twist.AngularXMotion = JointMotion.Limited;
        twist.LowAngularXLimit = -30f;
        twist.HighAngularXLimit = 30f;
        twist.AngularYMotion = JointMotion.Locked;
        twist.AngularZMotion = JointMotion.Locked;

        var dropped = Ball("dropped", new Vector3(3f, 2f, 0f));
        var slide = Hang(dropped);
        slide.YMotion = JointMotion.Limited;
        slide.LinearLimit = 0.5f;

        Run(0.1f);
        spun.AngularVelocity = new Vector3(5f, 0f, 0f);
        Run(1.5f);
        var turned = Quaternion.Angle(spun.Transform.Rotation, Quaternion.Identity);
        // Unlimited, 5 rad/s for 1.5 s would turn about 430 degrees. Angle has no sign, so this
        // checks the size of the turn and not its side.
        Assert.InRange(turned, 20f, 36f);
        // The limit counts from the starting height, so the ball hangs at 2 - 0.5 = 1.5 while the
        // axes left locked keep x at 3.
        Assert.InRange(dropped.Transform.Position.y, 1.45f, 1.55f);
        Assert.InRange(dropped.Transform.Position.x, 2.97f, 3.03f);
    }

    [Fact]
    public void TheMotorSpinsAboutThePrimaryAxis()
    {
        var wheel = Ball("wheel", Vector3.Zero);
        wheel.UseGravity = false;
        var joint = Hang(wheel);
        // This makes the joint's x axis the world's z, so the two locked angular axes are the
        // other two and the motor turns the wheel about z.
        joint.Axis = Vector3.Forward;
        joint.AngularYMotion = JointMotion.Locked;
        joint.AngularZMotion = JointMotion.Locked;
        joint.TargetAngularVelocity = 90f;
        joint.MotorMaximumTorque = 1000f;
        Run(1f);
        // The motor's target is in degrees and the body's velocity in radians: 90 degrees a second
        // is about 1.57 rad/s. Abs leaves the direction of the spin open.
        Assert.InRange(MathF.Abs(wheel.AngularVelocity.z), 1.4f, 1.75f);
        Assert.InRange(MathF.Abs(wheel.AngularVelocity.x) + MathF.Abs(wheel.AngularVelocity.y), 0f, 0.05f);
    }

    [Fact]
    public void ALinearDrivePullsTheAnchorToItsTargetAlongAFreeAxis()
    {
        var lift = Ball("lift", Vector3.Zero);
        lift.UseGravity = false;
        var joint = Hang(lift);
        joint.Axis = Vector3.Up;
        joint.SecondaryAxis = Vector3.Forward;
        joint.XMotion = JointMotion.Free;
        joint.XDrive = new JointDrive(50f, 5f, 1000f);
        // The target is in the joint's frame, whose x axis is the world's up, so 1.5 along x means
        // 1.5 m higher. With gravity off the spring settles there without sagging.
        joint.TargetPosition = new Vector3(1.5f, 0f, 0f);
        Run(3f);
        Assert.True(Vector3.Distance(lift.Transform.Position, new Vector3(0f, 1.5f, 0f)) < 0.05f, $"at {lift.Transform.Position}");
    }

    [Fact]
    public void AnOverloadedJointBreaksOnceAndLetsGo()
    {
        var weight = Ball("weight", new Vector3(0f, 2f, 0f));
        weight.Mass = 2f;
        var joint = Hang(weight);
        // Holding 2 kg takes about 19.6 N, so the weight alone is more than the joint may bear.
        joint.BreakForce = 10f;
        var broken = new List<float>();
        // Each call adds the reported force to the list, so its length is the number of times the
        // event was raised.
        joint.Broken += broken.Add;
        Run(0.5f);
        Assert.Single(broken);
        Assert.True(broken[0] > 10f);
        Assert.True(joint.IsDestroyed);
        Assert.True(weight.Transform.Position.y < 1.5f, "the weight falls once the joint is gone");
    }

    [Fact]
    public void AJointWaitsForItsBodyAndRebuildsWhenTheBodyComesBack()
    {
        var o = new SceneObject("late");
        o.Transform.Position = new Vector3(0f, 1f, 0f);
        o.AddComponent<SphereCollider>().Radius = 0.25f;
        // The joint is added while the object has no body to hold, and has to take up the body
        // that comes later.
        var joint = o.AddComponent<ConfigurableJoint>();
        Run(0.1f);
        var body = o.AddComponent<Rigidbody>();
        Run(0.5f);
        // A body left free would drop over a metre in this half second, so the narrow range shows
        // that the joint holds.
        Assert.InRange(o.Transform.Position.y, 0.95f, 1.05f);
        // Switched off and on with no step between, so the joint must be rebuilt for the returned
        // body and not be destroyed.
        body.Enabled = false;
        body.Enabled = true;
        Run(0.5f);
        Assert.InRange(o.Transform.Position.y, 0.95f, 1.05f);
        Assert.False(joint.IsDestroyed);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void BodiesNestedInEachOtherFallTogetherWhicheverWasAddedFirst(bool childFirst)
    {
        var parent = new SceneObject("parent");
        parent.Transform.Position = new Vector3(0f, 10f, 0f);
        var child = new SceneObject("child");
        child.Transform.SetParent(parent.Transform);
        child.Transform.LocalPosition = new Vector3(2f, 0f, 0f);
        parent.AddComponent<SphereCollider>().Radius = 0.25f;
        child.AddComponent<SphereCollider>().Radius = 0.25f;
        // Tuple parts are evaluated from left to right, so the first form adds the child's body
        // before the parent's. The second leaves Child empty until the parent has its body.
        var bodies = childFirst
            ? (Child: child.AddComponent<Rigidbody>(), Parent: parent.AddComponent<Rigidbody>())
            : (Child: null!, Parent: parent.AddComponent<Rigidbody>());
        if (!childFirst)
        {
            bodies.Child = child.AddComponent<Rigidbody>();
        }
        bodies.Child.Interpolation = RigidbodyInterpolation.Interpolate;
        World.Step(25, 0.02f);
        var fall = 10f - bodies.Parent.Position.y;
        Assert.InRange(fall, 1f, 1.5f);
        // Half a second of falling is about 1.25 m. A child moved by its own body and again by its
        // parent would fall twice as far.
        Assert.Equal(fall, 10f - bodies.Child.Position.y, 3);
        Assert.Equal(2f, bodies.Child.Position.x, 3);
    }

    [Fact]
    public void ABodyPutUnderAnotherMidFallGoesOnFallingWithIt()
    {
        // The child's body comes first, so only its new depth can put it after the other.
        var child = new SceneObject("child");
        child.Transform.Position = new Vector3(2f, 10f, 0f);
        child.AddComponent<SphereCollider>().Radius = 0.25f;
        child.AddComponent<Rigidbody>();
        var parent = new SceneObject("parent");
        parent.Transform.Position = new Vector3(0f, 10f, 0f);
        parent.AddComponent<SphereCollider>().Radius = 0.25f;
        var falling = parent.AddComponent<Rigidbody>();
        World.Step(10, 0.02f);

        // Now one level deeper, it must be written after the body that carries it, or each step would move it twice.
        child.Transform.SetParent(parent.Transform);
        // Measured after the change of parent, so only drift in the steps that follow can alter
        // it.
        var gap = child.Transform.Position.y - parent.Transform.Position.y;
        World.Step(25, 0.02f);
        Assert.True(10f - falling.Position.y > 1f, "the carrier fell");
        Assert.Equal(gap, child.Transform.Position.y - parent.Transform.Position.y, 3);
    }
}
