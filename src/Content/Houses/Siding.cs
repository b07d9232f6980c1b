namespace Marrowby.Content.Houses;

/// <summary>How a house's outer walls are clad, so that the four houses differ at a glance.</summary>
public enum Siding
{
    /// <summary>Smooth painted render.</summary>
    Plaster,

    /// <summary>Overlapping horizontal boards.</summary>
    Clapboard,

    /// <summary>Dressed stone: grooved courses below, corner stones and a balustrade along the top.</summary>
    Stone,

    /// <summary>Upright boards with battens, like a barn.</summary>
    Boards,
}
