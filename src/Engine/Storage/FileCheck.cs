namespace Marrowby.Engine;

/// <summary>What a writer makes of the file it is about to replace.</summary>
public enum FileCheck
{
    /// <summary>Sound and current: it becomes the last good copy.</summary>
    Good,

    /// <summary>Sound but out of date (such as a save that was interrupted): it is replaced, and the last good copy stays.</summary>
    Stale,

    /// <summary>Not a file the game wrote, or cut short: it is set aside, never made the last good copy.</summary>
    Damaged,
}
