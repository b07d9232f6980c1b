using Marrowby.Engine;
using Plinth;

/// <summary>
/// The offer after a lost duel: keep the win streak for a rewarded advertisement within ten seconds, or go
/// on to the lose panel. A failed advertisement leaves the offer open without its countdown.
/// </summary>
public class PoisonSteakPanel : PoisonEndPanel
{
    public const string StreakPlacement = "poison_streak";
    private const float OfferTime = 10f;

    /// <summary>Fills from 0 to 1 over the offer's ten seconds.</summary>
    public Image? fillImage;

    public Button? btnBack;

    public Button? btnStreak;

    public Tween? fillImageTween;

    public void Init()
    {
        if (fillImage is not null)
        {
            fillImage.FillAmount = 0f;
        }
        OpenForChoice();
        KillFill();
        if (fillImage is { } fill)
        {
            fillImageTween = Tween.To(() => fill.FillAmount, value => fill.FillAmount = value, 1f, OfferTime)
                .OnComplete(TimeOut)
                .SetLink(this);
        }
    }

    public void Back()
    {
        if (!TakeChoice())
        {
            return;
        }
        KillFill();
        ButtonBinding.PlayClick();
        Hide();
        OpenLosePanel();
    }

    public void ShowStreak()
    {
        if (!TakeChoice())
        {
            return;
        }
        KillFill();
        ButtonBinding.PlayClick();
        PlinthAdsSdk.ShowRewarded(success =>
        {
            if (!success)
            {
                ReopenChoice();
                return;
            }
            if (Profile is { } profile)
            {
                profile.StreakCount += 1;
            }
            Hide();
            PoisonController.Instance?.RestartGame();
        }, StreakPlacement, []);
    }

    protected override void OnWake()
    {
        btnBack.Bind(Back);
        btnStreak.Bind(ShowStreak);
    }

    private void TimeOut()
    {
        fillImageTween = null;
        if (!TakeChoice())
        {
            return;
        }
        Hide();
        OpenLosePanel();
    }

    private void KillFill()
    {
        if (fillImageTween is { IsActive: true })
        {
            fillImageTween.Kill();
        }
        fillImageTween = null;
    }

    private static void OpenLosePanel() => UIManager.Instance?.poisonLosePanel?.Init();
}
