using System.Text.Json;
using Marrowby.Playtest.Monkey;

namespace Marrowby.Playtest.Tests;

/// <summary>Short monkey runs: random presses from the splash on must leave no error, bad position or dead end.</summary>
public sealed class MonkeyTests
{
    /// <summary>Game minutes of one run: long enough to pass the menus into rounds and out again.</summary>
    private const float Minutes = 2f;

    [Theory]
    [InlineData(1)]
    [InlineData(7)]
    public void Random_presses_for_a_while_find_no_fault(int seed)
    {
        var problems = new StringWriter();
        var outcome = MonkeyRun.Run(seed, Minutes, problems);

        Assert.True(outcome.Passed, outcome.ToJson() + Environment.NewLine + problems);
        Assert.InRange(outcome.GameSeconds, Minutes * 60f, Minutes * 60f + 1f);
        using var json = JsonDocument.Parse(outcome.ToJson());
        Assert.Equal(["seed", "gameSeconds", "rounds", "errors", "stuck", "problem"], json.RootElement.EnumerateObject().Select(p => p.Name));
    }
}
