/*
 * Checks a stable priority queue, the static and cached A* searches, ShortestPath and the shared
 * containers on small hand-built directed graphs. The tests link Node objects and pass the
 * Neighbours and Cost delegates, so a search learns the graph only through them. Paths come back
 * through a ref list that successive calls reuse, so an assertion on it speaks of the call just
 * before it.
 */
using Tessel.PathFinding;

namespace Tessel.Tests.PathFinding;

public sealed class PathFindingsTests : WorldTest
{
    private sealed class Node(string name)
    {
        public string Name { get; } = name;

        public List<Node> Next { get; } = [];

        public Dictionary<Node, float> Costs { get; } = [];

        /// <summary>
        /// Adds a one-way edge and returns the node it was called on, not the other end, so
        /// b.Link(c).Link(a) gives b-&gt;c and b-&gt;a.
        /// </summary>
        public Node Link(Node other, float cost = 1f)
        {
            Next.Add(other);
            Costs[other] = cost;
            return this;
        }

        public override string ToString() => Name;
    }

    private static readonly Func<Node, List<Node>> Neighbours = static n => n.Next;
    /// <summary>
    /// Throws for a pair that was never linked, so it may only be asked along an existing edge.
    /// </summary>
    private static readonly Func<Node, Node, float> Cost = static (a, b) => a.Costs[b];

    [Fact]
    public void QueueHandsOutLowestFirstAndEqualsInArrivalOrder()
    {
        var queue = new PriorityQueue<string>();
        queue.Enqueue("x", 1f);
        queue.Enqueue("y", 1f);
        queue.Enqueue("z", 0.5f);
        queue.Enqueue("w", 3f);
        Assert.Equal(["z", "x", "y", "w"], [queue.Dequeue()!, queue.Dequeue()!, queue.Dequeue()!, queue.Dequeue()!]);
        Assert.Null(queue.Dequeue());
        Assert.True(queue.IsEmpty);
    }

    [Fact]
    public void InterleavedUseMatchesAStableOrderByPriority()
    {
        // Few distinct priorities, so ties are common; a model list sorted stably stands for the truth.
        var random = new Random(7);
        var queue = new PriorityQueue<int>(4);
        var model = new List<(int Item, float Priority)>();
        var next = 0;
        for (var step = 0; step < 2000; step++)
        {
            // About two steps in three enqueue, and an empty model forces one, so First below
            // always has an entry to find.
            if (random.Next(3) < 2 || model.Count == 0)
            {
                var priority = random.Next(5) * 0.5f;
                queue.Enqueue(next, priority);
                // Items are numbered in arrival order and never repeat, so a wrong choice among
                // equal priorities shows up as a different number.
                model.Add((next++, priority));
                continue;
            }
            var expected = model.OrderBy(static p => p.Priority).First();
            model.Remove(expected);
            Assert.Equal(expected.Item, queue.Dequeue());
            Assert.Equal(model.Count, queue.Count);
        }
        // NaN compares false with every number, so no order is expected here, only that Clear
        // drops both items. Dequeue then gives the default 0, which neither item could produce.
        queue.Enqueue(-1, float.NaN);
        queue.Enqueue(-2, float.MaxValue);
        queue.Clear();
        Assert.True(queue.IsEmpty);
        Assert.Equal(0, queue.Dequeue());
    }

    [Fact]
    public void PathsRunFromStartToGoal()
    {
        var a = new Node("a");
        var b = new Node("b");
        var c = new Node("c");
        a.Link(b);
        // The edge back to a closes a cycle, so the search for the unreachable node below ends
        // only if visited nodes are not expanded forever.
        b.Link(c).Link(a);
        List<Node>? path = [];

        Assert.True(PathFindings.AStar(a, a, Neighbours, null, null, ref path));
        Assert.Equal([a], path);
        Assert.True(PathFindings.AStar(a, c, Neighbours, null, null, ref path));
        Assert.Equal([a, b, c], path);

        var lone = new Node("lone");
        // A failed search must empty the list, or the caller would still read the earlier a, b, c.
        Assert.False(PathFindings.AStar(a, lone, Neighbours, null, null, ref path));
        Assert.Empty(path!);
        // A null list asks only whether a path exists, and it stays null on success.
        List<Node>? none = null;
        Assert.True(PathFindings.AStar(a, c, Neighbours, null, null, ref none));
        Assert.Null(none);
    }

    [Fact]
    public void ACheaperRouteFoundLaterWins()
    {
        // a->c is seen first at cost 10; a->b->c costs 2.
        var a = new Node("a");
        var b = new Node("b");
        var c = new Node("c");
        var d = new Node("d");
        a.Link(c, 10f).Link(b, 1f);
        b.Link(c, 1f);
        c.Link(d, 1f);
        List<Node>? path = [];
        var searcher = new PathFindings.AStarCached<Node>();

        // With a zero estimate the edge costs alone decide: 3 by way of b against 11 straight
        // through c.
        Assert.True(PathFindings.AStar(a, d, Neighbours, Cost, static (_, _) => 0f, ref path));
        Assert.Equal([a, b, c, d], path);
        Assert.True(searcher.AStar_NonAlloc(a, d, Neighbours, Cost, static (_, _) => 0f, ref path));
        Assert.Equal([a, b, c, d], path);
        Assert.True(PathFindings.ShortestPath(a, static n => n.Name == "c", Neighbours, Cost, null, ref path));
        Assert.Equal([a, b, c], path);
    }

    [Fact]
    public void CachedContainersAreEmptiedAtEachHandOut()
    {
        var list = PathFindings.GetCachedList<Node>();
        list.Add(new Node("x"));
        Assert.Same(list, PathFindings.GetCachedList<Node>());
        Assert.Empty(list);
        // Clearing happens on request, so a holder must be done with a container before the same
        // type is asked for again.
        PathFindings.GetDictionary<Node, float>()[new Node("y")] = 1f;
        Assert.Empty(PathFindings.GetDictionary<Node, float>());
    }
}
