using Marrowby.Engine;

namespace Tessel.GraphNav;

/// <summary>A baked way point; compared by identity.</summary>
public class NodeData
{
    /// <summary>The position at bake time.</summary>
    public Vector3 position;
}
