using Marrowby.Content.Pilfrey;

namespace Marrowby.Playtest.Tests;

/// <summary>Whole Pilfrey rounds played through the controls, answering the end panels as a player would.</summary>
public sealed class PilfreyPlayTests
{
    private const float Limit = 900f;

    /// <summary>What a claimed win pays: the target and the bonus of every win.</summary>
    private const int ClaimedWin = PilfreyHouse.Target + 10;

    /// <summary>
    /// Seeds tried in turn until one run is won: the pilot wins most rounds, not all.
    /// </summary>
    private static readonly int[] Seeds = [1, 2, 3];

    [Fact]
    public void A_won_round_claimed_stores_its_money()
    {
        var result = FirstWin(lose: false, new EndAnswer(EndButton.Claim));
        Assert.Equal(new PlayerSavings(0, ClaimedWin, 0), result.Savings);
    }

    [Theory]
    [InlineData("retry")]
    [InlineData("revive")]
    public void A_lost_round_played_on_by_retry_or_revive_is_won_and_pays_once(string button)
    {
        var answer = Enum.Parse<EndButton>(button, ignoreCase: true);
        var result = FirstWin(lose: true, new EndAnswer(answer), new EndAnswer(EndButton.Claim), expectLine: "lost, " + button);

        // The walk into her takes no loot, so the loss banks nothing and only the claimed win pays.
        Assert.Equal(new PlayerSavings(0, ClaimedWin, 0), result.Savings);
    }

    [Fact]
    public async Task A_seed_replays_move_for_move_in_other_processes()
    {
        // Hash seeds and memory addresses change from process to process, so the replays run in processes of
        // their own. Half a minute takes the first loot to the car, by when unordered contacts had drifted apart.
        const int Seed = 2;
        const float Seconds = 30f;
        var arguments = new[] { "play", PilfreyHouse.MapId, "--seed", $"{Seed}", "--limit", $"{Seconds}" };
        var elsewhere = Enumerable.Range(0, 2).Select(_ => PlaytestProcess.LastLineAsync(arguments)).ToList();
        var here = PlayRun.Play(new PlayOptions(PilfreyHouse.MapId, Seed, Lose: false, Seconds), TextWriter.Null).ToJson();
        Assert.All(await Task.WhenAll(elsewhere), there => Assert.Equal(here, there));
    }

    [Fact]
    public void Walking_into_the_grandmother_loses()
    {
        var result = PlayRun.Play(new PlayOptions(PilfreyHouse.MapId, 3, Lose: true, 200f), TextWriter.Null);
        Assert.Equal((Outcome.Lost, 0), (result.Outcome, result.Errors));
    }

    private static PlayOutcome FirstWin(bool lose, EndAnswer first, EndAnswer? second = null, string? expectLine = null)
    {
        var tried = new List<string>();
        foreach (var seed in Seeds)
        {
            var progress = new StringWriter();
            var answers = second is null ? new[] { first } : [first, second];
            var result = PlayRun.Play(new PlayOptions(PilfreyHouse.MapId, seed, lose, Limit, Answers: answers), progress);
            Assert.Equal(0, result.Errors);
            var lines = progress.ToString().Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries);
            if (result.Outcome == Outcome.Won && lines.Contains("won, claim"))
            {
                Assert.True(expectLine is null || lines.Contains(expectLine), string.Join(" | ", lines));
                return result;
            }

            tried.Add($"seed {seed}: {result.Outcome}");
        }

        Assert.Fail("No run was won and claimed: " + string.Join(", ", tried));
        return null!;
    }
}
