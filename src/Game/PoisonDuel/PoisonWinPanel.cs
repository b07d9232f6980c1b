using System.Globalization;
using Marrowby.Engine;
using Plinth;

/// <summary>After a won duel: the stars of the duel, the streak raised by one, back to the menu or a new duel.</summary>
public class PoisonWinPanel : PoisonEndPanel
{
    public const string BackPlacement = "poison_win_back";
    public const string ContinuePlacement = "poison_win_continue";

    public Button? btnBack;

    public Button? btnContinue;

    /// <summary>Shows the stars of the duel just won.</summary>
    public Text? txtStreakCount;

    public void Init()
    {
        OpenForChoice();
        if (Profile is { } profile)
        {
            profile.StreakCount += 1;
        }
        if (txtStreakCount is not null)
        {
            txtStreakCount.Value = (PoisonController.Instance?.Star ?? 0).ToString(CultureInfo.InvariantCulture);
        }
    }

    public void Back()
    {
        if (!TakeChoice())
        {
            return;
        }
        ButtonBinding.PlayClick();
        Hide();
        Scenes.Load(GameManager.MenuScene);
        PlinthAdsSdk.ShowInterstitial(BackPlacement, []);
    }

    public void Continue()
    {
        if (!TakeChoice())
        {
            return;
        }
        ButtonBinding.PlayClick();
        Hide();
        PoisonController.Instance?.RestartGame();
        PlinthAdsSdk.ShowInterstitial(ContinuePlacement, []);
    }

    protected override void OnWake()
    {
        btnBack.Bind(Back);
        btnContinue.Bind(Continue);
    }
}
