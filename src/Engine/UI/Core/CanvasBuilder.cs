/*
 * Walks the tree of one layer depth first and refills its vertices, indices, draw commands and
 * pointer order. Build sets the fields that the other methods read, works out what the layer
 * inherits from above and starts Visit. Visit updates a DrawState for each object and hands
 * graphics to Emit, which joins or opens a command through StartCommand before it adds the
 * geometry from Placed. Vertices and clips share one space: distance from the root canvas
 * rectangle's minimum corner, times the scale. The fields hold one layer at a time, so builds on
 * one instance must not overlap.
 */
namespace Marrowby.Engine;

/// <summary>
/// Turns one canvas layer's tree into its <see cref="UiDrawList"/>: graphics in tree order, tinted by
/// their canvas groups, clipped by rectangle masks and stencilled by image masks. Runs of graphics with
/// the same texture and clip share one draw command.
/// </summary>
internal sealed class CanvasBuilder
{
    private UiDrawList _list = null!;
    private Canvas _layer = null!;
    private Matrix4x4 _toCanvas;
    private Vector2 _origin;
    private float _scale;

    public void Build(Canvas layer)
    {
        _layer = layer;
        _list = layer.DrawList;
        _list.Clear();
        layer.RaycastOrder.Clear();
        var root = layer.RootCanvas;
        var rootRect = root.RectTransform;
        var rect = rootRect.Rect;
        bool screen = root.RenderMode == CanvasRenderMode.ScreenSpaceOverlay;
        // Positions map through the root's space even for a nested layer. With a root rectangle
        // starting at (-480, -270) and a scale of 2, the root's local point (0, 0) lands on pixel
        // (960, 540).
        _toCanvas = rootRect.WorldToLocal;
        _origin = rect.Min;
        _scale = screen ? root.ScaleFactor : 1f;
        _list.SortOrder = layer.SortingOrder;
        _list.CanvasSize = rect.Size * _scale;
        // Vertices have the origin subtracted, so the translation adds it back before the root's
        // own transform applies.
        _list.WorldMatrix = screen ? null : rootRect.LocalToWorld * Matrix4x4.Translate(new Vector3(_origin.x, _origin.y, 0f));
        _list.Version++;

        var state = InheritedState(layer);
        Visit(layer.Transform, state);
    }

    /// <summary>Opacity and clip that a nested layer takes over from the tree above it.</summary>
    private DrawState InheritedState(Canvas layer)
    {
        var state = new DrawState { Alpha = 1f };
        if (layer.Transform.Parent is not { } parent)
        {
            return state;
        }
        // Read from the parent because Visit applies the layer's own group; starting at the layer
        // would count its alpha twice.
        state.Alpha = CanvasGroup.EffectiveAlpha(parent);
        for (var t = parent; t is not null; t = t.Parent)
        {
            if (UiTree.Own<RectMask2D>(t.SceneObject) is { IsActiveAndEnabled: true } clip)
            {
                state.Clip = Intersect(state.Clip, CanvasRectOf(clip.RectTransform));
            }
        }
        return state;
    }

    private void Visit(Transform t, DrawState state)
    {
        var owner = t.SceneObject;
        if (!owner.ActiveInHierarchy)
        {
            return;
        }
        // The layer's own canvas owns a draw list too, so without the first test the walk would
        // end where it starts.
        if (t != _layer.Transform && UiTree.Own<Canvas>(owner) is { } canvas && (!canvas.Enabled || canvas.OwnsDrawList))
        {
            return;
        }
        if (UiTree.Own<CanvasGroup>(owner) is { IsActiveAndEnabled: true } group)
        {
            state.Alpha = (group.IgnoreParentGroups ? 1f : state.Alpha) * group.Alpha;
        }
        if (UiTree.Own<RectMask2D>(owner) is { IsActiveAndEnabled: true } clip && t is RectTransform clipRect)
        {
            state.Clip = Intersect(state.Clip, CanvasRectOf(clipRect));
        }
        var graphic = UiTree.Own<Graphic>(owner);
        if (graphic is not { IsActiveAndEnabled: true })
        {
            graphic = null;
        }
        var mask = UiTree.Own<Mask>(owner);
        if (graphic is not null && mask is { IsActiveAndEnabled: true })
        {
            // With no mask open, this one gets reference 1 and a mask nested in it gets 2.
            // DrawState is a struct, so siblings keep the outer state.
            var inner = state;
            inner.MaskDepth = state.MaskDepth + 1;
            inner.Outside = mask.Inverse;
            Emit(graphic, state, UiStencil.PushMask, inner.MaskDepth, draw: false);
            if (mask.ShowMaskGraphic)
            {
                Emit(graphic, state, UiStencil.Inside, inner.MaskDepth, draw: true);
            }
            else
            {
                AddRaycastTarget(graphic);
            }
            VisitChildren(t, inner);
            // Repeats the push with the same graphic, state and depth once the children are done,
            // so an empty mesh or clip skips both steps alike.
            Emit(graphic, state, UiStencil.PopMask, inner.MaskDepth, draw: false);
            return;
        }
        if (graphic is not null)
        {
            bool masked = state.MaskDepth > 0 && graphic.Maskable;
            // The two flags cancel out: an ordinary mask with ShowOutsideMask draws outside, as
            // does an inverse mask without it, while both set together draw inside. Inverse comes
            // from the innermost mask alone.
            var stencil = !masked ? UiStencil.None : state.Outside != graphic.ShowOutsideMask ? UiStencil.Outside : UiStencil.Inside;
            Emit(graphic, state, stencil, masked ? state.MaskDepth : 0, draw: true);
        }
        VisitChildren(t, state);
    }

    private void VisitChildren(Transform t, DrawState state)
    {
        var children = t.Children;
        for (int i = 0; i < children.Count; i++)
        {
            Visit(children[i], state);
        }
    }

    private void AddRaycastTarget(Graphic graphic)
    {
        // A graphic that takes no pointers shares its depth with the next one that does: target,
        // non-target, target get 0, 1, 1.
        graphic.Depth = _layer.RaycastOrder.Count;
        if (graphic.RaycastTarget)
        {
            _layer.RaycastOrder.Add(graphic);
        }
    }

    private void Emit(Graphic graphic, DrawState state, UiStencil stencil, int stencilRef, bool draw)
    {
        if (draw)
        {
            AddRaycastTarget(graphic);
        }
        var tint = graphic.Tint;
        tint.a *= state.Alpha;
        // Zero opacity drops drawn steps alone; a transparent mask graphic still has to put its
        // shape into the stencil.
        if (draw && tint.a <= 0f)
        {
            return;
        }
        var mesh = graphic.GetMesh();
        if (mesh.CurrentIndexCount == 0)
        {
            return;
        }
        Rect? clip = graphic.Maskable ? state.Clip : null;
        if (clip is { width: <= 0f } or { height: <= 0f })
        {
            return;
        }
        var texture = graphic.MainTexture;
        bool alphaOnly = graphic.AlphaOnlyTexture;
        StartCommand(texture, clip, stencil, stencilRef, alphaOnly);

        var matrix = _toCanvas * graphic.Transform.LocalToWorld;
        // Mesh indices count from the mesh's own first vertex: with 8 vertices already listed,
        // index 2 becomes 10.
        int baseIndex = _list.Vertices.Count;
        _list.Vertices.AddRange(Placed(graphic, mesh, matrix, tint));
        var indices = mesh.IndexSpan;
        _list.Indices.EnsureCapacity(_list.Indices.Count + indices.Length);
        foreach (var index in indices)
        {
            _list.Indices.Add(baseIndex + index);
        }
        var commands = _list.Commands;
        var last = commands[^1];
        last.IndexCount += indices.Length;
        commands[^1] = last;
    }

    // The graphic's vertices in the layer's pixels: as they were last time when nothing they come from changed.
    private List<UiVertex> Placed(Graphic graphic, VertexHelper mesh, Matrix4x4 matrix, Color tint)
    {
        var placed = graphic.Placed;
        // Whatever affects a placed vertex must be part of this key, or a change to it would leave
        // stale vertices. A mask emits its graphic up to three times with one key, so the later
        // steps reuse the first result.
        var from = (graphic.MeshVersion, matrix, tint, _origin, _scale);
        var vertices = mesh.VertexSpan;
        if (placed.Count == vertices.Length && graphic.PlacedFrom.Equals(from))
        {
            return placed;
        }
        placed.Clear();
        foreach (var v in vertices)
        {
            var p = matrix.MultiplyPoint3x4(new Vector3(v.Position.x, v.Position.y, 0f));
            var position = (new Vector2(p.x, p.y) - _origin) * _scale;
            placed.Add(new UiVertex(position, v.Uv, Multiply(v.Color, tint)));
        }
        graphic.PlacedFrom = from;
        return placed;
    }

    private void StartCommand(Texture2D? texture, Rect? clip, UiStencil stencil, int stencilRef, bool alphaOnly)
    {
        var commands = _list.Commands;
        if (commands.Count > 0)
        {
            // The last command is the sole candidate: textures A, B, A make three commands, since
            // joining the outer two would change the drawing order.
            var last = commands[^1];
            // Mask pushes and pops must stay separate steps; anything else with equal state joins the run.
            if (last.Texture == texture && last.Clip == clip && last.Stencil == stencil && last.StencilRef == stencilRef
                && last.AlphaOnly == alphaOnly && stencil is not (UiStencil.PushMask or UiStencil.PopMask))
            {
                return;
            }
        }
        commands.Add(new UiDrawCommand
        {
            Texture = texture,
            IndexStart = _list.Indices.Count,
            IndexCount = 0,
            Clip = clip,
            Stencil = stencil,
            StencilRef = stencilRef,
            AlphaOnly = alphaOnly,
        });
    }

    /// <summary>A rectangle's bounds in the layer's canvas pixels.</summary>
    private Rect CanvasRectOf(RectTransform rect)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        rect.GetWorldCorners(corners);
        // Infinities let the first corner set both bounds. A rotated rectangle yields its upright
        // bounding box: a 100 by 100 square turned 45 degrees gives about 141 by 141 at scale 1.
        var min = Vector2.PositiveInfinity;
        var max = Vector2.NegativeInfinity;
        foreach (var corner in corners)
        {
            var p = _toCanvas.MultiplyPoint3x4(corner);
            var pixel = (new Vector2(p.x, p.y) - _origin) * _scale;
            min = Vector2.Min(min, pixel);
            max = Vector2.Max(max, pixel);
        }
        return Rect.MinMax(min.x, min.y, max.x, max.y);
    }

    private static Rect? Intersect(Rect? a, Rect b)
    {
        if (a is not { } r)
        {
            return b;
        }
        float xMin = MathF.Max(r.XMin, b.XMin);
        float yMin = MathF.Max(r.YMin, b.YMin);
        // Disjoint spans collapse to zero size instead of a negative one: 0..10 and 20..30 give
        // 20..20, which Emit then skips.
        float xMax = MathF.Max(xMin, MathF.Min(r.XMax, b.XMax));
        float yMax = MathF.Max(yMin, MathF.Min(r.YMax, b.YMax));
        return Rect.MinMax(xMin, yMin, xMax, yMax);
    }

    /// <summary>
    /// Clamped before the cast because a tint above 1 can pass 255: 200 times 1.5 gives 300, stored
    /// as 255.
    /// </summary>
    private static Color32 Multiply(Color32 c, Color tint) => new(
        (byte)Math.Clamp(MathF.Round(c.r * tint.r), 0f, 255f),
        (byte)Math.Clamp(MathF.Round(c.g * tint.g), 0f, 255f),
        (byte)Math.Clamp(MathF.Round(c.b * tint.b), 0f, 255f),
        (byte)Math.Clamp(MathF.Round(c.a * tint.a), 0f, 255f));

    private struct DrawState
    {
        public float Alpha;
        public Rect? Clip;
        public int MaskDepth;
        public bool Outside;
    }
}
