using Marrowby.Engine;
using Plinth;

/// <summary>After a lost duel whose streak was not kept: back to the menu (streak unchanged) or a new duel from streak 0.</summary>
public class PoisonLosePanel : PoisonEndPanel
{
    public const string BackPlacement = "poison_lose_back";

    public Button? btnBack;

    public Button? btnContinue;

    public void Init() => OpenForChoice();

    public void Back()
    {
        if (!TakeChoice())
        {
            return;
        }
        PlinthAdsSdk.ShowInterstitial(BackPlacement, []);
        ButtonBinding.PlayClick();
        Hide();
        Scenes.Load(GameManager.MenuScene);
    }

    public void Continue()
    {
        if (!TakeChoice())
        {
            return;
        }
        ButtonBinding.PlayClick();
        Hide();
        if (Profile is { } profile)
        {
            profile.StreakCount = 0;
        }
        PoisonController.Instance?.RestartGame();
    }

    protected override void OnWake()
    {
        btnBack.Bind(Back);
        btnContinue.Bind(Continue);
    }
}
