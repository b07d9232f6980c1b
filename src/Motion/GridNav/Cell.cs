using Marrowby.Engine;

namespace Tessel.GridNav;

/// <summary>One square of a navigation grid.</summary>
public class Cell
{
    /// <summary>Column.</summary>
    public int x;

    /// <summary>Row.</summary>
    public int z;

    /// <summary>Cost of stepping onto the cell.</summary>
    public float cost = 1f;

    /// <summary>Walkable or blocked.</summary>
    public CellType type = CellType.Walkable;

    /// <summary>The column and row.</summary>
    public Vector2Int Coords => new(x, z);

    /// <summary>Whether the cell sits at (<paramref name="cx"/>, <paramref name="cz"/>).</summary>
    public bool IsCoords(int cx, int cz) => x == cx && z == cz;

    /// <inheritdoc/>
    public override string ToString() => $"({x}, {z})";
}
