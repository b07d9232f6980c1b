namespace Marrowby.Engine;

/// <summary>One line of overlay text.</summary>
/// <param name="Text">What to show.</param>
/// <param name="Area">Where, in screen pixels from the top left.</param>
/// <param name="Color">Text colour.</param>
/// <param name="FontSize">Size in screen pixels.</param>
/// <param name="Bold">Bold type.</param>
public readonly record struct OverlayText(string Text, Rect Area, Color Color, int FontSize, bool Bold);
