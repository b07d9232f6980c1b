using System.Runtime.InteropServices;
using Marrowby.Engine;
using Silk.NET.OpenGL;

namespace Marrowby.Desktop;

/// <summary>
/// Draws the interface's draw lists: world-space canvases inside a camera's scene, screen-space canvases over
/// everything, each with its clips and stencil masks. Keeps each list's GPU buffers, sent again only when the
/// list changed and let go soon after it is no longer drawn.
/// </summary>
internal sealed class InterfacePass(GlDrawContext context) : IDisposable
{
    private readonly GlDrawContext _context = context;
    private readonly GL _gl = context.Gl;
    private readonly List<UiDrawList> _uiLists = [];
    private readonly List<UiDrawList> _uiSorted = [];
    private readonly Dictionary<UiDrawList, UiBuffers> _uiBuffers = new(ReferenceEqualityComparer.Instance);
    private readonly List<UiDrawList> _uiEvict = [];

    /// <summary>Interface buffers on the GPU now.</summary>
    public int BufferCount => _uiBuffers.Count;

    /// <summary>Asks the UI for this frame's draw lists, once a frame, before any camera draws.</summary>
    public void Collect()
    {
        _uiLists.Clear();
        World.CurrentOrNull?.GetService<IUiDrawSource>()?.CollectDrawLists(_uiLists);
        if (World.CurrentOrNull?.FindSystem<ImmediateGuiSystem>() is { DrawList.Commands.Count: > 0 } gui)
        {
            _uiLists.Add(gui.DrawList);
        }
    }

    // Screen-space canvases over everything, lowest sort order first.
    public void DrawScreen(int width, int height)
    {
        _uiSorted.Clear();
        foreach (var list in _uiLists)
        {
            if (list.WorldMatrix is null)
            {
                _uiSorted.Add(list);
            }
        }
        StableSort.By(_uiSorted, static list => list.SortOrder);
        if (_uiSorted.Count > 0)
        {
            _gl.Viewport(0, 0, (uint)width, (uint)height);
            _gl.Disable(EnableCap.DepthTest);
            _gl.Disable(EnableCap.CullFace);
            _gl.DepthMask(false);
            _gl.StencilMask(0xFF);
            _gl.ClearStencil(0);
            _context.ClearTarget(ClearBufferMask.StencilBufferBit);
            foreach (var list in _uiSorted)
            {
                var canvas = list.CanvasSize;
                var cw = canvas.x > 0f ? canvas.x : width;
                var ch = canvas.y > 0f ? canvas.y : height;
                DrawUiList(list, Matrix4x4.Ortho(0f, cw, 0f, ch, -1f, 1f), new Rect(0f, 0f, width, height));
            }
            _gl.Disable(EnableCap.StencilTest);
            _gl.Disable(EnableCap.ScissorTest);
            _gl.Disable(EnableCap.Blend);
            _gl.DepthMask(true);
        }
        SweepUi();
    }

    // World-space canvases of this camera's view, in the 3D scene (depth-tested, no depth writes).
    public void DrawWorld(Camera camera, Matrix4x4 viewProjection)
    {
        _uiSorted.Clear();
        foreach (var list in _uiLists)
        {
            if (list.WorldMatrix is not null)
            {
                _uiSorted.Add(list);
            }
        }
        if (_uiSorted.Count == 0)
        {
            return;
        }
        StableSort.By(_uiSorted, static list => list.SortOrder);
        _gl.Disable(EnableCap.CullFace);
        _gl.Enable(EnableCap.DepthTest);
        _gl.DepthMask(false);
        foreach (var list in _uiSorted)
        {
            DrawUiList(list, viewProjection * list.WorldMatrix!.Value, camera.PixelRect);
        }
        _gl.Disable(EnableCap.StencilTest);
    }

    // Draws one canvas through a canvas-to-clip matrix into a viewport, which also bounds every clip.
    private void DrawUiList(UiDrawList list, Matrix4x4 matrix, Rect viewport)
    {
        if (list.Indices.Count == 0 || list.Commands.Count == 0)
        {
            return;
        }
        var buffers = UploadUi(list);
        _context.SpriteProgram.Use();
        _context.SpriteProgram.Set("uMatrix", matrix);
        _context.SpriteProgram.Set("uTint", Color.White);
        _gl.Enable(EnableCap.Blend);
        _gl.BlendFuncSeparate(BlendingFactor.SrcAlpha, BlendingFactor.OneMinusSrcAlpha, BlendingFactor.One, BlendingFactor.OneMinusSrcAlpha);
        _gl.BindVertexArray(buffers.Vao);
        foreach (var command in list.Commands)
        {
            if (command.IndexCount <= 0)
            {
                continue;
            }
            ApplyClip(command.Clip, matrix, viewport);
            ApplyStencil(command.Stencil, command.StencilRef);
            _context.SpriteProgram.Set("uAlphaOnly", command.AlphaOnly ? 1 : 0);
            _context.SpriteProgram.Set("uMaskWrite", command.Stencil is UiStencil.PushMask or UiStencil.PopMask ? 1 : 0);
            _context.Textures.Bind(command.Texture);
            _gl.BindVertexArray(buffers.Vao);
            unsafe
            {
                _gl.DrawElements(PrimitiveType.Triangles, (uint)command.IndexCount, DrawElementsType.UnsignedInt, (void*)(command.IndexStart * sizeof(int)));
            }
            _context.Recording?.Draw(PrimitiveType.Triangles, indexed: true, command.IndexStart, command.IndexCount, 1);
            _context.DrawCalls++;
        }
        Scissor(viewport);
    }

    // A clip rectangle in canvas pixels becomes the screen rectangle around its corners; a clip on a
    // world-space canvas that reaches behind the camera clips to the view only.
    private void ApplyClip(Rect? clip, Matrix4x4 matrix, Rect viewport)
    {
        if (clip is not { } c)
        {
            Scissor(viewport);
            return;
        }
        var min = new Vector2(float.MaxValue, float.MaxValue);
        var max = new Vector2(float.MinValue, float.MinValue);
        for (var corner = 0; corner < 4; corner++)
        {
            var p = matrix * new Vector4((corner & 1) == 0 ? c.XMin : c.XMax, (corner & 2) == 0 ? c.YMin : c.YMax, 0f, 1f);
            if (p.w <= 0f)
            {
                Scissor(viewport);
                return;
            }
            var screen = new Vector2(
                viewport.x + (((p.x / p.w) * 0.5f) + 0.5f) * viewport.width,
                viewport.y + (((p.y / p.w) * 0.5f) + 0.5f) * viewport.height);
            min = Vector2.Min(min, screen);
            max = Vector2.Max(max, screen);
        }
        Scissor(Rect.MinMax(
            MathF.Max(min.x, viewport.XMin), MathF.Max(min.y, viewport.YMin),
            MathF.Min(max.x, viewport.XMax), MathF.Min(max.y, viewport.YMax)));
    }

    private void Scissor(Rect rect)
    {
        _gl.Enable(EnableCap.ScissorTest);
        var x = (int)MathF.Floor(rect.x + 0.001f);
        var y = (int)MathF.Floor(rect.y + 0.001f);
        var w = (int)MathF.Ceiling(rect.x + rect.width - 0.001f) - x;
        var h = (int)MathF.Ceiling(rect.y + rect.height - 0.001f) - y;
        _gl.Scissor(x, y, (uint)Math.Max(0, w), (uint)Math.Max(0, h));
    }

    private void ApplyStencil(UiStencil stencil, int reference)
    {
        if (stencil == UiStencil.None)
        {
            _gl.Disable(EnableCap.StencilTest);
            _gl.ColorMask(true, true, true, true);
            return;
        }
        _gl.Enable(EnableCap.StencilTest);
        _gl.StencilMask(0xFF);
        // Pushing raises the stencil inside the shape from the enclosing depth, popping lowers it back;
        // inside draws where the stencil is at this depth, outside where it is below.
        var (function, value, onPass) = stencil switch
        {
            UiStencil.PushMask => (StencilFunction.Equal, reference - 1, StencilOp.Incr),
            UiStencil.PopMask => (StencilFunction.Equal, reference, StencilOp.Decr),
            UiStencil.Inside => (StencilFunction.Equal, reference, StencilOp.Keep),
            _ => (StencilFunction.Greater, reference, StencilOp.Keep),
        };
        _gl.StencilFunc(function, value, 0xFF);
        _gl.StencilOp(StencilOp.Keep, StencilOp.Keep, onPass);
        // Writing or taking away a mask only changes the stencil: a visible mask graphic comes as its own Inside command.
        var drawsColor = stencil is not (UiStencil.PushMask or UiStencil.PopMask);
        _gl.ColorMask(drawsColor, drawsColor, drawsColor, drawsColor);
    }

    private unsafe UiBuffers UploadUi(UiDrawList list)
    {
        if (!_uiBuffers.TryGetValue(list, out var buffers))
        {
            buffers = new UiBuffers(_gl.GenVertexArray(), _gl.GenBuffer(), _gl.GenBuffer()) { Version = list.Version - 1 };
            _gl.BindVertexArray(buffers.Vao);
            _gl.BindBuffer(BufferTargetARB.ArrayBuffer, buffers.Vbo);
            _gl.BindBuffer(BufferTargetARB.ElementArrayBuffer, buffers.Ibo);
            var stride = (uint)sizeof(UiVertex);
            _gl.EnableVertexAttribArray(0);
            _gl.VertexAttribPointer(0, 2, VertexAttribPointerType.Float, false, stride, (void*)0);
            _gl.EnableVertexAttribArray(1);
            _gl.VertexAttribPointer(1, 2, VertexAttribPointerType.Float, false, stride, (void*)8);
            _gl.EnableVertexAttribArray(2);
            _gl.VertexAttribPointer(2, 4, VertexAttribPointerType.UnsignedByte, true, stride, (void*)16);
            _uiBuffers[list] = buffers;
        }
        buffers.LastUsedFrame = _context.Frame;
        if (buffers.Version == list.Version && buffers.VertexCount == list.Vertices.Count && buffers.IndexCount == list.Indices.Count)
        {
            return buffers;
        }
        _gl.BindVertexArray(buffers.Vao);
        var vertices = CollectionsMarshal.AsSpan(list.Vertices);
        var indices = CollectionsMarshal.AsSpan(list.Indices);
        _gl.BindBuffer(BufferTargetARB.ArrayBuffer, buffers.Vbo);
        fixed (UiVertex* p = vertices)
        {
            _gl.BufferData(BufferTargetARB.ArrayBuffer, (nuint)(vertices.Length * sizeof(UiVertex)), p, BufferUsageARB.DynamicDraw);
        }
        _gl.BindBuffer(BufferTargetARB.ElementArrayBuffer, buffers.Ibo);
        fixed (int* p = indices)
        {
            _gl.BufferData(BufferTargetARB.ElementArrayBuffer, (nuint)(indices.Length * sizeof(int)), p, BufferUsageARB.DynamicDraw);
        }
        buffers.Version = list.Version;
        buffers.VertexCount = vertices.Length;
        buffers.IndexCount = indices.Length;
        return buffers;
    }

    // An interface's buffers are made again from its draw list at little cost, so those of a list not drawn in the
    // last frames go at once: kept as long as a mesh's copy, a round's interface stood beside the next ones for ten
    // seconds and more, one more set with every trip from the menu and back.
    private void SweepUi()
    {
        _uiEvict.Clear();
        foreach (var (list, buffers) in _uiBuffers)
        {
            if (_context.Frame - buffers.LastUsedFrame > GlMeshCache.EvictOrphanAfterFrames)
            {
                _uiEvict.Add(list);
            }
        }
        foreach (var list in _uiEvict)
        {
            _uiBuffers.Remove(list, out var buffers);
            buffers!.Dispose(_gl);
        }
    }

    public void Dispose()
    {
        foreach (var buffers in _uiBuffers.Values)
        {
            buffers.Dispose(_gl);
        }
        _uiBuffers.Clear();
    }

    private sealed class UiBuffers(uint vao, uint vbo, uint ibo)
    {
        public uint Vao { get; } = vao;

        public uint Vbo { get; } = vbo;

        public uint Ibo { get; } = ibo;

        public int Version { get; set; }

        public int VertexCount { get; set; }

        public int IndexCount { get; set; }

        public int LastUsedFrame { get; set; }

        public void Dispose(GL gl)
        {
            gl.DeleteVertexArray(Vao);
            gl.DeleteBuffer(Vbo);
            gl.DeleteBuffer(Ibo);
        }
    }
}
