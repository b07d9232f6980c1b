using System.CommandLine;

namespace Marrowby.Playtest.Monkey;

/// <summary>The <c>monkey</c> command: random presses for a number of game minutes, then one result line.</summary>
internal static class MonkeyCommand
{
    /// <summary>The command, for the root of the command line.</summary>
    public static Command Create()
    {
        var seed = new Option<int>("--seed") { Description = "Seed of the presses and of the game's random source.", DefaultValueFactory = static _ => 1, HelpName = "N" };
        var minutes = new Option<float>("--minutes") { Description = "Game minutes to press for.", DefaultValueFactory = static _ => 10f, HelpName = "M" };
        var monkey = new Command("monkey", "Press random controls, resize, lose focus, stall frames and fail advertisements; exit 1 on any fault.") { seed, minutes };
        monkey.SetAction(result =>
        {
            var outcome = MonkeyRun.Run(result.GetValue(seed), result.GetValue(minutes), Console.Error);
            Console.WriteLine(outcome.ToJson());
            return outcome.Passed ? 0 : 1;
        });
        return monkey;
    }
}
