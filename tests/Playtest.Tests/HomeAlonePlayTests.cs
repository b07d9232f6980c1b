using Marrowby.Content.HomeAlone;

namespace Marrowby.Playtest.Tests;

/// <summary>Home-alone rounds played from the splash through the controls alone, with the round-end panels pressed too.</summary>
public sealed class HomeAlonePlayTests
{
    private const float Limit = 240f;

    /// <summary>Stars a home-alone win pays: the reward of 3 and the panel's bonus of 10, as the panel shows.</summary>
    private const int WinStars = 13;

    private static PlayOutcome Play(int seed, bool lose, params EndButton[] then)
        => PlayRun.Play(new PlayOptions(HomeAloneHouse.MapId, seed, lose, Limit, Answers: [.. then.Select(static b => new EndAnswer(b))]), TextWriter.Null);

    [Fact]
    public void A_win_claimed_pays_the_stars_its_panel_shows_and_nothing_else()
    {
        var result = Play(1, lose: false, EndButton.Claim);
        Assert.Equal((Outcome.Won, 0), (result.Outcome, result.Errors));
        Assert.Equal(new PlayerSavings(0, 0, WinStars), result.Savings);
    }

    [Fact]
    public void A_loss_pays_nothing()
    {
        var result = Play(2, lose: true);
        Assert.Equal((Outcome.Lost, 0), (result.Outcome, result.Errors));
        Assert.Equal(new PlayerSavings(0, 0, 0), result.Savings);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void After_a_loss_a_retry_or_a_revive_plays_on_to_a_win(bool revive)
    {
        var result = Play(3, lose: true, revive ? EndButton.Revive : EndButton.Retry, EndButton.Claim);
        Assert.Equal((Outcome.Won, 0), (result.Outcome, result.Errors));
        Assert.Equal(WinStars, result.Savings?.Stars);
    }
}
