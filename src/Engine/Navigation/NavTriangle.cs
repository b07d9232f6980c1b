namespace Marrowby.Engine;

/// <summary>One walkable triangle with its links to the triangles it opens onto.</summary>
internal struct NavTriangle
{
    public Vector3 A;
    public Vector3 B;
    public Vector3 C;
    public Vector3 Center;
    public float MinX;
    public float MinZ;
    public float MaxX;
    public float MaxZ;
    public int FirstLink;
    public int LinkCount;
    public int Region;
}
