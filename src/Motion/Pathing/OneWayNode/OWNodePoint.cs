using Marrowby.Engine;

namespace Tessel.Pathing;

/// <summary>A place on a node group: a fraction along one of its segments, and the node standing there if any.</summary>
public struct OWNodePoint
{
    /// <summary>The group.</summary>
    public OWNodeGroup? group;

    /// <summary>The segment.</summary>
    public (OWNode?, OWNode?) segment;

    /// <summary>Fraction along the segment.</summary>
    public float factor;

    /// <summary>The node at the place, or none.</summary>
    public OWNode? node;

    /// <summary>The place of a node.</summary>
    public OWNodePoint(OWNodeGroup? group, OWNode? node)
    {
        this.group = group;
        segment = (node, node);
        factor = 0f;
        this.node = node;
    }

    /// <summary>A place along a segment; the ends stand on the segment's nodes.</summary>
    public OWNodePoint(OWNodeGroup? group, (OWNode?, OWNode?) segment, float f)
    {
        this.group = group;
        this.segment = segment;
        factor = f;
        node = f <= 0f ? segment.Item1 : f >= 1f ? segment.Item2 : null;
    }

    /// <summary>Whether the group and both segment nodes exist.</summary>
    public readonly bool IsValid => EngineObject.Exists(group) && EngineObject.Exists(segment.Item1) && EngineObject.Exists(segment.Item2);

    /// <summary>The position of the place.</summary>
    public readonly Vector3 Pos => Vector3.Lerp(segment.Item1!.Position, segment.Item2!.Position, factor);

    /// <summary>Puts a node at the place when none stands there.</summary>
    public void TryInsertNode()
    {
        if (IsValid && !EngineObject.Exists(node))
        {
            node = OWNodeUtils.Insert(segment.Item1!, segment.Item2!, Pos);
        }
    }
}
