using Marrowby.Engine;
using Silk.NET.OpenGL;

namespace Marrowby.Desktop;

/// <summary>
/// The framebuffers drawn into: the off-screen target of the window's size that the frame is drawn in before
/// it is copied to the window, and one for each render texture, made again when the texture's size changes.
/// </summary>
internal sealed class RenderTargets(GL gl) : IDisposable
{
    private readonly GL _gl = gl;
    private readonly Dictionary<RenderTexture, GlFramebuffer> _targets = new(ReferenceEqualityComparer.Instance);

    /// <summary>The frame's off-screen target, with a mask for outlines; null before the first frame.</summary>
    public GlFramebuffer? Screen { get; private set; }

    /// <summary>Render textures with a framebuffer now.</summary>
    public int Count => _targets.Count;

    /// <summary>The frame's off-screen target, made again when the window's size changed.</summary>
    public GlFramebuffer EnsureScreen(int width, int height)
    {
        if (Screen is { } existing && existing.Width == width && existing.Height == height)
        {
            return existing;
        }
        Screen?.Dispose();
        Screen = new GlFramebuffer(_gl, width, height, withMask: true);
        return Screen;
    }

    public GlFramebuffer Of(RenderTexture texture)
    {
        if (!_targets.TryGetValue(texture, out var target) || target.Width != texture.Width || target.Height != texture.Height)
        {
            target?.Dispose();
            target = new GlFramebuffer(_gl, texture.Width, texture.Height, withMask: false, depthStencil: texture.DepthBits > 0);
            _targets[texture] = target;
        }
        return target;
    }

    public void Release(RenderTexture texture)
    {
        if (_targets.Remove(texture, out var target))
        {
            target.Dispose();
        }
    }

    /// <summary>Lets go of the framebuffers of destroyed render textures.</summary>
    public void SweepDestroyed()
    {
        foreach (var texture in _targets.Keys.Where(static t => t.IsDestroyed).ToArray())
        {
            Release(texture);
        }
    }

    public void Dispose()
    {
        foreach (var target in _targets.Values)
        {
            target.Dispose();
        }
        _targets.Clear();
        Screen?.Dispose();
    }
}
