using Marrowby.Engine;

namespace Plinth;

/// <summary>
/// The outside services behind the SDK's wrappers: a world service of the interface type when a host hands
/// one in, else the local stand-in, which keeps everything on this machine.
/// </summary>
public static class SdkServices
{
    private static readonly WorldLocal<LocalAnalytics> Analytics = new(static () => new LocalAnalytics());
    private static readonly WorldLocal<LocalRemoteConfig> Remote = new(static () => new LocalRemoteConfig());
    private static readonly WorldLocal<LocalAttribution> Attribution = new(static () => new LocalAttribution());
    private static readonly WorldLocal<LocalMediation> Mediation = new(static () => new LocalMediation());
    private static readonly WorldLocal<IUrlOpener> Opener = new(static () => new LocalUrlOpener());
    private static readonly WorldLocal<IReachability> Reach = new(static () => new LocalReachability());

    public static IAnalyticsService AnalyticsService => World.Current.GetService<IAnalyticsService>() ?? Analytics.Value;

    public static IRemoteConfigService RemoteConfigService => World.Current.GetService<IRemoteConfigService>() ?? Remote.Value;

    public static IAttributionService AttributionService => World.Current.GetService<IAttributionService>() ?? Attribution.Value;

    public static IMediationSdk MediationSdk => World.Current.GetService<IMediationSdk>() ?? Mediation.Value;

    public static IUrlOpener UrlOpener => World.Current.GetService<IUrlOpener>() ?? Opener.Value;

    public static IReachability Reachability => World.Current.GetService<IReachability>() ?? Reach.Value;

    /// <summary>The local mediation stand-in of this world (also when another one is in use).</summary>
    public static LocalMediation LocalMediation => Mediation.Value;

    /// <summary>The local remote-configuration stand-in of this world.</summary>
    public static LocalRemoteConfig LocalRemoteConfig => Remote.Value;
}
