/*
 * Draw works out a Layout once, then paints from back to front, so a later step covers an earlier
 * one: frame, background, title, corner value, axis bands, grid, curves. Coordinates are relative
 * to the graph's own rectangle, with y growing downward. Axis marks and grid lines share the same
 * tick positions, and curves are mapped over the same Mapped rectangle, so a value falls in the
 * same place in all three. The GL helpers pass their work on to the immediate interface and draw
 * nothing for a colour whose alpha is not above zero.
 */
using Marrowby.Engine;

namespace Tessel.Graphing;

/// <summary>
/// Paints a <see cref="Graph"/> into a screen rectangle with the immediate interface: a frame, axis bands
/// with ticks and value texts, a grid and one line strip per channel, cut at the plot area's top and bottom.
/// </summary>
public static partial class GraphDrawer
{
    /// <summary>Tick length in pixels.</summary>
    public const float DivDotSize = 3f;

    /// <summary>Pixels between curve samples.</summary>
    public const float XPixelStep = 4f;

    /// <summary>Most samples one channel takes with natural steps.</summary>
    public const int MaxNaturalSamples = 100_000;

    private const string MaterialShaderName = "Builtin/VertexColor";
    private const float RightMargin = 10f;
    private const float TopMargin = 20f;
    private const float TitleInset = 30f;

    private static readonly WorldLocal<Material?> Mat = new();

    /// <summary>The drawing material, made on first use and kept.</summary>
    public static Material _Mat => Mat.Value ??= new Material(ShaderKind.Unlit, MaterialShaderName);

    /// <summary>Draws the whole graph into <paramref name="oriRect"/> (interface pixels, y down), in the repaint pass only.</summary>
    public static void Draw(Graph graph, Rect oriRect)
    {
        // Checked before the event, so a null graph throws in any pass and not just while
        // repainting.
        ArgumentNullException.ThrowIfNull(graph);
        if (Gui.CurrentEvent != GuiEventType.Repaint)
        {
            return;
        }
        // The group moves the origin to the corner of oriRect, which is why the layout below
        // starts at 0, 0.
        Gui.BeginGroup(oriRect);
        try
        {
            GLPrepare();
            var layout = new Layout(graph, new Rect(0f, 0f, oriRect.width, oriRect.height));
            // The black fill stays visible as a one-pixel border once Inner is painted over it.
            // With a fully transparent bgColor the second quad is skipped and the black remains as
            // the background.
            GLQuad(layout.Whole, Color.Black);
            GLQuad(layout.Inner, graph.style.bgColor);
            DrawTitle(graph, layout);
            // When both axes start at the same value, say 0, that value is written once in the
            // corner where the bands meet, using the x axis's formatter, and DrawAxis leaves it
            // out on both axes.
            var sharedMin = graph.xAxis.min == graph.yAxis.min;
            if (sharedMin)
            {
                // TextStyle builds a new object on each read, so the changes below do not reach
                // the graph's stored style.
                var limit = graph.style.XAxisStyle.limit.TextStyle;
                limit.Alignment = TextAnchor.UpperRight;
                limit.Clipping = false;
                Gui.Label(new Rect(layout.Inner.XMin, layout.XBand.YMin, layout.YBand.width, layout.XBand.height), ValueText(graph.xAxis, graph.xAxis.min), limit);
            }
            // Ticks are placed over Mapped, not Plot, to match the curves. A pixel step may give a
            // tick beyond the axis maximum, so the drawing methods check positions again.
            var xTicks = graph.xAxis.DoDivide(layout.Mapped, true);
            var yTicks = graph.yAxis.DoDivide(layout.Mapped, false);
            DrawAxis(graph.xAxis, graph.style.XAxisStyle, layout, xTicks, true, sharedMin);
            DrawAxis(graph.yAxis, graph.style.YAxisStyle, layout, yTicks, false, sharedMin);
            // Must come before the channels, because the grid's background quad fills the plot
            // area and would cover the curves.
            DrawGrid(graph.style.grid, layout, xTicks, yTicks);
            if (graph.Data is { } data)
            {
                foreach (var channel in data.Channels)
                {
                    DrawChannel(graph, layout, channel);
                }
            }
        }
        finally
        {
            // Closes the group even when a channel or a value formatter throws, keeping begin and
            // end calls paired.
            Gui.EndGroup();
        }
    }

    /// <summary>Makes the drawing material ready.</summary>
    public static void GLPrepare() => _ = _Mat;

    public static void GLQuad(Rect rect, Color c)
    {
        if (c.a > 0f)
        {
            Gui.DrawQuad(rect, c);
        }
    }

    public static void GLLine(Vector2 a, Vector2 b, Color c)
    {
        if (c.a > 0f)
        {
            Gui.DrawLine(a, b, c);
        }
    }

    /// <summary>Consecutive pairs of points are separate lines.</summary>
    public static void GLLines(Color c, IReadOnlyList<Vector2> points)
    {
        if (c.a > 0f)
        {
            Gui.DrawLines(c, points);
        }
    }

    public static void GLLineStrip(Color c, IReadOnlyList<Vector2> points)
    {
        if (c.a > 0f)
        {
            Gui.DrawLineStrip(c, points);
        }
    }

    /// <summary>
    /// The short number form also steps in when the axis's own function returns null.
    /// </summary>
    private static string ValueText(Axis axis, double value)
        => axis.displayValueNameFunc?.Invoke(value) ?? StringUtils.ShortFormat(value, 2, "{0}{1}");

    private static void DrawTitle(Graph graph, in Layout layout)
    {
        // The title shares the x band with the tick texts and takes what is left below them. With
        // tick text size 9 and a band of 35, it starts 15 pixels down and gets 20; a band of 15 or
        // less gets no title.
        var divide = graph.style.XAxisStyle.divide.size;
        var band = layout.XBand;
        if (string.IsNullOrEmpty(graph.label) || band.height <= divide + 6)
        {
            return;
        }
        var top = band.YMax - (band.height - divide - 6);
        var style = graph.style.label.TextStyle;
        style.Alignment = TextAnchor.LowerCenter;
        Gui.Label(Rect.MinMax(layout.Inner.XMin + TitleInset, top, layout.Inner.XMax - TitleInset, band.YMax), graph.label, style);
    }

    private static void DrawAxis(Axis axis, GraphAxisStyle style, in Layout layout, Dictionary<double, float> ticks, bool horizontal, bool sharedMin)
    {
        var labelStyle = style.label.TextStyle;
        labelStyle.Alignment = TextAnchor.UpperRight;
        labelStyle.Clipping = false;
        var divideStyle = style.divide.TextStyle;
        divideStyle.Clipping = false;
        divideStyle.Alignment = horizontal ? TextAnchor.UpperCenter : TextAnchor.MiddleRight;
        var mapped = layout.Mapped;
        if (horizontal)
        {
            var band = layout.XBand;
            Gui.Label(Rect.MinMax(layout.Inner.XMin, band.YMin + style.divide.size + 5, layout.Inner.XMax, band.YMax), axis.label, labelStyle);
            foreach (var (value, pos) in ticks)
            {
                // Comparing with axis.min exactly is sound because the first tick is min itself,
                // not a computed sum.
                if (pos >= mapped.XMax || (sharedMin && value == axis.min))
                {
                    continue;
                }
                GLLine(new Vector2(pos, band.YMin), new Vector2(pos, band.YMin + DivDotSize), style.lineColor);
                // The rectangle has no size: the text hangs from this point, centred below it, and
                // shows because clipping is off.
                Gui.Label(new Rect(pos - 1f, band.YMin + 4f, 0f, 0f), ValueText(axis, value), divideStyle);
            }
            return;
        }
        var yBand = layout.YBand;
        Gui.Label(new Rect(layout.Inner.XMin, layout.Inner.YMin, yBand.width - 3f, 20f), axis.label, labelStyle);
        foreach (var (value, pos) in ticks)
        {
            // Screen y grows downward, so this drops ticks at or above the top of the mapped area.
            if (pos <= mapped.YMin || (sharedMin && value == axis.min))
            {
                continue;
            }
            GLLine(new Vector2(yBand.XMax, pos), new Vector2(yBand.XMax - DivDotSize, pos), style.lineColor);
            Gui.Label(new Rect(yBand.XMax - 4f, pos, 0f, 0f), ValueText(axis, value), divideStyle);
        }
    }

    private static void DrawGrid(GraphGridStyle grid, in Layout layout, Dictionary<double, float> xTicks, Dictionary<double, float> yTicks)
    {
        var plot = layout.Plot;
        GLQuad(plot, grid.backColor);
        var lines = new List<Vector2>();
        foreach (var pos in xTicks.Values)
        {
            // Tested against Plot, not Mapped as in DrawAxis, so a tick in the margin gets a grid
            // line but no mark or text.
            if (pos <= plot.XMax)
            {
                lines.Add(new Vector2(pos, plot.YMin));
                lines.Add(new Vector2(pos, plot.YMax));
            }
        }
        foreach (var pos in yTicks.Values)
        {
            if (pos >= plot.YMin)
            {
                lines.Add(new Vector2(plot.XMin, pos));
                lines.Add(new Vector2(plot.XMax, pos));
            }
        }
        // GLLines reads the points in pairs, so both ends of a line must be added together.
        GLLines(grid.lineColor, lines);
    }

    /// <summary>Where the parts of a graph lie inside its rectangle.</summary>
    internal readonly struct Layout
    {
        /// <summary>
        /// Example: 300 by 200 with both bands 35 gives Inner 1 to 299 by 1 to 199, Plot 36 to 299
        /// by 1 to 164, and Mapped 36 to 289 by 21 to 164.
        /// </summary>
        public Layout(Graph graph, Rect whole)
        {
            Whole = whole;
            Inner = Rect.MinMax(whole.XMin + 1f, whole.YMin + 1f, whole.XMax - 1f, whole.YMax - 1f);
            var xSize = graph.style.XAxisStyle.size;
            var ySize = graph.style.YAxisStyle.size;
            XBand = Rect.MinMax(Inner.XMin, Inner.YMax - xSize, Inner.XMax, Inner.YMax);
            YBand = Rect.MinMax(Inner.XMin, Inner.YMin, Inner.XMin + ySize, Inner.YMax);
            Plot = Rect.MinMax(YBand.XMax, Inner.YMin, Inner.XMax, XBand.YMin);
            // Left and bottom edges match Plot, so axis minimums sit in its corner, while the
            // maximums stop short of the right and top edges. Curves are cut at Plot and can run
            // on into these margins.
            Mapped = Rect.MinMax(Plot.XMin, Inner.YMin + TopMargin, Plot.XMax - RightMargin, Plot.YMax);
        }

        public Rect Whole { get; }

        /// <summary>The whole rectangle less its one-pixel frame.</summary>
        public Rect Inner { get; }

        /// <summary>The x axis along the bottom.</summary>
        public Rect XBand { get; }

        /// <summary>The y axis along the left.</summary>
        public Rect YBand { get; }

        /// <summary>Right of the y band, above the x band.</summary>
        public Rect Plot { get; }

        /// <summary>Where axis values are mapped: the plot narrowed on the right and below the top.</summary>
        public Rect Mapped { get; }
    }
}
