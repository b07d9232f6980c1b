/*
 * Checks the node graph: route search, splitting links, links between groups and the connector
 * that joins two groups. Nodes are scene objects under a group, and links have a direction, so a
 * two-way link takes two Connect calls. The connector test also relies on activation order, since
 * its groups are assigned while its object is inactive.
 */
using Tessel.Pathing;

namespace Tessel.Tests.Pathing;

public class OWNodeTests : WorldTest
{
    /// <summary>
    /// The node is placed under its group before the component is added; its position is then set
    /// in world space.
    /// </summary>
    private static OWNode Node(OWNodeGroup group, Vector3 pos)
    {
        var o = new SceneObject("node");
        o.Transform.SetParent(group.Transform, false);
        o.Transform.Position = pos;
        return o.AddComponent<OWNode>();
    }

    private static OWNodeGroup Group() => new SceneObject("group").AddComponent<OWNodeGroup>();

    /// <summary>
    /// Two steps of 10 cost 100 + 100 = 200. A direct link of 14 costs 196 and wins; one of 15
    /// costs 225 and loses, though it is shorter than 20.
    /// </summary>
    [Theory]
    [InlineData(14f, "A C")]
    [InlineData(15f, "A B C")]
    public void Routes_minimise_squared_step_lengths(float directLength, string expected)
    {
        var g = Group();
        var a = Node(g, Vector3.Zero);
        var b = Node(g, new Vector3(10f, 0f, 0f));
        var c = Node(g, Vector3.Zero);
        // Put C where A–C has the wanted length and B–C stays 10.
        var angle = 2f * MathF.Asin(directLength / 20f);
        c.Transform.Position = b.Position + new Vector3(-MathF.Cos(angle) * 10f, 0f, MathF.Sin(angle) * 10f);
        a.SceneObject.Name = "A";
        b.SceneObject.Name = "B";
        c.SceneObject.Name = "C";
        a.Connect(b);
        b.Connect(c);
        a.Connect(c);
        var path = new List<OWNode>();
        Assert.True(OWNodeUtils.FindPath(a, c, ref path));
        Assert.Equal(expected, string.Join(" ", path.Select(n => n.SceneObject.Name)));
        // The links lead only from A towards C, so the way back fails and the list is emptied of
        // the earlier route.
        Assert.False(OWNodeUtils.FindPath(c, a, ref path));
        Assert.Empty(path);
    }

    [Fact]
    public void Subdivide_and_insert_split_links()
    {
        var g = Group();
        var a = Node(g, Vector3.Zero);
        var b = Node(g, new Vector3(10f, 0f, 0f));
        a.Connect(b);
        // The link is no longer than the limit of 10, so it stays whole.
        OWNodeUtils.Subdivide(a, b, 10f);
        Assert.True(a.IsConnected(b));
        // A limit of 3 needs four equal pieces of 2.5, which adds three nodes to the two ends.
        OWNodeUtils.Subdivide(a, b, 3f);
        g.RefreshNodes();
        Assert.Equal(5, g.Nodes.Length);
        var route = new List<OWNode>();
        Assert.True(OWNodeUtils.FindPath(a, b, ref route));
        Assert.Equal([0f, 2.5f, 5f, 7.5f, 10f], route.Select(n => n.Position.x));
        Assert.All(route.Skip(1).SkipLast(1), n => Assert.Equal("OWNode", n.SceneObject.Name));

        var c = Node(g, new Vector3(0f, 0f, 5f));
        var d = Node(g, new Vector3(0f, 0f, 9f));
        c.Connect(d);
        d.Connect(c);
        // Holds only a place on the link, halfway between z 5 and 9; the node comes into being
        // with TryInsertNode.
        var mid = new OWNodePoint(g, (c, d), 0.5f);
        Assert.Null(mid.node);
        mid.TryInsertNode();
        Near.Equal(new Vector3(0f, 0f, 7f), mid.node!.Position);
        // Both directions of the link must run through the new node.
        Assert.True(c.IsConnected(mid.node) && mid.node.IsConnected(d) && d.IsConnected(mid.node) && mid.node.IsConnected(c));
        Assert.False(c.IsConnected(d));
    }

    [Fact]
    public void Foreign_links_go_to_the_extra_list_once_and_connectors_follow_the_to_group()
    {
        var g1 = Group();
        var g2 = Group();
        var a = Node(g1, Vector3.Zero);
        var a2 = Node(g1, new Vector3(0f, 0f, 4f));
        a.Connect(a2);
        var b = Node(g2, new Vector3(2f, 0f, 0f));
        var b2 = Node(g2, new Vector3(2f, 0f, 4f));
        b.Connect(b2);
        var changes = 0;
        // Set after the link to a2, so only the link to the other group is counted.
        a.OnChanged = () => changes++;
        a.Connect(b);
        a.Connect(b);
        Assert.Equal([b], a.extraConnections);
        Assert.Equal(1, changes);
        // Removes the direct link, leaving the connector to join the groups.
        a.Disconnect(b);

        // Authored fields are set before the connector wakes.
        var holder = new SceneObject("connector");
        holder.SetActive(false);
        var connector = holder.AddComponent<OWNodeGroupConnector>();
        connector.fromGroup = g1;
        connector.toGroup = g2;
        holder.SetActive(true);
        Assert.True(connector.IsConnected);
        g2.Enabled = false;
        Assert.False(connector.IsConnected);
        // The end nodes still exist after the group is disabled; only the link between them is
        // gone.
        Assert.False(connector.Connection.from.node!.IsConnected(connector.Connection.to.node!));
        g2.Enabled = true;
        Assert.True(connector.IsConnected);
    }
}
