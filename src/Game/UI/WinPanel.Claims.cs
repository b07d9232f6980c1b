/*
 * Runs the end of a won round, from showing the reward to paying it and going back to the menu.
 * Init picks the pictures and sets candyCount, the amount both claims pay, then arms _claimOpen.
 * Either claim clears that flag, and a successful one credits the player's profile, loads the menu
 * scene and hides the panel. Init must therefore run before each showing, or the buttons do
 * nothing.
 */
using _Marrowby.Scripts.ModeControl;
using Marrowby.Engine;
using Plinth;

/// <summary>Opening the win panel and its two claims.</summary>
public partial class WinPanel
{
    public const string InterstitialPlacement = "Win";
    public const string DoubleClaimPlacement = "x2 Candy";
    public const string NoAdsNotice = "Not a Variable Ads";

    // One claim per opening: a pressed claim closes the door until the panel opens again,
    // and a doubled claim whose advertisement fails opens it again.
    private bool _claimOpen;

    /// <summary>Opens the panel for a won round whose target was <paramref name="_count"/>.</summary>
    public void Init(int _count)
    {
        var ui = UIManager.Instance;
        ui?.adBreakPanel?.Hide();
        switch (RoundAnalytics.PlayType)
        {
            case GamePlayType.StealCandy:
                ui?.stealCandyUIPanel?.Hide();
                StealCandyManager.Instance?.OnWin();
                ShowReward(stealCandySprite, candySprite, candyRow: true);
                break;
            case GamePlayType.StealThief:
                ui?.stealThiefUIPanel?.Hide();
                _Marrowby.Scripts.StealThief.StealThiefManager.Instance?.OnWin();
                ShowReward(stealThiefSprite, coinSprite, candyRow: true);
                break;
            // Any other play type lands here, matching the default in Credit, so the star row
            // shown agrees with the stars paid.
            default:
                ui?.uiHomeAloneMain?.Hide();
                ShowReward(stealHomeAloneSprite, coinSprite, candyRow: false);
                break;
        }
        // Comes after ShowReward because the native size depends on the sprite just assigned.
        imgDesc?.SetNativeSize();
        // Assigned afresh, so a doubling from an earlier opening does not carry over. With the
        // default bonus of 10, a target of 30 gives 40.
        candyCount = _count + candyReward;
        if (txtCandyCount is not null)
        {
            txtCandyCount.Value = candyCount.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
        _claimOpen = true;
        AudioManager.Instance?.PlaySfx(SoundName.SfxWin, false);
        Show();
    }

    public void OnClaim()
    {
        if (!_claimOpen)
        {
            return;
        }
        _claimOpen = false;
        ButtonBinding.PlayClick();
        // The claim does not wait for an outcome here: payment follows whether or not an
        // advertisement was shown.
        PlinthAdsSdk.ShowInterstitial(InterstitialPlacement, []);
        Credit(candyCount);
        Scenes.Load(GameManager.MenuScene);
        Hide();
    }

    public void OnClaimx2()
    {
        if (!_claimOpen)
        {
            return;
        }
        // Closed before the request, so neither button can pay while the advertisement's result is
        // pending.
        _claimOpen = false;
        ButtonBinding.PlayClick();
        PlinthAdsSdk.ShowRewarded(success =>
        {
            if (!success)
            {
                _claimOpen = true;
                UIManager.Instance?.notifyPanel?.ShowNotify(NoAdsNotice);
                return;
            }
            // Doubled only on success, so a failed try leaves 40 at 40 for the next claim, while a
            // success pays 80.
            candyCount *= 2;
            Credit(candyCount);
            Scenes.Load(GameManager.MenuScene);
            Hide();
        }, DoubleClaimPlacement, []);
    }

    protected override void OnEnabled()
    {
        BtnClaim.Bind(OnClaim);
        BtnClaimx2.Bind(OnClaimx2);
    }

    // Steal thief pays money, steal candy candy; a home-alone win pays stars, the currency its maps are priced in.
    private static void Credit(int amount)
    {
        // With no game manager or profile nothing is credited, and the calling claim still loads
        // the menu.
        var profile = GameManager.Instance?.playerProfile;
        if (profile is null)
        {
            return;
        }
        switch (RoundAnalytics.PlayType)
        {
            case GamePlayType.StealThief:
                profile.AddMoney(amount);
                break;
            case GamePlayType.StealCandy:
                profile.AddCandy(amount);
                break;
            default:
                profile.AddStar(amount);
                break;
        }
    }

    private void ShowReward(Sprite? playType, Sprite? currency, bool candyRow)
    {
        if (imgDesc is not null)
        {
            imgDesc.Sprite = playType;
        }
        if (iconCandy is not null)
        {
            iconCandy.Sprite = currency;
        }
        // The two rows are switched as opposites, so one opening never leaves the previous round's
        // row visible.
        candyGroup?.SetActive(candyRow);
        starGroup?.SetActive(!candyRow);
    }
}
