using Marrowby.Engine;

/// <summary>
/// Switches a lit material between opaque and fading rendering: tag, blend settings, depth writes, alpha
/// keywords and render queue. The renderer itself blends by render queue and reads the depth-write switch.
/// </summary>
public static class MaterialExtensions
{
    private const int BlendZero = 0;
    private const int BlendOne = 1;
    private const int BlendSourceAlpha = 5;
    private const int BlendOneMinusSourceAlpha = 10;
    // Setting -1 gives the shader kind's own queue back.
    private const int ShaderQueue = -1;

    /// <summary>Opaque: blend one and zero, depth writes on, the shader's own render queue.</summary>
    public static void ToOpaqueMode(this Material material)
    {
        material.SetOverrideTag("RenderType", "");
        material.SetInt("_SrcBlend", BlendOne);
        material.SetInt("_DstBlend", BlendZero);
        material.SetInt("_ZWrite", 1);
        material.DisableKeyword("_ALPHATEST_ON");
        material.DisableKeyword("_ALPHABLEND_ON");
        material.DisableKeyword("_ALPHAPREMULTIPLY_ON");
        material.RenderQueue = ShaderQueue;
    }

    /// <summary>Fade: blend by source alpha, no depth writes, the transparent queue.</summary>
    public static void ToFadeMode(this Material material)
    {
        material.SetOverrideTag("RenderType", "Transparent");
        material.SetInt("_SrcBlend", BlendSourceAlpha);
        material.SetInt("_DstBlend", BlendOneMinusSourceAlpha);
        material.SetInt("_ZWrite", 0);
        material.DisableKeyword("_ALPHATEST_ON");
        material.EnableKeyword("_ALPHABLEND_ON");
        material.DisableKeyword("_ALPHAPREMULTIPLY_ON");
        material.RenderQueue = RenderQueue.Transparent;
    }
}
