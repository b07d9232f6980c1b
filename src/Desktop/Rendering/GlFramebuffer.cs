/*
 * Allocates a fixed-size off-screen target in its constructor and frees it in Dispose. The colour
 * framebuffer is built and checked first; on request a second framebuffer follows, around a
 * one-channel texture but with the same depth-stencil renderbuffer attached. The size never
 * changes after construction, so another size takes another instance. Construction ends with
 * framebuffer 0 bound, so a caller binds Handle or MaskHandle itself before drawing.
 */
using Silk.NET.OpenGL;

namespace Marrowby.Desktop;

/// <summary>
/// An off-screen colour target with a depth and stencil buffer, and (for the screen's target) a second
/// one-channel colour buffer that shares the depth, for outline masks.
/// </summary>
internal sealed class GlFramebuffer : IDisposable
{
    private readonly GL _gl;

    public GlFramebuffer(GL gl, int width, int height, bool withMask, bool depthStencil = true)
    {
        _gl = gl;
        // The size is stored before any texture is made, because MakeTexture and Check read it
        // from these properties.
        Width = width;
        Height = height;
        Handle = gl.GenFramebuffer();
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, Handle);
        Color = MakeTexture(InternalFormat.Rgba8, PixelFormat.Rgba);
        gl.FramebufferTexture2D(FramebufferTarget.Framebuffer, FramebufferAttachment.ColorAttachment0, TextureTarget.Texture2D, Color, 0);
        // When this is skipped DepthStencil stays 0, which Dispose takes to mean there is nothing
        // to delete.
        if (depthStencil)
        {
            DepthStencil = gl.GenRenderbuffer();
            gl.BindRenderbuffer(RenderbufferTarget.Renderbuffer, DepthStencil);
            gl.RenderbufferStorage(RenderbufferTarget.Renderbuffer, InternalFormat.Depth24Stencil8, (uint)width, (uint)height);
            gl.FramebufferRenderbuffer(FramebufferTarget.Framebuffer, FramebufferAttachment.DepthStencilAttachment, RenderbufferTarget.Renderbuffer, DepthStencil);
        }
        // Check tests whichever framebuffer is bound, so it has to run before the mask's
        // framebuffer takes the binding.
        Check("colour");
        if (withMask)
        {
            MaskHandle = gl.GenFramebuffer();
            gl.BindFramebuffer(FramebufferTarget.Framebuffer, MaskHandle);
            Mask = MakeTexture(InternalFormat.R8, PixelFormat.Red);
            gl.FramebufferTexture2D(FramebufferTarget.Framebuffer, FramebufferAttachment.ColorAttachment0, TextureTarget.Texture2D, Mask, 0);
            // This is the same renderbuffer, not a copy: depth and stencil written or cleared
            // through one framebuffer are changed for the other too.
            gl.FramebufferRenderbuffer(FramebufferTarget.Framebuffer, FramebufferAttachment.DepthStencilAttachment, RenderbufferTarget.Renderbuffer, DepthStencil);
            Check("mask");
        }
        // Unbinds the new target, so that later draws do not land in it by accident.
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, 0);
    }

    public int Width { get; }

    public int Height { get; }

    public uint Handle { get; }

    public uint Color { get; }

    public uint DepthStencil { get; }

    /// <summary>Framebuffer of the outline mask, 0 when there is none.</summary>
    public uint MaskHandle { get; }

    public uint Mask { get; }

    public void Dispose()
    {
        _gl.DeleteFramebuffer(Handle);
        _gl.DeleteTexture(Color);
        // GL never hands out 0 as a generated name, so 0 here means the object was not made.
        if (DepthStencil != 0)
        {
            _gl.DeleteRenderbuffer(DepthStencil);
        }
        if (MaskHandle != 0)
        {
            _gl.DeleteFramebuffer(MaskHandle);
            _gl.DeleteTexture(Mask);
        }
    }

    /// <summary>
    /// Reserves storage without filling it: the null pointer leaves the texels undefined until
    /// something clears or draws them. Only level 0 exists, so the minifying filter must be one
    /// without mipmaps; GL's default expects them and would leave the texture incomplete for
    /// sampling. The texture stays bound to the active unit.
    /// </summary>
    private unsafe uint MakeTexture(InternalFormat format, PixelFormat pixelFormat)
    {
        var texture = _gl.GenTexture();
        _gl.BindTexture(TextureTarget.Texture2D, texture);
        _gl.TexImage2D(TextureTarget.Texture2D, 0, format, (uint)Width, (uint)Height, 0, pixelFormat, PixelType.UnsignedByte, null);
        _gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMinFilter, (int)TextureMinFilter.Nearest);
        _gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMagFilter, (int)TextureMagFilter.Nearest);
        _gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureWrapS, (int)GLEnum.ClampToEdge);
        _gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureWrapT, (int)GLEnum.ClampToEdge);
        return texture;
    }

    private void Check(string what)
    {
        var status = _gl.CheckFramebufferStatus(FramebufferTarget.Framebuffer);
        if (status != GLEnum.FramebufferComplete)
        {
            throw new GraphicsUnavailableException($"the driver refused a {Width}x{Height} {what} target ({status})");
        }
    }
}
