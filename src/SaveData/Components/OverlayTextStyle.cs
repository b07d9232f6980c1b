using Marrowby.Engine;

namespace Halvard;

/// <summary>How an overlay line is drawn.</summary>
/// <param name="Bold">Bold type.</param>
/// <param name="Color">Text colour.</param>
/// <param name="FontSize">Size in screen pixels.</param>
public sealed record OverlayTextStyle(bool Bold, Color Color, int FontSize);
