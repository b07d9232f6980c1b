using Marrowby.Engine;

namespace _Marrowby.Scripts.ModeControl;

/// <summary>Opens the round-end panels for the steal-candy round.</summary>
public static class RoundPanels
{
    /// <summary>Opens the win panel for the quota; the panel hands the win back to the round manager.</summary>
    public static void OpenWin(int quota)
    {
        Log.Info($"Round won with {quota} candies");
        var panel = UIManager.Instance?.winPanel;
        if (panel is null)
        {
            // A level played without the panel manager still ends its round.
            StealCandyManager.Instance?.OnWin();
            return;
        }

        panel.Init(quota);
    }

    /// <summary>Opens the lose panel.</summary>
    public static void OpenLose() => UIManager.Instance?.losePanel?.Init();
}
