namespace Marrowby.Engine;

/// <summary>
/// The root of a drawn UI tree, or a nested canvas inside one. A root screen-space canvas covers the
/// screen: its rectangle is the screen size divided by <see cref="ScaleFactor"/>. A nested canvas with
/// <see cref="OverrideSorting"/> draws as its own layer at <see cref="SortingOrder"/>; otherwise it draws
/// with its parent. Disabling a canvas hides everything under it and stops its raycasts.
/// </summary>
public sealed class Canvas : UiBehaviour
{
    private CanvasRenderMode _renderMode = CanvasRenderMode.ScreenSpaceOverlay;
    private int _sortingOrder;
    private bool _overrideSorting;
    private float _scaleFactor = 1f;

    public CanvasRenderMode RenderMode
    {
        get => RootCanvas == this ? _renderMode : RootCanvas.RenderMode;
        set => SetField(ref _renderMode, value);
    }

    /// <summary>Order among the drawn layers; higher draws on top and receives pointers first.</summary>
    public int SortingOrder
    {
        get => IsRootCanvas || _overrideSorting ? _sortingOrder : ParentCanvas!.SortingOrder;
        set => SetField(ref _sortingOrder, value);
    }

    /// <summary>For a nested canvas: use its own <see cref="SortingOrder"/> instead of the parent's.</summary>
    public bool OverrideSorting
    {
        get => _overrideSorting;
        set => SetField(ref _overrideSorting, value);
    }

    /// <summary>Canvas pixels to screen pixels, for a root screen-space canvas; a nested canvas reports its root's.</summary>
    public float ScaleFactor
    {
        get => IsRootCanvas ? _scaleFactor : RootCanvas.ScaleFactor;
        set => SetField(ref _scaleFactor, MathF.Max(value, 1e-4f));
    }

    /// <summary>Texels of a sprite per canvas unit, used by images for their native size.</summary>
    public float ReferencePixelsPerUnit { get; set; } = 100f;

    /// <summary>The nearest canvas above this one, or null for a root.</summary>
    public Canvas? ParentCanvas => Transform.Parent is { } parent ? UiTree.FindCanvas(parent) : null;

    public bool IsRootCanvas => ParentCanvas is null;

    /// <summary>The root canvas of this tree (itself for a root).</summary>
    public Canvas RootCanvas
    {
        get
        {
            var canvas = this;
            while (canvas.ParentCanvas is { } parent)
            {
                canvas = parent;
            }
            return canvas;
        }
    }

    /// <summary>Whether this canvas draws its own layer: a root, or a nested canvas that overrides sorting.</summary>
    internal bool OwnsDrawList => IsRootCanvas || _overrideSorting;

    /// <summary>The geometry built for this canvas' layer.</summary>
    [field: NonSerialized]
    internal UiDrawList DrawList { get; } = new();

    /// <summary>State of the tree when <see cref="DrawList"/> was last built.</summary>
    [field: NonSerialized]
    internal long DrawnSignature { get; set; } = -1;

    /// <summary>Graphics that can take pointers, in drawing order, as of the last build.</summary>
    [field: NonSerialized]
    internal List<Graphic> RaycastOrder { get; } = [];

    /// <summary>Fits a root screen-space canvas to the screen; called by the UI system before layout.</summary>
    internal void FitToScreen(Vector2 screen)
    {
        var rt = RectTransform;
        var size = screen / ScaleFactor;
        rt.AnchorMin = Vector2.Zero;
        rt.AnchorMax = Vector2.Zero;
        rt.SizeDelta = size;
        if (rt.Parent is null)
        {
            // Canvas units times the scale factor are screen pixels, so world space is screen space.
            var scale = new Vector3(_scaleFactor, _scaleFactor, _scaleFactor);
            if (rt.LocalScale != scale)
            {
                rt.LocalScale = scale;
            }
            if (rt.LocalRotation != Quaternion.Identity)
            {
                rt.LocalRotation = Quaternion.Identity;
            }
            rt.AnchoredPosition = Vector2.Scale(rt.Pivot, screen);
        }
    }

    /// <inheritdoc/>
    protected override void OnEnabled()
    {
        base.OnEnabled();
        World.Current.GetSystem<UiSystem>().Register(this);
    }

    /// <inheritdoc/>
    protected override void OnDisabled()
    {
        base.OnDisabled();
        World.Current.GetSystem<UiSystem>().Unregister(this);
    }
}
