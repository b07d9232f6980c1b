using System.Globalization;
using System.Text;
using Marrowby.Engine;

namespace Marrowby.Desktop;

/// <summary>Writes what is known about an unhandled error into a timestamped file in the data folder.</summary>
internal static class CrashReport
{
    public const string LogFolder = "logs";

    /// <summary>Lines of the world's log kept in the report, newest last.</summary>
    public const int RecentLogLines = 200;

    /// <summary>Writes the report and returns its path, or null when even that failed.</summary>
    public static string? Write(string dataDirectory, Exception exception, World? world, DateTime utcNow)
    {
        var text = new StringBuilder();
        text.AppendLine(CultureInfo.InvariantCulture, $"Marrowby stopped on an unexpected error at {utcNow:yyyy-MM-dd HH:mm:ss} UTC.");
        text.AppendLine(CultureInfo.InvariantCulture, $"Runtime: {Environment.Version}, {System.Runtime.InteropServices.RuntimeInformation.OSDescription}");
        text.AppendLine();
        text.AppendLine(exception.ToString());
        if (world?.LogMemory is { } memory)
        {
            text.AppendLine();
            text.AppendLine("Recent log lines:");
            var entries = memory.Entries;
            for (var i = Math.Max(0, entries.Count - RecentLogLines); i < entries.Count; i++)
            {
                text.AppendLine(CultureInfo.InvariantCulture, $"{entries[i].Level}: {entries[i].Message}");
            }
        }
        try
        {
            var folder = Path.Combine(dataDirectory, LogFolder);
            Directory.CreateDirectory(folder);
            var path = Path.Combine(folder, string.Create(CultureInfo.InvariantCulture, $"crash-{utcNow:yyyyMMdd-HHmmss-fff}.log"));
            File.WriteAllText(path, text.ToString());
            return path;
        }
        catch (Exception writeFailure) when (writeFailure is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }
}
