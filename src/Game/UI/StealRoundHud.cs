using Korvane.Core.Runtime.Utils;
using Korvane.UI;
using Marrowby.Engine;
using Plinth;

namespace _Marrowby.Scripts.UI;

/// <summary>
/// What the two steal-round HUDs share: the phase countdown, the grandmother's state, the chase warning,
/// the action buttons and the two rewarded offers. Each HUD names its own round, counter and highlight.
/// </summary>
public abstract class StealRoundHud : BaseUI
{
    /// <summary>Caption while she is awake.</summary>
    public const string AwakeCaption = "<color=red>HIDE!</color> <color=green>Grandma is</color> <color=red>AWAKE</color>";

    /// <summary>Caption while she sleeps.</summary>
    public const string AsleepCaption = "<color=green>Grandma is ASLEEP</color>";

    /// <summary>Toast when no rewarded advertisement could be shown.</summary>
    public const string NoAdsNotice = "No Ads Avaliable";

    /// <summary>Placement of the highlight offer.</summary>
    public const string XrayPlacement = "Xray";

    /// <summary>Placement of the instant night offer.</summary>
    public const string SleepNowPlacement = "Sleep Now";

    /// <summary>Time left in the phase.</summary>
    public Text? txtTime;

    /// <summary>Crawl toggle.</summary>
    public Button? btncrawl;

    /// <summary>Jump.</summary>
    public Button? btnJump;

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

    /// <summary>The rewarded highlight.</summary>
    public Button? btnXray;

    /// <summary>Use the held ability.</summary>
    public Button? btnAbility;

    // The texts last written and what they show, so a frame that shows the same numbers formats nothing.
    [NonSerialized]
    private long _shownSeconds;
    [NonSerialized]
    private string? _shownTime;
    [NonSerialized]
    private int _shownFps;
    [NonSerialized]
    private string? _shownFpsText;

    /// <summary>The grandmother's state icon.</summary>
    public Image? StateGrandMother;

    /// <summary>Icon while she sleeps.</summary>
    public Sprite? spriteSleep;

    /// <summary>Icon while she is awake.</summary>
    public Sprite? spriteAwake;

    private Action? stopListening;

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

        if (icon is not null && isActive && AbilityPicture(btnAbility) is { } image)
        {
            image.Sprite = icon;
        }

        btnAbility.SceneObject.SetActive(isActive);
    }

    /// <summary>
    /// The image that shows the ability: the button's picture when its face carries one, so the face keeps its
    /// plate; otherwise the button's own image.
    /// </summary>
    private static Image? AbilityPicture(Button button)
    {
        foreach (var image in button.SceneObject.GetComponentsInChildren<Image>(true))
        {
            if (image.SceneObject != button.SceneObject && !ReferenceEquals(image, button.TargetGraphic))
            {
                return image;
            }
        }

        return button.SceneObject.GetComponent<Image>();
    }

    /// <summary>Handler of the manager's daybreak.</summary>
    public void OnGoAwake()
    {
    }

    /// <summary>Handler of the manager's nightfall.</summary>
    public void OnGoSleep()
    {
    }

    /// <summary>Rewarded offer: what is worth taking is outlined through walls for a while.</summary>
    public void Xray() => Rewarded(XrayPlacement, HighlightLoot);

    /// <summary>Rewarded offer: a new night starts at once.</summary>
    public void SleepNow() => Rewarded(SleepNowPlacement, StartNight);

    /// <summary>Jump; the first click without a player only fetches it.</summary>
    public void OnClickJump()
    {
        if (player is null)
        {
            player = RoundPlayer();
            return;
        }

        player.playerMove?.Jump();
    }

    /// <summary>Toggles crawling.</summary>
    public void OnCrawl()
    {
        player ??= RoundPlayer();
        player?.playerMove?.ToggleCrawl();
    }

    /// <summary>Uses the held ability.</summary>
    public virtual void UseAbility()
    {
        player ??= RoundPlayer();
        player?.playerAbility?.TryUseAbility();
    }

    /// <summary>The round manager's player, or null before the hand-over.</summary>
    protected abstract global::Player? RoundPlayer();

    /// <summary>The highlight the "Xray" offer pays for.</summary>
    protected abstract void HighlightLoot();

    /// <summary>The early night the "Sleep Now" offer pays for.</summary>
    protected abstract void StartNight();

    /// <summary>Hears the round's daybreaks and nightfalls until <see cref="StopListening"/>; a missing round is skipped.</summary>
    protected void ListenTo<TRound>(ModeControl.StealRound<TRound>? round)
        where TRound : ModeControl.StealRound<TRound>
    {
        if (round is null)
        {
            return;
        }

        round.OnAwakeStart -= OnGoAwake;
        round.OnAwakeStart += OnGoAwake;
        round.OnSleepStart -= OnGoSleep;
        round.OnSleepStart += OnGoSleep;
        stopListening = () =>
        {
            round.OnAwakeStart -= OnGoAwake;
            round.OnSleepStart -= OnGoSleep;
        };
    }

    /// <summary>Stops hearing the round, so a destroyed HUD is never called.</summary>
    protected void StopListening()
    {
        stopListening?.Invoke();
        stopListening = null;
    }

    /// <summary>Binds the buttons every steal HUD has, each to exactly one handler.</summary>
    protected void BindCommonButtons()
    {
        // The action buttons may carry other listeners (feedback, key hints): only our own handler is renewed.
        Rebind(btnJump, OnClickJump);
        Rebind(btncrawl, OnCrawl);
        Bind(btnSetting, OpenSettings);
        Bind(btnSleepNow, SleepNow);
        Bind(btnXray, Xray);
        Bind(btnAbility, UseAbility);
    }

    /// <summary>Removes every listener of the button and adds <paramref name="handler"/>.</summary>
    protected static void Bind(Button? button, Action handler)
    {
        if (button is null)
        {
            return;
        }

        button.OnClick.RemoveAllListeners();
        button.OnClick.AddListener(handler);
    }

    /// <summary>Removes <paramref name="handler"/> from the button and adds it again, so it is bound once.</summary>
    protected static void Rebind(Button? button, Action handler)
    {
        button?.OnClick.RemoveListener(handler);
        button?.OnClick.AddListener(handler);
    }

    private static void OpenSettings()
    {
        var settings = UIManager.Instance?.settingPanel;
        settings?.Show();
        settings?.RefreshUI();
    }

    private static void Rewarded(string placement, Action reward)
    {
        AudioManager.Instance?.PlaySfx(SoundName.Click, false);
        PlinthAdsSdk.ShowRewarded(success =>
        {
            if (success)
            {
                reward();
            }
            else
            {
                UIManager.Instance?.notifyPanel?.ShowNotify(NoAdsNotice);
            }
        }, placement, []);
    }

    /// <summary>Shows the whole seconds left of <paramref name="timer"/>; formats only when the second changes or the text was written elsewhere.</summary>
    protected void ShowTimeLeft(float timer)
    {
        if (txtTime is null)
        {
            return;
        }

        var seconds = (long)MathF.Truncate(timer);
        if (_shownTime is not null && seconds == _shownSeconds && ReferenceEquals(txtTime.Value, _shownTime))
        {
            return;
        }

        _shownSeconds = seconds;
        _shownTime = TimeUtils.FormatTime(seconds);
        txtTime.Value = _shownTime;
    }

    /// <summary>
    /// Shows the frame rate while the game runs for debugging (its debug panel exists), and hides the counter
    /// otherwise: it is a figure for whoever tunes the game, not for a player. Formats only when the number
    /// changes or the text was written elsewhere.
    /// </summary>
    protected void ShowFps(int fps)
    {
        if (txtFps is null)
        {
            return;
        }

        var debugging = DebugOptionsPanel.Current is not null;
        if (txtFps.SceneObject.ActiveSelf != debugging)
        {
            txtFps.SceneObject.SetActive(debugging);
        }

        if (!debugging || (_shownFpsText is not null && fps == _shownFps && ReferenceEquals(txtFps.Value, _shownFpsText)))
        {
            return;
        }

        _shownFps = fps;
        _shownFpsText = "FPS: " + fps.ToString(System.Globalization.CultureInfo.InvariantCulture);
        txtFps.Value = _shownFpsText;
    }
}
