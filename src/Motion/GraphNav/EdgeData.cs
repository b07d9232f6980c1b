namespace Tessel.GraphNav;

/// <summary>A baked undirected edge and its length.</summary>
public class EdgeData
{
    /// <summary>The two nodes in the order given.</summary>
    public NodePair pair;

    /// <summary>Distance between the nodes at bake time.</summary>
    public float length;
}
