/*
 * Measures steady play on one map or on all of them and prints a line of JSON for each. Create
 * only declares the arguments and attaches an action; when the command runs, that action selects
 * the maps, passes them to BenchRun.Measure and returns the exit code: 2 when no map matches,
 * otherwise 0, even if a map was skipped.
 */
using System.CommandLine;
using Marrowby.Content.Modes;

namespace Marrowby.Playtest.Bench;

/// <summary>The <c>bench</c> command: one line of steady-play figures a map.</summary>
internal static class BenchCommand
{
    /// <summary>The command, for the root of the command line.</summary>
    public static Command Create()
    {
        var mapArg = new Argument<string?>("MAP") { Description = "Id of one map to measure; every map when left out.", Arity = ArgumentArity.ZeroOrOne };
        var seed = new Option<int>("--seed") { Description = "Seed of the game's random source.", DefaultValueFactory = static _ => 1, HelpName = "N" };
        var window = new Option<bool>("--window") { Description = "Also draw every frame in the game's window and time the drawing against a bare loop of the same draws." };
        var bench = new Command("bench", "Measure the speed and memory of steady play on each map.") { mapArg, seed, window };
        bench.SetAction(result =>
        {
            var id = result.GetValue(mapArg);
            IReadOnlyList<MapDefinition> maps = id is null ? Maps.All : Maps.All.Where(m => m.Id == id).ToList();
            if (maps.Count == 0)
            {
                Console.Error.WriteLine($"There is no map \"{id}\"; the maps are: {string.Join(", ", Maps.All.Select(static m => m.Id))}.");
                return 2;
            }

            // Measure yields lazily, so each line is printed as soon as its map is done and before
            // the next one starts.
            foreach (var figures in BenchRun.Measure(maps, result.GetValue(seed), window: result.GetValue(window)))
            {
                Console.WriteLine(figures.ToJson());
            }

            return 0;
        });
        return bench;
    }
}
