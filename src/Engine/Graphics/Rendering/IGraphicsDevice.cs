namespace Marrowby.Engine;

/// <summary>
/// The window's renderer as the engine sees it, handed in as a world service. Without one (in tests and
/// tools) cameras draw nothing, and off-screen targets hold only their clear colour.
/// </summary>
public interface IGraphicsDevice
{
    /// <summary>Draws the world as the camera sees it into its target texture, or the screen, now.</summary>
    void Render(Camera camera);

    /// <summary>Copies texels of an off-screen target into <paramref name="into"/>, rows from the bottom.</summary>
    void ReadPixels(RenderTexture source, RectInt rect, Span<Color32> into);

    /// <summary>Lets go of the device's copy of a target.</summary>
    void Release(RenderTexture texture);

    /// <summary>
    /// Draws <paramref name="source"/> over the whole of <paramref name="destination"/> through a full-screen
    /// material, or copies it unchanged without one. A null destination is the target of the camera whose
    /// image effects are running, or the screen. A device that draws no passes of its own keeps the copy
    /// that a windowless world makes.
    /// </summary>
    void Blit(RenderTexture source, RenderTexture? destination, Material? material) => destination?.CopyHeadless(source);
}
