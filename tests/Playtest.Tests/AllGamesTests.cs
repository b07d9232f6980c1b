using Marrowby.Content.Houses;
using Marrowby.Content.HomeAlone;
using Marrowby.Content.Pilfrey;
using Marrowby.Content.PoisonDuel;

namespace Marrowby.Playtest.Tests;

/// <summary>Every kind of round played one after another in one process, as a player going from game to game would.</summary>
public sealed class AllGamesTests
{
    /// <summary>Each map with a game-time limit its pilot finishes well within.</summary>
    private static readonly (string Map, float Limit)[] Rounds =
    [
        (FirstHouse.MapId, 400f),
        (PilfreyHouse.MapId, 900f),
        (HomeAloneHouse.MapId, 240f),
        (DuelRoom.MapId, 200f),
    ];

    [Fact]
    public void All_four_games_play_in_turn_with_no_logged_error()
    {
        var results = Rounds.Select(static r => PlayRun.Play(new PlayOptions(r.Map, Seed: 3, Lose: false, r.Limit), TextWriter.Null)).ToList();

        // Any end but the limit will do (the duel is played blind); a logged error never passes.
        var seen = results.Select(static r => $"{r.Map}: {r.Errors} errors");
        Assert.Equal(Rounds.Select(static r => $"{r.Map}: 0 errors"), seen);
        Assert.All(results, static r => Assert.NotEqual(Outcome.Timeout, r.Outcome));
    }
}
