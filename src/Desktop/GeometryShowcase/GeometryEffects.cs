using Marrowby.Engine;
using Tessel;
using Tessel.PostProcessing;

namespace Marrowby.Desktop;

/// <summary>
/// The geometry screen's camera effects: a graded image (warmer, stronger colours, darker corners), the scene's normals
/// drawn by the water helper's second camera, or the plain image; E moves to the next.
/// </summary>
internal sealed class GeometryEffects : Component
{
    private const float Vignette = 0.7f;
    private const float Saturation = 1.3f;
    private static readonly Color Warmth = new(1f, 0.96f, 0.88f);

    private CameraPostProcess? _post;
    private Material? _material;
    private int _mode;

    /// <summary>Adds the effects to the camera, graded first.</summary>
    public static void Attach(Camera camera)
    {
        var water = camera.SceneObject.AddComponent<ToonWaterScripts>();
        water.normalsShader = ShaderKind.Normals;
        water.depthTextureMode = DepthTextureMode.DepthNormals;
        water.SetCameraDepthTextureMode();
        var post = camera.SceneObject.AddComponent<CameraPostProcess>();
        var material = ImageEffectMaterials.Create("Graded");
        material.SetFloat(ImageEffectMaterials.Vignette, Vignette);
        material.Color = Warmth;
        material.SetFloat(ImageEffectMaterials.Saturation, Saturation);
        material.SetOverrideTag(ImageEffectMaterials.OverlayTextureTag, ToonWaterScripts.SceneNormalsTexture);
        post.material = material;
        post.isOn = true;
        var effects = camera.SceneObject.AddComponent<GeometryEffects>();
        effects._post = post;
        effects._material = material;
        DebugOptions.Add("Next camera effect", effects.Next);
    }

    /// <summary>Graded, then normals, then off.</summary>
    public void Next()
    {
        _mode = (_mode + 1) % 3;
        if (_post is null || _material is null)
        {
            return;
        }
        _post.isOn = _mode != 2;
        _material.SetFloat(ImageEffectMaterials.OverlayBlend, _mode == 1 ? 1f : 0f);
    }

    /// <inheritdoc/>
    protected override void OnFrame()
    {
        // The input reports every key as pressed in the very first frame, so that frame is not asked.
        if (GameTime.FrameCount > 0 && Input.GetKeyDown(Key.E))
        {
            Next();
        }
        // A ring around the tube's middle, drawn afresh each frame.
        DebugDraw.Circle(new Vector3(0f, 2.2f, -4.2f), Vector3.Right, Vector3.Forward, 0.8f, Color.White);
    }
}
