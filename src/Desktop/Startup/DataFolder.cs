namespace Marrowby.Desktop;

/// <summary>
/// Where the game keeps its files. A stand-in for the storage layer's own choice of folder, kept here
/// until that is wired in: the user's local application data folder, under "Marrowby".
/// </summary>
internal static class DataFolder
{
    public const string ApplicationFolder = "Marrowby";

    /// <summary>The given folder made absolute, or the user's data folder when none is given.</summary>
    public static string Resolve(string? requested)
    {
        if (!string.IsNullOrWhiteSpace(requested))
        {
            return Path.GetFullPath(requested);
        }
        var local = Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify);
        if (string.IsNullOrEmpty(local))
        {
            local = Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share");
        }
        return Path.Combine(local, ApplicationFolder);
    }
}
