using System.CommandLine;
using Korvane.Core.Runtime.TickManager;
using Marrowby.Content.Checks;
using Marrowby.Content.Modes;
using Marrowby.Engine;

namespace Marrowby.Playtest.Check;

/// <summary>
/// The <c>check</c> command: builds each map (or the one named) in a world of its own, runs the content check over
/// it and over the game's sounds, prints every offender by map, object and field, and exits 1 on any.
/// </summary>
internal static class CheckCommand
{
    /// <summary>The command, for the root of the command line.</summary>
    public static Command Create()
    {
        var mapArg = new Argument<string?>("MAP") { Description = "Id of the one map to check; every map when left out.", Arity = ArgumentArity.ZeroOrOne };
        var check = new Command("check", "Check every map's content (references, tags, bones, animator parameters, reach) and the sounds; exit 1 on any offender.") { mapArg };
        check.SetAction(result =>
        {
            var id = result.GetValue(mapArg);
            if (id is not null && Maps.All.All(m => m.Id != id))
            {
                Console.Error.WriteLine($"There is no map \"{id}\"; the maps are: {string.Join(", ", Maps.All.Select(static m => m.Id))}.");
                return 2;
            }
            return Run(id is null ? Maps.All : [Maps.Get(id)], Console.Out);
        });
        return check;
    }

    /// <summary>Checks <paramref name="maps"/> and the sounds, writing one line an offender and one a clean part; 0 when all are clean.</summary>
    public static int Run(IEnumerable<MapDefinition> maps, TextWriter output)
    {
        var offenders = 0;
        foreach (var map in maps)
        {
            offenders += Report(map.Id, () => ContentCheck.Map(map), output);
        }
        offenders += Report("sounds", ContentCheck.Sounds, output);
        return offenders == 0 ? 0 : 1;
    }

    // Each part is built in a fresh world, so no map sees another's layers, surface or statics; what the build
    // logs as an error counts as an offence too.
    private static int Report(string part, Func<IReadOnlyList<Offence>> check, TextWriter output)
    {
        var log = new MemoryLogSink();
        using var world = new World(new WorldSetup { Clock = new ManualClock(), LogSink = log });
        using var scope = world.Enter();
        // The game's kept managers tick every character; a level is never built without them.
        new SceneObject("Ticks").AddComponent<TickManager>();
        var offences = check().ToList();
        offences.AddRange(log.Entries.Where(static e => e.Level >= LogLevel.Error).Select(static e => new Offence("log", e.Level.ToString(), e.Message)));
        foreach (var offence in offences)
        {
            output.WriteLine($"{part}: {offence}");
        }
        if (offences.Count == 0)
        {
            output.WriteLine($"{part}: ok");
        }
        return offences.Count;
    }
}
