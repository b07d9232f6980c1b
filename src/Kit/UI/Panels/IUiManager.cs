namespace Korvane.UI;

/// <summary>The panel manager as panels see it: a pool of dimming backgrounds.</summary>
public interface IUiManager
{
    /// <summary>Builds the pool.</summary>
    void InitBackgroundQueue(int initCount);

    /// <summary>Lends a background, or null when there is no pool.</summary>
    UIBackground? GetBackgroundPanel();

    /// <summary>Hides a lent background and takes it back.</summary>
    void HideBackgroundPanel(UIBackground bg, bool instantAction);
}
