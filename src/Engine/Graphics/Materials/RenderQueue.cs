namespace Marrowby.Engine;

/// <summary>Standard render queue values: lower queues draw first.</summary>
public static class RenderQueue
{
    public const int Background = 1000;
    public const int Geometry = 2000;
    public const int Transparent = 3000;
    public const int Overlay = 4000;

    /// <summary>Queues from here on draw back to front with blending.</summary>
    public const int FirstBlended = 2500;

    /// <summary>The queue a shader kind draws in unless the material says otherwise.</summary>
    public static int For(ShaderKind kind) => kind switch
    {
        ShaderKind.Sky => Background,
        ShaderKind.Transparent or ShaderKind.Additive => Transparent,
        ShaderKind.Overlay => Overlay,
        _ => Geometry,
    };
}
