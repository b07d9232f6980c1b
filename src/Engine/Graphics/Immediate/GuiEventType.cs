namespace Marrowby.Engine;

/// <summary>Which pass of the immediate interface is running.</summary>
public enum GuiEventType
{
    /// <summary>Outside the interface passes.</summary>
    None,

    /// <summary>The first pass of a frame: measure, draw nothing.</summary>
    Layout,

    /// <summary>The pass that draws.</summary>
    Repaint,
}
