using Marrowby.Engine;

namespace Tessel.Meshes;

/// <summary>One growable list per mesh channel, copied into a mesh by a flag set of channels in one call.</summary>
public class MeshWriter
{
    private const MeshProp DefaultProps = MeshProp.Verts | MeshProp.Norms | MeshProp.Tris | MeshProp.UV1s;

    private static readonly MeshProp[] UvFlags =
        [MeshProp.UV1s, MeshProp.UV2s, MeshProp.UV3s, MeshProp.UV4s, MeshProp.UV5s, MeshProp.UV6s, MeshProp.UV7s, MeshProp.UV8s];

    /// <summary>Channels written when no override is given.</summary>
    public MeshProp WriteProps { get; set; } = DefaultProps;

    /// <summary>Sub-mesh that receives the triangles.</summary>
    public int SubmeshIndex { get; set; }

    /// <summary>Reorder the mesh for drawing after writing.</summary>
    public bool PostOptimize { get; set; }

    /// <summary>Vertex positions.</summary>
    public List<Vector3> Verts { get; set; } = [];

    /// <summary>Normals.</summary>
    public List<Vector3> Norms { get; set; } = [];

    /// <summary>Vertex indexes, three a triangle.</summary>
    public List<int> Tris { get; set; } = [];

    /// <summary>UV channel 0.</summary>
    public List<Vector2> UV1s { get; set; } = [];

    /// <summary>UV channel 1.</summary>
    public List<Vector2> UV2s { get; set; } = [];

    /// <summary>UV channel 2.</summary>
    public List<Vector2> UV3s { get; set; } = [];

    /// <summary>UV channel 3.</summary>
    public List<Vector2> UV4s { get; set; } = [];

    /// <summary>UV channel 4.</summary>
    public List<Vector2> UV5s { get; set; } = [];

    /// <summary>UV channel 5.</summary>
    public List<Vector2> UV6s { get; set; } = [];

    /// <summary>UV channel 6.</summary>
    public List<Vector2> UV7s { get; set; } = [];

    /// <summary>UV channel 7.</summary>
    public List<Vector2> UV8s { get; set; } = [];

    /// <summary>Vertex colours.</summary>
    public List<Color> Colors { get; set; } = [];

    /// <summary>Tangents.</summary>
    public List<Vector4> Tangents { get; set; } = [];

    /// <summary>
    /// Writes the chosen channels (<paramref name="overrideProps"/> when given, else <see cref="WriteProps"/>)
    /// into <paramref name="mesh"/>, then optimises when asked and uploads, keeping the mesh readable.
    /// </summary>
    public void Write(IMeshTarget mesh, MeshProp? overrideProps = null)
    {
        var props = overrideProps ?? WriteProps;
        var written = false;
        if (props.Contains(MeshProp.Verts))
        {
            mesh.Vertices = [.. Verts];
            written = true;
        }

        if (props.Contains(MeshProp.Norms))
        {
            mesh.Normals = [.. Norms];
            written = true;
        }

        if (props.Contains(MeshProp.Tris))
        {
            mesh.SetTriangles([.. Tris], SubmeshIndex);
            written = true;
        }

        var uvLists = UvLists();
        for (var i = 0; i < UvFlags.Length; i++)
        {
            if (props.Contains(UvFlags[i]))
            {
                mesh.SetUVs(i, [.. uvLists[i]]);
                written = true;
            }
        }

        if (props.Contains(MeshProp.Colors))
        {
            mesh.Colors = [.. Colors];
            written = true;
        }

        if (props.Contains(MeshProp.Tangents))
        {
            mesh.Tangents = [.. Tangents];
            written = true;
        }

        if (!written)
        {
            return;
        }

        if (PostOptimize)
        {
            mesh.Optimize();
        }

        mesh.UploadMeshData();
    }

    /// <summary>Empties every channel list.</summary>
    public void Clear()
    {
        Verts.Clear();
        Norms.Clear();
        Tris.Clear();
        foreach (var uv in UvLists())
        {
            uv.Clear();
        }

        Colors.Clear();
        Tangents.Clear();
    }

    private List<Vector2>[] UvLists() => [UV1s, UV2s, UV3s, UV4s, UV5s, UV6s, UV7s, UV8s];
}
