/*
 * Checks rigid bodies against the physics simulation: falling and contacts, fast motion, forces,
 * kinematic movement, interpolation, copying and repeatability. Small components defined here
 * record collisions or move objects by code in each frame, as game scripts would. A test sets up
 * its bodies, advances the world by single steps or by a span of seconds, and then reads poses and
 * velocities. The simulation step is 0.02 s, and many of the expected numbers follow from it.
 */
namespace Marrowby.Engine.Tests;

public sealed class BodyTests : PhysicsFixture
{
    /// <summary>
    /// Keeps collision events in the order they arrive. The normal and point are overwritten on
    /// enter only, so they describe the latest touch and not the resting contact.
    /// </summary>
    private sealed class ContactLog : Component, ICollisionListener
    {
        public readonly List<string> Events = [];
        public Vector3 LastNormal;
        public Vector3 LastPoint;

        public void OnCollisionEnter(Collision collision)
        {
            Events.Add("enter " + collision.Collider.Name);
            LastNormal = collision.Normal;
            LastPoint = collision.GetContact(0).Point;
        }

        public void OnCollisionStay(Collision collision) => Events.Add("stay " + collision.Collider.Name);

        public void OnCollisionExit(Collision collision) => Events.Add("exit " + collision.Collider.Name);
    }

    [Fact]
    public void ABallFallsComesToRestAndReportsItsContact()
    {
        Floor();
        var ball = Ball("ball", new Vector3(0f, 2f, 0f), radius: 0.5f);
        var log = ball.SceneObject.AddComponent<ContactLog>();
        Run(0.3f);
        Assert.True(ball.Transform.Position.y < 1.9f, "gravity pulls it down");
        Run(2.7f);
        Assert.InRange(ball.Transform.Position.y, 0.45f, 0.55f);
        Assert.True(ball.Velocity.Length < 0.05f);
        Assert.Equal("enter floor", log.Events[0]);
        // A bounce or a flickering contact would log an exit, so this demands that the ball stays
        // in touch after it first lands.
        Assert.DoesNotContain("exit floor", log.Events);
        Assert.Contains("stay floor", log.Events);
        // The normal points from the other collider towards the body that receives the event.
        Assert.True(log.LastNormal.y > 0.9f, $"the floor pushes the ball up, got {log.LastNormal}");
        Assert.InRange(log.LastPoint.y, -0.1f, 0.1f);
    }

    /// <summary>
    /// At 80 m/s a body covers 1.6 m per 0.02 s step, sixteen times the wall's thickness. Tested
    /// only at the ends of its steps, the ball would be at z 4.8 and then 6.4 without ever touching
    /// the wall at 5.
    /// </summary>
    [Theory]
    [InlineData(20f, false)]
    [InlineData(80f, false)]
    [InlineData(80f, true)]
    public void AFastBodyDoesNotPassThroughAThinWall(float speed, bool capsule)
    {
        Box("wall", new Vector3(0f, 1f, 5f), new Vector3(6f, 4f, 0.1f));
        var prop = capsule ? Capsule("knocked back", new Vector3(0f, 0.2f, 0f)) : Ball("prop", new Vector3(0f, 1f, 0f), radius: 0.1f);
        // Without gravity the prop keeps its height and flies level into the wall, which spans y
        // -1 to 3.
        prop.UseGravity = false;
        prop.Velocity = new Vector3(0f, 0f, speed);
        Run(1f);
        Assert.True(prop.Transform.Position.z < 5f, $"at {speed} m/s the prop ended at {prop.Transform.Position}");
    }

    private static Rigidbody Capsule(string name, Vector3 feet)
    {
        var o = new SceneObject(name);
        o.Transform.Position = feet;
        var capsule = o.AddComponent<CapsuleCollider>();
        capsule.Radius = 0.3f;
        capsule.Height = 1.6f;
        // Half the height, so the object's origin lies at the feet and the capsule spans 0 to 1.6
        // m above it.
        capsule.Center = new Vector3(0f, 0.8f, 0f);
        var body = o.AddComponent<Rigidbody>();
        body.FreezeRotation = true;
        return body;
    }

    /// <summary>Poses an arm's hand every frame, as an animation would.</summary>
    private sealed class HandPoser : Component
    {
        public Transform Hand = null!;
        private int _frame;

        protected override void OnFrame()
        {
            _frame++;
            Hand.LocalRotation = Quaternion.Euler(_frame * 5f, 0f, 0f);
            // The hand turns and rises in each frame, so a body that lags by a single frame is off
            // by at least 1 cm.
            Hand.LocalPosition = new Vector3(0.3f, 1f + 0.01f * _frame, 0.2f);
        }
    }

    /// <summary>Walks and turns its object by code every frame.</summary>
    private sealed class CodeWalker : Component
    {
        private int _frame;

        protected override void OnFrame()
        {
            _frame++;
            // Moves the transform directly with no rigid body involved; 63 frames at 0.05 m carry
            // it to x 3.15.
            Transform.SetPositionAndRotation(new Vector3(_frame * 0.05f, 0f, 0f), Quaternion.Euler(0f, _frame * 3f, 0f));
        }
    }

    /// <summary>
    /// A 0.016 s frame is shorter than the physics step, so some frames run no step at all; 0.02 s
    /// matches it, and 0.05 s needs two or three steps.
    /// </summary>
    [Theory]
    [InlineData(0.016f, true)]
    [InlineData(0.02f, true)]
    [InlineData(0.05f, true)]
    [InlineData(0.016f, false)]
    [InlineData(0.05f, false)]
    public void AKinematicBodyHeldInAMovingHandStaysInTheHand(float frame, bool carrierIsABody)
    {
        var carrier = new SceneObject("carrier");
        carrier.AddComponent<CapsuleCollider>();
        Rigidbody? walker = null;
        if (carrierIsABody)
        {
            walker = carrier.AddComponent<Rigidbody>();
            walker.UseGravity = false;
            walker.FreezeRotation = true;
        }
        else
        {
            carrier.AddComponent<CodeWalker>();
        }
        var arm = new SceneObject("arm").Transform;
        arm.SetParent(carrier.Transform, keepWorldPose: false);
        var hand = new SceneObject("hand").Transform;
        hand.SetParent(arm, keepWorldPose: false);
        carrier.AddComponent<HandPoser>().Hand = hand;
        var held = Ball("held", new Vector3(5f, 0.5f, 5f));
        // The ball lives as an ordinary dynamic body for three frames, so the switch to kinematic
        // happens on a body already being simulated.
        World.Step(3, frame);
        held.IsKinematic = true;
        held.UseGravity = false;
        // As a trigger the ball no longer pushes against the carrier's capsule.
        held.SceneObject.GetComponent<SphereCollider>()!.IsTrigger = true;
        held.Transform.SetParent(hand, keepWorldPose: false);
        held.Transform.SetLocalPositionAndRotation(Vector3.Zero, Quaternion.Identity);

        // The carrier's body or its code moves the hand; the held body must go along, not back.
        for (var i = 0; i < 60; i++)
        {
            // Set anew in each frame so that nothing slows the carrier. It is skipped when there
            // is no body and CodeWalker does the moving.
            walker?.Velocity = new Vector3(3f, 0f, 1f);
            World.Step(frame);
            var off = (held.Transform.Position - hand.Position).Length;
            Assert.True(off < 1e-3f, $"frame {i}: held at {held.Transform.Position}, hand at {hand.Position}");
        }
        Assert.True(carrier.Transform.Position.x > 2f, "the carrier walked");
    }

    /// <summary>
    /// Works through the ways to change a velocity one after another on the same ball, so each
    /// expected value builds on the one before.
    /// </summary>
    [Fact]
    public void ForcesImpulsesDragAndGravitySwitchActAsTold()
    {
        var a = Ball("a", Vector3.Zero);
        a.UseGravity = false;
        a.Mass = 2f;
        a.AddForce(new Vector3(4f, 0f, 0f), ForceMode.Impulse);
        // An impulse of 4 on 2 kg gives 2 m/s at once, before any step has run.
        Assert.Equal(2f, a.Velocity.x, 3);
        a.AddForce(new Vector3(100f, 0f, 0f));
        World.Step(Step);
        // 100 N on 2 kg for one 0.02 s step adds 1 m/s, once.
        Assert.Equal(3f, a.Velocity.x, 2);
        World.Step(Step);
        // The second step adds nothing: a force lasts for one step and has to be applied again to
        // go on acting.
        Assert.Equal(3f, a.Velocity.x, 2);
        Assert.Equal(0f, a.Velocity.y, 3);

        a.Drag = 10f;
        Run(0.5f);
        // Exponential decay at a drag of 10 for 0.5 s would leave 3 * e^-5, about 0.02 m/s.
        Assert.True(a.Velocity.x < 0.1f, "drag slows it");

        a.UseGravity = true;
        World.Step(2, Step);
        Assert.True(a.Velocity.y < -0.1f);

        // A blast beside and below pushes away and up, weaker with distance, not at all beyond its radius.
        var near = Ball("near", new Vector3(10f, 0f, 0f));
        var far = Ball("far", new Vector3(20f, 0f, 0f));
        near.UseGravity = far.UseGravity = false;
        // The blast centre is 1 m from the near ball and 11 m from the far one, against a radius
        // of 5. The velocities are read without a step, so the impulse must act at once.
        near.AddExplosionForce(10f, new Vector3(9f, 0f, 0f), 5f, upwardsModifier: 1f, ForceMode.Impulse);
        far.AddExplosionForce(10f, new Vector3(9f, 0f, 0f), 5f, upwardsModifier: 1f, ForceMode.Impulse);
        Assert.True(near.Velocity.x > 1f && near.Velocity.y > 1f, $"pushed {near.Velocity}");
        Assert.True(far.Velocity.IsZero);
    }

    /// <summary>
    /// The capsule starts with a 10 degree tilt and would topple on landing if it could turn. It
    /// must keep that tilt, not straighten up.
    /// </summary>
    [Fact]
    public void FrozenRotationKeepsABodyUpright()
    {
        Floor();
        var o = new SceneObject("capsule");
        o.Transform.Position = new Vector3(0f, 1.2f, 0f);
        o.Transform.Rotation = Quaternion.Euler(0f, 0f, 10f);
        o.AddComponent<CapsuleCollider>();
        var body = o.AddComponent<Rigidbody>();
        body.FreezeRotation = true;
        Run(2f);
        Assert.True(Quaternion.Angle(o.Transform.Rotation, Quaternion.Euler(0f, 0f, 10f)) < 0.5f);
    }

    [Fact]
    public void AKinematicBodyMovesWhereItIsToldAndPushesADynamicOne()
    {
        Floor();
        var pusher = new SceneObject("pusher");
        pusher.Transform.Position = new Vector3(-2f, 0.5f, 0f);
        pusher.AddComponent<BoxCollider>();
        var kinematic = pusher.AddComponent<Rigidbody>();
        kinematic.IsKinematic = true;
        var ball = Ball("ball", new Vector3(0f, 0.25f, 0f));
        // Each pass asks for a pose 0.05 m and 0.5 degrees further on and steps once to carry it
        // out. Fifty passes end at -2 + 50 * 0.05 = 0.5 m and 25 degrees.
        for (var i = 1; i <= 50; i++)
        {
            kinematic.MovePosition(new Vector3(-2f + i * 0.05f, 0.5f, 0f));
            kinematic.MoveRotation(Quaternion.Euler(0f, i * 0.5f, 0f));
            World.Step(Step);
        }
        Assert.Equal(0.5f, pusher.Transform.Position.x, 3);
        Assert.True(Quaternion.Angle(pusher.Transform.Rotation, Quaternion.Euler(0f, 25f, 0f)) < 0.1f);
        // Turning about the vertical axis leaves the height of the bounds at 1, although their
        // width grows.
        Assert.Equal(1f, kinematic.GetComponent<Collider>()!.Bounds.Size.y, 2);
        // The box is 1 m wide and ends at x 0.5, so its front face is at about 1 and the ball has
        // to be ahead of it.
        Assert.True(ball.Transform.Position.x > 0.9f, $"the ball was pushed to {ball.Transform.Position}");
    }

    /// <summary>
    /// The dynamic case is the control: it shows that removing the floor really does drop a ball
    /// that is not kinematic.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ABodyMadeKinematicAtRestStaysWhenItsFloorGoes(bool kinematic)
    {
        var floor = Floor();
        var ball = Ball("ball", new Vector3(0f, 0.25f, 0f));
        Run(2f);
        // The resting body's transform no longer changes: the switch alone must reach the library.
        ball.IsKinematic = kinematic;
        World.Step(Step);
        floor.Enabled = false;
        // A body at rest may be asleep and would then hang in the air even without its floor, so
        // it is woken explicitly.
        ball.WakeUp();
        Run(1f);
        if (kinematic)
        {
            Assert.Equal(0.25f, ball.Transform.Position.y, 2);
        }
        else
        {
            Assert.True(ball.Transform.Position.y < -1f, $"the ball stayed at {ball.Transform.Position}");
        }
    }

    [Fact]
    public void InterpolationBlendsTheDrawnPoseBetweenSteps()
    {
        var ball = Ball("ball", Vector3.Zero);
        ball.UseGravity = false;
        ball.Interpolation = RigidbodyInterpolation.Interpolate;
        ball.Velocity = new Vector3(1f, 0f, 0f);
        World.Step(Step);
        // Half a step is too little for another simulation step; it only moves the blend forward.
        World.Step(Step * 0.5f);
        // One step behind, half way to the next: 0.02 + 0.01... the blend lies between the last two poses.
        var x = ball.Transform.Position.x;
        Assert.InRange(x, 0.005f, 0.015f);
        // Position gives the simulated pose, 1 m/s * 0.02 s = 0.02, while the transform shows the
        // blend at about 0.01.
        Assert.Equal(0.02f, ball.Position.x, 3);
    }

    [Fact]
    public void ACopyOfALiveBodyIsABodyOfItsOwn()
    {
        Floor();
        var original = Ball("ball", new Vector3(0f, 0.25f, 0f));
        // The original is stepped first so that the copy is made from a body already in the
        // simulation.
        World.Step(5, Step);
        var copy = EngineObject.Instantiate(original.SceneObject, new Vector3(3f, 2f, 0f), Quaternion.Identity).GetComponent<Rigidbody>()!;
        Run(1.5f);
        Assert.InRange(copy.Position.y, 0.2f, 0.3f);
        Assert.InRange(copy.Position.x, 2.9f, 3.1f);
        // The original must stay at x 0, which shows that the copy does not move it.
        Assert.InRange(original.Position.x, -0.1f, 0.1f);
        Assert.True(Physics.Raycast(new Vector3(3f, 3f, 0f), Vector3.Down, out var hit));
        // The ray comes down at x 3 and has to report the copy's own collider, not the one it was
        // copied from.
        Assert.Equal(copy.GetComponent<Collider>(), hit.Collider);
    }

    [Fact]
    public void SameSeedAndInputGiveTheSameStateHash()
    {
        // Both hashes come from the same process, which matters because HashCode uses a random
        // seed per process; a stored expected value would not work.
        Assert.Equal(RunScene(), RunScene());
    }

    private static long RunScene()
    {
        using var world = new World(new WorldSetup { Seed = 7 });
        // Floor, Box and Ball are not handed a world, so this one has to be entered before they
        // are called. On return the scope is disposed before the world.
        using var scope = world.Enter();
        Floor();
        Box("wall", new Vector3(0f, 1f, 3f), new Vector3(6f, 2f, 0.2f));
        var rng = world.Random;
        var bodies = new List<Rigidbody>();
        for (var i = 0; i < 12; i++)
        {
            // The draws are taken in a fixed order, so one more or one fewer changes the start of
            // the bodies that follow.
            var b = Ball("b" + i, new Vector3(rng.Range(-2f, 2f), rng.Range(0.5f, 4f), rng.Range(-2f, 2f)));
            b.Velocity = new Vector3(rng.Range(-3f, 3f), 0f, rng.Range(-1f, 6f));
            bodies.Add(b);
        }
        world.Step(150, Step);
        var hash = new HashCode();
        // The hash depends on order, so the bodies are added in the order they were created.
        foreach (var b in bodies)
        {
            hash.Add(b.Position);
            hash.Add(b.Velocity);
            hash.Add(b.Rotation);
        }
        return hash.ToHashCode();
    }
}
