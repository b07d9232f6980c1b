using Marrowby.Engine;

namespace Tessel.Pathing;

/// <summary>Traffic tables shared by the node movers of a world, and their route search.</summary>
public static class NodeMoverUtils
{
    private const int InitialCapacity = 64;

    private static readonly WorldLocal<Tables> State = new(static () => new Tables());

    /// <summary>Movers riding on each segment.</summary>
    public static Dictionary<Segment, List<NodeMover>> Riders => State.Value.Riders;

    /// <summary>The mover occupying each segment.</summary>
    public static Dictionary<Segment, NodeMover> Occupancy => State.Value.Occupancy;

    /// <summary>Occupied segments in the order they were taken.</summary>
    public static List<Segment> Occupied => State.Value.Occupied;

    /// <summary>Hashes of the occupied segments; route searches avoid them.</summary>
    public static HashSet<int> OccupiedSegmentHashes => State.Value.OccupiedHashes;

    /// <summary>Usable neighbours of each node, refilled on each search.</summary>
    public static Dictionary<OWNode, List<OWNode>> Cached_CurrentNeighbors => State.Value.Neighbors;

    /// <summary>Every neighbour list of <see cref="Cached_CurrentNeighbors"/>.</summary>
    public static List<List<OWNode>> Cached_CurrentNeighbors_BufferList => State.Value.NeighborLists;

    /// <summary>The reusable search.</summary>
    public static PathFindings.AStarCached<OWNode> Cached_AStar => State.Value.AStar;

    /// <summary>The route from <paramref name="from"/> to <paramref name="to"/>, both included, avoiding occupied segments.</summary>
    public static bool FindPath(OWNode from, OWNode to, ref List<OWNode>? path)
    {
        foreach (var list in Cached_CurrentNeighbors_BufferList)
        {
            list.Clear();
        }

        return Cached_AStar.AStar_NonAlloc(from, to, Neighbors, GetDistance, null, ref path);
    }

    /// <summary>Straight-line distance between the nodes.</summary>
    public static float GetDistance(OWNode n1, OWNode n2) => Vector3.Distance(n1.Position, n2.Position);

    /// <summary>Length of the route, or -1 without one.</summary>
    public static float FindPathLength(OWNode from, OWNode to)
    {
        List<OWNode>? path = [];
        if (!FindPath(from, to, ref path) || path == null)
        {
            return -1f;
        }

        var sum = 0f;
        for (var i = 1; i < path.Count; i++)
        {
            sum += GetDistance(path[i - 1], path[i]);
        }

        return sum;
    }

    /// <summary>Of <paramref name="nodes"/>, the one nearest <paramref name="position"/> with a route to <paramref name="target"/>.</summary>
    public static OWNode? FindNearestPathableNode(Vector3 position, OWNode target, IEnumerable<OWNode>? nodes)
    {
        if (nodes == null)
        {
            return null;
        }

        OWNode? best = null;
        var bestDist = float.PositiveInfinity;
        foreach (var n in nodes)
        {
            List<OWNode>? path = [];
            var d = Vector3.SqrDistance(position, n.Position);
            if (d < bestDist && FindPath(n, target, ref path))
            {
                (best, bestDist) = (n, d);
            }
        }

        return best;
    }

    /// <summary>Adds <paramref name="mover"/> to the riders of <paramref name="segment"/>, once.</summary>
    public static void RideOn(NodeMover mover, Segment segment)
    {
        if (!Riders.TryGetValue(segment, out var list))
        {
            Riders[segment] = list = [];
        }

        if (!list.Contains(mover))
        {
            list.Add(mover);
        }
    }

    /// <summary>Removes <paramref name="mover"/> from the riders of <paramref name="segment"/>.</summary>
    public static void RideOff(NodeMover mover, Segment segment)
    {
        if (Riders.TryGetValue(segment, out var list))
        {
            list.Remove(mover);
        }
    }

    /// <summary>The riders of <paramref name="segment"/>, or none.</summary>
    public static List<NodeMover>? GetRiders(Segment segment) => Riders.GetValueOrDefault(segment);

    /// <summary>Takes a free segment for <paramref name="mover"/>; false when it was taken already.</summary>
    public static bool Occupy(NodeMover mover, Segment segment)
    {
        if (Occupancy.ContainsKey(segment))
        {
            return false;
        }

        Occupancy[segment] = mover;
        if (!Occupied.Contains(segment))
        {
            Occupied.Add(segment);
        }

        OccupiedSegmentHashes.Add(segment.GetHashCode());
        return true;
    }

    /// <summary>Takes the segment from <paramref name="a"/> to <paramref name="b"/>.</summary>
    public static bool Occupy(NodeMover mover, OWNode a, OWNode b) => Occupy(mover, new Segment(a, b));

    /// <summary>Frees a segment that <paramref name="mover"/> holds.</summary>
    public static bool Release(NodeMover mover, Segment segment)
    {
        if (!IsOccupied(segment, mover))
        {
            return false;
        }

        Occupancy.Remove(segment);
        Occupied.Remove(segment);
        OccupiedSegmentHashes.Remove(segment.GetHashCode());
        return true;
    }

    /// <summary>Whether a segment of this hash is occupied.</summary>
    public static bool IsOccupied(int hash) => OccupiedSegmentHashes.Contains(hash);

    /// <summary>Whether the segment is occupied.</summary>
    public static bool IsOccupied(Segment segment) => Occupancy.ContainsKey(segment);

    /// <summary>Whether <paramref name="mover"/> occupies the segment.</summary>
    public static bool IsOccupied(Segment segment, NodeMover mover) => Occupancy.TryGetValue(segment, out var m) && m == mover;

    /// <summary>End nodes of the occupied segments starting at <paramref name="from"/>.</summary>
    public static IEnumerable<OWNode> GetOccupiedConnections(OWNode from) =>
        Occupied.Where(s => s.From == from && s.To != null).Select(static s => s.To!);

    /// <summary>Fills <paramref name="into"/> with <see cref="GetOccupiedConnections(OWNode)"/>.</summary>
    public static void GetOccupiedConnections(OWNode from, List<OWNode> into)
    {
        into.Clear();
        into.AddRange(GetOccupiedConnections(from));
    }

    private static List<OWNode> Neighbors(OWNode node)
    {
        if (!Cached_CurrentNeighbors.TryGetValue(node, out var list))
        {
            Cached_CurrentNeighbors[node] = list = [];
            Cached_CurrentNeighbors_BufferList.Add(list);
        }

        if (list.Count == 0)
        {
            var connections = node.Connections;
            var hashes = node.ConnectionPairHashes;
            for (var i = 0; i < connections.Count; i++)
            {
                if (!OccupiedSegmentHashes.Contains(hashes[i]))
                {
                    list.Add(connections[i]);
                }
            }
        }

        return list;
    }

    private sealed class Tables
    {
        public readonly Dictionary<Segment, List<NodeMover>> Riders = new(InitialCapacity);
        public readonly Dictionary<Segment, NodeMover> Occupancy = new(InitialCapacity);
        public readonly List<Segment> Occupied = new(InitialCapacity);
        public readonly HashSet<int> OccupiedHashes = [];
        public readonly Dictionary<OWNode, List<OWNode>> Neighbors = [];
        public readonly List<List<OWNode>> NeighborLists = [];
        public readonly PathFindings.AStarCached<OWNode> AStar = new();
    }
}
