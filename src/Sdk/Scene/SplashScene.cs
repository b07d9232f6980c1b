using Marrowby.Engine;

namespace Plinth;

/// <summary>The SDK's start-up screen for the first scene.</summary>
public sealed partial class SplashScene : Component
{
    private static readonly WorldLocal<bool> InSplash = new(static () => true);

    /// <summary>True from first use until a splash is destroyed, and again while one is awake.</summary>
    public static bool inSplash
    {
        get => InSplash.Value;
        set => InSplash.Value = value;
    }

    protected override void OnWake() => inSplash = true;

    protected override void OnDestroyed() => inSplash = false;
}
