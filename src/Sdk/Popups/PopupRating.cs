using System.Collections;
using Marrowby.Engine;

namespace Plinth;

/// <summary>
/// A five-star rating request that opens the store page for a top rating and is shown at most once per
/// interval, and never again after a top rating opened the store page. One instance lives across scene loads.
/// </summary>
public sealed partial class PopupRating : PopupBase
{
    public const string PrefLastShowKey = "pref_rating_last_show";
    public const string PrefRated5StarKey = "hasRated5Star";

    /// <summary>Interval used when no live popup gives one.</summary>
    public const int DEFAULT_MIN_SHOW_INTERVAL = 300;

    private static readonly WorldLocal<PopupRating?> Live = new();
    private static readonly WorldLocal<bool> ShowingRating = new();
    private static readonly WorldLocal<bool> MissingLogged = new();

    public float hideDelayAfterClick = 0.6f;
    public int minShowIntervalSeconds = DEFAULT_MIN_SHOW_INTERVAL;

    /// <summary>The store's app-page address up to the application identifier; empty takes the setting.</summary>
    public string urlGameBase = "";

    private Routine? _hideRoutine;

    public static PopupRating? INSTANCE => Live.Value.OrNull();

    /// <summary>A rating request is on screen.</summary>
    public static bool isShowRating
    {
        get => ShowingRating.Value;
        set => ShowingRating.Value = value;
    }

    /// <summary>
    /// Shows the request when its rules allow. Without a live popup it logs one error and changes nothing,
    /// so a popup placed later can still be shown.
    /// </summary>
    public static void ShowRate()
    {
        if (SdkPrefs.GetInt(PrefRated5StarKey, 0) != 0 || isShowRating)
        {
            return;
        }
        var popup = INSTANCE;
        if (popup is null)
        {
            if (!MissingLogged.Value)
            {
                MissingLogged.Value = true;
                Log.Error("PopupRating: no rating popup is placed in the loaded scenes; the rating request is not shown");
            }
            return;
        }
        var now = AppUtils.CurrentTimeSeconds();
        var last = (long)SdkPrefs.GetInt(PrefLastShowKey, 0);
        var interval = Math.Max(0, popup.minShowIntervalSeconds);
        if (last <= 0 || now - last >= interval)
        {
            isShowRating = true;
            SdkPrefs.SetInt(PrefLastShowKey, (int)Math.Clamp(now, int.MinValue, int.MaxValue));
            SdkPrefs.Save();
            popup.Show();
        }
    }

    /// <summary>The user's rating, 1 to the number of stars.</summary>
    public void OnClickStar(int star)
    {
        var count = StarCount;
        if (count == 0)
        {
            return;
        }
        star = Math.Clamp(star, 0, count);
        ApplyStars(star);
        var storeBase = string.IsNullOrEmpty(urlGameBase) ? SdkSettings.Current.StoreUrlBase : urlGameBase;
        if (star == count && !string.IsNullOrEmpty(storeBase))
        {
            SdkPrefs.SetInt(PrefRated5StarKey, 1);
            SdkLinks.Open(storeBase + SdkSettings.Current.ApplicationIdentifier);
        }
        if (_hideRoutine is not null)
        {
            StopRoutine(_hideRoutine);
        }
        _hideRoutine = StartRoutine(HideAfter(Math.Max(0f, hideDelayAfterClick)));
    }

    public override void OnShown() => ApplyStars(0);

    public override void OnHidden() => isShowRating = false;

    protected override void OnWake()
    {
        if (!ClaimSingleInstance(Live))
        {
            return;
        }
        WireStars();
        ApplyStars(0);
    }

    private IEnumerator HideAfter(float seconds)
    {
        yield return new WaitRealSeconds(seconds);
        _hideRoutine = null;
        Hide();
    }
}
