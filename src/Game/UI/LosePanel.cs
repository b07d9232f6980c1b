using Korvane.UI;
using Marrowby.Engine;

/// <summary>The end of a lost round: home, retry, or revive by a rewarded advertisement.</summary>
public partial class LosePanel : BaseUI
{
    public Button? BtnRetry;

    public Button? BtnRevive;

    public Button? BtnHome;
}
