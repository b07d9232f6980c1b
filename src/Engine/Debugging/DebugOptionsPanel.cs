namespace Marrowby.Engine;

/// <summary>
/// The in-game debug options panel: a small "Debug" button in the top left corner, and the key
/// <see cref="ToggleKey"/>, show and hide a list with one button per <see cref="DebugOptions"/> entry.
/// A host makes it with <see cref="Open"/> only when the game runs for debugging; it survives scene loads.
/// </summary>
public sealed class DebugOptionsPanel : Component
{
    public const Key ToggleKey = Key.F1;

    /// <summary>Draws above every game canvas.</summary>
    public const int SortingOrder = 900;

    public const string CornerLabel = "Debug";

    // Layout in canvas units of a 1280 by 720 reference screen.
    private const float Margin = 12f;
    private const float CornerWidth = 96f;
    private const float CornerHeight = 36f;
    private const float ListWidth = 280f;
    private const float RowHeight = 44f;
    private const float RowGap = 6f;
    private const int CornerFontSize = 16;
    private const int RowFontSize = 18;

    private static readonly Vector2 TopLeft = new(0f, 1f);
    private static readonly Color CornerFace = new(0.3f, 0.3f, 0.38f, 0.85f);
    private static readonly Color ListBack = new(0.1f, 0.1f, 0.14f, 0.85f);
    private static readonly Color RowFace = new(0.95f, 0.55f, 0.2f);
    private static readonly WorldLocal<DebugOptionsPanel?> Live = new();

    [NonSerialized]
    private RectTransform? _list;
    [NonSerialized]
    private EventSystem? _events;
    private int _builtVersion = -1;

    /// <summary>The world's panel, or null when the game does not run for debugging.</summary>
    public static DebugOptionsPanel? Current => Live.Value is { IsDestroyed: false } panel ? panel : null;

    /// <summary>Whether the list of options is showing.</summary>
    public bool IsShowing => _list is { SceneObject.ActiveSelf: true };

    /// <summary>The world's panel, made (hidden) on first call.</summary>
    public static DebugOptionsPanel Open()
    {
        if (Current is { } existing)
        {
            return existing;
        }
        var root = SimpleUi.ScreenCanvas("Debug options", SortingOrder).SceneObject;
        var panel = root.AddComponent<DebugOptionsPanel>();
        panel._events = root.AddComponent<EventSystem>();
        var corner = SimpleUi.Place("Debug button", root.Transform, TopLeft, new Vector2(Margin, -Margin), new Vector2(CornerWidth, CornerHeight));
        SimpleUi.LabelledButton(corner, CornerLabel, CornerFace, CornerFontSize, panel.Toggle);
        panel._list = SimpleUi.Place("Options", root.Transform, TopLeft, new Vector2(Margin, -(Margin * 2f) - CornerHeight), new Vector2(ListWidth, RowGap));
        SimpleUi.RoundedImage(panel._list, ListBack);
        panel._list.SceneObject.SetActive(false);
        KeepAcrossLoads(root);
        Live.Value = panel;
        return panel;
    }

    public void Toggle() => Show(!IsShowing);

    public void Show(bool showing)
    {
        if (_list is null)
        {
            return;
        }
        if (showing)
        {
            Rebuild();
        }
        _list.SceneObject.SetActive(showing);
    }

    protected override void OnFrame()
    {
        // The scene's own event system may have gone with its scene; the panel's takes over.
        if (EventSystem.Current is null && _events is not null)
        {
            _events.Enabled = false;
            _events.Enabled = true;
        }
        if (Input.GetKeyDown(ToggleKey))
        {
            Toggle();
        }
        else if (IsShowing && _builtVersion != DebugOptions.Version)
        {
            Rebuild();
        }
    }

    private void Rebuild()
    {
        if (_list is null)
        {
            return;
        }
        _builtVersion = DebugOptions.Version;
        foreach (var child in _list.Children.ToArray())
        {
            // Hidden at once, since destruction waits for the end of the frame.
            child.SceneObject.SetActive(false);
            Destroy(child.SceneObject);
        }
        var options = DebugOptions.All;
        _list.SizeDelta = new Vector2(ListWidth, RowGap + (options.Count * (RowHeight + RowGap)));
        for (var i = 0; i < options.Count; i++)
        {
            var name = options[i].Name;
            var row = SimpleUi.Place(name, _list.Transform, TopLeft, new Vector2(RowGap, -RowGap - (i * (RowHeight + RowGap))), new Vector2(ListWidth - (RowGap * 2f), RowHeight));
            SimpleUi.LabelledButton(row, name, RowFace, RowFontSize, () => DebugOptions.Run(name));
        }
    }
}
