namespace Marrowby.Playtest;

/// <summary>A playtest that cannot start, with the sentence that says why (for example, no display for the window).</summary>
internal sealed class PlaytestException(string message) : Exception(message);
