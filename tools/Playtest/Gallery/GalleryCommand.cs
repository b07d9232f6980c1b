using System.CommandLine;

namespace Marrowby.Playtest.Gallery;

/// <summary>The <c>gallery</c> command: the menus, each map in play and a sheet of the skins, as small PNGs with a README.</summary>
internal static class GalleryCommand
{
    /// <summary>Width of the gallery's pictures, pixels.</summary>
    private const int DefaultWidth = 640;

    /// <summary>The command, for the root of the command line.</summary>
    public static Command Create()
    {
        var output = new Option<string>("--out") { Description = "Folder the pictures and their README go into.", DefaultValueFactory = static _ => "docs/gallery", HelpName = "DIR" };
        var seed = new Option<int>("--seed") { Description = "Seed of the game's random source.", DefaultValueFactory = static _ => 1, HelpName = "N" };
        var width = new Option<int>("--width") { Description = "Width of each picture, pixels.", DefaultValueFactory = static _ => DefaultWidth, HelpName = "PIXELS" };
        var full = new Option<bool>("--full") { Description = "Keep the pictures at the window's size as well (named *-full.png), for looking at closely." };
        var gallery = new Command("gallery", "Take pictures of the menus, of each map in play and of every skin, by input alone.") { output, seed, width, full };
        gallery.SetAction(result =>
        {
            var options = new GalleryOptions(result.GetValue(output)!, result.GetValue(seed), Math.Max(64, result.GetValue(width)), result.GetValue(full));
            try
            {
                var pictures = GalleryRun.Take(options, Console.Error);
                Console.WriteLine($"{pictures.Count} pictures in {options.Folder}");
                return 0;
            }
            catch (PlaytestException cannot)
            {
                Console.Error.WriteLine(cannot.Message);
                return 2;
            }
        });
        return gallery;
    }
}
