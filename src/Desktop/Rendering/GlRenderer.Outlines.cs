/*
 * Draws a coloured band around highlighted objects, over a scene whose depth is already in the
 * target. For each outline, DrawOutlines gets a screen rectangle from TryScreenRect, has
 * DrawOutlineShapes write the meshes into the target's mask, and blends the band into the colour
 * image with a full-screen pass that reads the mask. All outlines share one mask, so each must be
 * finished before the next begins. The scissor box confines the work to the outline's padded
 * rectangle.
 */
using Marrowby.Engine;
using Silk.NET.OpenGL;

namespace Marrowby.Desktop;

internal sealed partial class GlRenderer
{
    /// <summary>Screen height at which an outline is as wide as its <see cref="HighlightOutline.Width"/> says.</summary>
    public const float OutlineReferenceHeight = 720f;

    /// <summary>Mask value for the parts of an object that can be seen.</summary>
    private const float MaskVisible = 1f;

    /// <summary>Mask value for the parts hidden behind something (drawn only through walls).</summary>
    private const float MaskHidden = 0.5f;

    // Each outline: its object's shape into the mask (sharing the scene's depth), then a band around the shape.
    private void DrawOutlines(Camera camera, Matrix4x4 viewProjection, GlFramebuffer target)
    {
        var outlines = GraphicsRegistry.Outlines;
        if (outlines.Count == 0)
        {
            return;
        }
        var pixelRect = camera.PixelRect;
        // Keeps the band's share of the picture constant: at a height of 1440 the scale is 2, and
        // a width of 3 becomes 6 pixels.
        var scale = target.Height / OutlineReferenceHeight;
        foreach (var outline in outlines)
        {
            if (!TryScreenRect(camera, outline, out var rect))
            {
                continue;
            }
            var width = MathF.Max(1f, outline.Width * scale);
            // Room for the band outside the shape: a width of 4.5 pads by 5 + 2 = 7 pixels.
            var pad = (int)MathF.Ceiling(width) + 2;
            var x0 = Math.Max((int)pixelRect.x, (int)rect.x - pad);
            var y0 = Math.Max((int)pixelRect.y, (int)rect.y - pad);
            var x1 = Math.Min((int)(pixelRect.x + pixelRect.width), (int)(rect.x + rect.width) + pad);
            var y1 = Math.Min((int)(pixelRect.y + pixelRect.height), (int)(rect.y + rect.height) + pad);
            // Clamping to the camera's rectangle can leave nothing; skipping then also keeps the
            // unsigned casts below from wrapping a negative size.
            if (x1 <= x0 || y1 <= y0)
            {
                continue;
            }
            _gl.Scissor(x0, y0, (uint)(x1 - x0), (uint)(y1 - y0));

            _gl.BindFramebuffer(FramebufferTarget.Framebuffer, target.MaskHandle);
            _gl.ClearColor(0f, 0f, 0f, 0f);
            // Only colour is cleared: the depth belongs to the scene and is still needed for the
            // visible pass, which is also why depth writes are off.
            _context.ClearTarget(ClearBufferMask.ColorBufferBit);
            _gl.DepthMask(false);
            _gl.Disable(EnableCap.Blend);
            _gl.Disable(EnableCap.CullFace);
            _gl.Enable(EnableCap.PolygonOffsetFill);
            // Pulls the shape slightly towards the viewer, so that its surfaces pass the depth
            // test against the depth they wrote themselves in the scene.
            _gl.PolygonOffset(-1f, -2f);
            _mask.Use();
            _mask.Set("uViewProjection", viewProjection);
            // This pass ignores depth and marks the whole shape as hidden; the next one overwrites
            // the parts that pass the depth test. In the other order the hidden value would wipe
            // out the visible one.
            if (outline.Mode != OutlineMode.VisibleOnly)
            {
                _gl.Disable(EnableCap.DepthTest);
                _mask.Set("uValue", MaskHidden);
                DrawOutlineShapes(outline);
            }
            if (outline.Mode != OutlineMode.HiddenOnly)
            {
                _gl.Enable(EnableCap.DepthTest);
                _gl.DepthFunc(DepthFunction.Lequal);
                _mask.Set("uValue", MaskVisible);
                DrawOutlineShapes(outline);
            }
            _gl.Disable(EnableCap.PolygonOffsetFill);

            _gl.BindFramebuffer(FramebufferTarget.Framebuffer, target.Handle);
            _gl.Disable(EnableCap.DepthTest);
            _gl.Enable(EnableCap.Blend);
            // Alpha has its own factors so that an opaque target stays opaque: a band of alpha 0.5
            // over 1 gives 0.5 + 0.5 = 1, where the colour factors would give 0.75.
            _gl.BlendFuncSeparate(BlendingFactor.SrcAlpha, BlendingFactor.OneMinusSrcAlpha, BlendingFactor.One, BlendingFactor.OneMinusSrcAlpha);
            _outline.Use();
            _outline.Set("uOutlineColor", outline.Color);
            _outline.Set("uWidth", width);
            _outline.Set("uFillHidden", outline.Mode == OutlineMode.Everywhere ? 1 : 0);
            _gl.ActiveTexture(TextureUnit.Texture0);
            _gl.BindTexture(TextureTarget.Texture2D, target.Mask);
            _context.DrawFullScreen();
            _context.DrawCalls++;
        }
        // Puts back what the loop changed for later drawing: depth writes on, and the scissor box
        // at the camera's full rectangle.
        _gl.Disable(EnableCap.Blend);
        _gl.DepthMask(true);
        _gl.Scissor((int)pixelRect.x, (int)pixelRect.y, (uint)pixelRect.width, (uint)pixelRect.height);
    }

    /// <summary>
    /// Needs the mask program in use with its matrix and value set; only the model matrix is set
    /// here, once per renderer.
    /// </summary>
    private void DrawOutlineShapes(HighlightOutline outline)
    {
        foreach (var renderer in outline.Renderers)
        {
            // Other kinds of renderer add no shape, though TryScreenRect still counts their
            // bounds.
            if (renderer is not MeshRenderer meshRenderer || !renderer.IsActiveAndEnabled || meshRenderer.Mesh is not { } mesh)
            {
                continue;
            }
            var gpu = _context.Meshes.Get(mesh, _context.Frame);
            _mask.Set("uModel", renderer.Transform.LocalToWorld);
            for (var s = 0; s < mesh.SubMeshCount; s++)
            {
                _context.DrawMesh(gpu, s);
                _context.DrawCalls++;
            }
        }
    }

    // The screen rectangle of an outline's renderers; false when none is in front of the camera.
    private static bool TryScreenRect(Camera camera, HighlightOutline outline, out Rect rect)
    {
        // Starts inside out, so that the first corner sets both ends.
        var min = new Vector2(float.MaxValue, float.MaxValue);
        var max = new Vector2(float.MinValue, float.MinValue);
        var any = false;
        var pixelRect = camera.PixelRect;
        foreach (var renderer in outline.Renderers)
        {
            if (!renderer.IsActiveAndEnabled)
            {
                continue;
            }
            var b = renderer.Bounds;
            for (var corner = 0; corner < 8; corner++)
            {
                // Each bit of the number picks a side on one axis: corner 5, binary 101, is +x,
                // -y, +z.
                var p = b.Center + new Vector3(
                    (corner & 1) == 0 ? -b.Extents.x : b.Extents.x,
                    (corner & 2) == 0 ? -b.Extents.y : b.Extents.y,
                    (corner & 4) == 0 ? -b.Extents.z : b.Extents.z);
                var screen = camera.WorldToScreenPoint(p);
                // Projection gives no usable position at or behind the near plane, so one such
                // corner ends the search.
                if (screen.z <= camera.NearClipPlane)
                {
                    // A corner behind the camera: the shape may cover any part of the view.
                    rect = pixelRect;
                    return true;
                }
                min = Vector2.Min(min, screen);
                max = Vector2.Max(max, screen);
                any = true;
            }
        }
        // With no active renderer the rectangle is still inside out and means nothing; the flag
        // makes the result false.
        rect = Rect.MinMax(min.x, min.y, max.x, max.y);
        return any && rect.Overlaps(pixelRect);
    }
}
