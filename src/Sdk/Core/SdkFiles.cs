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

    /// <summary>Reads a file that someone else wrote (such as a hand-made override); null when it is absent or unreadable.</summary>
    public static string? ReadInput(string path)
    {
        try
        {
            var files = SafeFile.CurrentFileSystem;
            return files.FileExists(path) ? Encoding.UTF8.GetString(files.ReadAllBytes(path)) : null;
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
