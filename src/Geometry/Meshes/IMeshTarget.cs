using Marrowby.Engine;

namespace Tessel.Meshes;

/// <summary>
/// The channels of a mesh that generated geometry writes and reads back. Kept to what mesh generation needs so
/// that any mesh store can take generated geometry.
/// </summary>
public interface IMeshTarget
{
    /// <summary>Vertex positions.</summary>
    Vector3[] Vertices { get; set; }

    /// <summary>Vertex normals.</summary>
    Vector3[] Normals { get; set; }

    /// <summary>Vertex colours.</summary>
    Color[] Colors { get; set; }

    /// <summary>Vertex tangents.</summary>
    Vector4[] Tangents { get; set; }

    /// <summary>The box around the vertices, refreshed when triangles are set.</summary>
    Bounds Bounds { get; }

    /// <summary>UV channel 0 to 7.</summary>
    Vector2[] GetUVs(int channel);

    /// <summary>Sets UV channel 0 to 7.</summary>
    void SetUVs(int channel, Vector2[] uvs);

    /// <summary>The triangle list of one sub-mesh, three indexes a triangle.</summary>
    int[] GetTriangles(int submesh);

    /// <summary>Sets the triangles of one sub-mesh and refreshes the bounds.</summary>
    void SetTriangles(int[] triangles, int submesh);

    /// <summary>Reorders the data for drawing.</summary>
    void Optimize();

    /// <summary>Hands the data to the graphics device; the data stays readable here.</summary>
    void UploadMeshData();
}
