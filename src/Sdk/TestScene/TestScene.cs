using Marrowby.Engine;
using Plinth;

namespace PlinthTest;

/// <summary>
/// The SDK's own test screen: starts the SDK in test mode (no start delays or gaps between advertisements)
/// and lets a tester show an interstitial, a rewarded advertisement and the rating request.
/// </summary>
public sealed class TestScene : Component
{
    public const string INTERSTITIAL_PLACEMENT = "Test Interstitial";
    public const string REWARDED_PLACEMENT = "Test Rewarded";

    private static readonly WorldLocal<TestScene?> Live = new();

    public Button? btnTestShowInterstitial;
    public Button? btnTestShowRewarded;
    public Button? btnTestShowCollap;
    public Button? btnTestHideCollap;
    public Button? btnShowRate;

    /// <summary>A size field for testers; nothing reads it.</summary>
    public InputField? inputSize;

    public static TestScene? INSTANCE => Live.Value.OrNull();

    protected override void OnWake()
    {
        Live.Value = this;
        try
        {
            PlinthSdk.InitOnStartup();
        }
        catch (PlinthConfigException exception)
        {
            // The buttons stay usable: they show what the SDK does without its configuration.
            Log.Error("SDK start-up failed: " + exception.Message, this);
        }
        RemoteConfig.SetTestMode();
        btnTestShowInterstitial?.OnClick.AddListener(static () => PlinthAdsSdk.ShowInterstitial(null, INTERSTITIAL_PLACEMENT, null));
        btnTestShowRewarded?.OnClick.AddListener(static () => PlinthAdsSdk.ShowRewarded(static _ => { }, REWARDED_PLACEMENT, null));
        // Collapsible banners are not served here: their buttons are placed but do nothing.
        btnTestShowCollap?.OnClick.AddListener(static () => { });
        btnTestHideCollap?.OnClick.AddListener(static () => { });
        btnShowRate?.OnClick.AddListener(PopupRating.ShowRate);
    }
}
