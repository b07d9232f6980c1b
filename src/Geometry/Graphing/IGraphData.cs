using Marrowby.Engine;

namespace Tessel.Graphing;

/// <summary>What a graph plots: its channels.</summary>
public interface IGraphData
{
    IEnumerable<IGraphChannel> Channels { get; }
}

/// <summary>One curve of a graph: a function of x, drawn where x lies within its optional limits.</summary>
public interface IGraphChannel
{
    string Label { get; }

    Color Color { get; }

    double? MinX { get; }

    double? MaxX { get; }

    double GetValue(double x);
}
