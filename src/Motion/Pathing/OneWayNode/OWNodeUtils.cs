using Marrowby.Engine;

namespace Tessel.Pathing;

/// <summary>Operations on the one-way node graph: routes, inserting, subdividing and nearest places.</summary>
public static class OWNodeUtils
{
    private const string NodeName = "OWNode";

    /// <summary>
    /// The route from <paramref name="from"/> to <paramref name="to"/>, both included; steps cost their squared
    /// length and there is no heuristic. False with an empty list when there is no route.
    /// </summary>
    public static bool FindPath(OWNode from, OWNode to, ref List<OWNode> path)
    {
        List<OWNode>? result = path;
        var found = PathFindings.AStar(from, to, static n => n.Connections, static (a, b) => Vector3.SqrDistance(a.Position, b.Position), null, ref result);
        if (!found)
        {
            path.Clear();
        }

        return found;
    }

    /// <summary>Makes a node at <paramref name="pos"/> beside <paramref name="from"/> and puts it into the link to <paramref name="to"/>.</summary>
    public static OWNode Insert(OWNode from, OWNode to, Vector3 pos)
    {
        var node = NewNode(from, pos);
        Insert(from, to, node);
        return node;
    }

    /// <summary>Puts <paramref name="toInsert"/> into the link from <paramref name="from"/> to <paramref name="to"/>, and into the way back when there is one.</summary>
    public static OWNode Insert(OWNode from, OWNode to, OWNode toInsert)
    {
        from.Disconnect(to);
        from.Connect(toInsert);
        toInsert.Connect(to);
        if (to.IsConnected(from))
        {
            to.Disconnect(from);
            to.Connect(toInsert);
            toInsert.Connect(from);
        }

        from.Group?.RefreshNodes();
        to.Group?.RefreshNodes();
        return toInsert;
    }

    /// <summary>Replaces the link from <paramref name="from"/> to <paramref name="to"/> by a one-way chain of equal steps no longer than <paramref name="maxStepDistance"/>.</summary>
    public static void Subdivide(OWNode from, OWNode to, float maxStepDistance)
    {
        if (maxStepDistance <= 0f)
        {
            return;
        }

        var steps = MathF.Ceiling(Vector3.Distance(from.Position, to.Position) / maxStepDistance);
        if (!(steps > 1f) || steps > int.MaxValue)
        {
            return;
        }

        var n = (int)steps;
        from.Disconnect(to);
        var previous = from;
        for (var i = 1; i < n; i++)
        {
            var node = NewNode(from, Vector3.LerpUnclamped(from.Position, to.Position, i / (float)n));
            previous.Connect(node);
            previous = node;
        }

        previous.Connect(to);
    }

    /// <summary>The link between the closest pair of same-group segments of two groups; empty when either has none.</summary>
    public static OWNodeGroupConnection FindShortestConnection(OWNodeGroup from, OWNodeGroup to)
    {
        var result = default(OWNodeGroupConnection);
        var best = float.PositiveInfinity;
        foreach (var a in from.IntraSegments)
        {
            foreach (var b in to.IntraSegments)
            {
                float s = 0f, t = 0f;
                var d = Math3DUtils.SegmentsShortestPath(a.Item1.Position, a.Item2.Position, b.Item1.Position, b.Item2.Position, ref s, ref t);
                if (d < best)
                {
                    best = d;
                    result = new OWNodeGroupConnection { from = new OWNodePoint(from, a, s), to = new OWNodePoint(to, b, t) };
                }
            }
        }

        return result;
    }

    /// <summary>The place on <paramref name="g"/> nearest <paramref name="n"/>; invalid when the group has no segment.</summary>
    public static OWNodePoint FindNearestPoint(OWNode n, OWNodeGroup g)
    {
        var pos = Vector3.Zero;
        (OWNode, OWNode) segment = default;
        var factor = 0f;
        if (!g.GetNearestPoint(n.Position, ref pos, ref segment, ref factor))
        {
            return new OWNodePoint(g, (null, null), 0.5f);
        }

        return new OWNodePoint(g, segment, factor);
    }

    private static OWNode NewNode(OWNode beside, Vector3 pos)
    {
        var o = new SceneObject(NodeName);
        o.Transform.SetParent(beside.Transform.Parent, false);
        o.Transform.ResetToIdentity(true);
        o.Transform.Position = pos;
        return o.AddComponent<OWNode>();
    }
}
