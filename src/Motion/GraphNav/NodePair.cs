using System.Runtime.CompilerServices;

namespace Tessel.GraphNav;

/// <summary>Two baked nodes, equal to the same two in either order.</summary>
public readonly struct NodePair : IEquatable<NodePair>
{
    /// <summary>One node.</summary>
    public readonly NodeData node1;

    /// <summary>The other node.</summary>
    public readonly NodeData node2;

    /// <summary>A pair of two nodes.</summary>
    public NodePair(NodeData node1, NodeData node2)
    {
        this.node1 = node1;
        this.node2 = node2;
    }

    /// <summary>The other node of the pair, or null when <paramref name="of"/> is neither.</summary>
    public NodeData? GetOther(NodeData of) => ReferenceEquals(of, node1) ? node2 : ReferenceEquals(of, node2) ? node1 : null;

    /// <inheritdoc/>
    public bool Equals(NodePair other) =>
        (ReferenceEquals(node1, other.node1) && ReferenceEquals(node2, other.node2)) ||
        (ReferenceEquals(node1, other.node2) && ReferenceEquals(node2, other.node1));

    /// <inheritdoc/>
    public override bool Equals(object? obj) => obj is NodePair p && Equals(p);

    /// <inheritdoc/>
    public override int GetHashCode() => RuntimeHelpers.GetHashCode(node1) ^ RuntimeHelpers.GetHashCode(node2);

    /// <summary>Equal in either order.</summary>
    public static bool operator ==(NodePair a, NodePair b) => a.Equals(b);

    /// <summary>Not equal in either order.</summary>
    public static bool operator !=(NodePair a, NodePair b) => !a.Equals(b);
}
