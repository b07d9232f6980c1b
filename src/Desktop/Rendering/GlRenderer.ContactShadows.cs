/*
 * Draws soft dark patches on the ground, one for each registered contact shadow that the camera
 * can see. DrawContactShadows gathers them as flat quads in the context's sprite batch and draws
 * them with one flush, all sharing the round texture that ContactShadowTexture builds on first use
 * and keeps. The floor's depth must already be drawn, since the patches are tested against it. The
 * blend, depth and culling state set for the flush is not restored here.
 */
using Marrowby.Engine;
using Silk.NET.OpenGL;

namespace Marrowby.Desktop;

internal sealed partial class GlRenderer
{
    /// <summary>Texels across the soft round patch drawn for contact shadows.</summary>
    public const int ContactShadowTextureSize = 64;

    /// <summary>How far above the floor the patches lie, so they never fight with it for depth.</summary>
    public const float ContactShadowLift = 0.01f;

    /// <summary>
    /// 0 until the first draw that needs it.
    /// </summary>
    private uint _contactShadowTexture;

    private unsafe uint ContactShadowTexture()
    {
        if (_contactShadowTexture != 0)
        {
            return _contactShadowTexture;
        }
        const int Size = ContactShadowTextureSize;
        var texels = new byte[Size * Size * 4];
        for (var y = 0; y < Size; y++)
        {
            for (var x = 0; x < Size; x++)
            {
                // Takes the texel's centre to the range -1 to 1: with 64 texels, x = 0 gives
                // -0.984 and x = 63 gives 0.984, so the patch is symmetric about its middle.
                var dx = ((x + 0.5f) / Size * 2f) - 1f;
                var dy = ((y + 0.5f) / Size * 2f) - 1f;
                var r = MathF.Sqrt((dx * dx) + (dy * dy));
                // Dark in the middle, fading smoothly to nothing at the rim.
                var alpha = 1f - Maths.SmoothStep(0f, 1f, r);
                // Only the alpha byte, the fourth of each texel, is written; red, green and blue
                // stay 0.
                texels[((y * Size) + x) * 4 + 3] = (byte)(Maths.Clamp01(alpha) * 255f);
            }
        }
        _contactShadowTexture = _gl.GenTexture();
        _gl.BindTexture(TextureTarget.Texture2D, _contactShadowTexture);
        fixed (byte* p = texels)
        {
            _gl.TexImage2D(TextureTarget.Texture2D, 0, InternalFormat.Rgba8, Size, Size, 0, PixelFormat.Rgba, PixelType.UnsignedByte, p);
        }
        // Linear without mipmaps, as only level 0 is uploaded.
        _gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMinFilter, (int)TextureMinFilter.Linear);
        _gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMagFilter, (int)TextureMagFilter.Linear);
        _gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureWrapS, (int)GLEnum.ClampToEdge);
        _gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureWrapT, (int)GLEnum.ClampToEdge);
        return _contactShadowTexture;
    }

    // Soft patches under characters, blended over the opaque floor before anything transparent.
    private void DrawContactShadows(Camera camera, Matrix4x4 viewProjection)
    {
        var mask = camera.CullingMask;
        var frustum = camera.Frustum;
        foreach (var shadow in GraphicsRegistry.ContactShadows)
        {
            var strength = shadow.CurrentStrength;
            if (strength <= 0f || !mask.Contains(shadow.SceneObject.Layer))
            {
                continue;
            }
            var center = shadow.GroundPoint + new Vector3(0f, ContactShadowLift, 0f);
            var r = shadow.Radius;
            // The box spans the quad's full width, 2r along x and z, and is thin but not flat in
            // height.
            if (!frustum.Intersects(new Bounds(center, new Vector3(r * 2f, 0.01f, r * 2f))))
            {
                continue;
            }
            var color = new Color(0f, 0f, 0f, Maths.Clamp01(strength));
            _context.Sprites.AddQuad(
                center + new Vector3(-r, 0f, -r),
                center + new Vector3(r, 0f, -r),
                center + new Vector3(r, 0f, r),
                center + new Vector3(-r, 0f, r),
                color);
        }
        // Returns before touching any GL state. The batch is shared, so it has to be empty on
        // entry for this count to mean shadows alone.
        if (_context.Sprites.VertexCount == 0)
        {
            return;
        }
        _context.SpriteProgram.Use();
        _context.SpriteProgram.Set("uMatrix", viewProjection);
        _context.SpriteProgram.Set("uTint", Color.White);
        _context.SpriteProgram.Set("uAlphaOnly", 0);
        _context.SpriteProgram.Set("uMaskWrite", 0);
        _gl.ActiveTexture(TextureUnit.Texture0);
        _gl.BindTexture(TextureTarget.Texture2D, ContactShadowTexture());
        _gl.Disable(EnableCap.CullFace);
        _gl.Enable(EnableCap.DepthTest);
        // Patches are hidden by nearer geometry but write no depth, so overlapping ones both blend
        // and later transparent draws are not cut off by them.
        _gl.DepthMask(false);
        _gl.Enable(EnableCap.Blend);
        // Black at alpha 0.5 leaves half the floor's colour. The separate alpha factors, zero and
        // one, keep the target's own alpha as it was.
        _gl.BlendFuncSeparate(BlendingFactor.SrcAlpha, BlendingFactor.OneMinusSrcAlpha, BlendingFactor.Zero, BlendingFactor.One);
        _context.Sprites.Flush();
        _context.DrawCalls++;
        // The program, texture and state bound above no longer match the remembered material, so
        // it is forgotten.
        _lastMaterial = null;
    }
}
