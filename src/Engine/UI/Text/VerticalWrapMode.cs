namespace Marrowby.Engine;

/// <summary>What a text does with lines below its rectangle.</summary>
public enum VerticalWrapMode
{
    /// <summary>Leaves out lines that do not fit whole.</summary>
    Truncate,

    /// <summary>Lets lines run past the bottom.</summary>
    Overflow,
}
