namespace Marrowby.Engine;

/// <summary>What a text does with lines wider than its rectangle.</summary>
public enum HorizontalWrapMode
{
    /// <summary>Breaks lines at spaces (or inside a word too long for a line).</summary>
    Wrap,

    /// <summary>Lets lines run past the edges.</summary>
    Overflow,
}
