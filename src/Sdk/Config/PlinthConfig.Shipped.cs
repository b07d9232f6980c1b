using Marrowby.Engine;

namespace Plinth;

public sealed partial class PlinthConfig
{
    /// <summary>
    /// The configuration this game ships: its log and attribution tokens and the unit ids of the rewarded,
    /// interstitial and banner formats (the local mediation serves them); no app-open unit and free
    /// advertisements off.
    /// </summary>
    public static PlinthConfig Shipped() => Create<PlinthConfig>(c =>
    {
        c.studio = GameStudio.TALLOWBY;
        c.appToken = "mrwb";
        c.freeAds = false;
        c.maxInterstitial = "marrowby-interstitial";
        c.maxRewarded = "marrowby-rewarded";
        c.maxBanner = "marrowby-banner";
        c.maxAppOpen = "";
        c.adjustAppToken = "mrwb7q2k9d4x";
    });

    /// <summary>Registers the shipped configuration under its resource name.</summary>
    public static AssetCatalog RegisterShipped(AssetCatalog catalog) => catalog.Register(ResourceName, static () => Shipped());
}
