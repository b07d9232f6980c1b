/*
 * Checks how a graph map is baked and then searched, on small maps built by hand. Way hangs nodes
 * under a map, the test assigns the edges, and Bake turns them into the data that the queries run
 * on, so edges are set before Bake. Results hold baked nodes, which nodeDict finds from the scene
 * nodes.
 */
using Tessel.GraphNav;

namespace Tessel.Tests.GraphNav;

public class GraphMapTests : WorldTest
{
    private static Node Way(GraphMap map, Vector3 pos)
    {
        var o = new SceneObject("way");
        o.Transform.SetParent(map.Transform, false);
        o.Transform.Position = pos;
        return o.AddComponent<Node>();
    }

    [Fact]
    public void Routes_are_cached_for_both_directions_and_follow_reversed_edges()
    {
        var map = new SceneObject("map").AddComponent<GraphMap>();
        var a = Way(map, Vector3.Zero);
        var b = Way(map, new Vector3(0f, 0f, 3f));
        var c = Way(map, new Vector3(4f, 0f, 3f));
        var lonely = Way(map, new Vector3(9f, 0f, 9f));
        // The a-b edge is listed once in each direction and a null closes the list, yet two edges
        // survive the bake. The b-c edge is stored from c, so going from a to c follows it
        // backwards.
        map.edges = [new Edge { node1 = a, node2 = b }, new Edge { node1 = b, node2 = a }, new Edge { node1 = c, node2 = b }, null!];
        var data = map.Bake();
        Assert.Equal(2, data.edges.Count);

        var ac = data.GetPath(a, c)!;
        Assert.Equal([data.nodeDict[a], data.nodeDict[b], data.nodeDict[c]], ac.nodes);
        Assert.Same(ac, data.GetPath(c, a));
        Near.Equal(c.Transform.Position, ac.GetProcessedPath(data.nodeDict[c]).points[0].pos);
        Near.Equal(a.Transform.Position, ac.GetProcessedPath(false).points[0].pos);
        // 3 units along z plus 4 along x.
        Assert.Equal(7f, ac.GetProcessedPath(true).length, 4);

        // A failed search is cached too: the pair has a key although its route is null.
        Assert.Null(data.GetPath(a, lonely));
        Assert.True(data.cachedPath.ContainsKey(new NodePair(data.nodeDict[a], data.nodeDict[lonely])));
        var other = new SceneObject("other").AddComponent<GraphMap>();
        Assert.Null(data.GetPath(a, Way(other, Vector3.One)));
        Assert.Contains(Logs.Entries, e => e.Message == "Either node are not in the map");
    }

    [Fact]
    public void Neighbours_come_shortest_edge_first()
    {
        var map = new SceneObject("map").AddComponent<GraphMap>();
        var hub = Way(map, Vector3.Zero);
        var far = Way(map, new Vector3(3f, 0f, 0f));
        var near = Way(map, new Vector3(1f, 0f, 0f));
        var mid = Way(map, new Vector3(0f, 0f, 2f));
        // The last edge names the hub second, so neighbours are found from either end.
        map.edges = [new() { node1 = hub, node2 = far }, new() { node1 = hub, node2 = near }, new() { node1 = mid, node2 = hub }];
        var data = map.Bake();
        Assert.Equal([1f, 2f, 3f], data.GetNeighbors(data.nodeDict[hub]).Select(n => Vector3.Distance(n.position, Vector3.Zero)));
    }
}
