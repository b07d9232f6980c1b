namespace Tessel.GraphNav;

/// <summary>A designer-listed connection between two way points.</summary>
[Serializable]
public class Edge
{
    /// <summary>One end.</summary>
    public Node? node1;

    /// <summary>The other end.</summary>
    public Node? node2;
}
