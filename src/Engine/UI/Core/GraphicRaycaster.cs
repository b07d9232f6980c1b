namespace Marrowby.Engine;

/// <summary>
/// Lets the graphics of the canvas on its object take pointers. A canvas without an enabled raycaster
/// still draws but is passed through by the event system.
/// </summary>
public sealed class GraphicRaycaster : UiBehaviour
{
    /// <summary>When set, graphics whose rectangle faces away from the screen are not hit.</summary>
    public bool IgnoreReversedGraphics { get; set; } = true;
}
