/*
 * Drives two game sessions in turn over the same data folder. The first goes through consent into
 * the shop, takes a locked skin by advertisement, then switches to the default skin and back. It
 * is disposed before the second opens, so the second world starts from what the first left in the
 * folder.
 */
using Marrowby.Engine;

namespace Marrowby.Playtest.Tests.Plays;

/// <summary>The menu played through the controls: a skin unlocked by advertisement and equipped, found again after a restart.</summary>
public sealed class MenuPlays : PlayFolderTest
{
    [Fact]
    public void A_skin_unlocked_by_advertisement_and_equipped_again_in_the_shop_is_still_worn_after_a_restart()
    {
        // Declared outside the block because the comparison after the restart needs it once the
        // first session is gone.
        SkinType chosen;
        using (var game = new GameSession(_folder))
        {
            game.Click(static () => SceneObject.FindFirst<SplashEmberlyn>()?.btnContinue, "the consent button");
            game.Click(static () => SceneObject.FindFirst<SelectModePanel>()?.btnShop, "the shop button");
            var shop = SceneObject.FindFirst<ShopPanel>()!;
            game.Until(() => shop.IsVisible() && shop.skinItems.Count > 1, "the shop's tiles");
            var locked = shop.skinItems.First(t => t.LockIcon is { ActiveSelf: true });
            chosen = locked._skinData!.skinType;
            var profile = GameManager.Instance!.shopProfile;

            // Selecting a locked skin does not offer the equip button; it has to be unlocked
            // first.
            game.Click(() => locked.SelectSkin, "the locked skin's tile");
            Assert.False(shop.btnEquip!.SceneObject.ActiveSelf);
            game.Click(() => shop.btnBuy, "the unlock button");
            // The wait watches the worn skin, not the unlock flag, because the reward is expected
            // to equip the skin as well as unlock it.
            game.Until(() => profile.skinCurrent == chosen, "the advertisement's reward", limit: 10f);
            Assert.True(profile.IsSkinUnlocked(chosen));
            Assert.False(locked.LockIcon!.ActiveSelf);

            // Back to the default skin and on to the new one again, by its tile and the equip button.
            game.Click(() => shop.skinItems.First(t => t._skinData!.skinType == SkinType.Default).SelectSkin, "the default skin's tile");
            game.Click(() => shop.btnEquip, "the equip button");
            Assert.Equal(SkinType.Default, profile.skinCurrent);
            game.Click(() => shop.skinItems.First(t => t._skinData!.skinType == chosen).SelectSkin, "the new skin's tile");
            game.Click(() => shop.btnEquip, "the equip button");
            Assert.Equal(chosen, profile.skinCurrent);
            Assert.Empty(game.Errors);
        }

        using var again = new GameSession(_folder);
        // No consent click here: this session must reach the menu by itself within the default 30
        // game seconds.
        again.Until(static () => Scenes.Active.BuildIndex == GameManager.MenuScene, "the menu after the splash");
        Assert.Equal(chosen, GameManager.Instance!.shopProfile.skinCurrent);
        Assert.True(GameManager.Instance.shopProfile.IsSkinUnlocked(chosen));
    }
}
