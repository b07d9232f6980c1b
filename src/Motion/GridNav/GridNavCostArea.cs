using Marrowby.Engine;

namespace Tessel.GridNav;

/// <summary>Gives the grid cells under the colliders of its object and children a traversal cost.</summary>
public class GridNavCostArea : Component
{
    /// <summary>Cost of stepping onto a covered cell.</summary>
    public float cost = 1f;

    /// <summary>The cost that covered cells take.</summary>
    public virtual float Cost => cost;
}
