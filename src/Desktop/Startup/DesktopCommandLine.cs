using System.CommandLine;
using Marrowby.Engine;

namespace Marrowby.Desktop;

/// <summary>The command line: parses the options and runs the game with them, or prints usage.</summary>
internal static class DesktopCommandLine
{
    /// <summary>A fresh seed for a launch that names none, so every launch plays new rounds.</summary>
    public static int FreshSeed() => Random.Shared.Next(1, int.MaxValue);

    /// <summary>Parses <paramref name="args"/> and calls <paramref name="run"/>; returns the process exit code.</summary>
    public static int Run(string[] args, Func<DesktopOptions, int> run, TextWriter? output = null, TextWriter? error = null)
    {
        var dataDir = new Option<string?>("--data-dir") { Description = "Folder for saves, settings and logs (default: the user's data folder).", HelpName = "DIR" };
        var seed = new Option<int>("--seed") { Description = "Seed of the random source, to play a run again (default: a fresh one, written to the log).", DefaultValueFactory = static _ => FreshSeed(), HelpName = "N" };
        var debug = new Option<bool>("--debug") { Description = "Show frame figures and information lines." };
        var scene = new Option<string?>("--scene") { Description = "Open the scene with this name first.", HelpName = "NAME" };
        var root = new RootCommand("Marrowby: sneak through the house and eat the candy while the grandmother sleeps.")
        {
            dataDir,
            seed,
            debug,
            scene,
        };
        var exitCode = 0;
        root.SetAction(result =>
        {
            var options = new DesktopOptions(
                DataFolder.ForCurrentUser(result.GetValue(dataDir)).Path,
                result.GetValue(seed),
                result.GetValue(debug),
                result.GetValue(scene));
            exitCode = run(options);
            return exitCode;
        });
        var invocation = new InvocationConfiguration { EnableDefaultExceptionHandler = false };
        if (output is not null)
        {
            invocation.Output = output;
        }
        if (error is not null)
        {
            invocation.Error = error;
        }
        return root.Parse(args).Invoke(invocation);
    }
}
