using System.CommandLine;
using Marrowby.Content.Modes;

namespace Marrowby.Playtest;

/// <summary>
/// The command line: <c>list</c> prints the map ids, <c>play</c> plays one round by input alone, <c>bench</c> measures,
/// <c>monkey</c> presses at random, <c>gallery</c> takes the pictures for the docs, <c>layout</c> reads every screen at
/// every size, <c>check</c> runs the content check and <c>camera</c> measures what the follow camera shows.
/// </summary>
internal static class Program
{
    /// <summary>Game seconds a round may take before it is called a timeout.</summary>
    private const float DefaultLimit = 600f;

    private static int Main(string[] args)
    {
        // The C heap tuned as the game tunes it, so that a drawn run's frames and memory are the game's.
        Desktop.NativeMemory.TuneAllocator();
        var list = new Command("list", "Print the maps' ids, one a line.");
        list.SetAction(_ =>
        {
            foreach (var map in Maps.All)
            {
                Console.WriteLine(map.Id);
            }
            return 0;
        });

        var mapArg = new Argument<string>("MAP") { Description = "Id of the map to play." };
        var seed = new Option<int>("--seed") { Description = "Seed of the game's random source.", DefaultValueFactory = static _ => 1, HelpName = "N" };
        var lose = new Option<bool>("--lose") { Description = "Walk into the grandmother instead of eating." };
        var limit = new Option<float>("--limit") { Description = "Game seconds before the round counts as a timeout.", DefaultValueFactory = static _ => DefaultLimit, HelpName = "SECONDS" };
        var still = new Option<bool>("--still") { Description = "Stand still where the round starts, pressing nothing." };
        var verbose = new Option<bool>("--verbose") { Description = "Print where the player and the grandmother are every two game seconds." };
        var window = new Option<bool>("--window") { Description = "Show the round in the game's window while it is played." };
        var shots = new Option<string?>("--shots") { Description = "Save a picture of each screen and of play in this folder (opens the window).", HelpName = "DIR" };
        var play = new Command("play", "Play a round from the splash with pointer and key input alone.") { mapArg, seed, lose, still, limit, verbose, window, shots };
        play.SetAction(result =>
        {
            var options = new PlayOptions(result.GetValue(mapArg)!, result.GetValue(seed), result.GetValue(lose), result.GetValue(limit), result.GetValue(verbose), Window: result.GetValue(window), Shots: result.GetValue(shots), StandStill: result.GetValue(still));
            if (Maps.All.All(m => m.Id != options.Map))
            {
                Console.Error.WriteLine($"There is no map \"{options.Map}\"; the maps are: {string.Join(", ", Maps.All.Select(static m => m.Id))}.");
                return 2;
            }
            PlayOutcome outcome;
            try
            {
                outcome = PlayRun.Play(options, Console.Out);
            }
            catch (PlaytestException cannot)
            {
                Console.Error.WriteLine(cannot.Message);
                return 2;
            }
            Console.WriteLine(outcome.ToJson());
            var wanted = options.Lose || options.StandStill ? Outcome.Lost : Outcome.Won;
            return outcome.Outcome == wanted && outcome.Errors == 0 ? 0 : 1;
        });

        var root = new RootCommand("Plays the game by pointer and key input, as a player would.")
        {
            list,
            play,
            Bench.BenchCommand.Create(),
            Monkey.MonkeyCommand.Create(),
            Gallery.GalleryCommand.Create(),
            Layout.LayoutCommand.Create(),
            Check.CheckCommand.Create(),
            Cameras.CameraCommand.Create(),
        };
        return root.Parse(args).Invoke(new InvocationConfiguration { EnableDefaultExceptionHandler = false });
    }
}
