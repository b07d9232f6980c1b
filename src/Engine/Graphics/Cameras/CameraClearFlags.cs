namespace Marrowby.Engine;

/// <summary>What a camera clears its target to before drawing.</summary>
public enum CameraClearFlags
{
    /// <summary>The sky of <see cref="RenderSettings.Skybox"/>, or the background colour without one.</summary>
    Skybox,

    /// <summary>The background colour.</summary>
    SolidColor,

    /// <summary>Only depth: the camera draws over what earlier cameras drew.</summary>
    DepthOnly,

    /// <summary>Nothing at all.</summary>
    Nothing,
}
