/*
 * Tests 2D collision, triggers, ignore rules and shape geometry. The tests place shapes with Box
 * and Circle, give a Rigidbody2D through Falling to those that should move, and step the world
 * with the fixture's Run. Log2D, added to one object in a scene, turns the engine's callbacks into
 * an ordered list of strings, so a test can compare what happened and in which order. The geometry
 * test needs no stepping and asks the colliders directly.
 */
namespace Marrowby.Engine.Tests;

public sealed class FlatPhysicsTests : PhysicsFixture
{
    private sealed class Log2D : Component, ICollisionListener2D
    {
        public readonly List<string> Events = [];
        /// <summary>
        /// Null until the first contact, then replaced on enter and stay; it is kept after the
        /// exit.
        /// </summary>
        public Collision2D? LastContact;

        public void OnCollisionEnter2D(Collision2D collision)
        {
            Events.Add("enter " + collision.Collider.Name);
            LastContact = collision;
        }

        /// <summary>
        /// Stay adds nothing to Events, so a resting contact of many steps still reads as a single
        /// enter.
        /// </summary>
        public void OnCollisionStay2D(Collision2D collision) => LastContact = collision;

        public void OnCollisionExit2D(Collision2D collision) => Events.Add("exit " + collision.Collider.Name);

        public void OnTriggerEnter2D(Component other) => Events.Add("in " + other.Name);

        public void OnTriggerStay2D(Component other) => Events.Add("still " + other.Name);

        public void OnTriggerExit2D(Component other) => Events.Add("out " + other.Name);
    }

    private static BoxCollider2D Box(string name, Vector2 at, Vector2 size, int layer = 0)
    {
        var o = new SceneObject(name) { Layer = layer };
        o.Transform.Position = new Vector3(at.x, at.y, 0f);
        var box = o.AddComponent<BoxCollider2D>();
        box.Size = size;
        return box;
    }

    private static Rigidbody2D Falling(Collider2D collider) => collider.SceneObject.AddComponent<Rigidbody2D>();

    private static CircleCollider2D Circle(string name, Vector2 at, float radius)
    {
        var o = new SceneObject(name);
        o.Transform.Position = new Vector3(at.x, at.y, 0f);
        var circle = o.AddComponent<CircleCollider2D>();
        circle.Radius = radius;
        return circle;
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    [InlineData(true, true)]
    public void AFallingShapeRestsOnTheGroundAndHearsTheContact(bool circleFalls, bool circleGround)
    {
        // Both grounds have their top at y = 0: the circle from -5 + 5, the box from -0.5 + 0.5.
        // Both fallers reach 0.5 below their centre, so one resting height serves all four cases.
        Collider2D ground = circleGround ? Circle("ground", new Vector2(0f, -5f), 5f) : Box("ground", new Vector2(0f, -0.5f), new Vector2(20f, 1f));
        Collider2D faller = circleFalls ? Circle("faller", new Vector2(0f, 2f), 0.5f) : Box("faller", new Vector2(0f, 2f), Vector2.One);
        var body = Falling(faller);
        var log = faller.SceneObject.AddComponent<Log2D>();
        Run(2f);
        Assert.InRange(body.Position.y, 0.45f, 0.55f);
        Assert.InRange(body.Velocity.Length, 0f, 0.25f);
        Assert.Equal(["enter ground"], log.Events);
        var contact = Assert.Single(log.LastContact!.Contacts);
        Assert.True(contact.Normal.y > 0.9f, $"the ground pushes up, normal {contact.Normal}");
        // The log sits on the faller, so OtherCollider is the listener's own shape and Collider is
        // the one it met.
        Assert.Same(faller, log.LastContact.OtherCollider);

        // Setting the position lifts the body clear of the ground, and the short run lets the exit
        // be reported before it can fall back.
        body.Position = new Vector2(0f, 5f);
        Run(0.1f);
        Assert.Equal(["enter ground", "exit ground"], log.Events);
    }

    [Fact]
    public void TriggersReportOverlapsAndBlockNothing()
    {
        var gate = Box("gate", new Vector2(2f, 0f), new Vector2(1f, 4f));
        gate.IsTrigger = true;
        var gateLog = gate.SceneObject.AddComponent<Log2D>();
        var runner = Circle("runner", Vector2.Zero, 0.25f);
        var body = Falling(runner);
        // A kinematic body keeps its set velocity and is not pulled down by gravity, so the runner
        // crosses the gate in a straight line.
        body.BodyType = RigidbodyType2D.Kinematic;
        body.Velocity = new Vector2(4f, 0f);
        Run(1.5f);
        // Unhindered, 4 m/s for 1.5 s gives 6 m. The shapes overlap while the runner's centre is
        // between 1.25 and 2.75 m, so it is well out by the end.
        Assert.True(body.Position.x > 5f, "the trigger did not stop the runner");
        Assert.Equal("in runner", gateLog.Events[0]);
        Assert.Contains("still runner", gateLog.Events);
        Assert.Equal("out runner", gateLog.Events[^1]);
        Assert.Single(gateLog.Events, static e => e.StartsWith("in", StringComparison.Ordinal));
    }

    [Fact]
    public void IgnoredLayersAndPairsFallThrough()
    {
        var ground = Box("ground", new Vector2(0f, -0.5f), new Vector2(20f, 1f));
        var ghost = Box("ghost", new Vector2(-3f, 1f), Vector2.One, layer: 4);
        var ghostBody = Falling(ghost);
        var passer = Box("passer", new Vector2(3f, 1f), Vector2.One);
        var passerBody = Falling(passer);
        var stopper = Box("stopper", new Vector2(6f, 1f), Vector2.One);
        var stopperBody = Falling(stopper);
        Physics2D.IgnoreLayerCollision(4, 0);
        Physics2D.IgnoreCollision(passer, ground);
        // The pair and the layers are asked for in the opposite order to the one they were set in,
        // so both rules must be symmetric.
        Assert.True(Physics2D.GetIgnoreCollision(ground, passer));
        Assert.True(Physics2D.GetIgnoreLayerCollision(0, 4));
        Assert.False(Physics2D.GetIgnoreLayerCollision(0, 3));
        Run(1f);
        Assert.True(ghostBody.Position.y < -1f);
        Assert.True(passerBody.Position.y < -1f);
        // The stopper falls under no ignore rule, which shows that the ground still holds other
        // bodies.
        Assert.InRange(stopperBody.Position.y, 0.45f, 0.55f);
        Physics2D.IgnoreLayerCollision(4, 0, false);
        Assert.False(Physics2D.GetIgnoreLayerCollision(4, 0));
    }

    [Fact]
    public void ShapesTurnAndScaleWithTheirObject()
    {
        var box = Box("box", new Vector2(1f, 1f), new Vector2(2f, 2f));
        box.Transform.Rotation = Quaternion.Euler(0f, 0f, 45f);
        var reach = MathF.Sqrt(2f);
        // Half a side is 1 m, so a corner is sqrt(2) = 1.414 m from the centre and the turned box
        // ends at x = 2.414.
        Assert.InRange(box.Bounds.Max.x, 1f + reach - 0.01f, 1f + reach + 0.01f);
        Assert.True(box.OverlapPoint(new Vector2(1f, 1f + reach - 0.05f)), "a turned corner reaches up");
        // From the centre this point is 0.9 m along each axis. The turned square holds only points
        // whose two distances add up to at most 1.414, and these add up to 1.8.
        Assert.False(box.OverlapPoint(new Vector2(1.9f, 1.9f)), "the unturned corner is cut off");

        var circle = Circle("circle", Vector2.Zero, 1f);
        circle.Offset = new Vector2(1f, 0f);
        circle.Transform.LocalScale = new Vector3(2f, 1f, 1f);
        Assert.True(circle.OverlapPoint(new Vector2(3.9f, 0f)));
        // The scale doubles the offset to 2 and the radius to 2, so the right edge is at 4; an
        // unscaled radius would end at 3.
        Assert.Equal(4f, circle.Bounds.Max.x, 3);
    }
}
