using Marrowby.Engine;

namespace _Marrowby.Scripts.CandySystem;

/// <summary>
/// How the rewarded x-ray marks what it reveals: a wide band in a cold, bright colour that no wall, floor or lamp
/// of the warm houses shares, by day or by night, so that even a far candy behind two walls reads as a spot.
/// </summary>
public static class XrayHighlight
{
    /// <summary>Band colour: bright cyan.</summary>
    public static readonly Color Color = new(0.15f, 1f, 0.95f);

    /// <summary>Band width in pixels at 720 pixels of screen height, about twice an ordinary highlight's.</summary>
    public const float Width = 8f;

    /// <summary>Gives <paramref name="outline"/> the x-ray look.</summary>
    public static void Apply(HighlightOutline outline)
    {
        outline.Color = Color;
        outline.Width = Width;
    }
}
