namespace Tessel.Graphing;

/// <summary>A function graph: two axes, a style and the channels to plot.</summary>
[Serializable]
public class Graph
{
    public string label = "Graph";

    /// <summary>Sample whole steps of <see cref="naturalStep"/> along x instead of one sample every few pixels.</summary>
    public bool useNaturalStep;
    public int naturalStep = 1;
    public Axis xAxis = new("X");
    public Axis yAxis = new("Y");
    public GraphStyle style = new();

    /// <summary>The channels; nothing is plotted without data.</summary>
    public virtual IGraphData? Data { get; set; }
}
