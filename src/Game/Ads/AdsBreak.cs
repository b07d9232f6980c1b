using Marrowby.Engine;
using Plinth;

namespace _Marrowby.Scripts.Ads;

/// <summary>
/// The per-round ad-break clock kept by the steal round managers. It counts scaled time and raises
/// <see cref="AdsBreakReady"/> once the remote interval has passed; an interval of 0 or less stops it.
/// </summary>
public class AdsBreak : Component
{
    public bool isCanShowAdsBreak = true;

    public float timeBetweenAdsBreak = 60f;

    public float timeRealmingAdsBreak;

    public bool AdsBreakReady;

    public void Init()
    {
        timeBetweenAdsBreak = RemoteConfig.CONFIG.timeBetweenAdsBreak;
        timeRealmingAdsBreak = 0f;
        AdsBreakReady = false;
        isCanShowAdsBreak = timeBetweenAdsBreak > 0f;
    }

    public void ResetAdsBreak()
    {
        AdsBreakReady = false;
        timeRealmingAdsBreak = 0f;
    }

    protected override void OnFrame()
    {
        if (!isCanShowAdsBreak)
        {
            return;
        }
        timeRealmingAdsBreak += GameTime.Delta;
        if (timeBetweenAdsBreak <= timeRealmingAdsBreak)
        {
            AdsBreakReady = true;
        }
    }
}
