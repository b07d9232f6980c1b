namespace Tessel.Pathing;

/// <summary>A route through one-way nodes, followed as an open path through their positions.</summary>
public class MovementNodes : MovementFixedPath
{
    /// <summary>Follows <paramref name="nodes"/>.</summary>
    public MovementNodes(IEnumerable<OWNode> nodes) => SetNodes(nodes);

    /// <summary>The route.</summary>
    public List<OWNode> Nodes { get; private set; } = [];

    /// <summary>Sets the route.</summary>
    public void SetNodes(IEnumerable<OWNode> nodes)
    {
        Nodes = [.. nodes];
        SetPath(NodesToPath(Nodes));
    }

    /// <summary>An open processed path through the node positions.</summary>
    public static ProcessedLinearPath NodesToPath(IEnumerable<OWNode> nodes) =>
        new(new LinearPath { points = [.. nodes.Select(static n => n.Position)] });
}
