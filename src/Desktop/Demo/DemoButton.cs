/*
 * Draws and runs the demo's day and night button straight from triangles. On enabling, the
 * component registers itself as the world's IUiDrawSource, and CollectDrawLists hands out its one
 * draw list. Each frame OnFrame turns a press and release inside the rectangle into at most one
 * Click, then calls Build, which refills that list if the look has changed. Click flips the night
 * state, records the click and raises Toggled, through which DemoScene.Build relights the room.
 * Input is handled before Build so that the picture shows the frame's final state.
 */
using System.Globalization;
using Marrowby.Engine;

namespace Marrowby.Desktop;

/// <summary>
/// A round-cornered button on a screen canvas for the demo scene, drawn as a UI draw list and pressed
/// with the mouse or a touch. It stands in for the UI layer's own buttons until those are wired in:
/// each click switches the room between day and night, prints a line and adds one to a file in the data folder.
/// </summary>
internal sealed class DemoButton : Component, IUiDrawSource
{
    public const string ClickFile = "demo-clicks.txt";
    public const string ClickLine = "Demo button clicked";
    public const float Width = 220f;
    public const float Height = 90f;
    public const float Margin = 40f;
    public const float CornerRadius = 24f;
    public const int CornerSegments = 6;

    private readonly UiDrawList _list = new() { SortOrder = 0 };
    private bool _pressed;
    private bool _night;
    private int _clicks;
    /// <summary>
    /// Hash of the look the geometry was last built for. Click sets it back to -1 to force a
    /// rebuild, which follows in the same frame.
    /// </summary>
    private int _builtFor = -1;

    public string DataDirectory = "";

    /// <summary>Raised with true when the click turns night on.</summary>
    public event Action<bool>? Toggled;

    /// <summary>Where the button is, in screen pixels from the bottom left.</summary>
    public static Rect ScreenRect(int screenWidth, int screenHeight)
    {
        // Sizes are units of a 720-high screen and scale with height alone, so the button keeps
        // its shape at any width. At 1920x1080 the scale is 1.5, which gives x = 1920 - 260 * 1.5
        // = 1530, y = 60 and a size of 330x135.
        var scale = screenHeight / 720f;
        return new Rect(screenWidth - ((Width + Margin) * scale), Margin * scale, Width * scale, Height * scale);
    }

    /// <summary>
    /// The same list instance goes out on each call and is refilled in place, so it holds no
    /// geometry before the first OnFrame.
    /// </summary>
    public void CollectDrawLists(List<UiDrawList> into) => into.Add(_list);

    protected override void OnEnabled() => World.Current.SetService<IUiDrawSource>(this);

    protected override void OnFirstFrame()
    {
        var rect = ScreenRect(Screen.Width, Screen.Height);
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"Demo ready: button at {rect.x:F0},{rect.y:F0} size {rect.width:F0}x{rect.height:F0} of {Screen.Width}x{Screen.Height}"));
    }

    protected override void OnFrame()
    {
        var input = World.Current.GetSystem<InputSystem>();
        var rect = ScreenRect(Screen.Width, Screen.Height);
        var clicked = false;
        // A press only arms the button; the click waits for the release. Testing down before up
        // lets a press and release within one frame still count.
        if (input.WentDown(MouseButton.Left) && rect.Contains(input.PointerPosition))
        {
            _pressed = true;
        }
        if (input.WentUp(MouseButton.Left) && _pressed)
        {
            // Letting go outside the rectangle disarms the button without a click.
            clicked = rect.Contains(input.PointerPosition);
            _pressed = false;
        }
        // Real touches; finger 0 is the mouse, handled above.
        foreach (var touch in input.Touches)
        {
            if (touch.FingerId == 0)
            {
                continue;
            }
            if (touch.Phase == TouchPhase.Began && rect.Contains(touch.Position))
            {
                _pressed = true;
            }
            else if (touch.Phase is TouchPhase.Ended or TouchPhase.Canceled && _pressed)
            {
                // The |= keeps a click already found earlier in this frame. A cancelled touch
                // disarms the button but does not click.
                clicked |= touch.Phase == TouchPhase.Ended && rect.Contains(touch.Position);
                _pressed = false;
            }
        }
        if (clicked)
        {
            Click();
        }
        Build(rect, _pressed);
    }

    private void Click()
    {
        _clicks++;
        _night = !_night;
        Console.WriteLine(ClickLine);
        Console.Out.Flush();
        try
        {
            Directory.CreateDirectory(DataDirectory);
            // The count restarts at 1 with each new component while the file is only appended to,
            // so a later run adds its own "click 1" below the older lines.
            File.AppendAllText(Path.Combine(DataDirectory, ClickFile), string.Create(CultureInfo.InvariantCulture, $"click {_clicks} night={_night}\n"));
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            // An I/O or access failure costs only the record: Toggled below still runs and the
            // room still changes.
            Log.Warning($"The demo could not note the click in {DataDirectory}: {exception.Message}");
        }
        Toggled?.Invoke(_night);
        _builtFor = -1;
    }

    // Rebuilds the geometry when the screen, the state or the press changed.
    private void Build(Rect rect, bool pressed)
    {
        // The rectangle depends on both screen dimensions, so a resize changes the hash as well.
        var state = HashCode.Combine(rect, pressed, _night);
        if (state == _builtFor)
        {
            return;
        }
        _builtFor = state;
        _list.Clear();
        _list.CanvasSize = new Vector2(Screen.Width, Screen.Height);
        var scale = rect.height / Height;
        var baseColor = _night ? DemoPalette.NightButton : DemoPalette.DayButton;
        var face = pressed ? baseColor * 0.8f : baseColor;
        face.a = 1f;
        var sink = pressed ? 3f * scale : 0f;
        // A darker slab under the face reads as depth; pressing sinks the face onto it.
        AddRoundedRect(new Rect(rect.x, rect.y - (5f * scale), rect.width, rect.height), CornerRadius * scale, new Color(face.r * 0.6f, face.g * 0.6f, face.b * 0.6f));
        // The slab lies 5 units down and a pressed face 3, so 2 units of slab still show beneath
        // it.
        var top = new Rect(rect.x, rect.y - sink, rect.width, rect.height);
        AddRoundedRect(top, CornerRadius * scale, face);
        AddIcon(top, scale);
        // One command covers all the triangles, so it is added last, when the index count is
        // final: 312 by day, 816 at night.
        _list.Commands.Add(new UiDrawCommand { IndexStart = 0, IndexCount = _list.Indices.Count });
        _list.Version++;
    }

    // A sun in the night (click for day) or a moon in the day (click for night).
    private void AddIcon(Rect face, float scale)
    {
        var center = face.Center;
        var white = new Color(1f, 0.97f, 0.9f);
        if (_night)
        {
            AddCircle(center, 18f * scale, new Color(1f, 0.85f, 0.3f));
            for (var i = 0; i < 8; i++)
            {
                var a = i * MathF.PI / 4f;
                var d = new Vector2(MathF.Cos(a), MathF.Sin(a));
                AddCircle(center + (d * (28f * scale)), 4.5f * scale, new Color(1f, 0.85f, 0.3f));
            }
        }
        else
        {
            AddCircle(center, 22f * scale, white);
            // The second disc bites a crescent out of the white one, so it must come after it. Its
            // centre is about 11.4 units away, and 11.4 + 19 exceeds 22, so it reaches past the
            // white edge at the upper right.
            AddCircle(center + new Vector2(9f * scale, 7f * scale), 19f * scale, DemoPalette.DayButton);
        }
    }

    private void AddRoundedRect(Rect r, float radius, Color color)
    {
        // A radius above half the shorter side would make the corner arcs overlap.
        radius = MathF.Min(radius, MathF.Min(r.width, r.height) * 0.5f);
        var center = AddVertex(r.Center, color);
        var first = _list.Vertices.Count;
        Span<Vector2> corners =
        [
            new(r.XMax - radius, r.YMax - radius),
            new(r.XMin + radius, r.YMax - radius),
            new(r.XMin + radius, r.YMin + radius),
            new(r.XMax - radius, r.YMin + radius),
        ];
        for (var c = 0; c < 4; c++)
        {
            for (var s = 0; s <= CornerSegments; s++)
            {
                // Corner c starts at c * 90 degrees, which is why the corners are listed
                // counterclockwise from the top right. Both ends of each arc are included, giving
                // 4 * 7 = 28 rim points; the straight sides are the gaps between neighbouring
                // arcs.
                var a = (c * MathF.PI * 0.5f) + (s * MathF.PI * 0.5f / CornerSegments);
                AddVertex(corners[c] + new Vector2(MathF.Cos(a) * radius, MathF.Sin(a) * radius), color);
            }
        }
        var count = _list.Vertices.Count - first;
        for (var i = 0; i < count; i++)
        {
            _list.Indices.Add(center);
            _list.Indices.Add(first + i);
            // The modulo joins the last rim point to the first, closing the fan around the centre.
            _list.Indices.Add(first + ((i + 1) % count));
        }
    }

    private void AddCircle(Vector2 center, float radius, Color color)
    {
        const int Segments = 24;
        var middle = AddVertex(center, color);
        var first = _list.Vertices.Count;
        for (var s = 0; s < Segments; s++)
        {
            var a = s * 2f * MathF.PI / Segments;
            AddVertex(center + new Vector2(MathF.Cos(a) * radius, MathF.Sin(a) * radius), color);
        }
        for (var s = 0; s < Segments; s++)
        {
            _list.Indices.Add(middle);
            _list.Indices.Add(first + s);
            _list.Indices.Add(first + ((s + 1) % Segments));
        }
    }

    private int AddVertex(Vector2 position, Color color)
    {
        // All vertices share one texture coordinate, so only the vertex colour varies across a
        // shape.
        _list.Vertices.Add(new UiVertex(position, new Vector2(0.5f, 0.5f), color));
        return _list.Vertices.Count - 1;
    }
}
