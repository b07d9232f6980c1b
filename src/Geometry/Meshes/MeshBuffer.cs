using Marrowby.Engine;

namespace Tessel.Meshes;

/// <summary>A mesh held as plain arrays in memory: what generated geometry is written into and read from.</summary>
public class MeshBuffer : IMeshTarget
{
    private const int UvChannels = 8;

    private readonly Vector2[][] _uvs = new Vector2[UvChannels][];
    private readonly List<int[]> _submeshes = [[]];

    /// <summary>An empty mesh.</summary>
    public MeshBuffer(string name = "Mesh")
    {
        Name = name;
        for (var i = 0; i < UvChannels; i++)
        {
            _uvs[i] = [];
        }
    }

    /// <summary>Name for logs and pictures.</summary>
    public string Name { get; set; }

    /// <inheritdoc/>
    public Vector3[] Vertices { get; set; } = [];

    /// <inheritdoc/>
    public Vector3[] Normals { get; set; } = [];

    /// <inheritdoc/>
    public Color[] Colors { get; set; } = [];

    /// <inheritdoc/>
    public Vector4[] Tangents { get; set; } = [];

    /// <inheritdoc/>
    public Bounds Bounds { get; set; }

    /// <summary>Number of sub-meshes.</summary>
    public int SubMeshCount => _submeshes.Count;

    /// <summary>How many times the data was handed to the graphics device.</summary>
    public int Uploads { get; private set; }

    /// <summary>How many times the data was reordered.</summary>
    public int Optimizations { get; private set; }

    /// <summary>All triangles of every sub-mesh in order.</summary>
    public int[] Triangles => [.. _submeshes.SelectMany(static s => s)];

    /// <inheritdoc/>
    public Vector2[] GetUVs(int channel) => _uvs[channel];

    /// <inheritdoc/>
    public void SetUVs(int channel, Vector2[] uvs) => _uvs[channel] = uvs;

    /// <inheritdoc/>
    public int[] GetTriangles(int submesh) => submesh >= 0 && submesh < _submeshes.Count ? _submeshes[submesh] : [];

    /// <inheritdoc/>
    public void SetTriangles(int[] triangles, int submesh)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(submesh);
        while (_submeshes.Count <= submesh)
        {
            _submeshes.Add([]);
        }

        _submeshes[submesh] = triangles;
        RecalculateBounds();
    }

    /// <summary>Fits <see cref="Bounds"/> to the vertices.</summary>
    public void RecalculateBounds()
    {
        if (Vertices.Length == 0)
        {
            Bounds = default;
            return;
        }

        var min = Vertices[0];
        var max = Vertices[0];
        foreach (var v in Vertices)
        {
            min = Vector3.Min(min, v);
            max = Vector3.Max(max, v);
        }

        Bounds = Bounds.FromMinMax(min, max);
    }

    /// <summary>Normals as the area-weighted average of the faces around each vertex.</summary>
    public void RecalculateNormals()
    {
        var normals = new Vector3[Vertices.Length];
        var tris = Triangles;
        for (var t = 0; t + 2 < tris.Length; t += 3)
        {
            var n = Vector3.Cross(Vertices[tris[t + 1]] - Vertices[tris[t]], Vertices[tris[t + 2]] - Vertices[tris[t]]);
            normals[tris[t]] += n;
            normals[tris[t + 1]] += n;
            normals[tris[t + 2]] += n;
        }

        for (var i = 0; i < normals.Length; i++)
        {
            normals[i] = Vector3.Normalize(normals[i]);
        }

        Normals = normals;
    }

    /// <summary>Empties every channel.</summary>
    public void Clear()
    {
        Vertices = [];
        Normals = [];
        Colors = [];
        Tangents = [];
        for (var i = 0; i < UvChannels; i++)
        {
            _uvs[i] = [];
        }

        _submeshes.Clear();
        _submeshes.Add([]);
        Bounds = default;
    }

    /// <inheritdoc/>
    public void Optimize() => Optimizations++;

    /// <inheritdoc/>
    public void UploadMeshData() => Uploads++;
}
