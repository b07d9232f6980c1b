using _Marrowby.Scripts.UI.HomeAloneController;

/// <summary>The panel manager's home-alone HUD.</summary>
public partial class UIManager
{
    /// <summary>The home-alone HUD.</summary>
    public UIHomeAloneMain? uiHomeAloneMain;
}
