using Marrowby.Engine;

namespace Tessel.Graphing;

public static partial class GraphDrawer
{
    private static void DrawChannel(Graph graph, in Layout layout, IGraphChannel channel)
    {
        foreach (var strip in ChannelStrips(graph, layout, channel))
        {
            GLLineStrip(channel.Color, strip);
        }
    }

    /// <summary>The line strips of a channel, each of two points or more, in screen pixels of the graph's rectangle.</summary>
    internal static List<List<Vector2>> ChannelStrips(Graph graph, in Layout layout, IGraphChannel channel)
    {
        var strips = new List<List<Vector2>>();
        var plot = layout.Plot;
        var mapped = layout.Mapped;
        var (xMin, xMax) = (graph.xAxis.min, graph.xAxis.max);
        double XAt(double px) => xMin + ((xMax - xMin) * MathUtils.InverseLerpUnclamped(mapped.XMin, mapped.XMax, px));
        var from = channel.MinX ?? XAt(plot.XMin);
        var to = channel.MaxX ?? XAt(plot.XMax);
        var strip = new List<Vector2>();
        foreach (var x in Samples(graph, plot, XAt))
        {
            if (x < from || x > to)
            {
                continue;
            }
            var y = channel.GetValue(x);
            var point = new Vector2(
                Axis.Position(x, xMin, xMax, mapped, true),
                Axis.Position(y, graph.yAxis.min, graph.yAxis.max, mapped, false));
            if (point.y >= plot.YMin && point.y <= plot.YMax)
            {
                strip.Add(point);
                continue;
            }
            if (strip.Count > 0 && Crossing(strip[^1], point, plot) is { } crossing)
            {
                strip.Add(crossing);
            }
            strip = EndStrip(strips, strip);
        }
        EndStrip(strips, strip);
        return strips;
    }

    // The x values to sample: whole natural steps over the axis, or one every few pixels across the plot area.
    private static IEnumerable<double> Samples(Graph graph, Rect plot, Func<double, double> xAt)
    {
        if (graph.useNaturalStep)
        {
            var step = graph.naturalStep < 2 ? 1 : graph.naturalStep;
            var x = graph.xAxis.min;
            for (var i = 0; i < MaxNaturalSamples && x <= graph.xAxis.max; i++)
            {
                yield return x;
                var next = x + step;
                if (next <= x)
                {
                    yield break;
                }
                x = next;
            }
            yield break;
        }
        if (!(plot.XMax >= plot.XMin))
        {
            yield break;
        }
        // Counted in whole samples: a float pixel that grows by the step stops moving far from the origin.
        var samples = (long)Math.Floor(((double)plot.XMax - plot.XMin) / XPixelStep);
        for (var i = 0L; i <= samples; i++)
        {
            yield return xAt(plot.XMin + (i * (double)XPixelStep));
        }
    }

    // Where the segment leaves the plot area through the edge the outside point went past; none when it does not.
    private static Vector2? Crossing(Vector2 inside, Vector2 outside, Rect plot)
    {
        if (!float.IsFinite(outside.x) || !float.IsFinite(outside.y))
        {
            return null;
        }
        var edge = outside.y < plot.YMin ? plot.YMin : plot.YMax;
        Math2DUtils.SegmentsIntersect(inside, outside, new Vector2(plot.XMin, edge), new Vector2(plot.XMax, edge), out var crossing, out _);
        return crossing;
    }

    // Keeps a strip of two points or more and hands back an empty one to go on with.
    private static List<Vector2> EndStrip(List<List<Vector2>> strips, List<Vector2> strip)
    {
        if (strip.Count >= 2)
        {
            strips.Add(strip);
            return [];
        }
        strip.Clear();
        return strip;
    }
}
