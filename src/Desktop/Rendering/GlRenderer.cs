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
    private readonly GlDrawContext _context;
    private readonly InterfacePass _interface;
    private readonly OutlinePass _outlines;
    private readonly ContactShadowPass _contactShadows;
    private readonly SpritePass _sprites;
    private readonly LampPicker _lamps;
    private readonly DrawMerger _merger;
    private readonly StaticBatchSet _staticBatches;
    private readonly PosedSkins _skins;
    private readonly ShadowPass _shadows;
    private readonly ScenePass _scene;
    private readonly ResourceSweeper _sweeper;
    private readonly RenderTargets _targets;
    private readonly ImageEffectPass _imageEffects;
    private readonly Action<Camera, GlFramebuffer> _drawCamera;
    private readonly List<Camera> _cameras = [];

    public GlRenderer(GL gl)
    {
        _gl = gl;
        _context = new GlDrawContext(gl);
        _targets = new RenderTargets(gl);
        _imageEffects = new ImageEffectPass(_context, _targets);
        _drawCamera = RenderCamera;
        _interface = new InterfacePass(_context);
        _outlines = new OutlinePass(_context);
        _contactShadows = new ContactShadowPass(_context);
        _sprites = new SpritePass(_context);
        _lamps = new LampPicker(_context);
        _merger = new DrawMerger(_context, _lamps);
        _staticBatches = new StaticBatchSet(_context.Meshes);
        _skins = new PosedSkins(_context);
        _shadows = new ShadowPass(_context, _staticBatches, _skins);
        _scene = new ScenePass(_context, _shadows, _lamps, _staticBatches, _skins);
        _sweeper = new ResourceSweeper(_context, _targets, _staticBatches, _skins, _merger);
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
        _context.BeginFrame();
        _context.Textures.BeginFrame(_context.Frame);
        _context.Textures.MakePendingMipmaps();
        _context.Textures.DeferMipmaps = true;
        _targets.EnsureScreen(width, height);
        _cameras.Clear();
        foreach (var camera in GraphicsRegistry.Cameras)
        {
            _cameras.Add(camera);
        }
        StableSort.By(_cameras, static camera => camera.Depth);
        RefreshStaticBatches();
        _interface.Collect();
        _shadows.Render(Camera.Main ?? FirstScreenCamera());

        // Cameras that draw into textures go first, so the screen's cameras can show what they drew.
        foreach (var camera in _cameras)
        {
            if (camera.TargetTexture is { } texture)
            {
                RenderCameraAndEffects(camera, _targets.Of(texture));
            }
        }

        _gl.BindFramebuffer(FramebufferTarget.Framebuffer, _targets.Screen!.Handle);
        _gl.Viewport(0, 0, (uint)width, (uint)height);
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
                RenderCameraAndEffects(camera, _targets.Screen);
            }
        }
        _interface.DrawScreen(width, height);

        _gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, _targets.Screen.Handle);
        _gl.BindFramebuffer(FramebufferTarget.DrawFramebuffer, 0);
        _gl.Disable(EnableCap.ScissorTest);
        _gl.BlitFramebuffer(0, 0, width, height, 0, 0, width, height, ClearBufferMask.ColorBufferBit, BlitFramebufferFilter.Nearest);
        _context.Recording?.Blit(width, height, ClearBufferMask.ColorBufferBit, BlitFramebufferFilter.Nearest);
        _gl.BindFramebuffer(FramebufferTarget.Framebuffer, 0);

        _sweeper.Sweep();
    }

    /// <inheritdoc/>
    public void Render(Camera camera)
    {
        // Asked for between frames (a capture during a component's hook): the world may have changed since.
        _context.Textures.MakePendingMipmaps();
        _context.Textures.DeferMipmaps = false;
        RefreshStaticBatches();
        _interface.Collect();
        if (camera.TargetTexture is { } texture)
        {
            RenderCameraAndEffects(camera, _targets.Of(texture));
        }
        else if (_targets.Screen is not null)
        {
            RenderCameraAndEffects(camera, _targets.Screen);
        }
        _gl.BindFramebuffer(FramebufferTarget.Framebuffer, 0);
        // What a capture drew (a level built for its picture) is often gone by the next frame.
        _sweeper.AfterCapture();
    }

    /// <inheritdoc/>
    public void Blit(RenderTexture source, RenderTexture? destination, Material? material) => _imageEffects.Blit(source, destination, material);

    /// <inheritdoc/>
    public unsafe void ReadPixels(RenderTexture source, RectInt rect, Span<Color32> into)
    {
        var target = _targets.Of(source);
        _gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, target.Handle);
        _gl.ReadBuffer(ReadBufferMode.ColorAttachment0);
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
        _targets.Release(texture);
    }

    public void Dispose()
    {
        _targets.Dispose();
        _shadows.Dispose();
        _context.Dispose();
        _contactShadows.Dispose();
        _scene.Dispose();
        _outlines.Dispose();
        _imageEffects.Dispose();
        _interface.Dispose();
    }

    // Still geometry that changed is batched again, and the still shadow map drawn again with it.
    private void RefreshStaticBatches()
    {
        if (_staticBatches.Refresh())
        {
            _shadows.MarkStaticDirty();
        }
    }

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
