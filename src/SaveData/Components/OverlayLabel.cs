using Marrowby.Engine;

namespace Halvard;

/// <summary>
/// One line of text a component shows over the game through the engine's immediate interface, in
/// screen pixels from the top left.
/// </summary>
/// <param name="Text">What to show.</param>
/// <param name="Area">Where, in pixels.</param>
/// <param name="Style">How.</param>
public readonly record struct OverlayLabel(string Text, Rect Area, GuiTextStyle Style)
{
    /// <summary>A bold style of one colour and size.</summary>
    public static GuiTextStyle BoldStyle(Color color, int fontSize) => new() { FontStyle = FontStyle.Bold, TextColor = color, FontSize = fontSize };

    /// <summary>Draws the line; the interface keeps it only in its repaint pass.</summary>
    public void Draw() => Gui.Label(Area, Text, Style);
}
