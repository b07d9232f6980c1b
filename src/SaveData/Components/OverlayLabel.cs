using Marrowby.Engine;

namespace Halvard;

/// <summary>
/// One line of text a component wants shown over the game, in screen pixels from the top left. The
/// engine has no immediate-mode interface, so components expose their line and whoever draws the
/// screen's overlays draws it.
/// </summary>
/// <param name="Text">What to show.</param>
/// <param name="Area">Where, in pixels.</param>
/// <param name="Style">How.</param>
public readonly record struct OverlayLabel(string Text, Rect Area, OverlayTextStyle Style);
