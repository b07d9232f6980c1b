namespace Marrowby.Engine;

/// <summary>
/// The immediate interface: code registered with <see cref="Add"/> runs once a frame in a layout and a
/// repaint pass and draws, in interface pixels (origin at the top left, y down) relative to the innermost
/// group, filled rectangles, one-pixel lines and texts. Drawing calls do nothing outside the repaint pass.
/// </summary>
public static class Gui
{
    private static ImmediateGuiSystem System => World.Current.GetSystem<ImmediateGuiSystem>();

    /// <summary>The pass now running; <see cref="GuiEventType.None"/> outside the interface passes.</summary>
    public static GuiEventType CurrentEvent => World.Current.FindSystem<ImmediateGuiSystem>()?.Event ?? GuiEventType.None;

    /// <summary>Calls <paramref name="draw"/> in every pass while <paramref name="owner"/> lives.</summary>
    public static void Add(EngineObject owner, Action draw) => System.Add(owner, draw);

    /// <summary>Stops calling <paramref name="draw"/>, or every drawer of the owner when it is null.</summary>
    public static void Remove(EngineObject owner, Action? draw = null) => World.Current.FindSystem<ImmediateGuiSystem>()?.Remove(owner, draw);

    /// <summary>Opens a group: later coordinates are relative to its corner, and what is drawn is cut at its edges.</summary>
    public static void BeginGroup(Rect rect) => System.BeginGroup(rect);

    public static void EndGroup() => System.EndGroup();

    /// <summary>Fills a rectangle; nothing when the colour is fully transparent.</summary>
    public static void DrawQuad(Rect rect, Color color) => System.Quad(rect, color);

    /// <summary>A one-pixel line.</summary>
    public static void DrawLine(Vector2 a, Vector2 b, Color color) => System.Line(a, b, color);

    /// <summary>Separate lines from consecutive pairs of points; an odd last point is ignored.</summary>
    public static void DrawLines(Color color, IReadOnlyList<Vector2> points)
    {
        for (var i = 0; i + 1 < points.Count; i += 2)
        {
            DrawLine(points[i], points[i + 1], color);
        }
    }

    /// <summary>One connected line through the points.</summary>
    public static void DrawLineStrip(Color color, IReadOnlyList<Vector2> points)
    {
        for (var i = 0; i + 1 < points.Count; i++)
        {
            DrawLine(points[i], points[i + 1], color);
        }
    }

    /// <summary>A text set in the rectangle by the style.</summary>
    public static void Label(Rect rect, string text, GuiTextStyle style) => System.Label(rect, text, style);

    /// <summary>The content's text set in the rectangle by the style.</summary>
    public static void Label(Rect rect, GuiContent content, GuiTextStyle style) => System.Label(rect, content.Text ?? "", style);
}
