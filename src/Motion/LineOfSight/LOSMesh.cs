using Marrowby.Engine;

namespace Tessel.LineOfSight;

/// <summary>The generated sight mesh as channel arrays, ready for a renderer.</summary>
public class LOSMesh
{
    /// <summary>Name given at creation.</summary>
    public string name = "";

    /// <summary>Vertex positions.</summary>
    public Vector3[] vertices = [];

    /// <summary>Normals.</summary>
    public Vector3[] normals = [];

    /// <summary>UV channel 0.</summary>
    public Vector2[] uv0 = [];

    /// <summary>UV channel 1.</summary>
    public Vector2[] uv1 = [];

    /// <summary>Triangles of sub-mesh 0.</summary>
    public int[] triangles = [];

    /// <summary>Empties every channel.</summary>
    public void Clear()
    {
        vertices = [];
        normals = [];
        uv0 = [];
        uv1 = [];
        triangles = [];
    }
}
