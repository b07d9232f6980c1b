/*
 * Builds the command whose action passes the seed to LayoutTour.Run, prints each report the tour
 * hands to its callback, and turns the outcome into an exit code.
 */
using System.CommandLine;

namespace Marrowby.Playtest.Layout;

/// <summary>The <c>layout</c> command: every screen at every size, one JSON line each, exit 1 on any fault.</summary>
internal static class LayoutCommand
{
    public static Command Create()
    {
        var seed = new Option<int>("--seed") { Description = "Seed of the game's random source.", DefaultValueFactory = static _ => 1, HelpName = "N" };
        var command = new Command("layout", "Open every screen, panel, card and HUD without a window at 800x600, 1280x720, 1920x1080 and 2560x1080 and report overlaps, clipped texts and moved tiles.") { seed };
        command.SetAction(result =>
        {
            IReadOnlyList<LayoutReport> reports;
            try
            {
                reports = LayoutTour.Run(result.GetValue(seed), static r => Console.WriteLine(r.ToJson()));
            }
            catch (PlaytestException cannot)
            {
                Console.Error.WriteLine(cannot.Message);
                // A tour that stops with a PlaytestException gives 2, so a caller can tell it from
                // 1, a tour that ended and found faults. Lines already printed stay.
                return 2;
            }
            return reports.All(static r => r.Clean) ? 0 : 1;
        });
        return command;
    }
}
