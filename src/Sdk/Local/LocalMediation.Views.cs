/*
 * Handles the banner and the medium rectangles, whose drawing is left to HouseBanner and
 * HouseMRec. Creating a unit only records it and posts Loaded; showing, hiding or moving one that
 * was not created does nothing. One banner unit is remembered at a time, while many rectangles
 * keep a position but only one counts as visible.
 */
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
        // A second create replaces the unit, after which show and hide calls with the earlier id
        // are ignored.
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

    public void UpdateMRecPosition(string adUnitId, AdsViewPosition position)
    {
        if (!_mrecs.ContainsKey(adUnitId))
        {
            return;
        }
        _mrecs[adUnitId] = position;
        // A rectangle that is not on screen only has its position stored, for ShowMRec to use
        // later.
        if (VisibleMRec == adUnitId)
        {
            HouseMRec.Move(position);
        }
    }

    public void ShowMRec(string adUnitId)
    {
        if (!_mrecs.TryGetValue(adUnitId, out var position))
        {
            return;
        }
        // Takes over from any other visible unit without a hide. After showing A and then B,
        // HideMRec(A) does nothing and B stays up.
        VisibleMRec = adUnitId;
        HouseMRec.Show(position);
    }

    public void HideMRec(string adUnitId)
    {
        if (VisibleMRec != adUnitId)
        {
            return;
        }
        VisibleMRec = null;
        HouseMRec.Hide();
    }

    /// <summary>Does nothing: a house rectangle never changes, so there is nothing to refresh.</summary>
    public void StartMRecAutoRefresh(string adUnitId)
    {
    }

    /// <summary>Does nothing, like <see cref="StartMRecAutoRefresh"/>.</summary>
    public void StopMRecAutoRefresh(string adUnitId)
    {
    }
}
