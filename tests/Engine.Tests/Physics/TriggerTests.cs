/*
 * Checks which enter, stay and exit reports a trigger gives as colliders move, rest, get disabled
 * or are told to ignore each other. A scene is laid out from boxes and balls, a TriggerLog is
 * added to the object whose reports matter, and the world is stepped by hand, so events build up
 * only while it steps. TriggerLog turns the callbacks into strings in the order they arrive, and
 * the assertions compare that list. Objects are moved by writing their transforms between steps,
 * so a change shows up in the log only after a following step.
 */
namespace Marrowby.Engine.Tests;

public sealed class TriggerTests : PhysicsFixture
{
    /// <summary>
    /// The log hears callbacks for the object it is attached to and names the other party, so the
    /// two sides of one overlap produce mirrored lists. A solid contact is recorded as "hit", which
    /// makes an unexpected collision fail the exact comparisons.
    /// </summary>
    private sealed class TriggerLog : Component, ICollisionListener
    {
        public readonly List<string> Events = [];

        public void OnTriggerEnter(Collider other) => Events.Add("enter " + other.Name);

        public void OnTriggerStay(Collider other)
        {
            // Folds a run of equal stays into one entry, so the expected list does not depend on
            // how many steps an overlap lasts: enter, stay, stay, stay, exit is kept as three
            // entries. Only the last entry is compared, so stays alternating between two colliders
            // are all kept.
            if (Events.Count == 0 || Events[^1] != "stay " + other.Name)
            {
                Events.Add("stay " + other.Name);
            }
        }

        public void OnTriggerExit(Collider other) => Events.Add("exit " + other.Name);

        public void OnCollisionEnter(Collision collision) => Events.Add("hit " + collision.Collider.Name);
    }

    /// <summary>
    /// Each kind is a different way for the capsule to be set up: a collider without a Rigidbody,
    /// one with a kinematic Rigidbody, and one that is itself a trigger. All three must give the
    /// same events.
    /// </summary>
    public static TheoryData<string> Movers => ["no body", "kinematic", "trigger"];

    [Theory]
    [MemberData(nameof(Movers))]
    public void AVolumeMovedByItsTransformEntersStaysAndLeavesATrigger(string kind)
    {
        var door = Box("door", new Vector3(0f, 1f, 0f), new Vector3(2f, 2f, 2f));
        door.IsTrigger = true;
        var doorLog = door.SceneObject.AddComponent<TriggerLog>();
        var agent = new SceneObject("agent");
        agent.Transform.Position = new Vector3(-4f, 1f, 0f);
        var capsule = agent.AddComponent<CapsuleCollider>();
        capsule.Radius = 0.3f;
        if (kind == "kinematic")
        {
            agent.AddComponent<Rigidbody>().IsKinematic = true;
        }
        capsule.IsTrigger = kind == "trigger";
        var agentLog = agent.AddComponent<TriggerLog>();

        // Eighty moves of 0.1 carry the agent from x = -4 to x = 4, straight through the door
        // centred on x = 0. A step follows each move, so the overlap is seen while it lasts.
        for (var i = 0; i < 80; i++)
        {
            agent.Transform.Position += new Vector3(0.1f, 0f, 0f);
            World.Step(Step);
        }
        Assert.Equal(["enter agent", "stay agent", "exit agent"], doorLog.Events);
        Assert.Equal(["enter door", "stay door", "exit door"], agentLog.Events);
    }

    [Fact]
    public void LayerMatrixAndPairIgnoreLetBodiesPassAndSilenceTriggers()
    {
        var floor = Floor();
        var ghost = Ball("ghost", new Vector3(0f, 1f, 0f), layer: 5);
        var dropped = Ball("dropped", new Vector3(3f, 1f, 0f));
        // The zone lies below the floor on the ghost's path at x = 0, so the ghost falls to where
        // it would be reported if the ignored layer pair did not also silence triggers. The
        // dropped ball falls at x = 3, beside the zone.
        var trigger = Box("zone", new Vector3(0f, -2f, 0f), new Vector3(2f, 1f, 2f));
        trigger.IsTrigger = true;
        var log = trigger.SceneObject.AddComponent<TriggerLog>();
        Physics.IgnoreLayerCollision(0, 5);
        // This ignores just one pair of colliders, so the dropped ball passes through the floor
        // without any change to its layer.
        Physics.IgnoreCollision(floor, dropped.GetComponent<Collider>()!);
        Run(1.2f);
        Assert.True(ghost.Position.y < -1f, "a ghost layer falls through the floor");
        Assert.True(dropped.Position.y < -1f, "an ignored pair falls through");
        Assert.Empty(log.Events);

        Physics.IgnoreLayerCollision(0, 5, ignore: false);
        // The layers are asked for in the opposite order to the one they were set in, because the
        // pair has no direction.
        Assert.False(Physics.GetIgnoreLayerCollision(5, 0));
    }

    [Fact]
    public void ADisabledColliderLeavesItsTrigger()
    {
        var zone = Box("zone", Vector3.Zero, new Vector3(2f, 2f, 2f));
        zone.IsTrigger = true;
        var log = zone.SceneObject.AddComponent<TriggerLog>();
        var prop = Ball("prop", Vector3.Zero);
        // Without gravity the prop stays at the zone's centre, so disabling its collider is the
        // only thing that can end the overlap.
        prop.UseGravity = false;
        World.Step(2, Step);
        prop.GetComponent<Collider>()!.Enabled = false;
        // The exit is reported by the step after the collider is disabled, even though that
        // collider no longer takes part.
        World.Step(Step);
        Assert.Equal(["enter prop", "stay prop", "exit prop"], log.Events);
    }

    [Fact]
    public void ABodyAtRestKeepsTouchingItsTriggersUntilItIsMovedAway()
    {
        Floor();
        var zone = Box("zone", new Vector3(0f, 0.5f, 0f), new Vector3(2f, 1f, 2f));
        zone.IsTrigger = true;
        var far = Box("far", new Vector3(8f, 0.5f, 0f), new Vector3(2f, 1f, 2f));
        far.IsTrigger = true;
        var ball = Ball("ball", new Vector3(0f, 0.3f, 0f));
        var log = Sensor(ball);

        // Long enough to settle and to outlast the remembered tests of resting pairs several times over.
        Run(8f);
        Assert.Contains("enter zone", log.Events);
        Assert.Contains("enter floor", log.Events);
        // A resting pair that was dropped by mistake would show up here as an exit, and a false
        // overlap with the distant box as an entry ending in "far".
        Assert.DoesNotContain(log.Events, static e => e.StartsWith("exit", StringComparison.Ordinal) || e.EndsWith("far", StringComparison.Ordinal));

        // The jump keeps the height, so the sensor changes zones but stays in touch with the
        // floor. That is why no floor exit may appear below.
        ball.Transform.Position = new Vector3(8f, 0.3f, 0f);
        Run(0.2f);
        Assert.Contains("exit zone", log.Events);
        Assert.Contains("enter far", log.Events);
        Assert.DoesNotContain("exit floor", log.Events);
    }

    [Fact]
    public void ATriggerAtRestHearsWhatArrivesAndLeavesAroundIt()
    {
        Floor();
        var ball = Ball("ball", new Vector3(0f, 0.3f, 0f));
        var log = Sensor(ball);
        var crate = Box("crate", new Vector3(6f, 0.5f, 0f), Vector3.One);
        var drum = Box("drum", new Vector3(-6f, 0.5f, 0f), Vector3.One);
        Run(4f);
        // Drops what was logged while settling, so the checks below see only the changes around
        // the resting sensor.
        log.Events.Clear();

        // The resting sensor's neighbourhood changes while it keeps still: two arrive in one step, then one leaves.
        crate.Transform.Position = new Vector3(0.8f, 0.5f, 0f);
        drum.Transform.Position = new Vector3(-0.8f, 0.5f, 0f);
        World.Step(Step);
        // The names are sorted because two arrivals in one step have no order to rely on, and
        // stays are filtered out because they may be mixed in.
        Assert.Equal(["enter crate", "enter drum"], log.Events.Where(static e => e.StartsWith("enter", StringComparison.Ordinal)).Order());
        // The crate leaves by being disabled and the drum by being moved away; the resting sensor
        // must notice both.
        crate.Enabled = false;
        World.Step(Step);
        Assert.Contains("exit crate", log.Events);
        drum.Transform.Position = new Vector3(-6f, 0.5f, 0f);
        World.Step(Step);
        Assert.Contains("exit drum", log.Events);
    }

    // A trigger sphere riding on a body, logging what it meets.
    private static TriggerLog Sensor(Rigidbody body)
    {
        var sensor = new SceneObject("sensor");
        // With keepWorldPose false the sensor's untouched local pose places it at the body's
        // centre. Keeping the world pose would leave it at the origin, offset from a ball that
        // starts at y = 0.3.
        sensor.Transform.SetParent(body.Transform, keepWorldPose: false);
        var sphere = sensor.AddComponent<SphereCollider>();
        sphere.Radius = 0.6f;
        sphere.IsTrigger = true;
        return sensor.AddComponent<TriggerLog>();
    }
}
