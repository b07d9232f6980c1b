using Marrowby.Engine;

namespace Tessel.Pathing;

/// <summary>Names the node that stands in for the object carrying it.</summary>
public class OWNodeReplacement : Component
{
    /// <summary>The standing-in node.</summary>
    public OWNode? node;
}
