/*
 * Checks the skin shop and the gift popup against the profiles of a real GameManager. Shop and
 * Gift build the panels by hand with just the fields the tests touch, and Catalogue supplies three
 * skins. A test loads the manager through StartUp first, gives it its data, then calls Init on the
 * panel and presses buttons through OnClick. Results are read from the tiles, the candy total and
 * the unlocked skins.
 */
using _Marrowby.Scripts;
using _Marrowby.Scripts.Data;
using _Marrowby.Scripts.UI;

namespace Marrowby.Game.Tests;

public class ShopAndGiftTests
{
    /// <summary>
    /// The skins are keyed by their own type, so the key and the entry's skinType agree. A fresh
    /// profile already owns Default, while the other two start locked.
    /// </summary>
    private static SkinDataSO Catalogue() => ConfigAsset.Create<SkinDataSO>(c =>
    {
        foreach (var skin in new[] { SkinType.Default, SkinType.Legendary, SkinType.Ninja })
        {
            c.skinDatadict[skin] = new SkinData { skinType = skin };
        }
    });

    private static ShopPanel Shop()
    {
        var shop = Ui.Panel<ShopPanel>("shop");
        shop.btnEquip = Ui.Child<Button>(shop.Transform, "equip");
        shop.btnBuy = Ui.Child<Button>(shop.Transform, "buy");
        shop.skinGridParent = Ui.Rect("grid", shop.Transform);
        // The shop makes its tiles from this template. Its button, checkmark, lock and outline are
        // children of the tile, so each tile made from it can show its own state.
        var tile = Ui.Rect("tile template").SceneObject.AddComponent<SkinItemUI>();
        tile.SelectSkin = Ui.Child<Button>(tile.Transform, "select");
        tile.EquipCheckmark = Ui.Child<Image>(tile.Transform, "check");
        tile.LockIcon = Ui.Rect("lock", tile.Transform).SceneObject;
        tile.iconOutline = Ui.Child<Image>(tile.Transform, "outline");
        shop.skinItemPrefab = tile;
        return shop;
    }

    /// <summary>
    /// Works only after Init has created the tiles and given them their skin data. Single also
    /// fails the test when a skin has no tile or more than one.
    /// </summary>
    private static SkinItemUI TileOf(ShopPanel shop, SkinType skin) => shop.skinItems.Single(t => t._skinData!.skinType == skin);

    [Fact]
    public void The_shop_opens_on_the_equipped_skin_with_its_frame_and_the_equip_button()
    {
        using var world = new GameWorld();
        var manager = StartUp.Manager(world);
        manager.skinDataSO = Catalogue();
        manager.shopProfile.UnlockSkin(SkinType.Legendary);
        manager.shopProfile.EquipSkin(SkinType.Legendary);
        var shop = Shop();
        // Hidden beforehand, so that the later check proves Init shows the button and does not
        // merely find it active.
        shop.btnEquip!.SceneObject.SetActive(false);
        shop.Init();
        Assert.Equal(SkinType.Legendary, shop.selectedSkinType);
        Assert.True(shop.btnEquip.SceneObject.ActiveSelf);
        Assert.False(shop.btnBuy!.SceneObject.ActiveSelf);
        Assert.True(TileOf(shop, SkinType.Legendary).EquipCheckmark!.SceneObject.ActiveSelf);
        Assert.False(TileOf(shop, SkinType.Default).LockIcon!.ActiveSelf);
        Assert.True(TileOf(shop, SkinType.Ninja).LockIcon!.ActiveSelf);
        // Two rules in one line: exactly one tile is outlined, and it is the equipped one.
        Assert.Same(TileOf(shop, SkinType.Legendary), Assert.Single(shop.skinItems, t => t.iconOutline!.SceneObject.ActiveSelf));
    }

    [Fact]
    public void Unlocking_a_selected_skin_by_advertisement_equips_it_and_moves_the_outline_and_checkmark()
    {
        using var world = new GameWorld(configure: c => c.freeAds = true);
        var manager = StartUp.Manager(world);
        manager.skinDataSO = Catalogue();
        var shop = Shop();
        shop.Init();
        // Ninja is locked, so selecting it swaps the equip button for the buy button without
        // equipping anything yet.
        TileOf(shop, SkinType.Ninja).SelectSkin!.OnClick.Invoke();
        Assert.True(shop.btnBuy!.SceneObject.ActiveSelf);
        Assert.False(shop.btnEquip!.SceneObject.ActiveSelf);
        // With free advertisements the reward comes straight away, so the unlock and the equipping
        // can be checked without running the world.
        shop.btnBuy.OnClick.Invoke();
        Assert.Equal(SkinType.Ninja, manager.shopProfile.skinCurrent);
        Assert.True(TileOf(shop, SkinType.Ninja).EquipCheckmark!.SceneObject.ActiveSelf);
        Assert.False(TileOf(shop, SkinType.Default).EquipCheckmark!.SceneObject.ActiveSelf);
        Assert.True(shop.btnEquip.SceneObject.ActiveSelf);
        Assert.Single(shop.skinItems, t => t.iconOutline!.SceneObject.ActiveSelf);
    }

    /// <summary>
    /// Needs GameManager.Instance, so StartUp.Manager must have run. The reward table is set on the
    /// manager, where the popup looks it up, and a second call replaces it for earlier popups too.
    /// </summary>
    private static RewardPopup Gift(RewardRateSO table)
    {
        GameManager.Instance!._rewardRateSO = table;
        var popup = Ui.Panel<RewardPopup>("gift");
        popup._btnClaim = Ui.Child<Button>(popup.Transform, "claim");
        popup.txtAmount = Ui.Child<Text>(popup.Transform, "amount");
        return popup;
    }

    [Fact]
    public void A_gift_pays_once_per_opening_however_often_claim_is_pressed()
    {
        using var world = new GameWorld();
        var manager = StartUp.Manager(world);
        // A single entry with rate 1 makes the random draw certain: always 50 candies.
        var popup = Gift(ConfigAsset.Create<RewardRateSO>(t => t.rewardRates = [new RewardRate { rewardType = RewardType.Candy, rate = 1, quantity = 50 }]));
        popup.Init();
        Assert.Equal("x50", popup.txtAmount!.Value);
        popup._btnClaim!.OnClick.Invoke();
        popup._btnClaim.OnClick.Invoke();
        Assert.Equal(50, manager.playerProfile.CandyAmount);
        // Opening the popup again allows one more payment, so the total goes from 50 to 100. Had
        // the double press above paid twice, it would already have been 100.
        popup.Init();
        popup.ClaimReward();
        Assert.Equal(100, manager.playerProfile.CandyAmount);
    }

    [Fact]
    public void A_skin_gift_unlocks_the_skin_it_showed_and_an_empty_table_opens_nothing()
    {
        using var world = new GameWorld();
        var manager = StartUp.Manager(world);
        manager.skinDataSO = Catalogue();
        var popup = Gift(ConfigAsset.Create<RewardRateSO>(t => t.rewardRates = [new RewardRate { rewardType = RewardType.Skin, rate = 1 }]));
        popup.Init();
        // Remembered before the claim, so the check below compares against the skin that was on
        // show.
        var shown = popup._skinType;
        popup.ClaimReward();
        Assert.True(manager.shopProfile.IsSkinUnlocked(shown));
        // The skin owned from the start plus the gift make two. Drawing an already owned skin
        // would have left the count at one.
        Assert.Equal(2, manager.shopProfile.listSkinUnlocked.Count);

        var empty = Gift(ConfigAsset.Create<RewardRateSO>());
        world.Run(0.1f);
        empty.Init();
        Assert.False(empty.IsVisible());
    }
}
