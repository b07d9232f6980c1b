using Marrowby.Engine;

namespace Tessel.Pathing;

/// <summary>One piece of a road network: the nodes under its object.</summary>
public class OWNodeGroup : Component
{
    /// <summary>Editor display switch.</summary>
    public bool alwaysShowGizmos;

    private OWNode[]? _nodes;

    /// <summary>Raised when the group is enabled and when it is disabled.</summary>
    public event Action<OWNodeGroup>? EnabilityCallback;

    /// <summary>Every node on the object and its children, inactive ones included, cached until <see cref="RefreshNodes"/>.</summary>
    public OWNode[] Nodes => _nodes ??= GetComponentsInChildren<OWNode>(true);

    /// <summary>(node, neighbour) for every same-group link.</summary>
    public IEnumerable<(OWNode, OWNode)> IntraSegments => Nodes.SelectMany(static n => n.intraConnections.Select(c => (n, c)));

    /// <summary>(node, neighbour) for every other link.</summary>
    public IEnumerable<(OWNode, OWNode)> ExtraSegments => Nodes.SelectMany(static n => n.extraConnections.Select(c => (n, c)));

    /// <summary>All intra segments, then all extra segments.</summary>
    public IEnumerable<(OWNode, OWNode)> Segments => IntraSegments.Concat(ExtraSegments);

    /// <summary>The node nearest <paramref name="from"/>, or none.</summary>
    public OWNode? GetNearestNode(Vector3 from)
    {
        OWNode? best = null;
        var bestSqr = 0f;
        foreach (var n in Nodes)
        {
            var d = Vector3.SqrDistance(n.Position, from);
            if (best == null || d < bestSqr)
            {
                best = n;
                bestSqr = d;
            }
        }

        return best;
    }

    /// <summary>The nearest place to <paramref name="from"/> on the group's intra segments.</summary>
    public bool GetNearestPoint(Vector3 from, ref Vector3 nearest, ref (OWNode, OWNode) segment, ref float factor) =>
        Math3DUtils.GetNearestPositionOnSegments(from, Nodes, static n => n.intraConnections.Select(c => (n, c)), static n => n.Position,
            ref nearest, ref segment, ref factor);

    /// <summary>The closest pair of nodes between this group and <paramref name="g2"/>.</summary>
    public (OWNode?, OWNode?) GetShortestSegment(OWNodeGroup g2)
    {
        (OWNode?, OWNode?) best = (null, null);
        var bestSqr = float.PositiveInfinity;
        foreach (var a in Nodes)
        {
            foreach (var b in g2.Nodes)
            {
                var d = Vector3.SqrDistance(a.Position, b.Position);
                if (d < bestSqr)
                {
                    best = (a, b);
                    bestSqr = d;
                }
            }
        }

        return best;
    }

    /// <summary>Nodes with no links that no node of the group leads to.</summary>
    public List<OWNode> GetInternalFreeNodes()
    {
        var targets = Nodes.SelectMany(static n => n.Connections).ToHashSet();
        return [.. Nodes.Where(n => n.Connections.Count == 0 && !targets.Contains(n))];
    }

    /// <summary>Splits every link longer than <paramref name="distance"/> into a chain of equal steps.</summary>
    public void Subdivide(float distance)
    {
        var pairs = Nodes.SelectMany(static n => n.Connections.Select(c => (n, c))).ToList();
        foreach (var (from, to) in pairs)
        {
            OWNodeUtils.Subdivide(from, to, distance);
        }

        RefreshNodes();
    }

    /// <summary>Forgets the cached nodes.</summary>
    public void RefreshNodes() => _nodes = null;

    /// <inheritdoc/>
    protected override void OnEnabled() => EnabilityCallback?.Invoke(this);

    /// <inheritdoc/>
    protected override void OnDisabled() => EnabilityCallback?.Invoke(this);
}
