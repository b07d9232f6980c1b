/*
 * Holds a square depth texture and the framebuffer that draws into it, both made in the
 * constructor and kept until Dispose. Each time, Begin comes first, then the casters are drawn,
 * and then Texture can be sampled by the scene shader.
 */
using Silk.NET.OpenGL;

namespace Marrowby.Desktop;

/// <summary>A depth texture the sun's view is drawn into, sampled with hardware comparison.</summary>
internal sealed class GlShadowMap : IDisposable
{
    private readonly GL _gl;

    public unsafe GlShadowMap(GL gl, int size)
    {
        _gl = gl;
        Size = size;
        Texture = gl.GenTexture();
        gl.BindTexture(TextureTarget.Texture2D, Texture);
        // Two bytes a texel, so a 1024 map takes 2 MiB; null reserves the room without filling it.
        gl.TexImage2D(TextureTarget.Texture2D, 0, InternalFormat.DepthComponent16, (uint)size, (uint)size, 0, PixelFormat.DepthComponent, PixelType.UnsignedShort, null);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMinFilter, (int)TextureMinFilter.Linear);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMagFilter, (int)TextureMagFilter.Linear);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureWrapS, (int)GLEnum.ClampToEdge);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureWrapT, (int)GLEnum.ClampToEdge);
        // Sampling returns the result of a comparison, not the depth: a reference of 0.4 against a
        // stored 0.6 passes, 0.6 against 0.4 fails and is in shadow.
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureCompareMode, (int)GLEnum.CompareRefToTexture);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureCompareFunc, (int)GLEnum.Lequal);
        Framebuffer = gl.GenFramebuffer();
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, Framebuffer);
        gl.FramebufferTexture2D(FramebufferTarget.Framebuffer, FramebufferAttachment.DepthAttachment, TextureTarget.Texture2D, Texture, 0);
        // There is no colour attachment, and GL 3.3 counts a framebuffer as incomplete if its draw
        // or read buffer names a missing one.
        gl.DrawBuffer(DrawBufferMode.None);
        gl.ReadBuffer(ReadBufferMode.None);
        if (gl.CheckFramebufferStatus(FramebufferTarget.Framebuffer) != GLEnum.FramebufferComplete)
        {
            throw new GraphicsUnavailableException($"the driver refused a {size}x{size} shadow map");
        }
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, 0);
    }

    public int Size { get; }

    public uint Texture { get; }

    public uint Framebuffer { get; }

    /// <summary>Binds it for drawing and clears it to "nothing in the way".</summary>
    public void Begin()
    {
        // Stays bound with this viewport afterwards, so the next pass has to set its own.
        _gl.BindFramebuffer(FramebufferTarget.Framebuffer, Framebuffer);
        _gl.Viewport(0, 0, (uint)Size, (uint)Size);
        // The clear skips depth while depth writes are off. 1.0 is the farthest depth, so
        // references up to 1.0 pass where nothing was drawn.
        _gl.DepthMask(true);
        _gl.ClearDepth(1.0);
        _gl.Clear(ClearBufferMask.DepthBufferBit);
    }

    public void Dispose()
    {
        _gl.DeleteFramebuffer(Framebuffer);
        _gl.DeleteTexture(Texture);
    }
}
