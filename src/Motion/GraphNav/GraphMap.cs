using Marrowby.Engine;

namespace Tessel.GraphNav;

/// <summary>A hand-made way-point network: the nodes under this object and the listed edges.</summary>
public class GraphMap : Component
{
    /// <summary>The connections.</summary>
    public List<Edge> edges = [];

    /// <summary>A new baked graph of the current node positions and edges.</summary>
    public GraphMapData Bake() => new(GetComponentsInChildren<Node>(true), edges);
}
