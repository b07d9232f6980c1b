namespace Marrowby.Engine;

/// <summary>
/// A component on a camera's object that works on the camera's finished image: the renderer draws the
/// camera into a source image, then calls each enabled effect in component order. An effect
/// writes its result to the destination with <see cref="Graphics.Blit(RenderTexture, RenderTexture?, Material?)"/>;
/// a null destination is the camera's own target.
/// </summary>
public interface ICameraImageEffect
{
    /// <summary>Turns the source image into the destination.</summary>
    void OnRenderImage(RenderTexture source, RenderTexture? destination);
}
