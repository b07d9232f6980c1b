/*
 * Covers the plotting code in two halves: how an axis range is divided into ticks, and how a
 * channel's curve is sampled into strips of screen points. Tick tests call DoDivide, which returns
 * a map from axis value to pixel position. Curve tests build a Layout from a graph and a
 * rectangle, pass it to ChannelStrips with one of the small channels at the bottom of the class,
 * and compare the points with the plot's edges. Several cases use extreme ranges or offsets to
 * prove that the loops end. One test goes through the GUI system to check what is really drawn.
 */
using Tessel.Graphing;
using GraphAxis = Tessel.Graphing.Axis;

namespace Tessel.Tests.Graphing;

public class GraphTests : WorldTest
{
    /// <summary>
    /// Each row divides the range 0 to 10. Count is the number of inner ticks, so 1 gives a step of
    /// 10 / 2 and 5 a step of 10 / 6. A Value step of 3 stops at 9 and the end is added as its own
    /// tick. Pixel steps of 50 over 500 pixels make ten intervals. A step of zero or less leaves
    /// just the two ends.
    /// </summary>
    public static TheoryData<GraphAxis.Divide.Type, double, float, float, double[]> Divisions => new()
    {
        { GraphAxis.Divide.Type.Count, 0, 0f, 500f, [0, 10] },
        { GraphAxis.Divide.Type.Count, 1, 0f, 500f, [0, 5, 10] },
        { GraphAxis.Divide.Type.Count, 5, 0f, 500f, [0, 10 / 6d, 20 / 6d, 30 / 6d, 40 / 6d, 50 / 6d, 10] },
        { GraphAxis.Divide.Type.Value, 3, 0f, 500f, [0, 3, 6, 9, 10] },
        { GraphAxis.Divide.Type.Value, 0, 0f, 500f, [0, 10] },
        { GraphAxis.Divide.Type.Value, -2, 0f, 500f, [0, 10] },
        { GraphAxis.Divide.Type.Pixel, 0, 50f, 500f, [0, 1, 2, 3, 4, 5, 6, 7, 8, 9, 10] },
        { GraphAxis.Divide.Type.Pixel, 0, 0f, 500f, [0, 10] },
    };

    [Theory]
    [MemberData(nameof(Divisions))]
    public void Axes_divide_into_ticks(GraphAxis.Divide.Type type, double amount, float pixels, float width, double[] expected)
    {
        // The amount fills both count and value, and the type decides which one is used.
        var divide = new GraphAxis.Divide { type = type, count = (int)amount, value = amount, pixels = pixels };
        var ticks = divide.DoDivide(0, 10, new Rect(0f, 0f, width, 100f), true);
        Assert.Equal(expected.Length, ticks.Count);
        // Keys are sorted before pairing, since the order of the map is not part of the check.
        Assert.All(expected.Zip(ticks.Keys.Order()), p => Assert.Equal(p.First, p.Second, 9));
        Assert.Equal(width, ticks[10], 3);
    }

    [Fact]
    public void Pixel_ticks_run_up_to_a_step_past_the_end_and_vertical_axes_rise()
    {
        var divide = new GraphAxis.Divide { type = GraphAxis.Divide.Type.Pixel, pixels = 50f };
        // A 50 pixel step on 520 pixels is worth 10 * 50 / 520 = 0.9615, so the eleventh step
        // lands at 10.577, or 550 pixels. The vertical axis starts at the bottom, y = 520, and the
        // last tick therefore lies at 520 - 550 = -30, above the rectangle.
        var ticks = divide.DoDivide(0, 10, new Rect(0f, 0f, 520f, 520f), false);
        Assert.Equal(10.577, ticks.Keys.Max(), 3);
        Assert.Equal(520f, ticks[0], 3);
        Assert.True(ticks[ticks.Keys.Max()] < 0f);
    }

    [Fact]
    public void A_step_too_small_for_the_range_still_ends()
    {
        // Adding 1e-300 to 1e10 gives 1e10 again, so a loop that waited for the value to reach the
        // end would never finish.
        var tiny = new GraphAxis.Divide { type = GraphAxis.Divide.Type.Value, value = 1e-300 };
        Assert.InRange(tiny.DoDivide(1e10, 1e10 + 1, new Rect(0f, 0f, 100f, 100f), true).Count, 2, GraphAxis.MaxTicks + 1);
        // This step would need about 1e11 ticks, and the division stops at MaxTicks.
        var dense = new GraphAxis.Divide { type = GraphAxis.Divide.Type.Pixel, pixels = 1e-9f };
        Assert.Equal(GraphAxis.MaxTicks, dense.DoDivide(0, 10, new Rect(0f, 0f, 100f, 100f), true).Count);
        // Both ends of an empty range are the same key, so one tick is left.
        var empty = new GraphAxis.Divide { type = GraphAxis.Divide.Type.Count, count = 3 };
        Assert.Equal([5d], empty.DoDivide(5, 5, new Rect(0f, 0f, 100f, 100f), true).Keys);

        // Near 1e20 neighbouring doubles are 16384 apart, so a small step leaves x where it was.
        // The drawer must then return no strips instead of looping.
        var natural = new Graph { useNaturalStep = true, xAxis = new GraphAxis("X") { min = 1e20, max = 1e20 + 1e6 } };
        Assert.Empty(GraphDrawer.ChannelStrips(natural, new GraphDrawer.Layout(natural, new Rect(0f, 0f, 300f, 200f)), new Line(0, 0)));
    }

    [Fact]
    public void A_curve_that_leaves_through_the_top_ends_at_the_edge_and_starts_again_inside()
    {
        // y = x² - 10x + 25 over 0..10: leaves the 0..10 y range above it near both ends.
        var graph = new Graph { yAxis = new GraphAxis("Y") { min = 0, max = 10 } };
        var layout = new GraphDrawer.Layout(graph, new Rect(0f, 0f, 400f, 300f));
        var strips = GraphDrawer.ChannelStrips(graph, layout, new Line(0, 0));
        Assert.Single(strips);

        var parabola = new Parabola();
        // MinX is 5, so just the rising arm is sampled. It starts at y = 0 and passes y = 10 at x
        // = 5 + √10, about 8.16, which leaves a single strip.
        strips = GraphDrawer.ChannelStrips(graph, layout, parabola);
        var plot = layout.Plot;
        var strip = Assert.Single(strips);
        Assert.All(strip, p => Assert.InRange(p.y, plot.YMin, plot.YMax));
        // The strip begins at the first sample inside and ends on the top edge where the curve left.
        Assert.True(strip[0].y > plot.YMin);
        // Screen y grows downwards, so YMin is the top edge. The final point is placed on it
        // although no sample need fall there.
        Assert.Equal(plot.YMin, strip[^1].y, 3);

        var clipped = new Line(0, 5) { From = 2, To = 4 };
        var part = Assert.Single(GraphDrawer.ChannelStrips(graph, layout, clipped));
        var mapped = layout.Mapped;
        // The limits 2 and 4 lie at 0.2 and 0.4 of the 0 to 10 axis. Samples come at pixel steps,
        // so the first may start up to one step late and the last may stop up to one step early.
        Assert.InRange(part[0].x, mapped.XMin + mapped.width * 0.2f - 0.5f, mapped.XMin + mapped.width * 0.2f + GraphDrawer.XPixelStep);
        Assert.InRange(part[^1].x, mapped.XMin + mapped.width * 0.4f - GraphDrawer.XPixelStep, mapped.XMin + mapped.width * 0.4f + 0.5f);
    }

    [Fact]
    public void Nothing_is_drawn_outside_the_repaint_pass_and_the_demo_colours_its_curves()
    {
        var owner = new SceneObject("plot");
        var plot = owner.AddComponent<PlotTest>();
        plot.data.equations = [new QuadraticEquation(0.1f, 0f, 1f), new QuadraticEquation(0f, 1f, 0f)];
        plot.SetData();
        GraphDrawer.Draw(plot.graph, new Rect(0f, 0f, 300f, 200f));
        var system = World.GetSystem<ImmediateGuiSystem>();
        // Draw was called directly, not from a GUI callback, so nothing may reach the draw list.
        Assert.Empty(system.DrawList.Vertices);

        var channels = plot.data.Channels.ToList();
        Assert.Equal(new Color(0f, 0f, 1f, 1f), channels[0].Color);
        Assert.Equal(2, channels[1].GetValue(2), 5);
        Assert.NotEqual(channels[0].Color, channels[1].Color);

        // The callback registered here runs during the next step, which includes the repaint pass.
        Gui.Add(owner, () => GraphDrawer.Draw(plot.graph, new Rect(10f, 10f, 300f, 200f)));
        World.Step(0.1f);
        var drawn = system.DrawList.Vertices;
        Assert.NotEmpty(drawn);
        Assert.Equal(10f, drawn.Min(v => v.Position.x), 3);
        Assert.Contains(drawn, v => v.Color == new Color32(0, 0, 255, 255));
    }

    [Fact]
    public void A_plot_far_from_the_origin_takes_one_sample_every_few_pixels()
    {
        var graph = new Graph { yAxis = new GraphAxis("Y") { min = -1, max = 1 } };
        // Floats near 1e8 are 8 apart, so adding a few pixels to a float x can leave it unchanged.
        // The sample count must still follow from the plot's width.
        var layout = new GraphDrawer.Layout(graph, new Rect(1e8f, 0f, 400f, 300f));
        var line = new Line(0, 0) { Limit = 10_000 };
        var strip = Assert.Single(GraphDrawer.ChannelStrips(graph, layout, line));
        var expected = (int)Math.Floor(((double)layout.Plot.XMax - layout.Plot.XMin) / GraphDrawer.XPixelStep) + 1;
        Assert.Equal(expected, line.Calls);
        Assert.Equal(expected, strip.Count);
    }

    /// <summary>
    /// A straight line that counts its evaluations; From and To narrow the x range, and null leaves
    /// that side to the axis.
    /// </summary>
    private sealed class Line(double slope, double offset) : IGraphChannel
    {
        /// <summary>Calls after which sampling counts as stalled.</summary>
        public int Limit { get; init; } = int.MaxValue;

        public int Calls { get; private set; }

        public double? From { get; init; }

        public double? To { get; init; }

        public string Label => "line";

        public Color Color => Color.White;

        public double? MinX => From;

        public double? MaxX => To;

        public double GetValue(double x)
        {
            Calls++;
            // Throws from inside the sampling loop, so an endless loop ends as a failed test.
            Assert.True(Calls <= Limit, "the sample loop did not end");
            return (slope * x) + offset;
        }
    }

    private sealed class Parabola : IGraphChannel
    {
        public string Label => "";

        public Color Color => Color.Red;

        public double? MinX => 5;

        public double? MaxX => null;

        public double GetValue(double x) => (x - 5) * (x - 5);
    }
}
