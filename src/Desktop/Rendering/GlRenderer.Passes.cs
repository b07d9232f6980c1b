/*
 * Renders a camera through its chain of image effects, and holds the full-screen copy, the debug
 * lines and the light volume set-up. RenderCameraAndEffects draws the camera into a temporary
 * texture and hands the image from effect to effect. The last effect gets a null destination,
 * which Blit resolves through _blitFinal to the camera's real target and rectangle. _screenCamera
 * is set before the camera renders, because DrawDebugLines depends on it.
 */
using Marrowby.Engine;
using Silk.NET.OpenGL;

namespace Marrowby.Desktop;

internal sealed partial class GlRenderer
{
    private const int VolumeUnit = 3;
    private const int OverlayUnit = 1;

    private readonly List<ICameraImageEffect> _effects = [];
    private readonly List<DebugLine> _debugLines = [];
    /// <summary>
    /// Where a Blit without a destination lands while a chain runs; null outside one.
    /// </summary>
    private (GlFramebuffer Target, Rect Pixels)? _blitFinal;

    // Debug lines show in what goes to the screen, never in captures and other off-screen targets.
    private bool _screenCamera;

    // A camera with image effects draws into a temporary target of its target's size; the effects then
    // carry the image on, the last one into the camera's own target.
    private void RenderCameraAndEffects(Camera camera, GlFramebuffer target)
    {
        // Judged by the real target, before the temporary one replaces it, so a screen camera with
        // effects still shows its lines.
        _screenCamera = target == _screen;
        camera.GetImageEffects(_effects);
        if (_effects.Count == 0)
        {
            RenderCamera(camera, target);
            return;
        }
        // A copy, because _effects is shared: an effect that renders another camera would refill
        // it in the middle of the loop.
        var effects = _effects.ToArray();
        var own = camera.TargetTexture;
        var source = RenderTexture.GetTemporary(target.Width, target.Height);
        // The camera must see the temporary texture as its target only while it renders. The
        // finally block puts its own back even after a failure, and before PixelRect is read for
        // the last step.
        camera.TargetTexture = source;
        try
        {
            RenderCamera(camera, Target(source));
        }
        finally
        {
            camera.TargetTexture = own;
        }
        // Kept and restored so that a chain started inside an effect of this one does not lose the
        // outer target.
        var outer = _blitFinal;
        _blitFinal = (target, camera.PixelRect);
        var current = source;
        try
        {
            for (var i = 0; i < effects.Length; i++)
            {
                // Three effects go source to A, A to B, then B to null, so the last needs no
                // temporary of its own.
                var destination = i == effects.Length - 1 ? null : RenderTexture.GetTemporary(target.Width, target.Height);
                try
                {
                    effects[i].OnRenderImage(current, destination);
                }
                catch (Exception e)
                {
                    // A failed effect does not end the chain: later effects still run, and the
                    // textures are still released.
                    Log.Error($"The image effect {effects[i].GetType().Name} of {camera.Name} failed: {e}");
                }
                RenderTexture.ReleaseTemporary(current);
                // Null only after the last effect, when the loop ends and nothing reads it again.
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
        var from = Target(source);
        GlFramebuffer into;
        Rect pixels;
        // An explicit destination wins, then the running chain's final target, then the screen;
        // with none of these nothing is drawn.
        if (destination is not null)
        {
            into = Target(destination);
            pixels = new Rect(0f, 0f, into.Width, into.Height);
        }
        else if (_blitFinal is { } final)
        {
            (into, pixels) = final;
        }
        else if (_screen is not null)
        {
            into = _screen;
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
        // A missing, destroyed or different kind of material makes this a plain copy.
        var effect = material is { Shader: ShaderKind.ImageEffect, IsDestroyed: false };
        _blit.Set("uEffect", effect ? 1 : 0);
        _gl.ActiveTexture(TextureUnit.Texture0 + OverlayUnit);
        // Gives the overlay unit a valid texture even when no overlay is bound below.
        _gl.BindTexture(TextureTarget.Texture2D, _context.Textures.White);
        if (effect)
        {
            _blit.Set("uTint", material!.Color);
            _blit.Set("uSaturation", material.GetFloat(ImageEffectMaterials.Saturation));
            _blit.Set("uVignette", material.GetFloat(ImageEffectMaterials.Vignette));
            _blit.Set("uSteps", material.GetFloat(ImageEffectMaterials.Steps));
            var overlay = Graphics.GetGlobalTexture(material.GetTag(ImageEffectMaterials.OverlayTextureTag));
            // Without an overlay the blend is forced to zero, whatever the material asks for.
            _blit.Set("uOverlayBlend", overlay is null ? 0f : material.GetFloat(ImageEffectMaterials.OverlayBlend));
            if (overlay is not null && !ReferenceEquals(overlay, source))
            {
                _gl.BindTexture(TextureTarget.Texture2D, Target(overlay).Color);
            }
        }
        _context.DrawFullScreen();
        _context.DrawCalls++;
        // Depth writes and the active unit are put back, but depth test, blending and culling stay
        // off, so the next drawing must set those it needs.
        _gl.ActiveTexture(TextureUnit.Texture0);
        _gl.DepthMask(true);
    }

    // The frame's debug lines: those tested against depth first, then those drawn over everything.
    private void DrawDebugLines(Matrix4x4 viewProjection)
    {
        if (!_screenCamera || World.CurrentOrNull?.FindSystem<DebugDrawSystem>() is not { } system || system.Lines.Count == 0)
        {
            return;
        }
        _debugLines.Clear();
        _debugLines.AddRange(system.Lines);
        _context.SpriteProgram.Use();
        _context.SpriteProgram.Set("uMatrix", viewProjection);
        _context.SpriteProgram.Set("uAlphaOnly", 0);
        _context.SpriteProgram.Set("uMaskWrite", 0);
        _context.SpriteProgram.Set("uTint", Color.White);
        _context.Textures.Bind(null);
        _gl.Disable(EnableCap.CullFace);
        _gl.DepthMask(false);
        _gl.BlendFuncSeparate(BlendingFactor.SrcAlpha, BlendingFactor.OneMinusSrcAlpha, BlendingFactor.One, BlendingFactor.OneMinusSrcAlpha);
        // AddSegment only collects lines, and Flush draws them under the state of that moment.
        // Each group must therefore be flushed before the depth test changes for the other. Flush
        // returns false when there was nothing to draw, which keeps the draw count right.
        foreach (var depthTest in (ReadOnlySpan<bool>)[true, false])
        {
            foreach (var line in _debugLines)
            {
                if (line.DepthTest == depthTest)
                {
                    _context.Sprites.AddSegment(line.From, line.To, line.Color);
                }
            }
            if (depthTest)
            {
                _gl.Enable(EnableCap.DepthTest);
            }
            else
            {
                _gl.Disable(EnableCap.DepthTest);
            }
            if (_context.Sprites.Flush(PrimitiveType.Lines))
            {
                _context.DrawCalls++;
            }
        }
        // The second round switched the test off.
        _gl.Enable(EnableCap.DepthTest);
    }

    // A lit material that reads a baked light volume binds it with its box; others switch the volume off.
    private void ApplyVolume(Material material)
    {
        // The pattern turns down a missing volume as well as a destroyed one.
        if (material.GetVolumeTexture(VolumeLighting.Volume) is { IsDestroyed: false } volume)
        {
            _context.Textures.BindVolume(volume, VolumeUnit);
            _scene.Set("uUseVolume", 1);
            var min = material.GetVector(VolumeLighting.BoxMin);
            var size = material.GetVector(VolumeLighting.BoxSize);
            _scene.Set("uVolumeMin", new Vector3(min.x, min.y, min.z));
            // A flat box of size (4, 0, 4) is sent as (4, 0.0001, 4), so the shader never receives
            // a size of zero.
            _scene.Set("uVolumeSize", new Vector3(MathF.Max(size.x, 1e-4f), MathF.Max(size.y, 1e-4f), MathF.Max(size.z, 1e-4f)));
            _scene.SetRgb("uVolumeColor", material.GetColor(VolumeLighting.LightColor));
            // Later texture binds that do not choose a unit expect unit 0, not the volume's.
            _gl.ActiveTexture(TextureUnit.Texture0);
        }
        else
        {
            // Uniforms keep their values between draws, so the previous material's volume would
            // otherwise light this one.
            _scene.Set("uUseVolume", 0);
        }
    }
}
