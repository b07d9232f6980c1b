using Tessel.Pathing;

namespace Tessel.GraphNav;

/// <summary>A found route with a ready world path for each direction.</summary>
public class GraphPath
{
    /// <summary>The end first queried from.</summary>
    public NodeData n1;

    /// <summary>The end first queried to.</summary>
    public NodeData n2;

    /// <summary>The route from n1 to n2, both included.</summary>
    public List<NodeData> nodes;

    /// <summary>World path from n1 to n2.</summary>
    public ProcessedLinearPath processed12;

    /// <summary>World path from n2 to n1.</summary>
    public ProcessedLinearPath processed21;

    /// <summary>Builds both directions at once.</summary>
    public GraphPath(NodeData n1, NodeData n2, List<NodeData> nodes)
    {
        this.n1 = n1;
        this.n2 = n2;
        this.nodes = nodes;
        var points = nodes.Select(static n => n.position).ToList();
        processed12 = new ProcessedLinearPath(new LinearPath { points = points });
        processed21 = new ProcessedLinearPath(new LinearPath { points = [.. Enumerable.Reverse(points)] });
    }

    /// <summary>The path from n2 when <paramref name="reversed"/>, else from n1.</summary>
    public ProcessedLinearPath GetProcessedPath(bool reversed) => reversed ? processed21 : processed12;

    /// <summary>The path starting at <paramref name="from"/>.</summary>
    public ProcessedLinearPath GetProcessedPath(NodeData from) => ReferenceEquals(from, n1) ? processed12 : processed21;
}
