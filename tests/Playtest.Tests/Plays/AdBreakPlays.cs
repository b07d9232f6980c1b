using Marrowby.Content.Modes;
using Marrowby.Engine;
using Plinth;

namespace Marrowby.Playtest.Tests.Plays;

/// <summary>The ad-break offer met in a round: accepted, it plays the advertisement and pays a gift; declined, it pays nothing.</summary>
public sealed class AdBreakPlays : PlayFolderTest
{
    /// <summary>Seconds after the first start before the shipped advertisement rules allow an interstitial.</summary>
    private const float StartDelay = 61f;

    [Fact]
    public void The_offer_accepted_pays_its_gift_after_the_advertisement_and_declined_pays_nothing()
    {
        using var game = new GameSession(_folder, seed: 8, wallClockFollowsPlay: true);
        game.Click(static () => SceneObject.FindFirst<SplashEmberlyn>()?.btnContinue, "the consent button");
        // Advertisements wait a minute after the first start: the player lingers in the menu that long.
        game.Wait(StartDelay);
        game.EnterRound(Maps.All[0]);

        var offer = NextOffer(game);
        var gift = UIManager.Instance!.rewardPopup!;
        var before = Holdings();
        game.Click(() => offer.btnClaim, "the offer's watch button");
        game.Until(() => SceneObject.FindFirst<HouseAdCard>() is { Format: MediationFormat.Rewarded }, "the rewarded advertisement", limit: 2f);
        Assert.False(gift.IsVisible());
        game.Until(() => gift.IsVisible(), "the gift", limit: HouseAdCard.DURATION + 2f);
        var kind = gift._rewardRate!.rewardType;
        var quantity = gift._rewardRate.quantity;
        game.Click(() => gift._btnClaim, "the gift's claim button");
        Assert.False(gift.IsVisible());
        Assert.Equal(Expected(before, kind, quantity), Holdings());

        // The next offer, turned down, shows a plain advertisement and pays nothing.
        offer = NextOffer(game);
        before = Holdings();
        game.Click(() => offer.btnClose, "the offer's close button");
        Assert.Equal(MediationFormat.Interstitial, SceneObject.FindFirst<HouseAdCard>()?.Format);
        game.Until(() => SceneObject.FindFirst<HouseAdCard>() is null, "the advertisement's end", limit: HouseAdCard.DURATION + 2f);
        game.Until(() => !offer.IsVisible(), "the offer to go", limit: 2f);
        Assert.False(gift.IsVisible());
        Assert.Equal(before, Holdings());
        Assert.Empty(game.Errors);
    }

    /// <summary>Plays on, through won rounds claimed plainly, until the ad-break offer comes up.</summary>
    private static AdBreakPanel NextOffer(GameSession game)
    {
        for (var round = 0; round < 3; round++)
        {
            game.Play(lose: false, static () => GameSession.Showing(static ui => ui.adBreakPanel) || GameSession.Showing(static ui => ui.winPanel), "the ad-break offer or the win");
            if (GameSession.Showing(static ui => ui.adBreakPanel))
            {
                return UIManager.Instance!.adBreakPanel!;
            }
            game.Click(static () => UIManager.Instance!.winPanel!.BtnClaim, "the claim");
            game.Until(static () => Scenes.Active.BuildIndex == GameManager.MenuScene, "the menu after the claim");
            game.EnterRound(Maps.All[0]);
        }
        Assert.Fail("Three rounds passed without an ad-break offer.");
        return null!;
    }

    private static (int Candy, int Money, int Stars, int Skins) Holdings()
    {
        var manager = GameManager.Instance!;
        var p = manager.playerProfile;
        return (p.CandyAmount, p.MoneyAmount, p.StarAmount, Enum.GetValues<SkinType>().Count(manager.shopProfile.IsSkinUnlocked));
    }

    private static (int, int, int, int) Expected((int Candy, int Money, int Stars, int Skins) h, RewardType kind, int quantity) => kind switch
    {
        RewardType.Candy => (h.Candy + quantity, h.Money, h.Stars, h.Skins),
        RewardType.Valuable => (h.Candy, h.Money + quantity, h.Stars, h.Skins),
        RewardType.Star => (h.Candy, h.Money, h.Stars + quantity, h.Skins),
        _ => (h.Candy, h.Money, h.Stars, h.Skins + 1),
    };
}
