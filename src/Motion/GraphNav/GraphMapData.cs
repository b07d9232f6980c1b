using Marrowby.Engine;

namespace Tessel.GraphNav;

/// <summary>A baked, scene-independent way-point graph that answers A* routes, cached per unordered pair.</summary>
public class GraphMapData
{
    private const int NeighborListKey = 198745198;

    // The raw result of the last search anywhere, shared by all maps of the world.
    private static readonly WorldLocal<List<NodeData>> CachedNodePath = new(static () => []);

    /// <summary>Scene node to baked node.</summary>
    public Dictionary<Node, NodeData> nodeDict = [];

    /// <summary>Baked node to scene node.</summary>
    public Dictionary<NodeData, Node> nodeDictRev = new(ReferenceEqualityComparer.Instance);

    /// <summary>All baked nodes.</summary>
    public List<NodeData> nodes = [];

    /// <summary>All edges, shortest first.</summary>
    public List<EdgeData> edges = [];

    /// <summary>Edges by pair.</summary>
    public Dictionary<NodePair, EdgeData> edgesDict = [];

    /// <summary>Each node's edges, shortest first.</summary>
    public Dictionary<NodeData, List<EdgeData>> map = new(ReferenceEqualityComparer.Instance);

    /// <summary>Found routes by unordered pair; null entries are searched again.</summary>
    public Dictionary<NodePair, GraphPath?> cachedPath = [];

    /// <summary>Bakes <paramref name="sceneNodes"/> and <paramref name="sceneEdges"/>.</summary>
    public GraphMapData(IEnumerable<Node> sceneNodes, IEnumerable<Edge?> sceneEdges)
    {
        foreach (var node in sceneNodes.Distinct())
        {
            var data = new NodeData { position = node.Transform.Position };
            nodeDict[node] = data;
            nodeDictRev[data] = node;
            nodes.Add(data);
            map[data] = [];
        }

        foreach (var edge in sceneEdges)
        {
            if (edge == null || !edge.node1.Exists() || !edge.node2.Exists() ||
                !nodeDict.TryGetValue(edge.node1!, out var d1) || !nodeDict.TryGetValue(edge.node2!, out var d2))
            {
                continue;
            }

            var pair = new NodePair(d1, d2);
            if (edgesDict.ContainsKey(pair))
            {
                continue;
            }

            var e = new EdgeData { pair = pair, length = Vector3.Distance(d1.position, d2.position) };
            edges.Add(e);
            edgesDict[pair] = e;
            map[d1].Add(e);
            map[d2].Add(e);
        }

        edges.Sort(CompareEdge);
        foreach (var list in map.Values)
        {
            list.Sort(CompareEdge);
        }
    }

    /// <summary>Edges by length; a null edge comes first.</summary>
    public static int CompareEdge(EdgeData? x, EdgeData? y) =>
        x == null ? (y == null ? 0 : -1) : y == null ? 1 : x.length.CompareTo(y.length);

    /// <summary>The route between two scene nodes.</summary>
    public GraphPath? GetPath(Node n1, Node n2) =>
        GetPath(nodeDict.GetValueOrDefault(n1), nodeDict.GetValueOrDefault(n2));

    /// <summary>The cached route between two baked nodes, in either order, or a new search.</summary>
    public GraphPath? GetPath(NodeData? n1, NodeData? n2)
    {
        if (n1 == null || n2 == null || !map.ContainsKey(n1) || !map.ContainsKey(n2))
        {
            Log.Error("Either node are not in the map");
            return null;
        }

        var pair = new NodePair(n1, n2);
        if (cachedPath.TryGetValue(pair, out var cached) && cached != null)
        {
            return cached;
        }

        var path = CalculatePath(n1, n2);
        cachedPath[pair] = path;
        return path;
    }

    /// <summary>An A* route from <paramref name="n1"/> to <paramref name="n2"/>, or null.</summary>
    public GraphPath? CalculatePath(NodeData n1, NodeData n2)
    {
        var result = CachedNodePath.Value;
        List<NodeData>? into = result;
        if (!PathFindings.AStar(n1, n2, GetNeighbors_List, TraverseCost, ManhattanDistance, ref into))
        {
            return null;
        }

        return new GraphPath(n1, n2, [.. result]);
    }

    /// <summary>The nodes joined to <paramref name="n"/>, nearest edge first.</summary>
    public IEnumerable<NodeData> GetNeighbors(NodeData n) =>
        map.TryGetValue(n, out var list) ? list.Select(e => e.pair.GetOther(n)!) : [];

    /// <summary>The neighbours in a shared list, valid until the next call.</summary>
    public List<NodeData> GetNeighbors_List(NodeData n) => ArrayUtils.ToCachedList(GetNeighbors(n), NeighborListKey);

    /// <summary>The length of the edge between the two nodes.</summary>
    public float TraverseCost(NodeData curr, NodeData next) =>
        edgesDict.TryGetValue(new NodePair(curr, next), out var e) ? e.length : float.PositiveInfinity;

    /// <summary>|dx| + |dy| + |dz|.</summary>
    public float ManhattanDistance(NodeData n1, NodeData n2)
    {
        var d = n1.position - n2.position;
        return MathF.Abs(d.x) + MathF.Abs(d.y) + MathF.Abs(d.z);
    }
}
