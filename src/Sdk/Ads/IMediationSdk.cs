using Marrowby.Engine;

namespace Plinth;

/// <summary>
/// The ad-mediation SDK as the mediation wrapper drives it. Notifications name the format and the unit id
/// and are raised on the main thread.
/// </summary>
public interface IMediationSdk
{
    event Action? Initialized;

    event Action<MediationFormat, string>? Loaded;

    event Action<MediationFormat, string, string>? LoadFailed;

    event Action<MediationFormat, string, string>? DisplayFailed;

    event Action<MediationFormat, string>? Displayed;

    event Action<MediationFormat, string>? Clicked;

    /// <summary>A full-screen advertisement was closed by the user.</summary>
    event Action<MediationFormat, string>? Hidden;

    /// <summary>A rewarded advertisement granted its reward (always before it is hidden).</summary>
    event Action<string>? RewardReceived;

    event Action<MediationFormat, AdImpression>? RevenuePaid;

    void Initialize();

    void Load(MediationFormat format, string adUnitId);

    bool IsReady(MediationFormat format, string adUnitId);

    void Show(MediationFormat format, string adUnitId);

    void CreateBanner(string adUnitId, AdsViewPosition position, Color background);

    void ShowBanner(string adUnitId);

    void HideBanner(string adUnitId);

    void CreateMRec(string adUnitId, AdsViewPosition position);

    void UpdateMRecPosition(string adUnitId, AdsViewPosition position);

    void ShowMRec(string adUnitId);

    void HideMRec(string adUnitId);

    void StartMRecAutoRefresh(string adUnitId);

    void StopMRecAutoRefresh(string adUnitId);
}
