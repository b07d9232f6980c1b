namespace Marrowby.Engine;

/// <summary>How a texture is sampled between texels.</summary>
public enum TextureFilter
{
    Point,
    Bilinear,
    Trilinear,
}

/// <summary>How a texture is sampled outside [0, 1].</summary>
public enum TextureWrap
{
    Clamp,
    Repeat,
}
