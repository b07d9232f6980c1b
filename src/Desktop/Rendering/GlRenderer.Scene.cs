using Marrowby.Engine;
using Silk.NET.OpenGL;

namespace Marrowby.Desktop;

internal sealed partial class GlRenderer
{
    // Debug lines show in what goes to the screen, never in captures and other off-screen targets.
    private bool _screenCamera;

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
}
