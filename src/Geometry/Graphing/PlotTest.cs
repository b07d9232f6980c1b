using Marrowby.Engine;

namespace Tessel.Graphing;

/// <summary>A demonstration data source: quadratic curves, each in its own hue.</summary>
public class PlotTest : Component
{
    public Graph graph = new();
    public GraphData data = new();

    /// <summary>Makes <see cref="data"/> the graph's data.</summary>
    public void SetData() => graph.Data = data;

    /// <summary>Quadratic equations as channels.</summary>
    [Serializable]
    public class GraphData : IGraphData
    {
        public List<QuadraticEquation> equations = [];

        /// <summary>One channel per equation, its hue shifted from pure blue by index ÷ count.</summary>
        public IEnumerable<IGraphChannel> Channels
        {
            get
            {
                var count = equations.Count;
                for (var i = 0; i < count; i++)
                {
                    yield return new Channel(equations[i], ColorUtils.ShiftHSV(new Color(0f, 0f, 1f, 1f), i / (float)count));
                }
            }
        }
    }

    /// <summary>One equation's curve.</summary>
    public sealed class Channel(QuadraticEquation equation, Color color) : IGraphChannel
    {
        public string Label => "";

        public Color Color => color;

        public double? MinX => null;

        public double? MaxX => null;

        public double GetValue(double x) => equation.Evaluate((float)x);
    }
}
