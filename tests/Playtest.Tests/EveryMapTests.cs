using Marrowby.Content.Modes;

namespace Marrowby.Playtest.Tests;

/// <summary>Every map played once through the controls, and the grandmother finding a player who never moves.</summary>
public sealed class EveryMapTests
{
    /// <summary>Game seconds a round of any map is allowed; every seed below ends well inside it.</summary>
    private const float Limit = 600f;

    /// <summary>Each map with a seed that its pilot wins quickly (the duel is played blind, so there the seed decides).</summary>
    public static TheoryData<string, int, string> Rounds => new()
    {
        { "house1", 3, "won" },
        { "house2", 8, "won" },
        { "house3", 7, "won" },
        { "house4", 10, "won" },
        { "pilfrey1", 3, "won" },
        { "pilfrey2", 10, "won" },
        { "pilfrey3", 3, "won" },
        { "pilfrey4", 1, "won" },
        { "homealone1", 1, "won" },
        { "duel1", 2, "won" },
    };

    [Fact]
    public void The_table_plays_every_map_listed()
    {
        var listed = Maps.All.Select(static m => m.Id).Order();
        Assert.Equal(listed, Rounds.Select(static r => (string)r[0]).Order());
    }

    [Theory]
    [MemberData(nameof(Rounds))]
    public void A_map_plays_to_its_end(string map, int seed, string outcome)
    {
        var result = PlayRun.Play(new PlayOptions(map, seed, Lose: false, Limit), TextWriter.Null);
        Assert.Equal((outcome, 0), (result.Outcome.ToString().ToLowerInvariant(), result.Errors));
    }

    [Theory]
    [InlineData("house1", 1)]
    [InlineData("house2", 1)]
    [InlineData("house3", 2)]
    [InlineData("house4", 1)]
    public void A_player_who_stands_still_where_the_round_starts_is_caught(string map, int seed)
    {
        var result = PlayRun.Play(new PlayOptions(map, seed, Lose: false, Limit, StandStill: true), TextWriter.Null);
        Assert.Equal((Outcome.Lost, 0), (result.Outcome, result.Errors));
    }
}
