using Marrowby.Engine;
using Plinth;

namespace _Marrowby.Scripts.StealThief;

/// <summary>The round's links to the rest of the game: play type, HUD, analytics, abilities, win, retry and revive.</summary>
public partial class StealThiefManager
{
    /// <summary>The steal-thief HUD, when the panel manager holds one.</summary>
    public StealThiefUIPanel? Hud => UIManager.Instance?.stealThiefUIPanel;

    /// <summary>Whether the chosen mode is a steal-thief round.</summary>
    public static bool IsStealThiefRound() => GameManager.Instance?.gameModeCSO?.GamePlayType == GamePlayType.StealThief;

    /// <summary>Called by the win panel once the money count reaches its target: the grandmother leaves and the player cheers.</summary>
    public void OnWin()
    {
        grandMotherBoss?.SceneObject.SetActive(false);
        player?.OnWin();
        var mode = GameManager.Instance?.gameModeCSO;
        PlinthSdk.LogEvent("GamePlayType" + GamePlayType.StealThief + "Map" + (mode?._name ?? ""), ["Win", day]);
    }

    /// <summary>The lose panel's retry: the curtain closes and the gameplay scene loads again under it, so the round starts over.</summary>
    public void RestartGame()
    {
        if (GameManager.Instance is { } manager)
        {
            manager.OpenGameplay(fromRound: true);
        }
        else
        {
            Scenes.Load(GameManager.GameplayScene);
        }
    }

    /// <summary>The lose panel's rewarded revive: a new night begins at once and the player stands again; the count stays.</summary>
    public void RevivePlayer()
    {
        ShowHud();
        StartSleep();
        player?.Revive();
        adsBreak?.ResetAdsBreak();

        // Loot that landed in the car while the player lay dead may already have met the target.
        moneyManager?.CheckWin();
    }

    private void ShowHud() => Hud?.Show();
}
