using Marrowby.Engine;

namespace Tessel.PipeMesh;

/// <summary>One ring of tube vertices around a path point, rebuilt when the point changes.</summary>
public class PipeMeshRing
{
    /// <summary>The owning tube; none after clean-up.</summary>
    public PipeMesh? Mesh { get; set; }

    /// <summary>The path point this ring surrounds.</summary>
    public PipePoint? Point { get; set; }

    /// <summary>True once the vertices are built.</summary>
    public bool IsValid { get; set; }

    /// <summary>The tube mesh's vertex number of each ring vertex.</summary>
    public int[]? Indexes { get; set; }

    /// <summary>Number of ring vertices.</summary>
    public int VertsCount { get; set; }

    /// <summary>Ring vertex positions.</summary>
    public Vector3[]? Verts { get; set; }

    /// <summary>Unit normals pointing out from the point.</summary>
    public Vector3[]? Norms { get; set; }

    /// <summary>Texture coordinates: around the ring, and along the path by distance.</summary>
    public Vector2[]? UV1s { get; set; }

    /// <summary>Attaches the ring to a tube and a point and builds its vertices.</summary>
    public void Setup(PipeMesh mesh, PipePoint? point)
    {
        CleanUp();
        Point = point;
        Mesh = mesh;
        if (point == null)
        {
            return;
        }

        InitVerts();
        point.OnChanged -= OnPointChanged;
        point.OnChanged += OnPointChanged;
    }

    /// <summary>Allocates and fills the ring arrays.</summary>
    public void InitVerts()
    {
        if (Mesh == null || Point == null)
        {
            return;
        }

        VertsCount = Mesh.RingVertsCount;
        Verts = new Vector3[VertsCount];
        Norms = new Vector3[VertsCount];
        UV1s = new Vector2[VertsCount];
        RecalculateVerts();
        RecalculateUVs();
        IsValid = true;
    }

    /// <summary>Sets the tube vertex numbers.</summary>
    public void AssignIndexes(int[] indexes) => Indexes = indexes;

    /// <summary>Rebuilds what the point's changes touch and hands the changed channels to the tube.</summary>
    public void OnPointChanged(PipePoint point, ChangeFlags changes)
    {
        MeshProp props = 0;
        if (changes.Contains(ChangeFlags.Pos | ChangeFlags.Up | ChangeFlags.Dir | ChangeFlags.Radius))
        {
            RecalculateVerts();
            props = MeshProp.Verts | MeshProp.Norms;
        }

        if (changes.Contains(ChangeFlags.Distances))
        {
            RecalculateUVs();
            props |= MeshProp.UV1s;
        }

        InvokeChanged(props);
    }

    /// <summary>Vertices around the point, starting on its up side and turning −360/n degrees about its direction.</summary>
    public void RecalculateVerts()
    {
        if (VertsCount <= 0 || Point == null || Verts == null || Norms == null)
        {
            return;
        }

        var up = Vector3.Normalize(Point.Up);
        for (var i = 0; i < VertsCount; i++)
        {
            Norms[i] = Quaternion.AngleAxis(i / (float)VertsCount * -360f, Point.Dir) * up;
            Verts[i] = Point.Pos + Point.Radius * Norms[i];
        }
    }

    /// <summary>(i / n, distance along the path) for each vertex.</summary>
    public void RecalculateUVs()
    {
        if (VertsCount <= 0 || Point == null || UV1s == null)
        {
            return;
        }

        for (var i = 0; i < VertsCount; i++)
        {
            UV1s[i] = new Vector2(i / (float)VertsCount, Point.TotalDist);
        }
    }

    /// <summary>Tells the tube which channels of this ring changed.</summary>
    public void InvokeChanged(MeshProp props) => Mesh?.OnRingChanged(this, props);

    /// <summary>Detaches from the tube and the point's reports.</summary>
    public void CleanUp()
    {
        Mesh = null;
        if (Point != null)
        {
            Point.OnChanged -= OnPointChanged;
        }

        IsValid = false;
        VertsCount = 0;
        Verts = null;
        Norms = null;
        UV1s = null;
    }
}
