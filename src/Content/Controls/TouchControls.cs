using Marrowby.Engine;

namespace Marrowby.Content.Controls;

/// <summary>The on-screen controls of a round, built by <see cref="TouchControlsLayout"/>.</summary>
public sealed record TouchControls(
    FloatingJoystick Stick,
    TouchField Look,
    Button Take,
    Button Crawl,
    Button Jump,
    Button Ability,
    Button Throw,
    Button Settings);
