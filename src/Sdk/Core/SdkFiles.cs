using System.Text;
using Marrowby.Engine;

namespace Plinth;

/// <summary>The SDK's file reads and writes, in its data folder.</summary>
internal static class SdkFiles
{
    /// <summary>The path of a file in the SDK's data folder, or null when the SDK keeps its files in memory.</summary>
    public static string? PathOf(string fileName)
    {
        var folder = SdkSettings.Current.DataFolder ?? World.Current.GetService<DataFolder>()?.Path;
        return string.IsNullOrEmpty(folder) ? null : Path.Combine(folder, fileName);
    }

    /// <summary>
    /// Reads a file that someone else wrote (such as a hand-made override); null when it is absent, unreadable
    /// or larger than any such file. A pipe or device in its place reads as empty without being opened, so it
    /// neither holds up the start nor fills memory.
    /// </summary>
    public static string? ReadInput(string path)
    {
        try
        {
            var files = SafeFile.CurrentFileSystem;
            if (!files.FileExists(path))
            {
                return null;
            }
            if (files.ReadAtMost(path, SafeFile.MaxReadBytes) is not { } bytes)
            {
                Log.Warning($"{Path.GetFileName(path)} is larger than {SafeFile.MaxReadBytes} bytes; it was not read.");
                return null;
            }
            return Encoding.UTF8.GetString(bytes);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"{Path.GetFileName(path)} could not be read: {exception.Message}");
            return null;
        }
    }

    /// <summary>Writes a file whole or not at all; false (logged) when that failed and the old file stays.</summary>
    public static bool WriteText(string path, string text)
    {
        try
        {
            SafeFile.Write(path, Encoding.UTF8.GetBytes(text));
            return true;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"{Path.GetFileName(path)} could not be written: {exception.Message}");
            return false;
        }
    }
}
