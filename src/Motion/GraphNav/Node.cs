using Marrowby.Engine;

namespace Tessel.GraphNav;

/// <summary>A way point of a graph map: its object's world position.</summary>
public class Node : Component
{
}
