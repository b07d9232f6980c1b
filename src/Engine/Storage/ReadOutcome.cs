namespace Marrowby.Engine;

/// <summary>How a read through <see cref="SafeFile"/> went.</summary>
public enum ReadOutcome
{
    /// <summary>There is no file: it was never written, or it was removed.</summary>
    Missing,

    /// <summary>The file itself was read.</summary>
    Loaded,

    /// <summary>The file was damaged and set aside; its last good copy was read instead.</summary>
    Restored,

    /// <summary>The file was damaged and set aside, and there was no usable last good copy.</summary>
    Damaged,

    /// <summary>The file is there but could not be opened (such as no access); it was left alone.</summary>
    Unreadable,
}
