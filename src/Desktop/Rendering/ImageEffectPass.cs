using Marrowby.Engine;
using Silk.NET.OpenGL;

namespace Marrowby.Desktop;

/// <summary>
/// Cameras with image effects, and the copies between render textures the effects ask for: the camera is drawn
/// into a temporary target that its effects carry on, the last one into the camera's own target.
/// </summary>
internal sealed class ImageEffectPass : IDisposable
{
    private const int OverlayUnit = 1;

    private readonly GlDrawContext _context;
    private readonly GL _gl;
    private readonly RenderTargets _targets;
    private readonly GlProgram _blit;
    private readonly List<ICameraImageEffect> _effects = [];
    private (GlFramebuffer Target, Rect Pixels)? _blitFinal;

    public ImageEffectPass(GlDrawContext context, RenderTargets targets)
    {
        _context = context;
        _gl = context.Gl;
        _targets = targets;
        _blit = new GlProgram(_gl, "blit", ShaderSources.FullScreenVertex, ShaderSources.BlitFragment);
        _blit.Use();
        _blit.Set("uSource", 0);
        _blit.Set("uOverlay", OverlayUnit);
    }

    // A camera with image effects draws into a temporary target of its target's size; the effects then
    // carry the image on, the last one into the camera's own target.
    public void Render(Camera camera, GlFramebuffer target, Action<Camera, GlFramebuffer> drawCamera)
    {
        camera.GetImageEffects(_effects);
        if (_effects.Count == 0)
        {
            drawCamera(camera, target);
            return;
        }
        var effects = _effects.ToArray();
        var own = camera.TargetTexture;
        var source = RenderTexture.GetTemporary(target.Width, target.Height);
        camera.TargetTexture = source;
        try
        {
            drawCamera(camera, _targets.Of(source));
        }
        finally
        {
            camera.TargetTexture = own;
        }
        var outer = _blitFinal;
        _blitFinal = (target, camera.PixelRect);
        var current = source;
        try
        {
            for (var i = 0; i < effects.Length; i++)
            {
                var destination = i == effects.Length - 1 ? null : RenderTexture.GetTemporary(target.Width, target.Height);
                try
                {
                    effects[i].OnRenderImage(current, destination);
                }
                catch (Exception e)
                {
                    Log.Error($"The image effect {effects[i].GetType().Name} of {camera.Name} failed: {e}");
                }
                RenderTexture.ReleaseTemporary(current);
                current = destination!;
            }
        }
        finally
        {
            _blitFinal = outer;
        }
    }

    // Copies a render texture into another, into the camera's own target when its last effect names none,
    // or onto the frame; an image-effect material grades it on the way.
    public void Blit(RenderTexture source, RenderTexture? destination, Material? material)
    {
        var from = _targets.Of(source);
        GlFramebuffer into;
        Rect pixels;
        if (destination is not null)
        {
            into = _targets.Of(destination);
            pixels = new Rect(0f, 0f, into.Width, into.Height);
        }
        else if (_blitFinal is { } final)
        {
            (into, pixels) = final;
        }
        else if (_targets.Screen is not null)
        {
            into = _targets.Screen;
            pixels = new Rect(0f, 0f, into.Width, into.Height);
        }
        else
        {
            return;
        }
        _gl.BindFramebuffer(FramebufferTarget.Framebuffer, into.Handle);
        // The source has the destination's size: it covers the whole target, and the scissor keeps the camera's part.
        _gl.Viewport(0, 0, (uint)into.Width, (uint)into.Height);
        _gl.Scissor((int)pixels.x, (int)pixels.y, (uint)pixels.width, (uint)pixels.height);
        _gl.Enable(EnableCap.ScissorTest);
        _gl.Disable(EnableCap.DepthTest);
        _gl.Disable(EnableCap.Blend);
        _gl.Disable(EnableCap.CullFace);
        _gl.DepthMask(false);
        _blit.Use();
        _gl.ActiveTexture(TextureUnit.Texture0);
        _gl.BindTexture(TextureTarget.Texture2D, from.Color);
        var effect = material is { Shader: ShaderKind.ImageEffect, IsDestroyed: false };
        _blit.Set("uEffect", effect ? 1 : 0);
        _gl.ActiveTexture(TextureUnit.Texture0 + OverlayUnit);
        _gl.BindTexture(TextureTarget.Texture2D, _context.Textures.White);
        if (effect)
        {
            _blit.Set("uTint", material!.Color);
            _blit.Set("uSaturation", material.GetFloat(ImageEffectMaterials.Saturation));
            _blit.Set("uVignette", material.GetFloat(ImageEffectMaterials.Vignette));
            _blit.Set("uSteps", material.GetFloat(ImageEffectMaterials.Steps));
            var overlay = Graphics.GetGlobalTexture(material.GetTag(ImageEffectMaterials.OverlayTextureTag));
            _blit.Set("uOverlayBlend", overlay is null ? 0f : material.GetFloat(ImageEffectMaterials.OverlayBlend));
            if (overlay is not null && !ReferenceEquals(overlay, source))
            {
                _gl.BindTexture(TextureTarget.Texture2D, _targets.Of(overlay).Color);
            }
        }
        _context.DrawFullScreen();
        _context.DrawCalls++;
        _gl.ActiveTexture(TextureUnit.Texture0);
        _gl.DepthMask(true);
    }

    public void Dispose() => _blit.Dispose();
}
