using Marrowby.Engine;

namespace Tessel.Pathing;

/// <summary>A node of a one-way road network: it lists the neighbours it leads to.</summary>
public class OWNode : Component
{
    /// <summary>Neighbours in the same group.</summary>
    public List<OWNode> intraConnections = [];

    /// <summary>Neighbours in other groups, and repeated same-group links.</summary>
    public List<OWNode> extraConnections = [];

    private List<OWNode>? _connections;
    private List<int>? _pairHashes;
    private OWNodeGroup? _group;

    /// <summary>Called whenever the node's connections change.</summary>
    public Action? OnChanged { get; set; }

    /// <summary>All neighbours, same-group ones first.</summary>
    public List<OWNode> Connections
    {
        get
        {
            if (_connections == null)
            {
                _connections = [.. intraConnections, .. extraConnections];
                _pairHashes = [.. _connections.Select(n => PairHash(this, n))];
            }

            return _connections;
        }
    }

    /// <summary>For each entry of <see cref="Connections"/>, the hash of the pair (this node, that neighbour).</summary>
    public List<int> ConnectionPairHashes
    {
        get
        {
            _ = Connections;
            return _pairHashes!;
        }
    }

    /// <summary>The group on this object or a parent, found once.</summary>
    public OWNodeGroup? Group => EngineObject.Exists(_group) ? _group : _group = GetComponentInParent<OWNodeGroup>(true);

    /// <summary>The world position.</summary>
    public Vector3 Position => Transform.Position;

    /// <summary>The hash of the ordered pair (from, to).</summary>
    public static int PairHash(OWNode from, OWNode to) => HashCode.Combine(from, to);

    /// <summary>Links this node to <paramref name="node"/>, in the same-group list when it belongs there and is new.</summary>
    public void Connect(OWNode node)
    {
        if (node.Group == Group && !intraConnections.Contains(node))
        {
            intraConnections.Add(node);
        }
        else if (!extraConnections.Contains(node))
        {
            extraConnections.Add(node);
        }
        else
        {
            return;
        }

        InvokeOnChanged();
    }

    /// <summary>Removes the link to <paramref name="node"/> from both lists.</summary>
    public void Disconnect(OWNode node)
    {
        var removed = intraConnections.Remove(node) | extraConnections.Remove(node);
        if (removed)
        {
            InvokeOnChanged();
        }
    }

    /// <summary>Whether this node leads to <paramref name="node"/>.</summary>
    public bool IsConnected(OWNode node) => intraConnections.Contains(node) || extraConnections.Contains(node);

    /// <summary>Drops the cached connections and reports the change.</summary>
    public void InvokeOnChanged()
    {
        _connections = null;
        _pairHashes = null;
        OnChanged?.Invoke();
    }
}
