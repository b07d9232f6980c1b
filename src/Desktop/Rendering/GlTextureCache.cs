using Marrowby.Engine;
using Silk.NET.OpenGL;

namespace Marrowby.Desktop;

/// <summary>
/// The GPU copies of textures, uploaded again only when a texture's version changes, and freed once the
/// texture is destroyed or has not been drawn for a while.
/// </summary>
internal sealed class GlTextureCache : IDisposable
{
    private readonly GL _gl;
    private readonly Dictionary<Texture2D, (uint Id, int Version, int Width, int Height)> _textures = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<Texture2D, int> _lastUsed = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<Texture3D, (uint Id, int Version)> _volumes = new(ReferenceEqualityComparer.Instance);
    private int _frame;
    private readonly List<Texture2D> _evict = [];
    private readonly List<Texture2D> _mipsPending = [];

    /// <summary>Textures and volumes on the GPU now.</summary>
    public int Count => _textures.Count + _volumes.Count;

    public GlTextureCache(GL gl)
    {
        _gl = gl;
        White = gl.GenTexture();
        gl.BindTexture(TextureTarget.Texture2D, White);
        ReadOnlySpan<byte> white = [255, 255, 255, 255];
        gl.TexImage2D(TextureTarget.Texture2D, 0, InternalFormat.Rgba8, 1, 1, 0, PixelFormat.Rgba, PixelType.UnsignedByte, white);
        SetSampling(TextureFilter.Point, TextureWrap.Repeat, mipmaps: false);
    }

    /// <summary>A 1x1 white texture for untextured drawing.</summary>
    public uint White { get; }

    /// <summary>Binds a texture (white for null) to a texture unit.</summary>
    public void Bind(Texture2D? texture, int unit = 0)
    {
        _gl.ActiveTexture(TextureUnit.Texture0 + unit);
        _gl.BindTexture(TextureTarget.Texture2D, texture is null || texture.IsDestroyed ? White : Get(texture));
    }

    public uint Get(Texture2D texture)
    {
        _lastUsed[texture] = _frame;
        if (_textures.TryGetValue(texture, out var gpu) && gpu.Version == texture.Version)
        {
            return gpu.Id;
        }
        var id = gpu.Id != 0 ? gpu.Id : _gl.GenTexture();
        _gl.BindTexture(TextureTarget.Texture2D, id);
        _gl.PixelStore(PixelStoreParameter.UnpackAlignment, 4);
        ReadOnlySpan<Color32> texels = texture.Pixels;
        if (gpu.Id != 0 && gpu.Width == texture.Width && gpu.Height == texture.Height)
        {
            _gl.TexSubImage2D(TextureTarget.Texture2D, 0, 0, 0, (uint)texture.Width, (uint)texture.Height, PixelFormat.Rgba, PixelType.UnsignedByte, texels);
        }
        else
        {
            _gl.TexImage2D(TextureTarget.Texture2D, 0, InternalFormat.Rgba8, (uint)texture.Width, (uint)texture.Height, 0, PixelFormat.Rgba, PixelType.UnsignedByte, texels);
        }
        _textures[texture] = (id, texture.Version, texture.Width, texture.Height);
        if (texture.MipMaps && DeferMipmaps)
        {
            // Sampled from its full size alone until the next frame makes its smaller levels.
            SetSampling(texture.Filter, texture.Wrap, mipmaps: false);
            _mipsPending.Add(texture);
            return id;
        }
        if (texture.MipMaps)
        {
            _gl.GenerateMipmap(TextureTarget.Texture2D);
        }
        SetSampling(texture.Filter, texture.Wrap, texture.MipMaps);
        return id;
    }

    /// <summary>
    /// Whether a texture uploaded now leaves its smaller levels to <see cref="MakePendingMipmaps"/>: on a software
    /// renderer they are made on the processor, a third of a second for the first frame's interface pictures, which
    /// would otherwise all come before the splash's first frame. A capture makes them at once, for its one picture.
    /// </summary>
    public bool DeferMipmaps { get; set; }

    /// <summary>Makes the smaller levels of the textures uploaded since the last call, and samples them from those.</summary>
    public void MakePendingMipmaps()
    {
        if (_mipsPending.Count == 0)
        {
            return;
        }
        // Unit 0, where a texture is bound when it is uploaded; the others hold the shadow maps and volumes.
        _gl.ActiveTexture(TextureUnit.Texture0);
        foreach (var texture in _mipsPending)
        {
            if (texture.IsDestroyed || !_textures.TryGetValue(texture, out var gpu) || gpu.Version != texture.Version)
            {
                continue;
            }
            _gl.BindTexture(TextureTarget.Texture2D, gpu.Id);
            _gl.GenerateMipmap(TextureTarget.Texture2D);
            SetSampling(texture.Filter, texture.Wrap, mipmaps: true);
        }
        _mipsPending.Clear();
    }

    /// <summary>Binds a volume texture to a texture unit, uploading it when its version changed.</summary>
    public unsafe void BindVolume(Texture3D volume, int unit)
    {
        _gl.ActiveTexture(TextureUnit.Texture0 + unit);
        if (_volumes.TryGetValue(volume, out var gpu) && gpu.Version == volume.Version)
        {
            _gl.BindTexture(TextureTarget.Texture3D, gpu.Id);
            return;
        }
        var id = gpu.Id != 0 ? gpu.Id : _gl.GenTexture();
        _gl.BindTexture(TextureTarget.Texture3D, id);
        _gl.PixelStore(PixelStoreParameter.UnpackAlignment, 1);
        var (w, h, d) = ((uint)volume.Width, (uint)volume.Height, (uint)volume.Depth);
        if (volume.Format == TextureFormat.R8)
        {
            var red = new byte[volume.Pixels.Length];
            var texels = volume.Pixels;
            for (var i = 0; i < red.Length; i++)
            {
                red[i] = texels[i].r;
            }
            fixed (byte* p = red)
            {
                _gl.TexImage3D(TextureTarget.Texture3D, 0, InternalFormat.R8, w, h, d, 0, PixelFormat.Red, PixelType.UnsignedByte, p);
            }
        }
        else
        {
            fixed (Color32* p = volume.Pixels)
            {
                _gl.TexImage3D(TextureTarget.Texture3D, 0, InternalFormat.Rgba8, w, h, d, 0, PixelFormat.Rgba, PixelType.UnsignedByte, p);
            }
        }
        _gl.PixelStore(PixelStoreParameter.UnpackAlignment, 4);
        if (volume.MipMaps)
        {
            _gl.GenerateMipmap(TextureTarget.Texture3D);
        }
        var linear = volume.Filter != TextureFilter.Point;
        var minify = (linear, volume.MipMaps) switch
        {
            (false, false) => TextureMinFilter.Nearest,
            (false, true) => TextureMinFilter.NearestMipmapNearest,
            (true, false) => TextureMinFilter.Linear,
            _ => TextureMinFilter.LinearMipmapLinear,
        };
        var mode = (int)(volume.Wrap == TextureWrap.Repeat ? GLEnum.Repeat : GLEnum.ClampToEdge);
        _gl.TexParameter(TextureTarget.Texture3D, TextureParameterName.TextureMagFilter, (int)(linear ? TextureMagFilter.Linear : TextureMagFilter.Nearest));
        _gl.TexParameter(TextureTarget.Texture3D, TextureParameterName.TextureMinFilter, (int)minify);
        _gl.TexParameter(TextureTarget.Texture3D, TextureParameterName.TextureWrapS, mode);
        _gl.TexParameter(TextureTarget.Texture3D, TextureParameterName.TextureWrapT, mode);
        _gl.TexParameter(TextureTarget.Texture3D, TextureParameterName.TextureWrapR, mode);
        _volumes[volume] = (id, volume.Version);
    }

    /// <summary>Frees copies of destroyed textures and of those not drawn for <see cref="GlMeshCache.EvictAfterFrames"/> frames.</summary>
    public void Sweep(int frame)
    {
        _frame = frame;
        _evict.Clear();
        foreach (var texture in _textures.Keys)
        {
            if (texture.IsDestroyed || frame - _lastUsed.GetValueOrDefault(texture) > GlMeshCache.EvictAfterFrames)
            {
                _evict.Add(texture);
            }
        }
        foreach (var volume in _volumes.Keys.Where(static v => v.IsDestroyed).ToArray())
        {
            _gl.DeleteTexture(_volumes[volume].Id);
            _volumes.Remove(volume);
        }
        foreach (var texture in _evict)
        {
            _gl.DeleteTexture(_textures[texture].Id);
            _textures.Remove(texture);
            _lastUsed.Remove(texture);
        }
    }

    /// <summary>Tells the cache which frame is being drawn, for the age of its copies.</summary>
    public void BeginFrame(int frame) => _frame = frame;

    public void Dispose()
    {
        foreach (var gpu in _textures.Values)
        {
            _gl.DeleteTexture(gpu.Id);
        }
        _textures.Clear();
        foreach (var gpu in _volumes.Values)
        {
            _gl.DeleteTexture(gpu.Id);
        }
        _volumes.Clear();
        _gl.DeleteTexture(White);
    }

    private void SetSampling(TextureFilter filter, TextureWrap wrap, bool mipmaps)
    {
        var magnify = filter == TextureFilter.Point ? TextureMagFilter.Nearest : TextureMagFilter.Linear;
        var minify = (filter, mipmaps) switch
        {
            (TextureFilter.Point, false) => TextureMinFilter.Nearest,
            (TextureFilter.Point, true) => TextureMinFilter.NearestMipmapNearest,
            (_, false) => TextureMinFilter.Linear,
            (TextureFilter.Bilinear, true) => TextureMinFilter.LinearMipmapNearest,
            _ => TextureMinFilter.LinearMipmapLinear,
        };
        var mode = wrap == TextureWrap.Repeat ? GLEnum.Repeat : GLEnum.ClampToEdge;
        _gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMagFilter, (int)magnify);
        _gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMinFilter, (int)minify);
        _gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureWrapS, (int)mode);
        _gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureWrapT, (int)mode);
    }
}
