using _Marrowby.Scripts.ModeControl;
using Marrowby.Content.Houses;
using Marrowby.Content.Modes;
using Marrowby.Engine;

namespace Marrowby.Playtest.Tests.Plays;

/// <summary>Maps unlocked through the menu: one by the candy two won rounds bring, one by its advertisement.</summary>
public sealed class MapUnlockPlays : PlayFolderTest
{
    private const int MaxAttempts = 4;

    [Fact]
    public void Candy_earned_unlocks_the_second_house_without_spending_and_an_advertisement_unlocks_the_third()
    {
        var suburb = Maps.All.Single(m => m.Id == SuburbanHousePlan.MapId);
        var mansion = Maps.All.Single(m => m.Id == MansionPlan.MapId);
        const string SuburbKey = "klstmSuburbanStealCandy";
        const string MansionKey = "klstmMansionStealCandy";

        // Two rounds outlast the advertisements' start delay: the wall clock follows play, so the offer comes in
        // every run alike and is turned down.
        using var game = new GameSession(_folder, seed: 1, wallClockFollowsPlay: true);
        game.ToRound();
        var profile = GameManager.Instance!.playerProfile;
        WinDoubled(game);
        Assert.InRange(profile.CandyAmount, 1, suburb.Price - 1);

        // Short of the price the tile is shut and shows the price.
        var panel = game.ToMapPanel(GamePlayType.StealCandy);
        var tile = Tile(panel, suburb);
        Assert.True(tile.isLooking);
        Assert.False(tile._gameBtn!.Interactable);
        Assert.Equal(suburb.Price.ToString(System.Globalization.CultureInfo.InvariantCulture), tile._nameTxt!.Value);
        Assert.True(PrefsUtils.GetBool(SuburbKey, true));
        game.Click(() => panel.btnBack, "the map panel's back button");

        game.EnterRound(Maps.All[0]);
        WinDoubled(game);
        var banked = profile.CandyAmount;
        Assert.True(banked >= suburb.Price, $"two doubled wins bank {banked}, short of {suburb.Price}");

        panel = game.ToMapPanel(GamePlayType.StealCandy);
        tile = Tile(panel, suburb);
        Assert.False(tile.isLooking);
        Assert.Equal(suburb.Name, tile._nameTxt!.Value);
        Assert.False(PrefsUtils.GetBool(SuburbKey, true));
        Assert.Equal(banked, profile.CandyAmount);

        // The third house is still out of reach: its tile offers the advertisement.
        var manor = Tile(panel, mansion);
        Assert.True(manor.isLooking);
        game.Click(() => manor.btnUnlock, "the third house's unlock button");
        game.Until(() => !manor.isLooking, "the advertisement's unlock", limit: 10f);
        Assert.False(PrefsUtils.GetBool(MansionKey, true));
        Assert.True(manor._gameBtn!.Interactable);
        Assert.Equal(banked, profile.CandyAmount);

        game.Click(() => Tile(panel, suburb)._gameBtn, "the second house's tile");
        game.Until(() => Scenes.Active.BuildIndex == GameManager.GameplayScene, "the second house's round");
        Assert.Equal(suburb.Id, GameManager.Instance!.gameModeCSO!.Name);
        Assert.Empty(game.Errors);
    }

    private static GameItem Tile(SelectMapPanel panel, MapDefinition map) => GameSession.Tiles(panel).Single(t => t._mode?.Name == map.Id);

    // A player caught on the way taps retry and plays the round again, as often as it takes; each try is new
    // to the pilot, so one unlucky path through the house is not walked twice.
    private static void WinDoubled(GameSession game)
    {
        for (var attempt = 1; ; attempt++)
        {
            game.Play(lose: false, static () => GameSession.Showing(static ui => ui.winPanel) || GameSession.Showing(static ui => ui.losePanel), "the round's end", seed: attempt);
            if (GameSession.Showing(static ui => ui.winPanel))
            {
                break;
            }
            Assert.True(attempt < MaxAttempts, $"caught in each of {MaxAttempts} tries");
            game.Click(static () => UIManager.Instance!.losePanel!.BtnRetry, "the lose panel's retry");
            game.Until(static () => StealCandyManager.Instance?.player is { IsDie: false } && !GameSession.Showing(static ui => ui.losePanel), "the retried round");
        }
        game.Click(static () => UIManager.Instance!.winPanel!.BtnClaimx2, "the doubled claim");
        game.Until(static () => Scenes.Active.BuildIndex == GameManager.MenuScene, "the menu after the claim");
    }
}
