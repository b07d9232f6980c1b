using Marrowby.Engine;

namespace _Marrowby.Scripts.ModeControl;

/// <summary>Opens the round-end panels for the steal-candy round.</summary>
public static class RoundPanels
{
    /// <summary>Opens the win panel for the quota; the panel hands the win back to the round manager.</summary>
    public static void OpenWin(int quota)
    {
        var panel = UIManager.Instance?.winPanel;
        if (panel is null)
        {
            // A level played without the panel manager still ends its round.
            StealCandyManager.Instance?.OnWin();
            return;
        }

        Log.Info($"Win with {quota} candies");
        panel.Init(quota);
    }

    /// <summary>Opens the lose panel.</summary>
    public static void OpenLose()
    {
        StealCandyManager.Instance?.Hud?.Hide();
        UIManager.Instance?.losePanel?.Init();
    }
}
