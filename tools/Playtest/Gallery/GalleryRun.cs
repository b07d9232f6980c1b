using Marrowby.Content.Modes;

namespace Marrowby.Playtest.Gallery;

/// <summary>
/// Takes the gallery: the menus from one run through the splash, then each map played for a short while
/// by its pilot, each in a fresh world on an empty data folder; the pictures are shrunk into the folder and
/// listed in its README.
/// </summary>
internal static class GalleryRun
{
    /// <summary>Game seconds each map's run lasts from the splash; the last picture of play is kept.</summary>
    private const float MapSeconds = 42f;

    /// <summary>Takes every picture and writes the README; the pictures in the order the README lists them.</summary>
    public static IReadOnlyList<GalleryPicture> Take(GalleryOptions options, TextWriter log)
    {
        Directory.CreateDirectory(options.Folder);
        var scratch = Path.Combine(Path.GetTempPath(), "gallery-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(scratch);
        try
        {
            var pictures = new List<GalleryPicture>();
            log.WriteLine("menus");
            foreach (var (file, caption) in MenuTour.Take(options, scratch))
            {
                pictures.Add(Keep(options, Path.Combine(scratch, file), file, caption));
            }
            var tutorials = new HashSet<string>();
            foreach (var map in Maps.All)
            {
                log.WriteLine(map.Id);
                var shots = Path.Combine(scratch, map.Id);
                var outcome = PlayRun.Play(new PlayOptions(map.Id, options.Seed, false, MapSeconds, Shots: shots, Watch: false), TextWriter.Null);
                if (outcome.Errors > 0)
                {
                    throw new PlaytestException($"Playing {map.Id} for the gallery logged {outcome.Errors} errors.");
                }
                var taken = Directory.GetFiles(shots, "*.png").Order(StringComparer.Ordinal).ToList();
                var kind = PlayKind(map);
                if (tutorials.Add(kind) && taken.FirstOrDefault(static f => f.EndsWith("-tutorial.png", StringComparison.Ordinal)) is { } tutorial)
                {
                    pictures.Add(Keep(options, tutorial, $"tutorial-{kind}.png", $"The tutorial card of {Title(kind)}"));
                }
                if (taken.LastOrDefault(static f => Path.GetFileName(f).Contains("-play", StringComparison.Ordinal)) is { } play)
                {
                    pictures.Add(Keep(options, play, $"play-{map.Id}.png", $"{map.Name} ({map.Id}) in play"));
                }
            }
            GalleryReadme.Write(options.Folder, pictures);
            return pictures;
        }
        finally
        {
            Directory.Delete(scratch, recursive: true);
        }
    }

    private static GalleryPicture Keep(GalleryOptions options, string source, string file, string caption)
    {
        var target = Path.Combine(options.Folder, file);
        if (source != target)
        {
            GalleryShots.Shrink(source, target, options.Width);
        }
        if (options.KeepFull)
        {
            File.Copy(source, Path.Combine(options.Folder, Path.GetFileNameWithoutExtension(file) + "-full.png"), overwrite: true);
        }
        return new GalleryPicture(file, caption);
    }

    // The pilots' kinds of round: the duel and home alone share a play type but not a tutorial.
    private static string PlayKind(MapDefinition map) => map switch
    {
        { ModeType: ModeType.Poison } => "duel",
        { PlayType: GamePlayType.StealCandy } => "steal-candy",
        { PlayType: GamePlayType.StealThief } => "pilfrey",
        _ => "home-alone",
    };

    private static string Title(string kind) => kind switch
    {
        "duel" => "the poison duel",
        "steal-candy" => "steal candy",
        "pilfrey" => "Pilfrey",
        _ => "home alone",
    };
}
