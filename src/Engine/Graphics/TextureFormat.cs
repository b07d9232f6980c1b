namespace Marrowby.Engine;

/// <summary>What a texture keeps of each texel on the graphics device.</summary>
public enum TextureFormat
{
    /// <summary>Red, green, blue and alpha, 8 bits each.</summary>
    Rgba32,

    /// <summary>Red only, 8 bits.</summary>
    R8,
}
