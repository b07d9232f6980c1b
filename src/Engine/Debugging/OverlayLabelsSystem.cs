namespace Marrowby.Engine;

/// <summary>
/// Gathers the frame's overlay lines after the late hooks, just before the UI builds its draw lists,
/// and shows each as a text on its own screen canvas, reusing the texts from frame to frame.
/// </summary>
public sealed class OverlayLabelsSystem : WorldSystem
{
    /// <summary>Draws above every game canvas and the debug panel.</summary>
    public const int SortingOrder = 1000;

    private readonly List<OverlayText> _queued = [];
    private readonly List<OverlayText> _frame = [];
    private readonly List<(EngineObject Owner, Func<OverlayText?> Source)> _sources = [];
    private readonly List<Text> _texts = [];
    private Canvas? _canvas;

    /// <summary>Just before the UI system, so lines drawn this frame are built this frame.</summary>
    public override int Order => 990;

    /// <summary>The lines shown in the last frame, in drawing order.</summary>
    public IReadOnlyList<OverlayText> Shown => _frame;

    /// <inheritdoc/>
    protected internal override void OnAttached() => World.GetSystem<UiSystem>();

    internal void Queue(OverlayText label) => _queued.Add(label);

    internal void AddSource(EngineObject owner, Func<OverlayText?> source)
    {
        ArgumentNullException.ThrowIfNull(owner);
        ArgumentNullException.ThrowIfNull(source);
        RemoveSource(owner);
        _sources.Add((owner, source));
    }

    internal void RemoveSource(EngineObject owner) => _sources.RemoveAll(s => ReferenceEquals(s.Owner, owner));

    /// <inheritdoc/>
    protected internal override void LateFrame()
    {
        _frame.Clear();
        _sources.RemoveAll(static s => s.Owner.IsDestroyed);
        foreach (var (_, source) in _sources)
        {
            try
            {
                if (source() is { } line)
                {
                    _frame.Add(line);
                }
            }
            catch (Exception exception)
            {
                Log.Exception(exception);
            }
        }
        _frame.AddRange(_queued);
        _queued.Clear();
        Show();
    }

    private void Show()
    {
        if (_frame.Count == 0 && _texts.Count == 0)
        {
            return;
        }
        var canvas = EnsureCanvas();
        while (_texts.Count < _frame.Count)
        {
            var text = SimpleUi.Place("Overlay line", canvas.Transform, new Vector2(0f, 1f), Vector2.Zero, Vector2.Zero).SceneObject.AddComponent<Text>();
            text.HorizontalOverflow = HorizontalWrapMode.Overflow;
            text.VerticalOverflow = VerticalWrapMode.Overflow;
            text.RaycastTarget = false;
            _texts.Add(text);
        }
        for (var i = 0; i < _texts.Count; i++)
        {
            var text = _texts[i];
            var showing = i < _frame.Count;
            if (text.SceneObject.ActiveSelf != showing)
            {
                text.SceneObject.SetActive(showing);
            }
            if (!showing)
            {
                continue;
            }
            var line = _frame[i];
            text.Value = line.Text;
            text.Color = line.Color;
            text.FontSize = line.FontSize;
            text.FontStyle = line.Bold ? FontStyle.Bold : FontStyle.Normal;
            var rect = text.RectTransform;
            rect.AnchoredPosition = new Vector2(line.Area.x, -line.Area.y);
            rect.SizeDelta = new Vector2(line.Area.width, line.Area.height);
        }
    }

    private Canvas EnsureCanvas()
    {
        if (_canvas is { IsDestroyed: false })
        {
            return _canvas;
        }
        _texts.Clear();
        var root = new SceneObject("Overlay lines");
        _canvas = root.AddComponent<Canvas>();
        _canvas.SortingOrder = SortingOrder;
        EngineObject.KeepAcrossLoads(root);
        return _canvas;
    }
}
