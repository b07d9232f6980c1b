using Marrowby.Engine;

namespace Tessel.Meshes;

/// <summary>One growable list per mesh channel, copied into a mesh by a flag set of channels in one call.</summary>
public class MeshWriter
{
    private const MeshProp DefaultProps = MeshProp.Verts | MeshProp.Norms | MeshProp.Tris | MeshProp.UV1s;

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
    /// into <paramref name="mesh"/>, then reorders it when asked. The mesh keeps one UV set and no tangents, so
    /// only <see cref="UV1s"/> reaches it; the other UV lists and <see cref="Tangents"/> stay here for readers of
    /// the writer. Each write bumps the mesh's version, which is what makes the renderer upload it again.
    /// </summary>
    public void Write(Mesh mesh, MeshProp? overrideProps = null)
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

        if (props.Contains(MeshProp.UV1s))
        {
            mesh.Uv = [.. UV1s];
            written = true;
        }

        if (props.Contains(MeshProp.Colors))
        {
            mesh.Colors = [.. Colors.Select(static c => (Color32)c)];
            written = true;
        }

        if (written && PostOptimize)
        {
            mesh.Optimize();
        }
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
