using Marrowby.Engine;

namespace Tessel.Pathing;

/// <summary>An ordered pair of nodes; its hash is the pair hash the from node keeps for the connection.</summary>
public readonly record struct Segment(OWNode? From, OWNode? To)
{
    /// <summary>Both nodes exist.</summary>
    public bool IsValid => EngineObject.Exists(From) && EngineObject.Exists(To);

    /// <inheritdoc/>
    public bool Equals(Segment other) => ReferenceEquals(From, other.From) && ReferenceEquals(To, other.To);

    /// <inheritdoc/>
    public override int GetHashCode() => From != null && To != null ? OWNode.PairHash(From, To) : HashCode.Combine(From, To);
}
