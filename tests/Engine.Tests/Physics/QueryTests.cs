/*
 * Tests ray, line, sphere and box queries: what they hit, in what order, and how soon they notice
 * changes. Most tests look along z from the origin at boxes on that line, so an expected distance
 * is the box's centre less half its depth. Some query straight after a change and others step the
 * world first, which covers both ways in which moved colliders reach the broad phase. Results are
 * told apart by the name of the object hit.
 */
namespace Marrowby.Engine.Tests;

public sealed class QueryTests : PhysicsFixture
{
    private const int WallLayer = 3;

    [Fact]
    public void ARayFindsTheNearestColliderAndPassesOverOneItStartsIn()
    {
        Box("near", new Vector3(0f, 0f, 3f), Vector3.One);
        Box("far", new Vector3(0f, 0f, 6f), Vector3.One);
        // This box surrounds the origin, so rays from there start inside it and must not report
        // it.
        var around = Box("around", Vector3.Zero, new Vector3(2f, 2f, 2f));

        Assert.True(Physics.Raycast(Vector3.Zero, Vector3.Forward, out var hit));
        Assert.Equal("near", hit.Collider.Name);
        Assert.Equal(2.5f, hit.Distance, 3);
        Assert.Equal(new Vector3(0f, 0f, 2.5f), hit.Point);
        Assert.True(hit.Normal.z < -0.99f);

        // The near box's face is at 2.5 m, beyond the 2 m allowed.
        Assert.False(Physics.Raycast(Vector3.Zero, Vector3.Forward, 2f), "the limit stops short of the box");
        // This line starts outside the surrounding box, so here the box is hit.
        Assert.True(Physics.Linecast(new Vector3(0f, 0f, -5f), Vector3.Zero, out var line));
        Assert.Equal("around", line.Collider.Name);

        var hits = new RaycastHit[8];
        var count = Physics.RaycastNonAlloc(Vector3.Zero, Vector3.Forward, hits);
        Assert.Equal(2, count);
        Assert.Equal(["near", "far"], hits[..count].Select(h => h.Collider.Name));
        // With room for one hit the count is 1, the number written and not the number of boxes on
        // the ray.
        Assert.Equal(1, Physics.RaycastNonAlloc(Vector3.Zero, Vector3.Forward, new RaycastHit[1]));
        Assert.NotNull(around);
    }

    [Fact]
    public void QueriesBetweenStepsSeeEveryMoveAndSwitchMadeSinceTheLastQuery()
    {
        var box = Box("box", new Vector3(0f, 0f, 3f), Vector3.One);
        Assert.True(Physics.Raycast(Vector3.Zero, Vector3.Forward, out var hit));
        Assert.Equal(2.5f, hit.Distance, 3);

        // Nothing stepped the world in between: the next query must still take each change in.
        box.Transform.Position = new Vector3(0f, 0f, 5f);
        Assert.True(Physics.Raycast(Vector3.Zero, Vector3.Forward, out hit));
        Assert.Equal(4.5f, hit.Distance, 3);
        // Switching the collider off and on must also count as a change, in both directions.
        box.Enabled = false;
        Assert.False(Physics.Raycast(Vector3.Zero, Vector3.Forward, 10f));
        box.Enabled = true;
        Assert.True(Physics.Raycast(Vector3.Zero, Vector3.Forward, 10f));
    }

    [Theory]
    [InlineData(QueryTriggerInteraction.UseGlobal, true, "trigger")]
    [InlineData(QueryTriggerInteraction.UseGlobal, false, "solid")]
    [InlineData(QueryTriggerInteraction.Collide, false, "trigger")]
    [InlineData(QueryTriggerInteraction.Ignore, true, "solid")]
    public void TriggerModesDecideWhetherAQueryHitsTriggers(QueryTriggerInteraction mode, bool global, string expected)
    {
        Box("trigger", new Vector3(0f, 0f, 2f), Vector3.One).IsTrigger = true;
        Box("solid", new Vector3(0f, 0f, 4f), Vector3.One);
        Physics.QueriesHitTriggers = global;
        Assert.True(Physics.Raycast(Vector3.Zero, Vector3.Forward, out var hit, triggers: mode));
        Assert.Equal(expected, hit.Collider.Name);
        // The sphere reaches from 1.8 to 4.2 m and so touches both boxes; only the trigger mode
        // decides whether one or two are found.
        var found = Physics.OverlapSphere(new Vector3(0f, 0f, 3f), 1.2f, triggers: mode);
        Assert.Equal(expected == "trigger" ? 2 : 1, found.Length);
    }

    [Fact]
    public void MasksSphereCastsAndOverlapsSeeOnlyWhatTheyAreAskedFor()
    {
        Box("wall", new Vector3(0f, 0f, 5f), new Vector3(4f, 4f, 0.2f), WallLayer);
        // The post's near side is at x = 0.5, which a ray at x = 0 misses and a sphere of radius
        // 0.6 overlaps by 0.1.
        Box("post", new Vector3(0.6f, 0f, 2f), new Vector3(0.2f, 4f, 0.2f));

        Assert.True(Physics.Raycast(Vector3.Zero, Vector3.Forward, out var hit, 10f, 1 << WallLayer));
        Assert.Equal("wall", hit.Collider.Name);
        // The ray slips past the post; a fat sphere does not.
        Assert.True(Physics.SphereCast(Vector3.Zero, 0.6f, Vector3.Forward, out var sweep, 10f));
        Assert.Equal("post", sweep.Collider.Name);
        // The sphere meets the post's edge at (0.5, 1.9), so its centre stops at 1.9 - sqrt(0.36 -
        // 0.25), about 1.57 m.
        Assert.InRange(sweep.Distance, 1.0f, 1.95f);
        Assert.True(Physics.SphereCast(Vector3.Zero, 0.6f, Vector3.Forward, out sweep, 10f, 1 << WallLayer));
        Assert.Equal("wall", sweep.Collider.Name);
        // The distance is that of the sphere's centre: the wall's face at 4.9 m less the radius of
        // 0.6.
        Assert.Equal(4.3f, sweep.Distance, 1);
        Assert.True(sweep.Normal.z < -0.9f, $"the normal faces the caster, got {sweep.Normal}");

        var buffer = new Collider[4];
        Assert.Equal(1, Physics.OverlapSphereNonAlloc(new Vector3(0f, 0f, 2f), 0.55f, buffer));
        Assert.Equal("post", buffer[0].Name);
        Assert.Equal(0, Physics.OverlapSphereNonAlloc(new Vector3(0f, 0f, 2f), 0.3f, buffer));
        Assert.Equal(0, Physics.OverlapSphereNonAlloc(new Vector3(0f, 0f, 2f), 0.55f, buffer, 1 << WallLayer));
        // The size is given as half extents: 0.6 to the side reaches the post at 0.5. Turned by 90
        // degrees, the long side lies along z and only 0.1 points at the post.
        Assert.True(Physics.CheckBox(new Vector3(0f, 0f, 2f), new Vector3(0.6f, 0.1f, 0.1f), Quaternion.Identity));
        Assert.False(Physics.CheckBox(new Vector3(0f, 0f, 2f), new Vector3(0.6f, 0.1f, 0.1f), Quaternion.Euler(0f, 90f, 0f)));
    }

    [Fact]
    public void AChildColliderRidesWithItsBodyAndFollowsItsOwnMoves()
    {
        var root = new SceneObject("cart");
        var body = root.AddComponent<Rigidbody>();
        body.UseGravity = false;
        var arm = new SceneObject("arm");
        arm.Transform.SetParent(root.Transform);
        arm.Transform.LocalPosition = new Vector3(0f, 0f, 2f);
        // The arm has a collider but no body of its own, so it moves with the cart's.
        arm.AddComponent<SphereCollider>().Radius = 0.3f;
        body.Velocity = new Vector3(1f, 0f, 0f);
        World.Step(50, Step);
        // Fifty steps of 0.02 s at 1 m/s bring the cart to x = 1, and the arm keeps its 2 m lead
        // in z.
        Assert.True(Physics.Raycast(new Vector3(1f, 5f, 2f), Vector3.Down, out var hit));
        Assert.Equal("arm", hit.Collider.Name);
        arm.Transform.LocalPosition = new Vector3(0f, 0f, -2f);
        World.Step(Step);
        // One more step has carried the cart to 1.02, so both rays follow it there; the old place
        // must be empty and the new one filled.
        Assert.False(Physics.Raycast(new Vector3(1.02f, 5f, 2f), Vector3.Down, 10f));
        Assert.True(Physics.Raycast(new Vector3(1.02f, 5f, -2f), Vector3.Down, 10f));
    }

    [Fact]
    public void AMovedStaticColliderIsFoundWhereItNowIs()
    {
        var box = Box("door", new Vector3(0f, 0f, 3f), Vector3.One);
        Assert.True(Physics.Raycast(Vector3.Zero, Vector3.Forward, 10f));
        box.Transform.Position = new Vector3(5f, 0f, 3f);
        // Here a step runs between the move and the query, so the collider must be taken to its
        // new place by that route as well.
        World.Step(Step);
        Assert.False(Physics.Raycast(Vector3.Zero, Vector3.Forward, 10f));
        box.Enabled = false;
        Assert.False(Physics.Raycast(new Vector3(5f, 0f, 0f), Vector3.Forward, 10f));
        box.Enabled = true;
        Assert.True(Physics.Raycast(new Vector3(5f, 0f, 0f), Vector3.Forward, 10f));
    }

    [Fact]
    public void OverlapsListCollidersInTheOrderTheyWereMadeWhateverTheBroadPhaseHasBeenThrough()
    {
        // Boxes made from right to left, so that the broad phase's spatial order is not the order of making; each is
        // then moved away and back in a shuffled order, which rebuilds the broad phase's tree differently.
        string[] names = ["a", "b", "c", "d", "e", "f", "g", "h"];
        var boxes = names.Select((n, i) => Box(n, new Vector3(7f - (2f * i), 0f, 0f), Vector3.One)).ToArray();
        var buffer = new Collider[names.Length];
        var everywhere = new Vector3(0f, 0f, 0f);
        foreach (var i in (int[])[5, 2, 7, 0, 3, 6, 1, 4])
        {
            boxes[i].Transform.Position += new Vector3(0f, 30f, 0f);
            World.Step(Step);
            boxes[i].Transform.Position -= new Vector3(0f, 30f, 0f);
            World.Step(Step);
            // The farthest boxes are centred 7 m out, so a radius of 9 takes in all eight. At 30 m
            // up a box is out of reach, so each must have come back to be listed.
            var count = Physics.OverlapSphereNonAlloc(everywhere, 9f, buffer);
            Assert.Equal(names, buffer[..count].Select(static c => c.Name));
        }

        // A buffer too short keeps the first ones made, not whichever the broad phase met first.
        var three = new Collider[3];
        Assert.Equal(3, Physics.OverlapSphereNonAlloc(everywhere, 9f, three));
        // These three are the rightmost boxes, at x = 7, 5 and 3, which a search from left to
        // right would meet last.
        Assert.Equal(["a", "b", "c"], three.Select(static c => c.Name));
    }
}
