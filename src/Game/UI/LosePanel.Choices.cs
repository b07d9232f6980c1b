/*
 * Settles a lost round through one of three choices. Init hides the play HUDs and arms a flag that
 * each button handler must take through TakeChoice before acting. Home and retry then pass through
 * EndRound, which logs and banks the round, before leaving it; revive banks nothing and continues
 * the same round once the rewarded advertisement succeeds.
 */
using _Marrowby.Scripts.ModeControl;
using _Marrowby.Scripts.StealThief;
using Marrowby.Engine;
using Plinth;

/// <summary>Opening the lose panel and its three choices.</summary>
public partial class LosePanel
{
    public const string HomePlacement = "lose";
    public const string RetryPlacement = "Lose";
    public const string RevivePlacement = "Revive";
    public const string NoAdsNotice = "No Ads Avaliable";

    // One choice per opening, so a double press cannot bank twice; a failed revive opens it again.
    private bool _choiceOpen;

    public void Init()
    {
        UIManager.Instance?.stealCandyUIPanel?.Hide();
        UIManager.Instance?.stealThiefUIPanel?.Hide();
        UIManager.Instance?.uiHomeAloneMain?.Hide();
        _choiceOpen = true;
        Show();
    }

    public void OnHome()
    {
        if (!TakeChoice())
        {
            return;
        }
        // Comes before the load because it reads the day and earnings from the round's live
        // managers.
        EndRound(HomePlacement);
        Scenes.Load(GameManager.MenuScene);
    }

    public void OnRetry()
    {
        if (!TakeChoice())
        {
            return;
        }
        // Banks first, while the managers still hold the lost round's figures.
        EndRound(RetryPlacement);
        if (RoundAnalytics.PlayType == GamePlayType.StealCandy)
        {
            StealCandyManager.Instance?.RestartGame();
        }
        else if (RoundAnalytics.PlayType == GamePlayType.StealThief)
        {
            StealThiefManager.Instance?.RestartGame();
        }
        else
        {
            // Every other play type is the home-alone round.
            StealHomeAloneManager.Instance?.RestartGame();
        }
        Hide();
    }

    public void OnRevive()
    {
        if (!TakeChoice())
        {
            return;
        }
        ButtonBinding.PlayClick();
        // The panel stays up until this callback runs, and the choice already taken keeps all
        // three buttons inert meanwhile.
        PlinthAdsSdk.ShowRewarded(success =>
        {
            if (!success)
            {
                _choiceOpen = true;
                UIManager.Instance?.notifyPanel?.ShowNotify(NoAdsNotice);
                return;
            }
            if (RoundAnalytics.PlayType == GamePlayType.StealCandy)
            {
                StealCandyManager.Instance?.RevivePlayer();
            }
            else if (RoundAnalytics.PlayType == GamePlayType.StealThief)
            {
                StealThiefManager.Instance?.RevivePlayer();
            }
            else
            {
                StealHomeAloneManager.Instance?.RevivePlayer();
            }
            Hide();
        }, RevivePlacement, []);
    }

    protected override void OnEnabled()
    {
        // Bind clears earlier run-time listeners, so enabling the panel repeatedly does not stack
        // handlers.
        BtnHome.Bind(OnHome);
        BtnRetry.Bind(OnRetry);
        BtnRevive.Bind(OnRevive);
    }

    /// <summary>
    /// Tests and clears the flag together: the first press after Init gets true, a second gets
    /// false and its handler returns.
    /// </summary>
    private bool TakeChoice()
    {
        if (!_choiceOpen)
        {
            return false;
        }
        _choiceOpen = false;
        return true;
    }

    // The interstitial, the click, the lose event with the day reached, and the round's candies banked.
    private static void EndRound(string placement)
    {
        PlinthAdsSdk.ShowInterstitial(placement, []);
        ButtonBinding.PlayClick();
        var type = RoundAnalytics.PlayType;
        var round = type == GamePlayType.StealCandy ? StealCandyManager.Instance : null;
        var thief = type == GamePlayType.StealThief ? StealThiefManager.Instance : null;
        // The day comes from whichever manager matches the play type: a thief round on day 3
        // leaves round null and logs 3, while a home-alone round leaves both null and logs 0.
        PlinthSdk.LogEvent(RoundAnalytics.Name(), ["Lose", round?.Day ?? thief?.Day ?? 0]);
        var profile = GameManager.Instance?.playerProfile;
        if (round?.player is { } player && profile is not null)
        {
            profile.AddCandy(player.CandyEarned);
        }
        // Money is banked only for a thief round, as candies are only for a candy round;
        // home-alone adds neither.
        if (thief?.moneyManager is { } money && profile is not null)
        {
            profile.AddMoney(money.MoneyCur);
        }
    }
}
