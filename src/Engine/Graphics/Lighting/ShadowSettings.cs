namespace Marrowby.Engine;

/// <summary>Quality settings of shadows for the current world.</summary>
public static class ShadowSettings
{
    private static readonly WorldLocal<float> Distance = new(static () => 150f);

    /// <summary>How far from the camera shadows are drawn, in metres.</summary>
    public static float ShadowDistance
    {
        get => Distance.Value;
        set => Distance.Value = value;
    }
}
