using Marrowby.Engine;
using Silk.NET.OpenGL;

namespace Marrowby.Desktop;

internal sealed partial class GlRenderer
{
    private const int OverlayUnit = 1;

    private readonly List<ICameraImageEffect> _effects = [];
    private (GlFramebuffer Target, Rect Pixels)? _blitFinal;

    // Debug lines show in what goes to the screen, never in captures and other off-screen targets.
    private bool _screenCamera;

    // A camera with image effects draws into a temporary target of its target's size; the effects then
    // carry the image on, the last one into the camera's own target.
    private void RenderCameraAndEffects(Camera camera, GlFramebuffer target)
    {
        _screenCamera = target == _targets.Screen;
        camera.GetImageEffects(_effects);
        if (_effects.Count == 0)
        {
            RenderCamera(camera, target);
            return;
        }
        var effects = _effects.ToArray();
        var own = camera.TargetTexture;
        var source = RenderTexture.GetTemporary(target.Width, target.Height);
        camera.TargetTexture = source;
        try
        {
            RenderCamera(camera, _targets.Of(source));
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

    /// <inheritdoc/>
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
}
