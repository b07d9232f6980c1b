using Marrowby.Engine;

namespace Plinth;

/// <summary>A placeholder view reserved for native advertisements; it has no behaviour of its own.</summary>
public sealed class ViewMaxUseAdmobNativeAds : Component
{
    private static readonly WorldLocal<ViewMaxUseAdmobNativeAds?> Live = new();

    /// <summary>The view's close button object.</summary>
    public SceneObject? btnClose;

    public static ViewMaxUseAdmobNativeAds? INSTANCE => Live.Value.OrNull();

    protected override void OnWake() => Live.Value = this;
}
