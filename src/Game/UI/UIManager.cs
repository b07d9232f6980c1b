using Korvane.UI;
using Marrowby.Engine;
using Plinth;

/// <summary>
/// The gameplay scene's panel manager: every HUD and popup of the scene lives under it and is reached as a
/// field of <c>UIManager.Instance</c>. It also owns the pool of dimming backgrounds panels borrow.
/// </summary>
public partial class UIManager : UIManagerSingleton<UIManager>
{
    /// <summary>The advertisement rule placement the ad-break offer is checked against.</summary>
    public const string AdsBreakPlacement = "AdsBreak";

    /// <summary>The movement stick.</summary>
    public FloatingJoystick? floatingJoystick;

    /// <summary>The camera drag area.</summary>
    public TouchField? touchField;

    public WinPanel? winPanel;

    public LosePanel? losePanel;

    public SettingPanel? settingPanel;

    public NotifyPanel? notifyPanel;

    public AdBreakPanel? adBreakPanel;

    public TutorialPanel? tutorialPanel;

    public RewardPopup? rewardPopup;

    /// <summary>HUD graphics that <see cref="HideUI"/> and <see cref="ShowUI"/> fade.</summary>
    public Image[] fadeImages = [];

    /// <summary>HUD objects that <see cref="HideUI"/> and <see cref="ShowUI"/> switch.</summary>
    public SceneObject[] disableOnFadeIn = [];

    /// <summary>Opens the ad-break offer when the advertisement rules allow one now.</summary>
    public void ShowAdsBreak()
    {
        if (PlinthAdsSdk.CheckShowInterstitialAble(AdsBreakPlacement) && !RemoteConfig.CONFIG.DisableShowAdsbreak)
        {
            adBreakPanel?.Init();
        }
    }

    /// <summary>Fades the HUD graphics in at once.</summary>
    public void ShowUI() => SetHud(true);

    /// <summary>Fades the HUD graphics out at once.</summary>
    public void HideUI() => SetHud(false);

    /// <summary>Set-up-time fill: each empty panel field takes the first panel of its type under the manager.</summary>
    public void OnValidate()
    {
        winPanel ??= GetComponentInChildren<WinPanel>(true);
        losePanel ??= GetComponentInChildren<LosePanel>(true);
        settingPanel ??= GetComponentInChildren<SettingPanel>(true);
        notifyPanel ??= GetComponentInChildren<NotifyPanel>(true);
        adBreakPanel ??= GetComponentInChildren<AdBreakPanel>(true);
        tutorialPanel ??= GetComponentInChildren<TutorialPanel>(true);
        rewardPopup ??= GetComponentInChildren<RewardPopup>(true);
        stealThiefUIPanel ??= GetComponentInChildren<_Marrowby.Scripts.StealThief.StealThiefUIPanel>(true);
        moneyProcessUI ??= GetComponentInChildren<_Marrowby.Scripts.StealThief.MoneyProcessUI>(true);
        ValidateRoundPanels();
        ValidateDuelPanels();
    }

    partial void ValidateRoundPanels();

    partial void ValidateDuelPanels();

    private void SetHud(bool visible)
    {
        foreach (var image in fadeImages)
        {
            var colour = image.Color;
            image.Color = new Color(colour.r, colour.g, colour.b, visible ? 1f : 0f);
        }
        foreach (var item in disableOnFadeIn)
        {
            item.SetActive(visible);
        }
    }
}
