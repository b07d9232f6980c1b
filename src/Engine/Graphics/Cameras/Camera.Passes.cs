namespace Marrowby.Engine;

public sealed partial class Camera
{
    private static readonly WorldLocal<CurrentCamera> Rendering = new(static () => new CurrentCamera());

    /// <summary>Extra images the camera makes for shaders while it draws.</summary>
    public DepthTextureMode DepthTextureMode { get; set; }

    /// <summary>While set, every drawn surface uses this shader instead of its material's (see <see cref="ReplacementTag"/>).</summary>
    public ShaderKind? ReplacementShader { get; private set; }

    /// <summary>Only materials that carry this tag are drawn by the replacement shader; empty draws them all.</summary>
    public string ReplacementTag { get; private set; } = "";

    /// <summary>The camera the renderer is drawing now, or null between cameras.</summary>
    public static Camera? Current
    {
        get => Rendering.Value.Camera;
        set => Rendering.Value.Camera = value;
    }

    /// <summary>Draws every surface whose material has the tag (any surface when it is empty) with another shader.</summary>
    public void SetReplacementShader(ShaderKind shader, string tag)
    {
        ArgumentNullException.ThrowIfNull(tag);
        ReplacementShader = shader;
        ReplacementTag = tag;
    }

    /// <summary>Returns to the materials' own shaders.</summary>
    public void ResetReplacementShader()
    {
        ReplacementShader = null;
        ReplacementTag = "";
    }

    /// <summary>Whether the replacement pass draws a material.</summary>
    public bool ReplacementDraws(Material material)
        => ReplacementShader is null || ReplacementTag.Length == 0 || material.GetTag(ReplacementTag).Length > 0;

    /// <summary>
    /// Takes every setting of another camera: projection, clipping, depth, clearing, culling, viewport,
    /// target, depth images and replacement shader. The transform stays.
    /// </summary>
    public void CopyFrom(Camera other)
    {
        ArgumentNullException.ThrowIfNull(other);
        FieldOfView = other.FieldOfView;
        Orthographic = other.Orthographic;
        OrthographicSize = other.OrthographicSize;
        NearClipPlane = other.NearClipPlane;
        FarClipPlane = other.FarClipPlane;
        Depth = other.Depth;
        ClearFlags = other.ClearFlags;
        BackgroundColor = other.BackgroundColor;
        CullingMask = other.CullingMask;
        Rect = other.Rect;
        TargetTexture = other.TargetTexture;
        _aspect = other._aspect;
        DepthTextureMode = other.DepthTextureMode;
        ReplacementShader = other.ReplacementShader;
        ReplacementTag = other.ReplacementTag;
    }

    /// <summary>The enabled image effects on the camera's object, in component order.</summary>
    public void GetImageEffects(List<ICameraImageEffect> into)
    {
        into.Clear();
        foreach (var component in SceneObject.GetComponents<Component>())
        {
            if (component is ICameraImageEffect effect && component.IsActiveAndEnabled)
            {
                into.Add(effect);
            }
        }
    }

    private sealed class CurrentCamera
    {
        public Camera? Camera;
    }
}
