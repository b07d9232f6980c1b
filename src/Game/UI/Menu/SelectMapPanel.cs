using _Marrowby.Scripts.ModeControl;
using Korvane.UI;
using Marrowby.Engine;
using Plinth;

/// <summary>The menu's second step: the maps of one play type with their locks, and one or two coming-soon tiles.</summary>
public class SelectMapPanel : BaseUI
{
    public const string EnterMapEvent = "enter_minigame";

    /// <summary>Most coming-soon tiles after the maps; the panel shows one up to this many.</summary>
    public const int MostComingSoon = 2;

    public GameItem? gameItemPrefab;

    public Transform? container;

    public Button? btnBack;

    public Text? txtTitle;

    public Text? txtCandyCount;

    public Image? iconCandy;

    public SceneObject? candyGroup;

    public Sprite? candySprite;

    public Sprite? coinSprite;

    public Sprite? starSprite;

    public SceneObject? comingSoonPrefab;

    /// <summary>Shows the panel for the play type: its currency in the header, its maps, then coming-soon tiles.</summary>
    public void SetInfo(GamePlayType gamePlayType)
    {
        if (!PlayTypeInfo.IsKnown(gamePlayType))
        {
            throw new ArgumentOutOfRangeException(nameof(gamePlayType), gamePlayType, null);
        }
        Show();
        var manager = GameManager.Instance;
        var tree = manager?.GameModeManager;
        if (container is not null)
        {
            GameObjectUtils.ClearAllChild(container);
        }
        if (txtTitle is not null)
        {
            txtTitle.Value = PlayTypeInfo.Title(gamePlayType);
        }
        candyGroup?.SetActive(true);
        if (txtCandyCount is not null && manager is not null)
        {
            txtCandyCount.Value = NumberUtils.ToShortString(PlayTypeInfo.Balance(gamePlayType, manager.playerProfile));
        }
        if (iconCandy is not null)
        {
            iconCandy.Sprite = HeaderPicture(gamePlayType);
        }
        // Before the tree has loaded the panel shows only its coming-soon tiles.
        if (tree is not null && gameItemPrefab is not null && container is not null)
        {
            foreach (var map in tree.gameModes.Where(map => map is not null && map._gamePlayType == gamePlayType))
            {
                var tile = Instantiate(gameItemPrefab, container);
                tile.Initialize(0, map, () => ChooseMap(map));
                // A locked tile's price is in the play type's own currency, as in the header.
                if (tile.IconCandyLook is not null && HeaderPicture(gamePlayType) is { } currency)
                {
                    tile.IconCandyLook.Sprite = currency;
                }
            }
        }
        if (comingSoonPrefab is not null && container is not null)
        {
            var count = Rng.Range(1, MostComingSoon + 1);
            for (var i = 0; i < count; i++)
            {
                Instantiate(comingSoonPrefab, container);
            }
        }
    }

    protected override void OnFirstFrame() => btnBack.Bind(() =>
    {
        AudioManager.Instance?.PlaySfx(SoundName.Click, false);
        Hide();
    });

    private static void ChooseMap(GameModeCSO map)
    {
        var manager = GameManager.Instance;
        // A map already chosen is on its way behind the closing curtain; a second tap must not swap it.
        if (manager?.changeScenePanel is { IsClosingOrCovering: true })
        {
            return;
        }
        AudioManager.Instance?.PlaySfx(SoundName.Click, false);
        if (manager is not null)
        {
            manager.gameModeCSO = map;
            manager.ModeType = map._modeType;
        }
        PlinthSdk.LogEvent(EnterMapEvent, [PlayTypeInfo.EnterKey(map._gamePlayType), map._name]);
        if (manager is not null)
        {
            manager.OpenGameplay();
        }
        else
        {
            Scenes.Load(GameManager.GameplayScene);
        }
        AudioManager.Instance?.PlayMusicRandom();
    }

    private Sprite? HeaderPicture(GamePlayType type) => type switch
    {
        GamePlayType.StealCandy => candySprite,
        GamePlayType.StealThief => coinSprite,
        _ => starSprite,
    };
}
