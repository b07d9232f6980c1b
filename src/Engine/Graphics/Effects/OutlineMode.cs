namespace Marrowby.Engine;

/// <summary>Where an outline shows.</summary>
public enum OutlineMode
{
    /// <summary>Drawn everywhere, also where walls hide the object.</summary>
    Everywhere,

    /// <summary>Drawn only where the object's edge can be seen.</summary>
    VisibleOnly,

    /// <summary>Drawn only where something hides the object.</summary>
    HiddenOnly,
}
