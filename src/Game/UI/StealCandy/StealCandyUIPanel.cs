using _Marrowby.Scripts.CandySystem;
using _Marrowby.Scripts.ModeControl;
using Korvane.Core.Runtime.Utils;
using Korvane.UI;
using Marrowby.Engine;
using Plinth;

namespace _Marrowby.Scripts.UI;

/// <summary>
/// The steal-candy HUD: candies against the quota, the phase countdown, the grandmother's state, the chase
/// warning, an FPS counter, the action buttons and the two rewarded offers.
/// Its listeners end with the panel, so a destroyed HUD is never called.
/// </summary>
public class StealCandyUIPanel : BaseUI
{
    /// <summary>Caption while she is awake.</summary>
    public const string AwakeCaption = "<color=red>HIDE!</color> <color=green>Grandma is</color> <color=red>AWAKE</color>";

    /// <summary>Caption while she sleeps.</summary>
    public const string AsleepCaption = "<color=green>Grandma is ASLEEP</color>";

    /// <summary>Toast when no rewarded advertisement could be shown.</summary>
    public const string NoAdsNotice = "No Ads Avaliable";

    /// <summary>Placement of the candy highlight offer.</summary>
    public const string XrayPlacement = "Xray";

    /// <summary>Placement of the instant night offer.</summary>
    public const string SleepNowPlacement = "Sleep Now";

    private const float FpsSmoothing = 0.1f;

    /// <summary>Candy counter.</summary>
    public Text? txtCandy;

    /// <summary>Time left in the phase.</summary>
    public Text? txtTime;

    /// <summary>Crawl toggle.</summary>
    public Button? btncrawl;

    /// <summary>Jump.</summary>
    public Button? btnJump;

    /// <summary>Last quota read from the candy manager.</summary>
    public int CandyMax;

    /// <summary>The round's candies, set by <see cref="SetInfo"/>.</summary>
    public CandyManager? candyManager;

    /// <summary>The round manager.</summary>
    public StealCandyManager? stealCandyManager;

    /// <summary>The player.</summary>
    public global::Player? player;

    /// <summary>Frame-rate counter.</summary>
    public Text? txtFps;

    /// <summary>The chase warning.</summary>
    public Image? WarringImage;

    /// <summary>The grandmother's state caption.</summary>
    public Text? txtGrandMotherState;

    /// <summary>Settings.</summary>
    public Button? btnSetting;

    /// <summary>The rewarded instant night.</summary>
    public Button? btnSleepNow;

    /// <summary>The rewarded candy highlight.</summary>
    public Button? btnXray;

    /// <summary>Use the held ability.</summary>
    public Button? btnAbility;

    /// <summary>The grandmother's state icon.</summary>
    public Image? StateGrandMother;

    /// <summary>Icon while she sleeps.</summary>
    public Sprite? spriteSleep;

    /// <summary>Icon while she is awake.</summary>
    public Sprite? spriteAwake;

    /// <summary>Smoothed unscaled frame time of the FPS counter.</summary>
    public float deltaTime;

    private StealCandyManager? subscribedManager;

    /// <inheritdoc />
    protected override void OnFirstFrame()
    {
        GameSignals.CandyUpdateSignal.RemoveListener(UpdateCandy);
        GameSignals.CandyUpdateSignal.AddListener(UpdateCandy);
        if (StealCandyManager.Instance is { } manager)
        {
            manager.OnAwakeStart -= OnGoAwake;
            manager.OnAwakeStart += OnGoAwake;
            manager.OnSleepStart -= OnGoSleep;
            manager.OnSleepStart += OnGoSleep;
            subscribedManager = manager;
        }

        Bind(btnJump, OnClickJump);
        Bind(btncrawl, OnCrawl);
        Bind(btnSetting, OpenSettings);
        Bind(btnSleepNow, SleepNow);
        Bind(btnXray, Xray);
        Bind(btnAbility, UseAbility);
    }

    /// <inheritdoc />
    protected override void OnDestroyed()
    {
        GameSignals.CandyUpdateSignal.RemoveListener(UpdateCandy);
        if (subscribedManager is not null)
        {
            subscribedManager.OnAwakeStart -= OnGoAwake;
            subscribedManager.OnSleepStart -= OnGoSleep;
        }
    }

    /// <inheritdoc />
    protected override void OnFrame()
    {
        if (stealCandyManager is null)
        {
            stealCandyManager = StealCandyManager.Instance;
        }
        else if (txtTime is not null)
        {
            txtTime.Value = TimeUtils.FormatTime((long)MathF.Truncate(stealCandyManager.Timer));
        }

        deltaTime += (GameTime.UnscaledDelta - deltaTime) * FpsSmoothing;
        if (txtFps is not null && deltaTime > 0f)
        {
            txtFps.Value = "FPS: " + ((int)MathF.Ceiling(1f / deltaTime)).ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
    }

    /// <summary>Once the player exists: takes the round's references and shows the counter.</summary>
    public void SetInfo()
    {
        stealCandyManager = StealCandyManager.Instance;
        candyManager = stealCandyManager?.candyManager;
        CandyMax = candyManager?.CandyMax ?? 0;
        player = stealCandyManager?.player;
        ActiveWarring(false);
        ShowAbility(false, null);
        Show();
        UpdateCandy(player?.CandyEarned ?? 0);
    }

    /// <summary>Shows the count against the quota, as "7/20".</summary>
    public void UpdateCandy(int candy)
    {
        if (StealCandyManager.Instance?.candyManager is { } manager)
        {
            CandyMax = manager.CandyMax;
        }

        if (txtCandy is not null)
        {
            txtCandy.Value = string.Create(System.Globalization.CultureInfo.InvariantCulture, $"{candy}/{CandyMax}");
        }
    }

    /// <summary>The "Sleep Now" offer only while she is awake; icon and caption follow her state.</summary>
    public void SetGrandMotherState(bool isAwake)
    {
        btnSleepNow?.SceneObject.SetActive(isAwake);
        if (StateGrandMother is not null)
        {
            StateGrandMother.Sprite = isAwake ? spriteAwake : spriteSleep;
            StateGrandMother.SetNativeSize();
        }

        if (txtGrandMotherState is not null)
        {
            txtGrandMotherState.Value = isAwake ? AwakeCaption : AsleepCaption;
        }
    }

    /// <summary>Shows or hides the chase warning.</summary>
    public void ActiveWarring(bool isActive) => WarringImage?.SceneObject.SetActive(isActive);

    /// <summary>Shows the ability button, with the ability's icon when one is given.</summary>
    public void ShowAbility(bool isActive, Sprite? icon)
    {
        if (btnAbility is null)
        {
            return;
        }

        if (icon is not null && isActive && btnAbility.SceneObject.GetComponent<Image>() is { } image)
        {
            image.Sprite = icon;
        }

        btnAbility.SceneObject.SetActive(isActive);
    }

    /// <summary>Handler of the manager's daybreak.</summary>
    public void OnGoAwake()
    {
    }

    /// <summary>Handler of the manager's nightfall.</summary>
    public void OnGoSleep()
    {
    }

    /// <summary>Rewarded offer: every candy is outlined through walls for a while.</summary>
    public void Xray()
    {
        AudioManager.Instance?.PlaySfx(SoundName.Click, false);
        PlinthAdsSdk.ShowRewarded(success =>
        {
            if (success)
            {
                stealCandyManager?.candyManager?.XRayCandy();
            }
            else
            {
                UIManager.Instance?.notifyPanel?.ShowNotify(NoAdsNotice);
            }
        }, XrayPlacement, []);
    }

    /// <summary>Rewarded offer: a new night starts at once.</summary>
    public void SleepNow()
    {
        AudioManager.Instance?.PlaySfx(SoundName.Click, false);
        PlinthAdsSdk.ShowRewarded(success =>
        {
            if (success)
            {
                (stealCandyManager ?? StealCandyManager.Instance)?.StartSleep();
            }
            else
            {
                UIManager.Instance?.notifyPanel?.ShowNotify(NoAdsNotice);
            }
        }, SleepNowPlacement, []);
    }

    /// <summary>Jump; the first click without a player only fetches it.</summary>
    public void OnClickJump()
    {
        if (player is null)
        {
            player = StealCandyManager.Instance?.player;
            return;
        }

        player.playerMove?.Jump();
    }

    /// <summary>Toggles crawling.</summary>
    public void OnCrawl()
    {
        player ??= StealCandyManager.Instance?.player;
        if (player?.playerMove is not { } move)
        {
            return;
        }

        if (move.IsCrawling)
        {
            move.StopCrawl();
        }
        else
        {
            move.StartCrawl();
        }
    }

    /// <summary>Uses the held ability.</summary>
    public void UseAbility()
    {
        player ??= ViewController.Instance?.gamePlayView?.Data?.PlayerController?.Player;
        player?.playerAbility?.TryUseAbility();
    }

    private void OpenSettings()
    {
        var settings = UIManager.Instance?.settingPanel;
        settings?.Show();
        settings?.RefreshUI();
    }

    private static void Bind(Button? button, Action handler)
    {
        if (button is null)
        {
            return;
        }

        button.OnClick.RemoveAllListeners();
        button.OnClick.AddListener(handler);
    }
}
