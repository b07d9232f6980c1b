namespace Marrowby.Engine;

/// <summary>
/// Drawing calls that go straight to the graphics device: full-screen copies through a material, and
/// textures published by name to every shader (<see cref="SetGlobalTexture"/>).
/// </summary>
public static class Graphics
{
    private static readonly WorldLocal<Dictionary<string, RenderTexture>> Globals = new(static () => new(StringComparer.Ordinal));

    /// <summary>
    /// Draws <paramref name="source"/> into <paramref name="destination"/> through <paramref name="material"/>,
    /// or copies it unchanged when there is no material. Without a graphics device the kept clear colour is
    /// copied, so tests can follow an image through a chain of effects.
    /// </summary>
    public static void Blit(RenderTexture source, RenderTexture? destination, Material? material = null)
    {
        ArgumentNullException.ThrowIfNull(source);
        if (World.Current.GetService<IGraphicsDevice>() is { } device)
        {
            device.Blit(source, destination, material);
            return;
        }
        destination?.CopyHeadless(source);
    }

    /// <summary>Publishes a target to every shader under a name; null removes it.</summary>
    public static void SetGlobalTexture(string name, RenderTexture? texture)
    {
        ArgumentNullException.ThrowIfNull(name);
        if (texture is null)
        {
            Globals.Value.Remove(name);
        }
        else
        {
            Globals.Value[name] = texture;
        }
    }

    /// <summary>The target published under the name, or null (also once it is destroyed).</summary>
    public static RenderTexture? GetGlobalTexture(string name)
        => Globals.Value.TryGetValue(name, out var texture) && !texture.IsDestroyed ? texture : null;
}
