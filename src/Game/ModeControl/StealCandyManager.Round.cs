using _Marrowby.Scripts.UI;
using Plinth;

namespace _Marrowby.Scripts.ModeControl;

/// <summary>The round's links to the rest of the game: play type, HUD, analytics, abilities, win, retry and revive.</summary>
public partial class StealCandyManager
{
    /// <summary>The steal-candy HUD, when the panel manager holds one.</summary>
    public StealCandyUIPanel? Hud => UIManager.Instance?.stealCandyUIPanel;

    /// <summary>Whether the chosen mode is a steal-candy round (true when no mode is chosen, as in a level opened alone).</summary>
    public static bool IsStealCandyRound()
    {
        var mode = GameManager.Instance?.gameModeCSO;
        return mode is null || mode.GamePlayType == GamePlayType.StealCandy;
    }

    /// <summary>Called by the win panel once the quota is reached: the grandmother leaves and the player cheers.</summary>
    public void OnWin()
    {
        grandMotherBoss?.SceneObject.SetActive(false);
        player?.OnWin();
        var mode = GameManager.Instance?.gameModeCSO;
        var type = mode?.GamePlayType ?? GamePlayType.StealCandy;
        PlinthSdk.LogEvent("GamePlayType" + type + "Map" + (mode?._name ?? ""), ["Win", day]);
    }

    /// <summary>The lose panel's retry: the round starts again in place at day 1 with fresh candies.</summary>
    public void RestartGame()
    {
        day = 0;
        adsBreak?.ResetAdsBreak();
        if (containerAbility is not null)
        {
            GameObjectUtils.ClearAllChild(containerAbility);
        }

        ShowHud();
        gamePlayView?.Data?.MapController?.InvokeOnPlayerStartPoint();
        player?.Revive();
        player?.SetInfo();
        if (grandMotherBoss is not null)
        {
            grandMotherBoss.SceneObject.SetActive(true);
            grandMotherBoss.Init();
        }

        foreach (var bot in bots)
        {
            bot?.Revive();
        }

        StartSleep();
        candyManager?.SpawnRandomCandy();
    }

    /// <summary>The lose panel's rewarded revive: a new night begins at once and the player stands again.</summary>
    public void RevivePlayer()
    {
        ShowHud();
        StartSleep();
        player?.Revive();
        adsBreak?.ResetAdsBreak();

        // Candies snatched by bots while the player lay dead may already have met the quota.
        candyManager?.CheckWin();
    }

    private void ShowHud() => Hud?.Show();
}
