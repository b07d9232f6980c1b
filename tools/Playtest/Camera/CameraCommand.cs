/*
 * Measures how well the camera shows the player on one map or on all of them, printing a line of
 * JSON for each. The action attached in Create runs CameraRun.Measure map by map with the same
 * seed and turns the results into an exit code: 0 when no figure is over its limit, 1 when any is,
 * 2 when no map matches.
 */
using System.CommandLine;
using Marrowby.Content.Modes;

namespace Marrowby.Playtest.Cameras;

/// <summary>The <c>camera</c> command: one line of camera figures a map; exit 1 when any map is over a limit.</summary>
internal static class CameraCommand
{
    /// <summary>The command, for the root of the command line.</summary>
    public static Command Create()
    {
        var mapArg = new Argument<string?>("MAP") { Description = "Id of the one map to measure; every map when left out.", Arity = ArgumentArity.ZeroOrOne };
        var seed = new Option<int>("--seed") { Description = "Seed of the game's random source and of the wandering.", DefaultValueFactory = static _ => 1, HelpName = "N" };
        var camera = new Command("camera", "Play each map with its pilot and with random moves and look drags, and measure how well the camera shows the player.") { mapArg, seed };
        camera.SetAction(result =>
        {
            var id = result.GetValue(mapArg);
            IReadOnlyList<MapDefinition> maps = id is null ? Maps.All : [.. Maps.All.Where(m => m.Id == id)];
            if (maps.Count == 0)
            {
                Console.Error.WriteLine($"There is no map \"{id}\"; the maps are: {string.Join(", ", Maps.All.Select(static m => m.Id))}.");
                return 2;
            }

            var passed = true;
            foreach (var map in maps)
            {
                var figures = CameraRun.Measure(map, result.GetValue(seed), TextWriter.Null);
                Console.WriteLine(figures.ToJson());
                // One map over a limit keeps passed false to the end, yet the loop goes on so that
                // the remaining maps are still reported.
                passed &= figures.Over().Count == 0;
            }

            return passed ? 0 : 1;
        });
        return camera;
    }
}
