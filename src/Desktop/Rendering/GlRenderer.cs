/*
 * Turns the registered cameras into the window's picture and owns the framebuffers they draw into.
 * RenderFrame readies textures, batches and interface, draws the shadows, then the cameras with a
 * target texture, then the others and the interface into _screen, copies that to the window and
 * ends with SweepResources. Render draws one camera between frames and leaves flags for the next
 * sweep. Both reach their framebuffers through _targets and _screen, which are made again when a
 * size changes. The GL context must be current throughout.
 */
using Marrowby.Engine;
using Silk.NET.OpenGL;

namespace Marrowby.Desktop;

/// <summary>
/// Draws a world's cameras and UI with OpenGL 3.3: the sun's shadow maps once a frame, then each camera
/// in depth order (sky, opaque geometry, transparent geometry, particles and lines, world-space UI,
/// outlines), then the screen-space UI, all into an off-screen target that is copied to the window.
/// </summary>
internal sealed partial class GlRenderer : IGraphicsDevice, IDisposable
{
    private readonly GL _gl;
    private readonly GlProgram _scene;
    private readonly GlProgram _depth;
    private readonly GlProgram _mask;
    private readonly GlProgram _sky;
    private readonly GlProgram _outline;
    private readonly GlProgram _blit;
    private readonly GlDrawContext _context;
    private readonly InterfacePass _interface;
    /// <summary>
    /// Keyed by reference. Target adds and replaces entries; Release disposes and removes them.
    /// </summary>
    private readonly Dictionary<RenderTexture, GlFramebuffer> _targets = new(ReferenceEqualityComparer.Instance);
    private readonly List<Camera> _cameras = [];
    /// <summary>
    /// Null until the first RenderFrame; until then Render draws nothing for a camera without a
    /// target texture.
    /// </summary>
    private GlFramebuffer? _screen;

    public GlRenderer(GL gl)
    {
        _gl = gl;
        _scene = new GlProgram(gl, "scene", ShaderSources.SceneVertex, ShaderSources.SceneFragment);
        _depth = new GlProgram(gl, "depth", ShaderSources.DepthVertex, ShaderSources.MaskFragment);
        _mask = new GlProgram(gl, "mask", ShaderSources.DepthVertex, ShaderSources.MaskFragment);
        _sky = new GlProgram(gl, "sky", ShaderSources.SkyVertex, ShaderSources.SkyFragment);
        _outline = new GlProgram(gl, "outline", ShaderSources.FullScreenVertex, ShaderSources.OutlineFragment);
        _blit = new GlProgram(gl, "blit", ShaderSources.FullScreenVertex, ShaderSources.BlitFragment);
        _context = new GlDrawContext(gl);
        _interface = new InterfacePass(_context);
        _staticShadow = new GlShadowMap(gl, StaticShadowMapSize);
        _dynamicShadow = new GlShadowMap(gl, DynamicShadowMapSize);
        // A uniform goes to the program in use, so Use comes before Set. The numbers are texture
        // units, which the program remembers, so setting them once is enough.
        _scene.Use();
        _scene.Set("uTexture", 0);
        _scene.Set("uShadowStatic", 1);
        _scene.Set("uShadowDynamic", 2);
        _scene.Set("uVolume", 3);
        _outline.Use();
        _outline.Set("uMask", 0);
        _blit.Use();
        _blit.Set("uSource", 0);
        _blit.Set("uOverlay", 1);
        gl.FrontFace(FrontFaceDirection.CW);
        gl.CullFace(TriangleFace.Back);
    }

    /// <summary>Draw calls of the last frame.</summary>
    public int DrawCalls => _context.DrawCalls;

    /// <summary>Triangles of the last frame.</summary>
    public int Triangles => _context.Triangles;

    /// <summary>Draws one frame of the current world into the window's framebuffer of this size.</summary>
    public void RenderFrame(int width, int height)
    {
        // Comes first because the texture cache takes its frame number from the context and ages
        // its copies by it.
        _context.BeginFrame();
        _context.Textures.BeginFrame(_context.Frame);
        _context.Textures.MakePendingMipmaps();
        // Set again each frame because Render turns it off; what is uploaded from here on gets its
        // smaller levels at the start of the next frame.
        _context.Textures.DeferMipmaps = true;
        EnsureScreenTarget(width, height);
        _cameras.Clear();
        foreach (var camera in GraphicsRegistry.Cameras)
        {
            _cameras.Add(camera);
        }
        // Sorted before the shadows are drawn, as FirstScreenCamera takes the first match in this
        // order.
        StableSort.By(_cameras, static camera => camera.Depth);
        RefreshStaticBatches();
        _interface.Collect();
        RenderShadows(Camera.Main ?? FirstScreenCamera());

        // Cameras that draw into textures go first, so the screen's cameras can show what they drew.
        foreach (var camera in _cameras)
        {
            if (camera.TargetTexture is { } texture)
            {
                RenderCameraAndEffects(camera, Target(texture));
            }
        }

        _gl.BindFramebuffer(FramebufferTarget.Framebuffer, _screen!.Handle);
        _gl.Viewport(0, 0, (uint)width, (uint)height);
        // A clear obeys the scissor and the write masks, so whatever the passes before left set is
        // undone first; with depth writes off, for example, the old depth would survive the clear.
        _gl.Disable(EnableCap.ScissorTest);
        _gl.DepthMask(true);
        _gl.ColorMask(true, true, true, true);
        _gl.StencilMask(0xFF);
        _gl.ClearColor(0f, 0f, 0f, 1f);
        _context.ClearTarget(ClearBufferMask.ColorBufferBit | ClearBufferMask.DepthBufferBit | ClearBufferMask.StencilBufferBit);
        foreach (var camera in _cameras)
        {
            if (camera.TargetTexture is null)
            {
                RenderCameraAndEffects(camera, _screen);
            }
        }
        _interface.DrawScreen(width, height);

        // Source and destination have the same size, so Nearest copies pixel for pixel. The
        // scissor would cut this copy too, hence it is switched off.
        _gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, _screen.Handle);
        _gl.BindFramebuffer(FramebufferTarget.DrawFramebuffer, 0);
        _gl.Disable(EnableCap.ScissorTest);
        _gl.BlitFramebuffer(0, 0, width, height, 0, 0, width, height, ClearBufferMask.ColorBufferBit, BlitFramebufferFilter.Nearest);
        _context.Recording?.Blit(width, height, ClearBufferMask.ColorBufferBit, BlitFramebufferFilter.Nearest);
        _gl.BindFramebuffer(FramebufferTarget.Framebuffer, 0);

        // Last, so that textures drawn in this frame already carry its number and count as age
        // zero.
        SweepResources();
    }

    /// <inheritdoc/>
    public void Render(Camera camera)
    {
        // Asked for between frames (a capture during a component's hook): the world may have changed since.
        _context.Textures.MakePendingMipmaps();
        // The capture is wanted now, so textures uploaded for it get their smaller levels at once.
        _context.Textures.DeferMipmaps = false;
        RefreshStaticBatches();
        _interface.Collect();
        if (camera.TargetTexture is { } texture)
        {
            RenderCameraAndEffects(camera, Target(texture));
        }
        else if (_screen is not null)
        {
            // Draws over what the last frame left in the screen target, at that frame's size;
            // nothing is copied to the window here.
            RenderCameraAndEffects(camera, _screen);
        }
        _gl.BindFramebuffer(FramebufferTarget.Framebuffer, 0);
        // What a capture drew (a level built for its picture) is often gone by the next frame.
        _sweepSoon = true;
        // _sweepSoon makes the next frame sweep even off its usual interval; this flag makes that
        // sweep free unheld mesh copies without the usual wait.
        _captured = true;
    }

    /// <inheritdoc/>
    public unsafe void ReadPixels(RenderTexture source, RectInt rect, Span<Color32> into)
    {
        var target = Target(source);
        _gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, target.Handle);
        _gl.ReadBuffer(ReadBufferMode.ColorAttachment0);
        // Four-byte pixels fill each row to a multiple of 4 (3 pixels are 12 bytes), so rows
        // arrive without padding. The span must hold width times height pixels, and the bottom row
        // comes first.
        _gl.PixelStore(PixelStoreParameter.PackAlignment, 4);
        fixed (Color32* p = into)
        {
            _gl.ReadPixels(rect.x, rect.y, (uint)rect.width, (uint)rect.height, PixelFormat.Rgba, PixelType.UnsignedByte, p);
        }
        _gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, 0);
    }

    /// <inheritdoc/>
    public void Release(RenderTexture texture)
    {
        // Does nothing for a texture that was never drawn into or read; a later use makes a new
        // framebuffer through Target.
        if (_targets.Remove(texture, out var target))
        {
            target.Dispose();
        }
    }

    public void Dispose()
    {
        foreach (var target in _targets.Values)
        {
            target.Dispose();
        }
        _targets.Clear();
        _screen?.Dispose();
        _staticShadow.Dispose();
        _dynamicShadow.Dispose();
        _context.Dispose();
        // GL never hands out 0 as a texture name, so 0 means there is none to delete.
        if (_contactShadowTexture != 0)
        {
            _gl.DeleteTexture(_contactShadowTexture);
        }
        _scene.Dispose();
        _depth.Dispose();
        _mask.Dispose();
        _sky.Dispose();
        _outline.Dispose();
        _blit.Dispose();
        _interface.Dispose();
    }

    private void EnsureScreenTarget(int width, int height)
    {
        // Reused while the size holds; going from 1280x720 to 1920x1080 disposes the old target
        // and makes a new one.
        if (_screen is { } existing && existing.Width == width && existing.Height == height)
        {
            return;
        }
        _screen?.Dispose();
        _screen = new GlFramebuffer(_gl, width, height, withMask: true);
    }

    private GlFramebuffer Target(RenderTexture texture)
    {
        // Made on first use and again when the texture's size changed, which drops the old
        // contents. The framebuffer stays owned by _targets, so callers ask each time instead of
        // keeping it.
        if (!_targets.TryGetValue(texture, out var target) || target.Width != texture.Width || target.Height != texture.Height)
        {
            target?.Dispose();
            target = new GlFramebuffer(_gl, texture.Width, texture.Height, withMask: false, depthStencil: texture.DepthBits > 0);
            _targets[texture] = target;
        }
        return target;
    }

    /// <summary>
    /// Stands in when there is no main camera; null when each camera draws into a texture.
    /// </summary>
    private Camera? FirstScreenCamera()
    {
        foreach (var camera in _cameras)
        {
            if (camera.TargetTexture is null)
            {
                return camera;
            }
        }
        return null;
    }
}
