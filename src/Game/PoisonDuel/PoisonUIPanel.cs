using System.Globalization;
using Korvane.UI;
using Marrowby.Engine;
using Plinth;

/// <summary>
/// The duel's heads-up display: the notice line and countdown, the streak badge, the verdict after each of
/// the player's bites, the two boosters bought with rewarded advertisements, and the settings button.
/// </summary>
public class PoisonUIPanel : BaseUI
{
    public const string RevealPlacement = "poison_reveal";
    public const string PoisonAllPlacement = "poison_all";
    private const float PopTime = 0.3f;
    private const float VerdictTime = 1f;

    public Text? txtCountdown;

    public Text? txtNotify;

    public Button? btnReveal;

    public Button? btnPoisonAll;

    public Button? btnSetting;

    /// <summary>The verdict after a bite.</summary>
    public Image? imgSafe;

    public Sprite? spriteSafe;

    public Sprite? spritePoisoned;

    /// <summary>The streak badge, shown only for a streak above 0.</summary>
    public SceneObject? streakGroup;

    public Text? txtStreakCount;

    /// <summary>At every duel start: empty texts, the saved streak, no verdict, no boosters.</summary>
    public void Init()
    {
        SetTextCountdown("");
        SetTextNotify("");
        SetStreakCount(GameManager.Instance?.playerProfile?.StreakCount ?? 0);
        imgSafe?.SceneObject.SetActive(false);
        Show();
        btnReveal?.SceneObject.SetActive(false);
        btnPoisonAll?.SceneObject.SetActive(false);
    }

    public void SetTextCountdown(string text)
    {
        if (txtCountdown is not null)
        {
            txtCountdown.Value = text;
        }
    }

    public void SetTextNotify(string text)
    {
        if (txtNotify is not null)
        {
            txtNotify.Value = text;
        }
    }

    public void SetStreakCount(int count)
    {
        if (count <= 0)
        {
            streakGroup?.SetActive(false);
            return;
        }
        streakGroup?.SetActive(true);
        if (txtStreakCount is not null)
        {
            txtStreakCount.Value = count.ToString(CultureInfo.InvariantCulture);
        }
    }

    /// <summary>Pops both boosters in; they stay until the next duel start.</summary>
    public void ShowBoosterButtons()
    {
        Pop(btnReveal?.Transform);
        Pop(btnPoisonAll?.Transform);
    }

    /// <summary>Shows the verdict of a bite for a second: <paramref name="poisoned"/> picks the poisoned picture.</summary>
    public void SetSafeImage(bool poisoned)
    {
        if (imgSafe is null)
        {
            return;
        }
        imgSafe.Sprite = poisoned ? spritePoisoned : spriteSafe;
        imgSafe.SetNativeSize();
        Pop(imgSafe.Transform);
        var shown = imgSafe;
        Tween.DelayedCall(VerdictTime, () => shown.SceneObject.SetActive(false)).SetLink(this);
    }

    public void Reveal()
    {
        ButtonBinding.PlayClick();
        PlinthAdsSdk.ShowRewarded(success =>
        {
            if (success)
            {
                PoisonController.Instance?.BoosterReveal();
            }
        }, RevealPlacement, []);
    }

    public void PoisonAll()
    {
        ButtonBinding.PlayClick();
        PlinthAdsSdk.ShowRewarded(success =>
        {
            if (success)
            {
                PoisonController.Instance?.BoosterPoisonAll();
            }
        }, PoisonAllPlacement, []);
    }

    public void ShowSettings()
    {
        ButtonBinding.PlayClick();
        var settings = UIManager.Instance?.settingPanel;
        settings?.Show();
        settings?.RefreshUI();
    }

    protected override void OnWake()
    {
        btnReveal.Bind(Reveal);
        btnPoisonAll.Bind(PoisonAll);
        btnSetting.Bind(ShowSettings);
    }

    private static void Pop(Transform? target)
    {
        if (target is null)
        {
            return;
        }
        target.LocalScale = Vector3.Zero;
        target.SceneObject.SetActive(true);
        target.TweenScale(Vector3.One, PopTime).SetEase(Ease.OutBack).SetLink(target.SceneObject);
    }
}
