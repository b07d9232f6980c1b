/*
 * Plays rounds through the controls and checks the outcome, the result line and the state hash. A
 * seed fixes the whole run, so the tests can expect an exact ending for each seed and an equal
 * result when a run is repeated. The last test feeds positions straight to the hash, without
 * playing a round.
 */
using System.Text.Json;
using Marrowby.Content.Modes;

namespace Marrowby.Playtest.Tests;

public sealed class PlayRunTests
{
    /// <summary>Game seconds enough to pass the menus and walk for a while, short enough for a quick run.</summary>
    private const float ShortLimit = 25f;

    [Fact]
    public void A_short_round_reaches_play_and_ends_with_one_well_formed_result_line_that_repeats_for_its_seed()
    {
        var map = Maps.All[0].Id;
        var options = new PlayOptions(map, Seed: 3, Lose: false, LimitSeconds: ShortLimit);
        var progress = new StringWriter();
        var first = PlayRun.Play(options, progress);
        // The same options are played again so that the two results can be compared whole at the
        // end, state hash included.
        var second = PlayRun.Play(options, TextWriter.Null);

        // Every screen up to the round was passed by clicks alone.
        Assert.Equal(["consent", "play type", "map", "tutorial", "play"], progress.ToString().Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries));

        using var json = JsonDocument.Parse(first.ToJson());
        var root = json.RootElement;
        Assert.Equal(["map", "outcome", "gameSeconds", "errors", "stateHash"], root.EnumerateObject().Select(p => p.Name));
        Assert.Equal(map, root.GetProperty("map").GetString());
        Assert.Contains(root.GetProperty("outcome").GetString(), new[] { "won", "lost", "timeout" });
        // The upper bound leaves 0.1 second of slack, as time moves in steps and the last one may
        // pass the limit.
        Assert.InRange(root.GetProperty("gameSeconds").GetDouble(), 1.0, ShortLimit + 0.1);
        Assert.Equal(0, root.GetProperty("errors").GetInt32());
        Assert.Matches("^[0-9a-f]{16}$", root.GetProperty("stateHash").GetString());
        Assert.Equal(first, second);
    }

    [Theory]
    [InlineData(5, false, "won")]
    [InlineData(2, true, "lost")]
    public void A_whole_round_played_through_the_controls_ends_as_asked(int seed, bool lose, string outcome)
    {
        var result = PlayRun.Play(new PlayOptions(Maps.All[0].Id, seed, lose, LimitSeconds: 400f), TextWriter.Null);
        Assert.Equal((outcome, 0), (result.Outcome.ToString().ToLowerInvariant(), result.Errors));
    }

    /// <summary>
    /// The first two rows both play to win, and only the seed makes one of them a loss; the third
    /// asks to lose. A change to the order of random draws can therefore alter these endings.
    /// </summary>
    [Theory]
    [InlineData(2, false, "won")]
    [InlineData(1, false, "lost")]
    [InlineData(3, true, "lost")]
    public void The_poison_duel_played_by_taps_alone_ends_both_ways_across_seeds(int seed, bool lose, string outcome)
    {
        var result = PlayRun.Play(new PlayOptions(Marrowby.Content.PoisonDuel.DuelRoom.MapId, seed, lose, LimitSeconds: 200f), TextWriter.Null);
        Assert.Equal((outcome, 0), (result.Outcome.ToString().ToLowerInvariant(), result.Errors));
    }

    [Fact]
    public void The_state_hash_changes_with_any_position_or_the_candy_count()
    {
        var a = new Engine.Vector3(1f, 0f, 2f);
        var b = new Engine.Vector3(1f, 0f, 2.01f);
        // Each entry differs from the first in one way: a position moved by 0.01, another candy
        // count, or an extra position.
        var hashes = new[]
        {
            PlayOutcome.HashState([a], 0),
            PlayOutcome.HashState([b], 0),
            PlayOutcome.HashState([a], 1),
            PlayOutcome.HashState([a, b], 0),
        };
        Assert.Equal(hashes.Length, hashes.Distinct().Count());
        // A shift of 0.001 must leave the hash unchanged, so it ignores differences that small
        // while still noticing 0.01.
        Assert.Equal(hashes[0], PlayOutcome.HashState([new Engine.Vector3(1f, 0f, 2.001f)], 0));
    }
}
