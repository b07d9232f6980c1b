using Marrowby.Engine;

/// <summary>
/// Switches a lit material between opaque and fading rendering. The renderer blends by render queue and
/// reads the depth-write switch, so the queue and the blend settings carry the whole change.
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
        material.SetInt("_SrcBlend", BlendOne);
        material.SetInt("_DstBlend", BlendZero);
        material.SetInt("_ZWrite", 1);
        material.RenderQueue = ShaderQueue;
    }

    /// <summary>Fade: blend by source alpha, no depth writes, the transparent queue.</summary>
    public static void ToFadeMode(this Material material)
    {
        material.SetInt("_SrcBlend", BlendSourceAlpha);
        material.SetInt("_DstBlend", BlendOneMinusSourceAlpha);
        material.SetInt("_ZWrite", 0);
        material.RenderQueue = RenderQueue.Transparent;
    }
}
