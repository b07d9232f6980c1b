namespace Marrowby.Engine;

/// <summary>
/// Draws a coloured band around the renderers of its object and its children, either only where they
/// can be seen or also through whatever hides them. Enable and disable it like any component.
/// </summary>
public sealed class HighlightOutline : Component
{
    private OutlineMode _mode = OutlineMode.VisibleOnly;
    private readonly List<Renderer> _renderers = [];

    public Color Color { get; set; } = new(1f, 0.85f, 0.2f);

    /// <summary>Width of the band in screen pixels (at 720 pixels of height; it scales with the screen).</summary>
    public float Width { get; set; } = 4f;

    public OutlineMode Mode
    {
        get => _mode;
        set
        {
            if (_mode != value)
            {
                _mode = value;
                NeedsRefresh = true;
            }
        }
    }

    /// <summary>Raised by whoever changed the outline; the renderer gathers the renderers again and clears it.</summary>
    public bool NeedsRefresh { get; set; } = true;

    /// <summary>The renderers outlined, gathered again when <see cref="NeedsRefresh"/> is set.</summary>
    public IReadOnlyList<Renderer> Renderers
    {
        get
        {
            if (NeedsRefresh)
            {
                SceneObject.GetComponentsInChildren(_renderers);
                NeedsRefresh = false;
            }
            return _renderers;
        }
    }

    protected override void OnEnabled()
    {
        NeedsRefresh = true;
        GraphicsRegistry.Outlines.Add(this);
    }

    protected override void OnDisabled() => GraphicsRegistry.Outlines.Remove(this);
}
