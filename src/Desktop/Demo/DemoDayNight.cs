using System.Globalization;
using Marrowby.Engine;

namespace Marrowby.Desktop;

/// <summary>
/// The demo's day and night button, a real UI button on a screen canvas in the bottom right corner:
/// each click switches the room between day and night, prints a line and adds one to a file in the data folder.
/// </summary>
internal sealed class DemoDayNight : Component
{
    public const string ClickFile = "demo-clicks.txt";
    public const string ClickLine = "Demo button clicked";
    public const string NightLabel = "Night";
    public const string DayLabel = "Day";

    // Canvas units of the reference screen; the canvas scales with the screen's height.
    public const float Width = 220f;
    public const float Height = 90f;
    public const float Margin = 40f;
    public const int FontSize = 30;

    private Image? _face;
    private Text? _label;
    private bool _night;
    private int _clicks;

    public string DataDirectory = "";

    /// <summary>The button itself.</summary>
    public Button? Button { get; private set; }

    /// <summary>Raised with true when the click turns night on.</summary>
    public event Action<bool>? Toggled;

    /// <summary>Where the button is, in screen pixels from the bottom left.</summary>
    public static Rect ScreenRect(int screenWidth, int screenHeight)
    {
        var scale = screenHeight / SimpleUi.ReferenceHeight;
        return new Rect(screenWidth - ((Width + Margin) * scale), Margin * scale, Width * scale, Height * scale);
    }

    /// <summary>The canvas, its event system and the button, in the scene being built.</summary>
    public static DemoDayNight Build(string dataDirectory)
    {
        var root = SimpleUi.ScreenCanvas("Demo canvas").SceneObject;
        new SceneObject("Event system").AddComponent<EventSystem>();
        var rect = SimpleUi.Place("Day and night button", root.Transform, new Vector2(1f, 0f), new Vector2(-Margin, Margin), new Vector2(Width, Height));
        var control = rect.SceneObject.AddComponent<DemoDayNight>();
        control.DataDirectory = dataDirectory;
        control.Button = SimpleUi.LabelledButton(rect, NightLabel, DemoPalette.DayButton, FontSize, control.Click);
        control._face = rect.SceneObject.GetComponent<Image>();
        control._label = rect.SceneObject.GetComponentInChildren<Text>();
        return control;
    }

    /// <summary>The button's rectangle as drawn, in screen pixels from the bottom left.</summary>
    public Rect DrawnRect()
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        ((RectTransform)Transform).GetWorldCorners(corners);
        return Rect.MinMax(corners[0].x, corners[0].y, corners[2].x, corners[2].y);
    }

    protected override void OnFirstFrame()
    {
        var rect = DrawnRect();
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"Demo ready: button at {rect.x:F0},{rect.y:F0} size {rect.width:F0}x{rect.height:F0} of {Screen.Width}x{Screen.Height}"));
    }

    private void Click()
    {
        _clicks++;
        _night = !_night;
        // The file first, then the line: whoever waits for the line may read the file at once.
        try
        {
            Directory.CreateDirectory(DataDirectory);
            File.AppendAllText(Path.Combine(DataDirectory, ClickFile), string.Create(CultureInfo.InvariantCulture, $"click {_clicks} night={_night}\n"));
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The demo could not note the click in {DataDirectory}: {exception.Message}");
        }
        Console.WriteLine(ClickLine);
        Console.Out.Flush();
        if (_face is not null)
        {
            _face.Color = _night ? DemoPalette.NightButton : DemoPalette.DayButton;
        }
        if (_label is not null)
        {
            _label.Value = _night ? DayLabel : NightLabel;
        }
        Toggled?.Invoke(_night);
    }
}
