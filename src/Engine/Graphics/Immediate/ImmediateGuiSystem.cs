/*
 * Collects drawing calls into one draw list per frame. LateFrame empties the list, then Pass calls
 * the registered delegates twice, and these call back into BeginGroup, Quad, Line and Label. Those
 * methods place their coordinates relative to the top of the group stack, flip y, and append
 * vertices and indices to DrawList. When appending, Command must run before the indices are added
 * and Extend must follow with their exact count, because a command covers a contiguous run of
 * indices.
 */
namespace Marrowby.Engine;

/// <summary>
/// Runs the immediate interface once a frame after the late hooks: each registered drawer is called in a
/// layout pass and then in a repaint pass, whose quads, lines and texts go into one screen-space
/// <see cref="UiDrawList"/> that the renderer draws over the canvases.
/// </summary>
public sealed class ImmediateGuiSystem : WorldSystem
{
    /// <summary>Over every canvas, the overlay lines included.</summary>
    public const int SortingOrder = 2000;

    /// <summary>
    /// Sideways shift per pixel of height from the middle of the text's rectangle: a vertex 10
    /// pixels above it moves 2 pixels right.
    /// </summary>
    private const float ItalicSlant = 0.2f;

    /// <summary>
    /// Called in the order of registration, so a later drawer's shapes come later in the draw list.
    /// A pair added twice is called twice in a pass.
    /// </summary>
    private readonly List<(EngineObject Owner, Action Draw)> _drawers = [];
    /// <summary>
    /// Holds rectangles already resolved to whole-screen interface pixels, so the top entry alone
    /// gives origin and clip.
    /// </summary>
    private readonly Stack<Rect> _groups = new();
    /// <summary>
    /// Scratch buffer reused between labels, as is the vertex helper below; Label clears both
    /// before filling them.
    /// </summary>
    private readonly List<StyledChar> _chars = [];
    private readonly TextLayout _layout = new();
    private readonly VertexHelper _text = new();

    /// <summary>After the overlay labels.</summary>
    public override int Order => 995;

    /// <summary>What the last repaint pass drew, in screen pixels from the bottom left.</summary>
    public UiDrawList DrawList { get; } = new() { SortOrder = SortingOrder };

    /// <summary>The pass that is running now.</summary>
    public GuiEventType Event { get; private set; }

    /// <summary>The innermost open group, in interface pixels (origin top left, y down).</summary>
    public Rect Group => _groups.Count > 0 ? _groups.Peek() : new Rect(0f, 0f, Screen.Width, Screen.Height);

    internal void Add(EngineObject owner, Action draw)
    {
        ArgumentNullException.ThrowIfNull(owner);
        ArgumentNullException.ThrowIfNull(draw);
        _drawers.Add((owner, draw));
    }

    /// <summary>
    /// Delegates compare by target and method, so a newly made delegate for the same method still
    /// matches, and duplicates go together.
    /// </summary>
    internal void Remove(EngineObject owner, Action? draw)
        => _drawers.RemoveAll(d => ReferenceEquals(d.Owner, owner) && (draw is null || d.Draw == draw));

    internal void BeginGroup(Rect rect)
    {
        var parent = Group;
        // Only the corner is offset by the parent: inside a group at (100, 50), a rectangle at
        // (10, 20) opens at (110, 70) with its own width and height.
        _groups.Push(new Rect(parent.x + rect.x, parent.y + rect.y, rect.width, rect.height));
    }

    internal void EndGroup()
    {
        if (_groups.Count == 0)
        {
            throw new InvalidOperationException("EndGroup without a matching BeginGroup.");
        }
        _groups.Pop();
    }

    /// <summary>A filled rectangle in the current group's pixels.</summary>
    internal void Quad(Rect rect, Color color)
    {
        if (Event != GuiEventType.Repaint || color.a <= 0f)
        {
            return;
        }
        var g = Group;
        // The corners must follow the perimeter, since AddPolygon fans triangles out from the
        // first one.
        Span<Vector2> corners =
        [
            new(g.x + rect.XMin, g.y + rect.YMin),
            new(g.x + rect.XMax, g.y + rect.YMin),
            new(g.x + rect.XMax, g.y + rect.YMax),
            new(g.x + rect.XMin, g.y + rect.YMax),
        ];
        AddPolygon(corners, color);
    }

    /// <summary>A one-pixel line in the current group's pixels.</summary>
    internal void Line(Vector2 a, Vector2 b, Color color)
    {
        if (Event != GuiEventType.Repaint || color.a <= 0f)
        {
            return;
        }
        var g = new Vector2(Group.x, Group.y);
        a += g;
        b += g;
        var d = b - a;
        var length = d.Length;
        // A zero-length line still covers its pixel.
        var along = length > 1e-6f ? d / length * 0.5f : new Vector2(0.5f, 0f);
        var side = new Vector2(-along.y, along.x);
        // Half a pixel is added at both ends and on both sides: (10, 20) to (13, 20) covers x 9.5
        // to 13.5 and y 19.5 to 20.5.
        Span<Vector2> corners = [a - along - side, b + along - side, b + along + side, a - along + side];
        AddPolygon(corners, color);
    }

    internal void Label(Rect rect, string text, GuiTextStyle style)
    {
        if (Event != GuiEventType.Repaint || string.IsNullOrEmpty(text) || style.TextColor.a <= 0f)
        {
            return;
        }
        var g = Group;
        // Flipped before layout, because the text vertices go into the draw list without another
        // conversion.
        var screen = ToCanvas(new Rect(g.x + rect.x, g.y + rect.y, rect.width, rect.height));
        var font = Font.Default;
        _chars.Clear();
        RichText.Parse(text, false, style.FontSize, style.FontStyle == FontStyle.Bold, _chars);
        _text.Clear();
        var settings = new TextSettings
        {
            Rect = screen,
            Alignment = style.Alignment,
            HorizontalOverflow = style.WordWrap ? HorizontalWrapMode.Wrap : HorizontalWrapMode.Overflow,
            VerticalOverflow = VerticalWrapMode.Overflow,
            LineSpacing = 1f,
            PixelScale = 1f,
            SizeScale = 1f,
        };
        _layout.Layout(_chars, font, settings, _text, style.TextColor);
        // The helper's indices count from its own first vertex, so they are shifted by the
        // vertices already in the list.
        var first = DrawList.Vertices.Count;
        var middle = screen.Center.y;
        foreach (var v in _text.Vertices)
        {
            var p = v.Position;
            if (style.Italic)
            {
                p.x += (p.y - middle) * ItalicSlant;
            }
            DrawList.Vertices.Add(new UiVertex(p, v.Uv, v.Color));
        }
        // Without clipping the text may leave its rectangle, but the group still cuts it.
        Rect? clip = style.Clipping ? Intersect(screen, ToCanvas(g)) : ToCanvas(g);
        var command = Command(font.Atlas, alphaOnly: true, clip);
        foreach (var index in _text.Indices)
        {
            DrawList.Indices.Add(first + index);
        }
        Extend(command, _text.Indices.Count);
    }

    /// <inheritdoc/>
    protected internal override void LateFrame()
    {
        // Cleared before the early return below, so that removing the last drawer also removes
        // what it drew last frame.
        DrawList.Clear();
        DrawList.CanvasSize = new Vector2(Screen.Width, Screen.Height);
        DrawList.Version++;
        _drawers.RemoveAll(static d => d.Owner.IsDestroyed);
        if (_drawers.Count == 0)
        {
            return;
        }
        // Iterates over a copy, so a drawer may add or remove drawers while running; the change
        // takes effect next frame.
        var drawers = _drawers.ToArray();
        Pass(GuiEventType.Layout, drawers);
        Pass(GuiEventType.Repaint, drawers);
    }

    private void Pass(GuiEventType type, (EngineObject Owner, Action Draw)[] drawers)
    {
        Event = type;
        try
        {
            foreach (var (owner, draw) in drawers)
            {
                // Groups left open by one drawer must not shift the next.
                _groups.Clear();
                try
                {
                    draw();
                }
                catch (Exception e)
                {
                    // A failing drawer loses only the rest of its own call; what it had already
                    // appended stays, and the others still run.
                    Log.Error($"The interface drawer of {owner.Name} failed: {e}");
                }
            }
        }
        finally
        {
            _groups.Clear();
            Event = GuiEventType.None;
        }
    }

    private void AddPolygon(ReadOnlySpan<Vector2> corners, Color color)
    {
        Color32 c = color;
        var first = DrawList.Vertices.Count;
        foreach (var corner in corners)
        {
            DrawList.Vertices.Add(new UiVertex(new Vector2(corner.x, Screen.Height - corner.y), Vector2.Zero, c));
        }
        var command = Command(null, alphaOnly: false, ToCanvas(Group));
        // Four corners give triangles (0, 1, 2) and (0, 2, 3), the six indices counted below. The
        // fan needs a convex outline.
        for (var i = 1; i + 1 < corners.Length; i++)
        {
            DrawList.Indices.Add(first);
            DrawList.Indices.Add(first + i);
            DrawList.Indices.Add(first + i + 1);
        }
        Extend(command, (corners.Length - 2) * 3);
    }

    // The command the next indices belong to: the last one when texture and clip match, else a new one.
    private int Command(Texture2D? texture, bool alphaOnly, Rect? clip)
    {
        var commands = DrawList.Commands;
        if (commands.Count > 0)
        {
            // Only the last command can be extended: joining an earlier one would break its
            // contiguous index range and the paint order.
            var last = commands[^1];
            if (ReferenceEquals(last.Texture, texture) && last.AlphaOnly == alphaOnly && last.Clip == clip)
            {
                return commands.Count - 1;
            }
        }
        commands.Add(new UiDrawCommand { Texture = texture, AlphaOnly = alphaOnly, Clip = clip, IndexStart = DrawList.Indices.Count });
        return commands.Count - 1;
    }

    private void Extend(int command, int indices)
    {
        // Changes a local and stores it back, so the new count also reaches the list if the
        // command is a value type.
        var c = DrawList.Commands[command];
        c.IndexCount += indices;
        DrawList.Commands[command] = c;
    }

    // Interface pixels (y down from the top) to canvas pixels (y up from the bottom).
    private static Rect ToCanvas(Rect r) => new(r.x, Screen.Height - r.YMax, r.width, r.height);

    private static Rect Intersect(Rect a, Rect b)
    {
        var x0 = MathF.Max(a.XMin, b.XMin);
        var y0 = MathF.Max(a.YMin, b.YMin);
        // Keeps the far edge from falling before the near one: spans 0 to 10 and 20 to 30 give 20
        // to 20, an empty clip instead of a negative width.
        var x1 = MathF.Max(x0, MathF.Min(a.XMax, b.XMax));
        var y1 = MathF.Max(y0, MathF.Min(a.YMax, b.YMax));
        return Rect.MinMax(x0, y0, x1, y1);
    }
}
