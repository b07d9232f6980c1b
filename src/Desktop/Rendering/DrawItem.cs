using Marrowby.Engine;

namespace Marrowby.Desktop;

/// <summary>One draw of a camera's frame: a submesh in a material, where it stands and how it sorts.</summary>
internal struct DrawItem
{
    private const string ZTestProperty = "_ZTest";
    private const string ZWriteProperty = "_ZWrite";
    private const float ZTestAlways = 8f;

    /// <summary>The mesh drawn; for a merged run, its first part's.</summary>
    public Mesh Mesh;

    /// <summary>A merged run's own GPU mesh, drawn in place of <see cref="Mesh"/>; null for every other draw.</summary>
    public GlMesh? Merged;

    public int Submesh;
    public Material Material;
    public Matrix4x4 Model;
    public Bounds Bounds;
    public bool ReceiveShadows;
    public int Layer;
    public int Queue;
    public float Distance;
    public long Key;
    public MaterialPropertyBlock? Overrides;

    /// <summary>Whether a material draws blended, far to near after the opaque geometry.</summary>
    public static bool IsBlended(Material material)
        => material.RenderQueue >= RenderQueue.FirstBlended || material.Shader is ShaderKind.Transparent or ShaderKind.Additive or ShaderKind.Overlay;

    /// <summary>Whether a material asks to be drawn over everything, whatever lies in front.</summary>
    public static bool TestsAlways(Material material) => material.HasProperty(ZTestProperty) && material.GetFloat(ZTestProperty) == ZTestAlways;

    /// <summary>Whether a material asks to leave the depth buffer as it is.</summary>
    public static bool WritesNoDepth(Material material) => material.HasProperty(ZWriteProperty) && material.GetFloat(ZWriteProperty) == 0f;
}
