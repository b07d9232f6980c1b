/*
 * Init shows the panel and binds both buttons, each of which hides it before requesting its
 * advertisement; the rewarded one reports back to OnReward, which opens the reward popup only on
 * success.
 */
using Korvane.UI;
using Marrowby.Engine;
using Plinth;

/// <summary>The ad-break offer: a rewarded advertisement for a random gift, or an interstitial when declined.</summary>
public class AdBreakPanel : BaseUI
{
    public const string InterstitialPlacement = "AdBreak_Interstitial";
    public const string RewardedPlacement = "AdBreak_Rewarded";

    public Button? btnClose;

    public Button? btnClaim;

    public void Init()
    {
        Show();
        btnClose.Bind(() =>
        {
            ButtonBinding.PlayClick();
            Hide();
            PlinthAdsSdk.ShowInterstitial(InterstitialPlacement, []);
        });
        btnClaim.Bind(() =>
        {
            ButtonBinding.PlayClick();
            Hide();
            PlinthAdsSdk.ShowRewarded(OnReward, RewardedPlacement, []);
        });
    }

    private void OnReward(bool success)
    {
        // Without success no gift is given, and the panel is not reopened for another try, since
        // claiming already hid it.
        if (!success)
        {
            return;
        }
        Hide();
        UIManager.Instance?.rewardPopup?.Init();
    }
}
