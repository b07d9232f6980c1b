using _Marrowby.Scripts.StealThief;

/// <summary>The panel manager's steal-thief panels.</summary>
public partial class UIManager
{
    /// <summary>The steal-thief HUD.</summary>
    public StealThiefUIPanel? stealThiefUIPanel;

    /// <summary>The loot-pile take button.</summary>
    public MoneyProcessUI? moneyProcessUI;
}
