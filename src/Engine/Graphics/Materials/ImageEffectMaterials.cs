namespace Marrowby.Engine;

/// <summary>
/// Settings of <see cref="ShaderKind.ImageEffect"/> materials, read by the renderer's full-screen pass:
/// the image is multiplied by the main colour, its saturation scaled, darkened toward the corners,
/// cut into colour steps and mixed with a published texture.
/// </summary>
public static class ImageEffectMaterials
{
    /// <summary>1 keeps the colours, 0 turns them grey, above 1 strengthens them.</summary>
    public const string Saturation = "_Saturation";

    /// <summary>How much the corners darken: 0 not at all, 1 to black.</summary>
    public const string Vignette = "_Vignette";

    /// <summary>Colour levels per channel; 0 or 1 keeps them smooth.</summary>
    public const string Steps = "_Steps";

    /// <summary>Name of a texture published with <see cref="Graphics.SetGlobalTexture"/>, set as a tag.</summary>
    public const string OverlayTextureTag = "OverlayTexture";

    /// <summary>How much of the published texture is mixed in, 0 to 1.</summary>
    public const string OverlayBlend = "_OverlayBlend";

    /// <summary>A pass with every setting neutral: the image goes through unchanged.</summary>
    public static Material Create(string name = "Image effect")
    {
        var material = new Material(ShaderKind.ImageEffect, name);
        material.SetFloat(Saturation, 1f);
        material.SetFloat(Vignette, 0f);
        material.SetFloat(Steps, 0f);
        material.SetFloat(OverlayBlend, 0f);
        return material;
    }
}
