using Marrowby.Engine;
using Silk.NET.OpenGL;

namespace Marrowby.Desktop;

/// <summary>
/// Draws a world's cameras and UI with OpenGL 3.3, and keeps the order of a frame: the sun's shadow maps once
/// a frame, then each camera in depth order (opaque geometry, sky, contact shadows, transparent geometry,
/// particles and lines, world-space UI, overlays, outlines), then the screen-space UI, all into an off-screen
/// target that is copied to the window. Each step is a pass of its own with its own state; this type only
/// says when each one runs.
/// </summary>
internal sealed class GlRenderer : IGraphicsDevice, IDisposable
{
    private readonly GL _gl;
    private readonly GlDrawContext _context;
    private readonly RenderTargets _targets;
    private readonly StaticBatchSet _staticBatches;
    private readonly PosedSkins _skins;
    private readonly LampPicker _lamps;
    private readonly DrawMerger _merger;
    private readonly ShadowPass _shadows;
    private readonly ScenePass _scene;
    private readonly ContactShadowPass _contactShadows;
    private readonly SpritePass _sprites;
    private readonly InterfacePass _interface;
    private readonly OutlinePass _outlines;
    private readonly ImageEffectPass _imageEffects;
    private readonly ResourceSweeper _sweeper;
    private readonly Action<Camera, GlFramebuffer> _drawCamera;
    private readonly List<Camera> _cameras = [];

    // Debug lines show in what goes to the screen, never in captures and other off-screen targets.
    private bool _screenCamera;

    public GlRenderer(GL gl)
    {
        _gl = gl;
        _context = new GlDrawContext(gl);
        _targets = new RenderTargets(gl);
        _staticBatches = new StaticBatchSet(_context.Meshes);
        _skins = new PosedSkins(_context);
        _lamps = new LampPicker(_context);
        _merger = new DrawMerger(_context, _lamps);
        _shadows = new ShadowPass(_context, _staticBatches, _skins);
        _scene = new ScenePass(_context, _shadows, _lamps, _staticBatches, _skins);
        _contactShadows = new ContactShadowPass(_context);
        _sprites = new SpritePass(_context);
        _interface = new InterfacePass(_context);
        _outlines = new OutlinePass(_context);
        _imageEffects = new ImageEffectPass(_context, _targets);
        _sweeper = new ResourceSweeper(_context, _targets, _staticBatches, _skins, _merger);
        _drawCamera = RenderCamera;
        gl.FrontFace(FrontFaceDirection.CW);
        gl.CullFace(TriangleFace.Back);
    }

    /// <summary>Draw calls of the last frame.</summary>
    public int DrawCalls => _context.DrawCalls;

    /// <summary>Triangles of the last frame.</summary>
    public int Triangles => _context.Triangles;

    /// <summary>GPU objects held for the world now: meshes, textures, render targets, posed skins and interface buffers.</summary>
    public int ResourceCount => _context.Meshes.Count + _context.Textures.Count + _targets.Count + _skins.Count + _interface.BufferCount;

    /// <summary>Draws one frame of the current world into the window's framebuffer of this size.</summary>
    public void RenderFrame(int width, int height)
    {
        _context.BeginFrame();
        _context.Textures.BeginFrame(_context.Frame);
        _context.Textures.MakePendingMipmaps();
        _context.Textures.DeferMipmaps = true;
        var screen = _targets.EnsureScreen(width, height);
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

        _gl.BindFramebuffer(FramebufferTarget.Framebuffer, screen.Handle);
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
                RenderCameraAndEffects(camera, screen);
            }
        }
        _interface.DrawScreen(width, height);

        _gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, screen.Handle);
        _gl.BindFramebuffer(FramebufferTarget.DrawFramebuffer, 0);
        _gl.Disable(EnableCap.ScissorTest);
        _gl.BlitFramebuffer(0, 0, width, height, 0, 0, width, height, ClearBufferMask.ColorBufferBit, BlitFramebufferFilter.Nearest);
        _context.Recording?.Blit(width, height, ClearBufferMask.ColorBufferBit, BlitFramebufferFilter.Nearest);
        _gl.BindFramebuffer(FramebufferTarget.Framebuffer, 0);

        _sweeper.Sweep();
    }

    /// <summary>Draws one frame as <see cref="RenderFrame"/> does and keeps every command it sent, so it can be sent again alone.</summary>
    public GlFrameRecording RecordFrame(int width, int height)
    {
        var recording = new GlFrameRecording(_gl);
        _context.Recording = recording;
        try
        {
            RenderFrame(width, height);
        }
        finally
        {
            _context.Recording = null;
        }
        return recording;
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
    public void Release(RenderTexture texture) => _targets.Release(texture);

    public void Dispose()
    {
        _targets.Dispose();
        _shadows.Dispose();
        _scene.Dispose();
        _contactShadows.Dispose();
        _interface.Dispose();
        _outlines.Dispose();
        _imageEffects.Dispose();
        _context.Dispose();
    }

    // A camera with image effects draws into a temporary target that its effects carry on to its own target.
    private void RenderCameraAndEffects(Camera camera, GlFramebuffer target)
    {
        _screenCamera = target == _targets.Screen;
        _imageEffects.Render(camera, target, _drawCamera);
    }

    private void RenderCamera(Camera camera, GlFramebuffer target)
    {
        var rect = camera.PixelRect;
        if (rect.width < 1f || rect.height < 1f)
        {
            return;
        }
        _gl.BindFramebuffer(FramebufferTarget.Framebuffer, target.Handle);
        var x = (int)rect.x;
        var y = (int)rect.y;
        var w = (uint)rect.width;
        var h = (uint)rect.height;
        _gl.Viewport(x, y, w, h);
        _gl.Scissor(x, y, w, h);
        _gl.Enable(EnableCap.ScissorTest);
        Clear(camera);
        var viewProjection = camera.ViewProjectionMatrix;
        _context.CameraPosition = camera.Transform.Position;
        Camera.Current = camera;
        try
        {
            if (camera.ReplacementShader is { } replacement)
            {
                _scene.DrawReplaced(camera, replacement, viewProjection);
            }
            else
            {
                DrawScene(camera, target, viewProjection);
            }
        }
        finally
        {
            Camera.Current = null;
        }
        _gl.Disable(EnableCap.ScissorTest);
        _gl.Disable(EnableCap.DepthTest);
        _gl.Disable(EnableCap.CullFace);
    }

    // A camera's scene in drawing order: what it sees is gathered, lamps chosen and small draws merged, then
    // opaque geometry, sky, contact shadows, blended geometry, sprites, debug lines, world-space interface,
    // overlays, and on the screen the outlines.
    private void DrawScene(Camera camera, GlFramebuffer target, Matrix4x4 viewProjection)
    {
        _scene.Collect(camera);
        _lamps.PickForCamera(camera);
        _merger.Merge(_scene.Opaque);

        _scene.BeginOpaque(viewProjection);
        _scene.DrawOpaque();
        if (camera.ClearFlags == CameraClearFlags.Skybox && RenderSettings.Skybox is { } sky)
        {
            // After the opaque geometry, so the sky is only shaded where nothing stands in front of it.
            _scene.DrawSky(sky, viewProjection);
        }

        _contactShadows.Draw(camera, viewProjection);
        _scene.BeginBlended(viewProjection);
        _scene.DrawBlended();
        _sprites.Draw(camera, viewProjection);
        _sprites.DrawDebugLines(viewProjection, _screenCamera);
        _interface.DrawWorld(camera, viewProjection);
        _scene.DrawOverlays(viewProjection);
        _gl.DepthMask(true);
        _gl.Disable(EnableCap.Blend);

        if (target == _targets.Screen)
        {
            _outlines.Draw(camera, viewProjection, target);
        }
    }

    private void Clear(Camera camera)
    {
        var mask = camera.ClearFlags switch
        {
            CameraClearFlags.Skybox or CameraClearFlags.SolidColor => ClearBufferMask.ColorBufferBit | ClearBufferMask.DepthBufferBit | ClearBufferMask.StencilBufferBit,
            CameraClearFlags.DepthOnly => ClearBufferMask.DepthBufferBit | ClearBufferMask.StencilBufferBit,
            _ => ClearBufferMask.None,
        };
        if (mask == ClearBufferMask.None)
        {
            return;
        }
        var c = camera.BackgroundColor;
        _gl.ClearColor(c.r, c.g, c.b, camera.TargetTexture is { HasAlpha: true } ? c.a : 1f);
        _gl.DepthMask(true);
        _gl.StencilMask(0xFF);
        _context.ClearTarget(mask);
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
