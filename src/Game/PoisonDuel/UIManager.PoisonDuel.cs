/// <summary>The panel manager's poison-duel panels.</summary>
public partial class UIManager
{
    /// <summary>
    /// PoisonSteakPanel opens this through null-conditional calls, so while it is null a declined
    /// or timed-out offer hides with no lose panel following.
    /// </summary>
    public PoisonLosePanel? poisonLosePanel;

    public PoisonSteakPanel? poisonSteakPanel;

    public PoisonUIPanel? poisonUIPanel;

    public PoisonWinPanel? poisonWinPanel;

    /// <summary>
    /// Searches the children only for references still null, so a panel already assigned is kept.
    /// </summary>
    partial void ValidateDuelPanels()
    {
        poisonLosePanel ??= GetComponentInChildren<PoisonLosePanel>(true);
        poisonSteakPanel ??= GetComponentInChildren<PoisonSteakPanel>(true);
        poisonUIPanel ??= GetComponentInChildren<PoisonUIPanel>(true);
        poisonWinPanel ??= GetComponentInChildren<PoisonWinPanel>(true);
    }
}
