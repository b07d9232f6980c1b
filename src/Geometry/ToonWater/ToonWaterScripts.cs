using Marrowby.Engine;

namespace Tessel;

/// <summary>
/// Prepares what a stylised water surface reads: the camera's depth images, and a hidden second camera
/// that draws the scene's normals into a texture published to every shader as "SceneNormals".
/// </summary>
public class ToonWaterScripts : Component
{
    /// <summary>Name under which the normals texture is published.</summary>
    public const string SceneNormalsTexture = "SceneNormals";

    /// <summary>Material tag whose surfaces the normals camera draws.</summary>
    public const string ReplacementTag = "SurfaceKind";

    public const string CloneCameraName = "Normals camera";

    public DepthTextureMode depthTextureMode;

    /// <summary>The replacement shader that draws normals; without one no second camera is made.</summary>
    public ShaderKind? normalsShader;

    public RenderTexture? renderTexture;
    public Camera? cloneCamera;

    /// <summary>Gives the camera on this object the depth images of <see cref="depthTextureMode"/>.</summary>
    public void SetCameraDepthTextureMode()
    {
        if (GetComponent<Camera>() is { } camera)
        {
            camera.DepthTextureMode = depthTextureMode;
        }
    }

    /// <summary>What a designer's change of a value does: the camera takes the depth images again.</summary>
    public void OnValidate() => SetCameraDepthTextureMode();

    /// <summary>Gives the camera that is drawing now the depth images of <see cref="depthTextureMode"/>.</summary>
    public void ApplyToSceneCam()
    {
        if (Camera.Current is { } camera)
        {
            camera.DepthTextureMode = depthTextureMode;
        }
    }

    /// <inheritdoc/>
    protected override void OnWake() => SetCameraDepthTextureMode();

    /// <inheritdoc/>
    protected override void OnFirstFrame()
    {
        if (normalsShader is not { } shader || GetComponent<Camera>() is not { } camera)
        {
            return;
        }
        // Sized once, at start: a later change of screen size leaves the target as it is.
        renderTexture = new RenderTexture(Math.Max(1, camera.PixelWidth), Math.Max(1, camera.PixelHeight), 24, "Scene normals");
        Graphics.SetGlobalTexture(SceneNormalsTexture, renderTexture);
        var clone = new SceneObject(CloneCameraName);
        clone.Transform.SetParent(Transform, keepWorldPose: false);
        cloneCamera = clone.AddComponent<Camera>();
        cloneCamera.CopyFrom(camera);
        cloneCamera.TargetTexture = renderTexture;
        cloneCamera.SetReplacementShader(shader, ReplacementTag);
        cloneCamera.Depth = camera.Depth - 1f;
    }
}
