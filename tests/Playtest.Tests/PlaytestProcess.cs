using System.Diagnostics;

namespace Marrowby.Playtest.Tests;

/// <summary>Runs the playing tool as a process of its own, for what only shows from one process to another.</summary>
internal static class PlaytestProcess
{
    /// <summary>Wall-clock seconds a run may take before it counts as hung.</summary>
    private const int TimeoutSeconds = 300;

    /// <summary>Runs the tool with <paramref name="arguments"/> and gives its last line of output.</summary>
    public static async Task<string> LastLineAsync(params string[] arguments)
    {
        var tool = Path.Combine(AppContext.BaseDirectory, "Playtest.dll");
        var info = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        info.ArgumentList.Add(tool);
        foreach (var argument in arguments)
        {
            info.ArgumentList.Add(argument);
        }

        using var process = Process.Start(info) ?? throw new InvalidOperationException("The playing tool did not start.");
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        using var timeout = new CancellationTokenSource(TimeSpan.FromSeconds(TimeoutSeconds));
        try
        {
            await process.WaitForExitAsync(timeout.Token);
        }
        catch (OperationCanceledException)
        {
            process.Kill(entireProcessTree: true);
            throw;
        }

        var lines = (await output).Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        return lines.Length > 0 ? lines[^1] : "no output; errors: " + await errors;
    }
}
