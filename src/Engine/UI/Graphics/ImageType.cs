namespace Marrowby.Engine;

/// <summary>How an image lays its sprite over its rectangle.</summary>
public enum ImageType
{
    /// <summary>The whole sprite stretched over the rectangle.</summary>
    Simple,

    /// <summary>Nine slices: corners keep their size, edges and centre stretch.</summary>
    Sliced,

    /// <summary>The sprite repeated at its native size.</summary>
    Tiled,

    /// <summary>Only a portion of the sprite shown, by <see cref="Image.FillAmount"/> and <see cref="Image.FillMethod"/>.</summary>
    Filled,
}

/// <summary>How a filled image grows as its amount rises.</summary>
public enum FillMethod
{
    /// <summary>From the left (origin 0) or right (origin 1).</summary>
    Horizontal,

    /// <summary>From the bottom (origin 0) or top (origin 1).</summary>
    Vertical,

    /// <summary>A quarter turn about a corner: bottom left 0, top left 1, top right 2, bottom right 3.</summary>
    Radial90,

    /// <summary>A half turn about an edge's middle: bottom 0, left 1, top 2, right 3.</summary>
    Radial180,

    /// <summary>A full turn about the centre, starting at the bottom 0, right 1, top 2 or left 3.</summary>
    Radial360,
}
