using Marrowby.Content.Pilfrey;

namespace Marrowby.Playtest.Tests;

/// <summary>Whole Pilfrey rounds played through the controls, answering the end panels as a player would.</summary>
public sealed class PilfreyPlayTests
{
    private const float Limit = 900f;

    /// <summary>What a claimed win pays: the target and the bonus of every win.</summary>
    private const int ClaimedWin = PilfreyHouse.Target + 10;

    [Fact]
    public void A_won_round_claimed_stores_its_money()
    {
        var result = Play(seed: 1, lose: false, new EndAnswer(EndButton.Claim));
        Assert.Equal((Outcome.Won, 0), (result.Outcome, result.Errors));
        Assert.Equal(new PlayerSavings(0, ClaimedWin, 0), result.Savings);
    }

    [Theory]
    [InlineData("retry")]
    [InlineData("revive")]
    public void A_lost_round_played_on_by_retry_or_revive_is_won_and_pays_once(string button)
    {
        var answer = Enum.Parse<EndButton>(button, ignoreCase: true);
        var progress = new StringWriter();
        var result = PlayRun.Play(
            new PlayOptions(PilfreyHouse.MapId, 2, Lose: true, Limit, Answers: [new EndAnswer(answer), new EndAnswer(EndButton.Claim)]),
            progress);
        var lines = progress.ToString().Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries);
        Assert.Contains("lost, " + button, lines);
        Assert.Contains("won, claim", lines);
        Assert.Equal((Outcome.Won, 0), (result.Outcome, result.Errors));

        // The walk into her takes no loot, so the loss banks nothing and only the claimed win pays.
        Assert.Equal(new PlayerSavings(0, ClaimedWin, 0), result.Savings);
    }

    [Fact]
    public void Walking_into_the_grandmother_loses()
    {
        var result = PlayRun.Play(new PlayOptions(PilfreyHouse.MapId, 3, Lose: true, 200f), TextWriter.Null);
        Assert.Equal((Outcome.Lost, 0), (result.Outcome, result.Errors));
    }

    private static PlayOutcome Play(int seed, bool lose, params EndAnswer[] answers) =>
        PlayRun.Play(new PlayOptions(PilfreyHouse.MapId, seed, lose, Limit, Answers: answers), TextWriter.Null);
}
