using Marrowby.Engine;

namespace Plinth;

public sealed partial class LocalMediation
{
    private readonly Dictionary<string, AdsViewPosition> _mrecs = new(StringComparer.Ordinal);
    private string? _bannerUnit;

    /// <summary>True while the banner strip is asked to show.</summary>
    public bool BannerVisible { get; private set; }

    /// <summary>The unit whose medium rectangle is on screen, if any.</summary>
    public string? VisibleMRec { get; private set; }

    public void CreateBanner(string adUnitId, AdsViewPosition position, Color background)
    {
        _bannerUnit = adUnitId;
        World.Current.Post(() => Loaded?.Invoke(MediationFormat.Banner, adUnitId));
    }

    public void ShowBanner(string adUnitId)
    {
        if (adUnitId.Length == 0 || adUnitId != _bannerUnit)
        {
            return;
        }
        BannerVisible = true;
        HouseBanner.Show();
    }

    public void HideBanner(string adUnitId)
    {
        if (adUnitId != _bannerUnit)
        {
            return;
        }
        BannerVisible = false;
        HouseBanner.Hide();
    }

    public void CreateMRec(string adUnitId, AdsViewPosition position)
    {
        _mrecs[adUnitId] = position;
        World.Current.Post(() => Loaded?.Invoke(MediationFormat.MRec, adUnitId));
    }

    public void UpdateMRecPosition(string adUnitId, AdsViewPosition position) => _mrecs[adUnitId] = position;

    public void ShowMRec(string adUnitId) => VisibleMRec = _mrecs.ContainsKey(adUnitId) ? adUnitId : VisibleMRec;

    public void HideMRec(string adUnitId) => VisibleMRec = VisibleMRec == adUnitId ? null : VisibleMRec;

    public void StartMRecAutoRefresh(string adUnitId)
    {
    }

    public void StopMRecAutoRefresh(string adUnitId)
    {
    }
}
