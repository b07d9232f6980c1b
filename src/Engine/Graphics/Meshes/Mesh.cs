namespace Marrowby.Engine;

/// <summary>
/// Triangle geometry held on the CPU: positions, normals, texture coordinates, vertex colours and one
/// index list per submesh. The renderer uploads it again only when <see cref="Version"/> changes, so a
/// mesh that is edited in place must be told so through <see cref="MarkChanged"/> (every setter does it).
/// </summary>
public sealed class Mesh : EngineObject
{
    private Vector3[] _vertices = [];
    private Vector3[] _normals = [];
    private Vector2[] _uv = [];
    private Color32[] _colors = [];
    private int[][] _submeshes = [[]];

    public Mesh(string name = "Mesh") => Name = name;

    /// <summary>Positions in the mesh's own space. Setting them fits <see cref="Bounds"/> again, so culling never loses the mesh.</summary>
    public Vector3[] Vertices
    {
        get => _vertices;
        set
        {
            _vertices = value ?? [];
            RecalculateBounds();
            MarkChanged();
        }
    }

    /// <summary>One normal per vertex, or empty; <see cref="RecalculateNormals"/> fills it.</summary>
    public Vector3[] Normals
    {
        get => _normals;
        set
        {
            _normals = value ?? [];
            MarkChanged();
        }
    }

    /// <summary>Texture coordinates, one per vertex, or empty.</summary>
    public Vector2[] Uv
    {
        get => _uv;
        set
        {
            _uv = value ?? [];
            MarkChanged();
        }
    }

    /// <summary>Vertex colours, one per vertex, or empty (drawn white).</summary>
    public Color32[] Colors
    {
        get => _colors;
        set
        {
            _colors = value ?? [];
            MarkChanged();
        }
    }

    /// <summary>Skinning: one bone weight per vertex, or empty for a mesh that no bones move.</summary>
    public BoneWeight[] BoneWeights { get; set; } = [];

    /// <summary>Skinning: per bone, the matrix from mesh space into that bone's space at binding.</summary>
    public Matrix4x4[] BindPoses { get; set; } = [];

    /// <summary>The indices of every submesh in order, three a triangle. Setting it makes one submesh.</summary>
    public int[] Triangles
    {
        get => _submeshes.Length == 1 ? _submeshes[0] : [.. _submeshes.SelectMany(static s => s)];
        set => SetTriangles(value, 0, replaceAll: true);
    }

    public int VertexCount => _vertices.Length;

    /// <summary>How many index lists the mesh has; each is drawn with its own material.</summary>
    public int SubMeshCount
    {
        get => _submeshes.Length;
        set
        {
            ArgumentOutOfRangeException.ThrowIfLessThan(value, 1);
            var resized = new int[value][];
            for (var i = 0; i < value; i++)
            {
                resized[i] = i < _submeshes.Length ? _submeshes[i] : [];
            }
            _submeshes = resized;
            MarkChanged();
        }
    }

    /// <summary>Box around every vertex in mesh space; after editing vertices in place, call <see cref="RecalculateBounds"/>.</summary>
    public Bounds Bounds { get; set; }

    /// <summary>Bumped on every change; the renderer re-uploads when it differs from its copy.</summary>
    public int Version { get; private set; }

    /// <summary>The index list of one submesh.</summary>
    public int[] GetTriangles(int submesh)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(submesh);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(submesh, _submeshes.Length);
        return _submeshes[submesh];
    }

    /// <summary>Sets one submesh's indices, growing the submesh count when needed. Indices must point at vertices.</summary>
    public void SetTriangles(int[] triangles, int submesh) => SetTriangles(triangles, submesh, replaceAll: false);

    /// <summary>Empties the mesh, keeping its name.</summary>
    public void Clear()
    {
        _vertices = [];
        _normals = [];
        _uv = [];
        _colors = [];
        _submeshes = [[]];
        BoneWeights = [];
        BindPoses = [];
        Bounds = default;
        MarkChanged();
    }

    /// <summary>Call after writing into the arrays in place, so the renderer uploads them again.</summary>
    public void MarkChanged() => Version++;

    /// <summary>Smooth normals: each vertex gets the area-weighted average of the faces that use it.</summary>
    public void RecalculateNormals()
    {
        var normals = new Vector3[_vertices.Length];
        foreach (var list in _submeshes)
        {
            for (var i = 0; i + 2 < list.Length; i += 3)
            {
                int a = list[i], b = list[i + 1], c = list[i + 2];
                // Clockwise front faces in a left-handed space: (b - a) x (c - a) points out of the front.
                var face = Vector3.Cross(_vertices[b] - _vertices[a], _vertices[c] - _vertices[a]);
                normals[a] += face;
                normals[b] += face;
                normals[c] += face;
            }
        }
        for (var i = 0; i < normals.Length; i++)
        {
            normals[i] = normals[i].IsZero ? Vector3.Up : Vector3.Normalize(normals[i]);
        }
        Normals = normals;
    }

    /// <summary>Fits <see cref="Bounds"/> around the vertices (zero size at the origin when there are none).</summary>
    public void RecalculateBounds()
    {
        if (_vertices.Length == 0)
        {
            Bounds = default;
            return;
        }
        var min = _vertices[0];
        var max = min;
        foreach (var v in _vertices)
        {
            min = Vector3.Min(min, v);
            max = Vector3.Max(max, v);
        }
        Bounds = Bounds.FromMinMax(min, max);
    }

    private void SetTriangles(int[] triangles, int submesh, bool replaceAll)
    {
        ArgumentNullException.ThrowIfNull(triangles);
        ArgumentOutOfRangeException.ThrowIfNegative(submesh);
        if (triangles.Length % 3 != 0)
        {
            throw new ArgumentException($"A triangle list needs three indices a triangle; {triangles.Length} is not a multiple of 3.", nameof(triangles));
        }
        foreach (var index in triangles)
        {
            if ((uint)index >= (uint)_vertices.Length)
            {
                throw new ArgumentOutOfRangeException(nameof(triangles), $"Index {index} points past the {_vertices.Length} vertices of {Name}.");
            }
        }
        if (replaceAll)
        {
            _submeshes = [triangles];
        }
        else
        {
            if (submesh >= _submeshes.Length)
            {
                SubMeshCount = submesh + 1;
            }
            _submeshes[submesh] = triangles;
        }
        MarkChanged();
    }
}
