using _Marrowby.Scripts.CandySystem;
using _Marrowby.Scripts.UI;

/// <summary>The panel manager's steal-candy panels.</summary>
public partial class UIManager
{
    /// <summary>The steal-candy HUD.</summary>
    public StealCandyUIPanel? stealCandyUIPanel;

    /// <summary>The candy take button.</summary>
    public CandyProcessUI? candyProcessUI;

    partial void ValidateRoundPanels()
    {
        stealCandyUIPanel ??= GetComponentInChildren<StealCandyUIPanel>(true);
        candyProcessUI ??= GetComponentInChildren<CandyProcessUI>(true);
    }
}
