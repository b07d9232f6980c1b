using Korvane.UI;
using Marrowby.Engine;

/// <summary>The reward claim of a won round, plain or doubled by a rewarded advertisement.</summary>
public partial class WinPanel : BaseUI
{
    public Text? txtCandyCount;

    public Button? BtnClaim;

    public Button? BtnClaimx2;

    /// <summary>The amount shown and paid.</summary>
    public int candyCount;

    public Image? imgDesc;

    public Image? iconCandy;

    public Sprite? candySprite;

    public Sprite? coinSprite;

    public SceneObject? candyGroup;

    public SceneObject? starGroup;

    /// <summary>The bonus added to every win.</summary>
    public int candyReward = 10;

    public Sprite? stealCandySprite;

    public Sprite? stealThiefSprite;

    public Sprite? stealHomeAloneSprite;
}
