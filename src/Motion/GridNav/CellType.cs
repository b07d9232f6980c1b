namespace Tessel.GridNav;

/// <summary>Whether a grid cell can be walked on.</summary>
public enum CellType
{
    /// <summary>Open floor.</summary>
    Walkable = 0,

    /// <summary>Blocked by a collider.</summary>
    NonWalkable = 1,
}
