using _Marrowby.Scripts.Player;
using Korvane.UI;

/// <summary>
/// Base of the duel's end panels: each opening accepts one choice, so a double press or a key held with a
/// click cannot restart the duel twice or count the streak twice.
/// </summary>
public abstract class PoisonEndPanel : BaseUI
{
    private bool _choiceOpen;

    /// <summary>
    /// Opens the panel for one choice. The duel's HUD goes away under it, as a round's HUD does under its
    /// round-end card, so no booster or countdown behind the card reads as something still to press; the next
    /// duel's start shows it again.
    /// </summary>
    protected void OpenForChoice()
    {
        _choiceOpen = true;
        UIManager.Instance?.poisonUIPanel?.Hide();
        Show();
    }

    /// <summary>Takes the opening's one choice; false when it was taken already.</summary>
    protected bool TakeChoice()
    {
        if (!_choiceOpen)
        {
            return false;
        }
        _choiceOpen = false;
        return true;
    }

    /// <summary>Gives the choice back, after an advertisement that failed.</summary>
    protected void ReopenChoice() => _choiceOpen = true;

    protected static PlayerProfile? Profile => GameManager.Instance?.playerProfile;
}
