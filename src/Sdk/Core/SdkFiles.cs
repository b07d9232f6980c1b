using Marrowby.Engine;

namespace Plinth;

/// <summary>The SDK's file reads and writes; a write replaces the file whole or not at all.</summary>
internal static class SdkFiles
{
    /// <summary>The path of a file in the SDK's data folder, or null when the SDK keeps its files in memory.</summary>
    public static string? PathOf(string fileName)
        => SdkSettings.Current.DataFolder is { Length: > 0 } folder ? Path.Combine(folder, fileName) : null;

    public static string? ReadText(string path)
    {
        try
        {
            return File.Exists(path) ? File.ReadAllText(path) : null;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"{Path.GetFileName(path)} could not be read: {exception.Message}");
            return null;
        }
    }

    /// <summary>Writes a temporary sibling, flushes it to disk and swaps it in; false (logged) when that failed.</summary>
    public static bool WriteText(string path, string text)
    {
        var temporary = path + ".tmp";
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
            using (var stream = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None))
            using (var writer = new StreamWriter(stream))
            {
                writer.Write(text);
                writer.Flush();
                stream.Flush(flushToDisk: true);
            }
            File.Move(temporary, path, overwrite: true);
            return true;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"{Path.GetFileName(path)} could not be written: {exception.Message}");
            return false;
        }
    }
}
