namespace Marrowby.Engine;

/// <summary>A shared edge (or part of one) between two triangles; the ends carry the far triangle's heights.</summary>
internal struct NavLink
{
    public int To;
    public Vector3 P;
    public Vector3 Q;
}
