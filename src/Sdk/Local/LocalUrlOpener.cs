using Marrowby.Engine;

namespace Plinth;

/// <summary>Notes links instead of opening them, for worlds without a window; a desktop host hands in <see cref="ShellUrlOpener"/>.</summary>
public sealed class LocalUrlOpener : IUrlOpener
{
    private readonly List<string> _opened = [];

    /// <summary>Every link asked for, oldest first.</summary>
    public IReadOnlyList<string> Opened => _opened;

    public void Open(string url)
    {
        _opened.Add(url);
        Log.Info("Open URL: " + url);
    }
}
