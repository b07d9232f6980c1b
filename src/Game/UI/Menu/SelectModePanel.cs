using Korvane.UI;
using Marrowby.Engine;

/// <summary>The menu's first step: one tile per play type, the candy balance, and the way to the skin shop.</summary>
public class SelectModePanel : BaseUI
{
    /// <summary>Not used by this panel.</summary>
    public GameItem? gameItemPrefab;

    public ModeGamePlayeItem? gamePlayeModePrefab;

    public Transform? gameItemContainer;

    public Text? txtCandyCount;

    public ShopPanel? shopPanel;

    public SelectMapPanel? mapPanel;

    public Button? btnShop;

    /// <summary>Plays the menu music, shows the candy balance and rebuilds the play-type tiles.</summary>
    public void SetupItem()
    {
        AudioManager.Instance?.PlayMusic(MusicType.RoundSelect);
        var profile = GameManager.Instance?.playerProfile;
        if (txtCandyCount is not null && profile is not null)
        {
            txtCandyCount.Value = NumberUtils.ToShortString(profile.CandyAmount);
        }
        if (gameItemContainer is null || gamePlayeModePrefab is null)
        {
            return;
        }
        GameObjectUtils.ClearAllChild(gameItemContainer);
        foreach (var type in Enum.GetValues<GamePlayType>().Order())
        {
            var tile = Instantiate(gamePlayeModePrefab, gameItemContainer);
            tile.SetInfo(type, () =>
            {
                ButtonBinding.PlayClick();
                mapPanel?.SetInfo(type);
            });
        }
    }

    protected override void OnEnabled()
    {
        btnShop.Bind(() =>
        {
            ButtonBinding.PlayClick();
            shopPanel?.Init();
        });
        SetupItem();
    }
}
