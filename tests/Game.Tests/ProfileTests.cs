/*
 * Checks what the player's and the shop's profiles keep in StoredSettings, and how the reward
 * table draws. A GameWorld must be live first, because the profiles read and write the settings of
 * the current world. Profiles load when they are created, so a test writes raw keys first and then
 * builds the profile. Reads use a default such as -1, which tells a stored zero from a missing
 * key.
 */
using _Marrowby.Scripts;
using _Marrowby.Scripts.Player;

namespace Marrowby.Game.Tests;

public class ProfileTests
{
    [Fact]
    public void Legacy_money_replaces_the_stored_value_once_and_the_old_keys_are_cleared()
    {
        // The three worlds share this file system, and each of the first two is disposed before
        // the next opens, which stands for quitting and starting the game again.
        var files = new MemoryFileSystem();
        using (var first = new GameWorld(files))
        {
            StoredSettings.SetInt("moneyamt", 3);
            StoredSettings.SetInt("cdamt", 40);
            // MnAmt and CdAmt are the old keys. A value of 7 replaces the stored 3, whereas 0
            // means nothing to carry over, so the stored 40 candies stay.
            StoredSettings.SetInt("MnAmt", 7);
            StoredSettings.SetInt("CdAmt", 0);
        }
        using (var second = new GameWorld(files))
        {
            var manager = StartUp.Manager(second);
            Assert.Equal(7, manager.playerProfile.MoneyAmount);
            Assert.Equal(40, manager.playerProfile.CandyAmount);
            // Clearing writes a zero instead of removing the key; a missing key would return -1
            // here.
            Assert.Equal(0, StoredSettings.GetInt("MnAmt", -1));
            Assert.Equal(0, StoredSettings.GetInt("CdAmt", -1));
            // Setting the property saves it. The third start must find 12, which shows that the
            // old 7 is not applied again.
            manager.playerProfile.MoneyAmount = 12;
        }
        using var third = new GameWorld(files);
        Assert.Equal(12, StartUp.Manager(third).playerProfile.MoneyAmount);
    }

    [Fact]
    public void Any_currency_change_rewrites_all_five_values()
    {
        using var world = new GameWorld();
        var profile = new PlayerProfile { CandyAmount = 5 };
        // Written past the profile, which still holds zero stars; changing the streak then writes
        // its own star value over the 99.
        StoredSettings.SetInt("staramt", 99);
        profile.StreakCount = 2;
        Assert.Equal(0, StoredSettings.GetInt("staramt", -1));
        Assert.Equal(5, StoredSettings.GetInt("cdamt", -1));
        Assert.Equal(2, StoredSettings.GetInt("stkcnt", -1));
    }

    /// <summary>Earnings near the largest int stop there: a rich player's balance never wraps to a large debt.</summary>
    [Fact]
    public void Earnings_saturate_at_the_largest_int_instead_of_wrapping()
    {
        using var world = new GameWorld();
        var profile = new PlayerProfile { CandyAmount = int.MaxValue - 5, MoneyAmount = int.MaxValue, StarAmount = 7 };
        // The true sum would be 195 above the largest int, so the balance stops at int.MaxValue,
        // while 7 + 3 stars add up as usual.
        profile.AddCandy(200);
        profile.AddMoney(int.MaxValue);
        profile.AddStar(3);
        Assert.Equal((int.MaxValue, int.MaxValue, 10), (profile.CandyAmount, profile.MoneyAmount, profile.StarAmount));
        Assert.Equal(int.MaxValue, StoredSettings.GetInt("cdamt", -1));
        // The same limit holds downward: two less than int.MinValue + 1 stops at int.MinValue.
        Assert.Equal(int.MinValue, PlayerProfile.Saturated(int.MinValue + 1, -2));

        var manager = StartUp.Manager(world);
        manager.playerProfile.CandyAmount = int.MaxValue - 1;
        manager.HackCandy(200);
        Assert.Equal(int.MaxValue, manager.playerProfile.CandyAmount);
    }

    /// <summary>
    /// In the first row x is no number, the second 5 is a repeat, 0 is the default and 99 is no
    /// known skin. The default is saved first, then the rest in stored order, so 21 stays ahead of
    /// 1.
    /// </summary>
    [Theory]
    [InlineData(" 5,x,5,0,99,2", "0,5,2")]
    [InlineData("", "0")]
    [InlineData("21,1", "0,21,1")]
    public void The_stored_skin_list_skips_unknown_repeated_and_default_pieces(string stored, string saved)
    {
        using var world = new GameWorld();
        StoredSettings.SetString("lsuk", stored);
        var shop = new ShopProfile();
        shop.Save();
        Assert.Equal(saved, StoredSettings.GetString("lsuk", ""));
    }

    [Fact]
    public void An_equipped_skin_that_is_not_unlocked_falls_back_to_the_default_and_is_saved()
    {
        using var world = new GameWorld();
        // No unlocked list is stored, so skin 7 counts as locked.
        StoredSettings.SetInt("lsc", 7);
        var shop = new ShopProfile();
        Assert.Equal(SkinType.Default, shop.skinCurrent);
        // No Save is called here: loading the shop already writes the corrected choice.
        Assert.Equal(0, StoredSettings.GetInt("lsc", -1));
    }

    [Fact]
    public void Unlock_and_equip_follow_their_rules()
    {
        using var world = new GameWorld();
        var shop = new ShopProfile();
        SkinType? equipped = null;
        shop.OnSkinEquipped = skin => equipped = skin;
        Assert.True(shop.IsSkinUnlocked(SkinType.Default));
        Assert.False(shop.EquipSkin(SkinType.Ninja));
        Assert.True(shop.UnlockSkin(SkinType.Ninja));
        // Unlocking and equipping return true only on a change, so repeating either gives false.
        Assert.False(shop.UnlockSkin(SkinType.Ninja));
        Assert.True(shop.EquipSkin(SkinType.Ninja));
        Assert.False(shop.EquipSkin(SkinType.Ninja));
        Assert.Equal(SkinType.Ninja, equipped);
        // The list is stored as numbers with the default first; 11 is Ninja.
        Assert.Equal("0,11", StoredSettings.GetString("lsuk", ""));
        Assert.Equal(11, StoredSettings.GetInt("lsc", -1));
        Assert.Contains(world.Logs.Entries, e => e.Message == "Skin Ninja is already equipped!");
    }

    [Fact]
    public void With_every_skin_unlocked_the_random_locked_skin_is_the_default()
    {
        using var world = new GameWorld();
        var shop = new ShopProfile();
        // While something is locked the draw never gives the default, which lets Default serve as
        // the answer for nothing left.
        Assert.NotEqual(SkinType.Default, shop.GetRandomLockedSkin());
        shop.UnlockAllSkins();
        Assert.Equal(SkinType.Default, shop.GetRandomLockedSkin());
        Assert.Contains(world.Logs.Entries, e => e.Message == "All skins are already unlocked.");
    }

    [Fact]
    public void The_reward_roll_never_draws_a_weightless_entry_and_an_empty_table_draws_nothing()
    {
        using var world = new GameWorld();
        var table = new RewardRateSO();
        Assert.Null(table.GetRewardRateByRate());
        table.rewardRates = [new RewardRate { rate = 1 }, new RewardRate { rate = 0 }, new RewardRate { rate = 3 }];
        var counts = new int[3];
        // Weights of 1, 0 and 3 give chances of a quarter, none and three quarters, so about 1000
        // and 3000 of the 4000 draws. The ratio is expected near 3, and the band allows for
        // chance.
        for (var i = 0; i < 4000; i++)
        {
            counts[table.rewardRates.IndexOf(table.GetRewardRateByRate()!)]++;
        }
        Assert.Equal(0, counts[1]);
        Assert.InRange(counts[2] / (float)counts[0], 2.5f, 3.6f);
        // A table whose weights add up to zero behaves like an empty one and draws nothing.
        table.rewardRates = [new RewardRate { rate = 0 }];
        Assert.Null(table.GetRewardRateByRate());
    }
}
