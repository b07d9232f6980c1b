namespace Tessel;

/// <summary>Parts of a box: its centre, faces, edges and corners.</summary>
[Flags]
public enum BoundsFeature
{
    Center = 1,
    Faces = 2,
    Edges = 4,
    Corners = 8,
}
