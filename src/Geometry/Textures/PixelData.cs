namespace Tessel.Textures;

/// <summary>One pixel of a carve bitmap.</summary>
public struct PixelData
{
    /// <summary>Whether the pixel is carved away.</summary>
    public bool isCarved;
}
