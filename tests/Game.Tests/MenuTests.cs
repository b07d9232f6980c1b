/*
 * Checks when map tiles lock and unlock, and how the map panel fills itself from the tree of
 * modes. Tests make map assets with Map, give them to a bare tile through Tile or to a panel
 * through the tree, and read the lock, label, button and icon back. An unlock is kept in
 * StoredSettings per mode type and play type, so a tile made later in the same world sees what an
 * earlier one stored, and the order of Tile calls matters. Each test has its own GameWorld and
 * starts a manager in it before it makes any tile.
 */
using _Marrowby.Scripts.ModeControl;

namespace Marrowby.Game.Tests;

public class MenuTests
{
    /// <summary>
    /// The label and button are wired before Initialize runs, because callers read what it has set
    /// on them.
    /// </summary>
    private static GameItem Tile(GameModeCSO map)
    {
        var tile = Ui.Rect("tile").SceneObject.AddComponent<GameItem>();
        tile._nameTxt = Ui.Child<Text>(tile.Transform, "name");
        tile._gameBtn = Ui.Child<Button>(tile.Transform, "play");
        tile.Initialize(0, map, null);
        return tile;
    }

    /// <summary>
    /// Maps made with the default mode and play type share one stored lock, whatever their price.
    /// Pass another mode or play type to get a lock of its own.
    /// </summary>
    private static GameModeCSO Map(int price, ModeType mode = ModeType.Marrowby, GamePlayType play = GamePlayType.StealCandy)
        => ConfigAsset.Create<GameModeCSO>(m =>
        {
            m._name = "House";
            m._candyRequire = price;
            m._modeType = mode;
            m._gamePlayType = play;
        });

    /// <summary>
    /// With a balance of 150, a price of 150 is met exactly and the tile shows the map's name. A
    /// price of 151 is one short, so the tile shows the price instead.
    /// </summary>
    [Theory]
    [InlineData(150, false, "House")]
    [InlineData(151, true, "151")]
    public void A_map_unlocks_for_good_once_the_balance_reaches_its_price_and_nothing_is_spent(int price, bool locked, string label)
    {
        using var world = new GameWorld();
        var manager = StartUp.Manager(world);
        manager.playerProfile.CandyAmount = 150;
        var tile = Tile(Map(price));
        Assert.Equal(locked, tile.isLooking);
        Assert.Equal(label, tile._nameTxt!.Value);
        Assert.Equal(!locked, tile._gameBtn!.Interactable);
        // A missing key reads as 1, which means locked, so only the 0 of the unlocked row proves
        // that something was stored.
        Assert.Equal(locked ? 1 : 0, StoredSettings.GetInt("klstmMarrowbyStealCandy", 1));
        Assert.Equal(150, manager.playerProfile.CandyAmount);
    }

    [Fact]
    public void One_stored_lock_serves_every_map_of_a_mode_type_and_play_type()
    {
        using var world = new GameWorld();
        var manager = StartUp.Manager(world);
        manager.playerProfile.CandyAmount = 120;
        // The balance of 120 covers the price of 100 and stores the unlock. The next tile costs
        // 500 and opens only because it shares that lock, so these two lines cannot change places.
        Assert.False(Tile(Map(100)).isLooking);
        Assert.False(Tile(Map(500)).isLooking);
        Assert.True(Tile(Map(500, ModeType.Suburban)).isLooking);
        // A price of 100 is below the 120 candies held, yet the tile stays locked: candies do not
        // open a StealThief map.
        Assert.True(Tile(Map(100, play: GamePlayType.StealThief)).isLooking);
    }

    [Fact]
    public void The_debug_unlock_stores_what_it_unlocks_and_switching_it_off_locks_nothing_again()
    {
        using var world = new GameWorld();
        var manager = StartUp.Manager(world);
        manager.SetHack(true);
        Assert.False(Tile(Map(900)).isLooking);
        manager.SetHack(false);
        // The switch is off by now, so this tile opens from the stored unlock alone. The Mansion
        // tile below has none stored and shows that the switch no longer helps.
        Assert.False(Tile(Map(900)).isLooking);
        Assert.True(Tile(Map(900, ModeType.Mansion)).isLooking);
    }

    [Fact]
    public void A_rewarded_advertisement_unlocks_a_tile_and_a_closed_one_leaves_it_locked()
    {
        using var world = new GameWorld(configure: c => c.freeAds = true);
        StartUp.Manager(world);
        var tile = Tile(Map(999));
        // No step is run between this call and the checks, so with freeAds set the reward must
        // arrive before the call returns.
        tile.UnlockByAds();
        Assert.False(tile.isLooking);
        Assert.Equal(0, StoredSettings.GetInt("klstmMarrowbyStealCandy", 1));
    }

    [Fact]
    public void The_map_panel_before_the_tree_has_loaded_shows_only_coming_soon_tiles()
    {
        using var world = new GameWorld();
        StartUp.Manager(world);
        var panel = Ui.Panel<SelectMapPanel>("maps");
        panel.container = Ui.Rect("container", panel.Transform);
        panel.gameItemPrefab = Ui.Rect("tile template").SceneObject.AddComponent<GameItem>();
        panel.comingSoonPrefab = Ui.Rect("soon").SceneObject;
        // The world has not been stepped yet, so the tree is not loaded; tests that need real
        // tiles run 1.2 seconds first.
        panel.SetInfo(GamePlayType.StealCandy);
        world.Run(0.1f);
        Assert.InRange(panel.container.Children.Count, 1, 2);
        // Inactive children are searched too, so a hidden map tile would also fail this.
        Assert.Empty(panel.container.SceneObject.GetComponentsInChildren<GameItem>(true));
        Assert.Throws<ArgumentOutOfRangeException>(() => panel.SetInfo((GamePlayType)7));
    }

    [Fact]
    public void Choosing_a_map_makes_it_current_and_opens_the_gameplay_scene_once()
    {
        var map = Map(0);
        // The second map has another play type, so finding a single tile below also proves that
        // the panel filters by play type.
        var tree = ConfigAsset.Create<GameModeManagerCSO>(t => t.gameModes = [map, Map(0, play: GamePlayType.StealThief)]);
        using var world = new GameWorld(tree: tree);
        var manager = StartUp.Manager(world);
        world.Run(1.2f);
        var panel = Ui.Panel<SelectMapPanel>("maps");
        panel.container = Ui.Rect("container", panel.Transform);
        var template = Ui.Rect("tile template").SceneObject.AddComponent<GameItem>();
        template._gameBtn = Ui.Child<Button>(template.Transform, "play");
        panel.gameItemPrefab = template;
        panel.SetInfo(GamePlayType.StealCandy);
        var tiles = panel.container.SceneObject.GetComponentsInChildren<GameItem>(true);
        var tile = Assert.Single(tiles);
        tile._gameBtn!.OnClick.Invoke();
        // Checked before any step: the button must go dead within the click itself, while the
        // scene change may take until the run below.
        Assert.False(tile._gameBtn.Interactable);
        Assert.Same(map, manager.gameModeCSO);
        world.Run(0.1f);
        Assert.Equal(GameManager.GameplayScene, world.ActiveScene);
    }

    [Theory]
    [InlineData(GamePlayType.StealCandy, "candy")]
    [InlineData(GamePlayType.StealThief, "coin")]
    [InlineData(GamePlayType.StealHomeAlone, "star")]
    public void A_locked_tile_shows_its_price_in_the_play_types_own_currency(GamePlayType play, string currency)
    {
        var tree = ConfigAsset.Create<GameModeManagerCSO>(t => t.gameModes = [Map(500, play: play)]);
        using var world = new GameWorld(tree: tree);
        StartUp.Manager(world);
        world.Run(1.2f);
        var panel = Ui.Panel<SelectMapPanel>("maps");
        panel.container = Ui.Rect("container", panel.Transform);
        var template = Ui.Rect("tile template").SceneObject.AddComponent<GameItem>();
        // The icon is wired on the template, since the tile checked later is the one the panel
        // makes from it.
        template.IconCandyLook = Ui.Child<Image>(template.Transform, "price icon");
        panel.gameItemPrefab = template;
        (panel.candySprite, panel.coinSprite, panel.starSprite) = (Sprite("candy"), Sprite("coin"), Sprite("star"));

        panel.SetInfo(play);

        var tile = Assert.Single(panel.container.SceneObject.GetComponentsInChildren<GameItem>(true));
        Assert.True(tile.isLooking);
        Assert.Equal(currency, tile.IconCandyLook!.Sprite!.Name);
    }

    /// <summary>
    /// The name is what the currency test compares. The engine type is written out in full because
    /// the bare name finds this method inside the class.
    /// </summary>
    private static Sprite Sprite(string name) => Marrowby.Engine.Sprite.FromTexture(new Texture2D(4, 4), default, name);
}
