/*
 * Sends movers along linked nodes and checks arrival, stopping at a node, waiting for a route and
 * queueing behind other movers. A mover is first snapped to a node; MoveNodes then plans the route
 * and world steps drive it, at a default speed of about 5 units per second. Links run one way, so
 * tests connect nodes in the direction of travel.
 */
using Tessel.Pathing;

namespace Tessel.Tests.Pathing;

public class NodeMoverTests : WorldTest
{
    private const float Frame = 0.05f;

    private static OWNode Node(float x)
    {
        var o = new SceneObject("node");
        o.Transform.Position = new Vector3(x, 0f, 0f);
        return o.AddComponent<OWNode>();
    }

    private static NodeMover Mover(OWNode at)
    {
        var m = new SceneObject("mover").AddComponent<NodeMover>();
        m.SnapToNode(at);
        return m;
    }

    [Fact]
    public void A_mover_drives_the_route_node_by_node_and_can_stop_at_a_node()
    {
        var (a, b, c) = (Node(0f), Node(3f), Node(7f));
        a.Connect(b);
        b.Connect(c);
        // Adds up the steps, 3 + 4; with no route, as in the direction against the links, the
        // answer is -1.
        Assert.Equal(7f, NodeMoverUtils.FindPathLength(a, c), 3);
        Assert.Equal(-1f, NodeMoverUtils.FindPathLength(c, a));

        var mover = Mover(a);
        var done = 0;
        mover.MoveNodes(a, c, new NodeMover.MoveParams { onComplete = () => done++ });
        World.Step(40, Frame);
        Near.Equal(c.Position, mover.Transform.Position);
        Assert.Equal((1, 2), (done, mover.SegmentsCompleted));
        // A finished mover must not stay subscribed to the nodes of its route.
        Assert.Empty(mover.ListeningNodes);

        var stopper = Mover(a);
        // Returning true from onSegmentCompleted ends the move at the node just reached. That does
        // not count as completion, so done stays at 1.
        stopper.MoveNodes(a, c, new NodeMover.MoveParams { onComplete = () => done++, onSegmentCompleted = _ => true });
        World.Step(40, Frame);
        Near.Equal(b.Position, stopper.Transform.Position);
        Assert.Equal(1, done);
    }

    [Fact]
    public void Without_a_route_the_mover_waits_and_starts_once_one_exists()
    {
        var (a, b) = (Node(0f), Node(5f));
        var mover = Mover(a);
        mover.MoveNodes(a, b, new NodeMover.MoveParams());
        World.Step(3, Frame);
        Assert.True(mover.IsWaitingForPathRetry);
        Assert.Equal(Vector3.Zero, mover.Transform.Position);
        // MoveNodes is not called again: the waiting mover finds the new route by itself.
        a.Connect(b);
        World.Step(30, Frame);
        Near.Equal(b.Position, mover.Transform.Position);
        Assert.False(mover.IsWaitingForPathRetry);
    }

    [Fact]
    public void Traffic_holds_the_rear_mover_through_a_replan_and_never_restarts_a_stopped_one()
    {
        var (a, b) = (Node(0f), Node(10f));
        a.Connect(b);
        var front = Mover(a);
        front.MoveNodes(a, b, new NodeMover.MoveParams());
        // 16 frames are 0.8 s, which brings the front mover to about 4 units.
        World.Step(16, Frame);
        // Stopped mid-segment, the front mover still rides there and blocks.
        front.Stop();
        Assert.Equal(4f, front.CurrentDistance, 1);

        var rear = Mover(a);
        var killed = 0;
        rear.MoveNodes(a, b, new NodeMover.MoveParams { onKill = () => killed++ });
        World.Step(20, Frame);
        Assert.True(rear.ChainPaused);
        // The rear mover's distance plus its length.x ends a little short of the front mover at 4.
        Assert.InRange(rear.CurrentDistance + rear.length.x, 3.2f, 3.6f);
        var held = rear.Transform.Position;

        // The end node changes: the rear mover plans again but must not drive through the front one.
        b.InvokeOnChanged();
        // Planning again drops the old move and reports it through onKill, once.
        Assert.Equal(1, killed);
        World.Step(10, Frame);
        Near.Equal(held, rear.Transform.Position);

        // The way clears, but a stopped mover stays where it stopped.
        rear.Stop();
        EngineObject.Destroy(front.SceneObject);
        World.Step(30, Frame);
        Near.Equal(held, rear.Transform.Position);
    }
}
