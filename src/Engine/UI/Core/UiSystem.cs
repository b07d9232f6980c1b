namespace Marrowby.Engine;

/// <summary>
/// Runs the UI of one world. Before the frame's code it brings layout and drawing up to date and lets
/// the event system deliver pointer and key events; after the late hooks it fits root canvases to the
/// screen, resolves layout and rebuilds the draw list of every canvas layer whose tree changed. It is
/// the world's <see cref="IUiDrawSource"/>, so the renderer draws what it built.
/// </summary>
public sealed partial class UiSystem : WorldSystem, IUiDrawSource
{
    private readonly List<Canvas> _canvases = [];
    private readonly List<Canvas> _layers = [];
    private readonly List<Transform> _walk = [];
    private readonly CanvasBuilder _builder = new();

    /// <summary>After the frame's other systems (tweens move things first), and in the early phase after input.</summary>
    public override int Order => 1000;

    /// <summary>Canvas layers in drawing order: lower sorting order first, then in the order they were enabled.</summary>
    public IReadOnlyList<Canvas> Layers => _layers;

    /// <summary>Number of draw-list rebuilds so far, for tests and profiling.</summary>
    public int Rebuilds { get; private set; }

    /// <summary>Enabled layout groups and fitters; layout is skipped while there are none.</summary>
    internal int LayoutControllers { get; set; }

    /// <inheritdoc/>
    public void CollectDrawLists(List<UiDrawList> into)
    {
        foreach (var layer in _layers)
        {
            if (layer.DrawList.Commands.Count > 0)
            {
                into.Add(layer.DrawList);
            }
        }
    }

    /// <summary>Fits canvases, resolves layout and rebuilds changed draw lists now.</summary>
    public void Refresh()
    {
        var screen = new Vector2(Screen.Width, Screen.Height);
        foreach (var canvas in _canvases)
        {
            if (!canvas.IsRootCanvas)
            {
                continue;
            }
            if (UiTree.Own<CanvasScaler>(canvas.SceneObject) is { IsActiveAndEnabled: true } scaler)
            {
                canvas.ScaleFactor = scaler.ComputeScaleFactor(screen);
            }
            if (canvas.RenderMode == CanvasRenderMode.ScreenSpaceOverlay)
            {
                canvas.FitToScreen(screen);
            }
            if (LayoutControllers > 0)
            {
                ResolveLayout(canvas);
            }
        }
        RefreshLayers();
        foreach (var layer in _layers)
        {
            long signature = Signature(layer, screen);
            if (signature != layer.DrawnSignature)
            {
                layer.DrawnSignature = signature;
                _builder.Build(layer);
                Rebuilds++;
            }
        }
    }

    /// <inheritdoc/>
    protected internal override void OnAttached() => World.SetService<IUiDrawSource>(this);

    /// <inheritdoc/>
    protected internal override void EarlyFrame()
    {
        if (EventSystem.Current is { IsActiveAndEnabled: true } events)
        {
            Refresh();
            events.Process();
        }
    }

    /// <inheritdoc/>
    protected internal override void LateFrame() => Refresh();

    internal void Register(Canvas canvas)
    {
        if (!_canvases.Contains(canvas))
        {
            _canvases.Add(canvas);
        }
    }

    internal void Unregister(Canvas canvas)
    {
        _canvases.Remove(canvas);
        _layers.Remove(canvas);
        canvas.DrawList.Clear();
        canvas.RaycastOrder.Clear();
        canvas.DrawnSignature = -1;
    }

    private void RefreshLayers()
    {
        _layers.Clear();
        foreach (var canvas in _canvases)
        {
            if (canvas.OwnsDrawList && canvas.SceneObject.ActiveInHierarchy && UiTree.CanvasChainEnabled(canvas.Transform))
            {
                _layers.Add(canvas);
            }
        }
        // Equal orders draw in hierarchy order, so switching a canvas off and on does not move it.
        for (int i = 1; i < _layers.Count; i++)
        {
            var layer = _layers[i];
            int j = i - 1;
            while (j >= 0 && DrawsAfter(_layers[j], layer))
            {
                _layers[j + 1] = _layers[j];
                j--;
            }
            _layers[j + 1] = layer;
        }
    }

    private static bool DrawsAfter(Canvas a, Canvas b)
    {
        int byOrder = a.SortingOrder.CompareTo(b.SortingOrder);
        return byOrder != 0 ? byOrder > 0 : UiTree.CompareHierarchy(a.Transform, b.Transform) > 0;
    }

    /// <summary>A hash of everything under a layer that its drawing depends on.</summary>
    private long Signature(Canvas layer, Vector2 screen)
    {
        var hash = new UiSignature();
        var root = layer.RootCanvas;
        hash.Add(screen.x);
        hash.Add(screen.y);
        hash.Add(root.ScaleFactor);
        hash.Add(layer.SortingOrder);
        hash.Add((int)root.RenderMode);
        hash.Add(root.RectTransform.Version);
        if (layer.Transform.Parent is { } parent)
        {
            hash.Add(CanvasGroup.EffectiveAlpha(parent));
        }
        UiWalk.Collect(layer.Transform, _walk, layer);
        foreach (var t in _walk)
        {
            hash.Add(t.SceneObject.InstanceId);
            hash.Add(t.Version);
            if (t is RectTransform rt)
            {
                // A resize need not move the transform, so the rectangle itself counts too.
                var r = rt.Rect;
                hash.Add(r.width);
                hash.Add(r.height);
                hash.Add(r.x);
                hash.Add(r.y);
            }
            var components = t.SceneObject.Components;
            for (int i = 0; i < components.Count; i++)
            {
                if (components[i] is UiBehaviour behaviour)
                {
                    hash.Add(behaviour.Stamp);
                    hash.Add(behaviour.IsActiveAndEnabled);
                    if (behaviour is Graphic graphic)
                    {
                        hash.Add(graphic.MeshDependencyValue);
                    }
                }
            }
        }
        return hash.Value;
    }
}
