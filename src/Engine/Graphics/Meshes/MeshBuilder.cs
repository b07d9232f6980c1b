namespace Marrowby.Engine;

/// <summary>
/// Builds meshes out of simple shapes with vertex colours, for content that is modelled in code. Each
/// Add call appends one shape, placed by <see cref="Transform"/> and painted with <see cref="Color"/>;
/// <see cref="ToMesh"/> makes the finished mesh. Static shortcuts make one-shape meshes.
/// </summary>
public sealed partial class MeshBuilder
{
    /// <summary>Segments a quarter circle gets by default on rounded shapes: chunky, not faceted.</summary>
    public const int DefaultRoundSegments = 2;

    /// <summary>Segments around a full circle by default.</summary>
    public const int DefaultCircleSegments = 16;

    private readonly List<Vector3> _positions = [];
    private readonly List<Vector3> _normals = [];
    private readonly List<Vector2> _uv = [];
    private readonly List<Color32> _colors = [];
    private readonly List<int> _indices = [];

    /// <summary>Colour given to the vertices of the next shapes.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>Placement of the next shapes within the mesh.</summary>
    public Matrix4x4 Transform { get; set; } = Matrix4x4.Identity;

    public int VertexCount => _positions.Count;

    public int TriangleCount => _indices.Count / 3;

    /// <summary>Makes a mesh of everything added so far, with bounds fitted.</summary>
    public Mesh ToMesh(string name = "Mesh")
    {
        var mesh = new Mesh(name)
        {
            Vertices = [.. _positions],
            Normals = [.. _normals],
            Uv = [.. _uv],
            Colors = [.. _colors],
        };
        mesh.Triangles = [.. _indices];
        mesh.RecalculateBounds();
        return mesh;
    }

    /// <summary>Forgets every shape; colour and transform stay.</summary>
    public void Clear()
    {
        _positions.Clear();
        _normals.Clear();
        _uv.Clear();
        _colors.Clear();
        _indices.Clear();
    }

    /// <summary>
    /// Appends another mesh placed by <paramref name="placement"/> (after <see cref="Transform"/>), keeping its
    /// colours unless <paramref name="tint"/> multiplies them; only one submesh's triangles when
    /// <paramref name="submesh"/> is given.
    /// </summary>
    public MeshBuilder AddMesh(Mesh mesh, Matrix4x4 placement, Color? tint = null, int? submesh = null)
    {
        var matrix = Transform * placement;
        var normalMatrix = matrix.Inverse.Transposed;
        // A mirroring placement turns faces inside out unless the winding is flipped back.
        var mirrored = matrix.Determinant < 0f;
        var firstSubmesh = submesh ?? 0;
        var lastSubmesh = submesh ?? (mesh.SubMeshCount - 1);
        // Only the vertices the chosen triangles use are copied, each once, in the order first used.
        var copied = new Dictionary<int, int>();
        int Copy(int source)
        {
            if (copied.TryGetValue(source, out var index))
            {
                return index;
            }
            index = _positions.Count;
            _positions.Add(matrix.MultiplyPoint3x4(mesh.Vertices[source]));
            var n = source < mesh.Normals.Length ? mesh.Normals[source] : Vector3.Up;
            _normals.Add(Vector3.Normalize(normalMatrix.MultiplyVector(n)));
            _uv.Add(source < mesh.Uv.Length ? mesh.Uv[source] : default);
            Color c = source < mesh.Colors.Length ? mesh.Colors[source] : Color.White;
            _colors.Add(tint is { } t ? c * t : c);
            copied[source] = index;
            return index;
        }
        for (var s = firstSubmesh; s <= lastSubmesh; s++)
        {
            var list = mesh.GetTriangles(s);
            for (var i = 0; i + 2 < list.Length; i += 3)
            {
                var a = Copy(list[i]);
                var b = Copy(list[i + 1]);
                var c = Copy(list[i + 2]);
                _indices.Add(a);
                _indices.Add(mirrored ? c : b);
                _indices.Add(mirrored ? b : c);
            }
        }
        return this;
    }

    /// <summary>One mesh of many, each placed by its matrix; keeps vertex colours.</summary>
    public static Mesh Merge(IEnumerable<(Mesh Mesh, Matrix4x4 Placement)> parts, string name = "Merged")
    {
        var builder = new MeshBuilder();
        foreach (var (mesh, placement) in parts)
        {
            builder.AddMesh(mesh, placement);
        }
        return builder.ToMesh(name);
    }

    private int AddVertex(Vector3 localPosition, Vector3 localNormal, Vector2 uv)
    {
        var matrix = Transform;
        _positions.Add(matrix.MultiplyPoint3x4(localPosition));
        var n = matrix.MultiplyVector(localNormal);
        _normals.Add(n.IsZero ? Vector3.Up : Vector3.Normalize(n));
        _uv.Add(uv);
        _colors.Add(Color);
        return _positions.Count - 1;
    }

    // Adds a triangle turned so that its front (clockwise as seen) faces along its vertices' normals.
    private void AddTriangle(int a, int b, int c)
    {
        var face = Vector3.Cross(_positions[b] - _positions[a], _positions[c] - _positions[a]);
        var normal = _normals[a] + _normals[b] + _normals[c];
        _indices.Add(a);
        if (Vector3.Dot(face, normal) < 0f)
        {
            _indices.Add(c);
            _indices.Add(b);
        }
        else
        {
            _indices.Add(b);
            _indices.Add(c);
        }
    }

    // Two triangles over a quad given in order around its edge.
    private void AddQuad(int a, int b, int c, int d)
    {
        AddTriangle(a, b, c);
        AddTriangle(a, c, d);
    }

    // A grid of (columns + 1) x (rows + 1) vertices already added row by row, from first.
    private void AddGrid(int first, int columns, int rows)
    {
        var stride = columns + 1;
        for (var r = 0; r < rows; r++)
        {
            for (var c = 0; c < columns; c++)
            {
                var i = first + (r * stride) + c;
                AddQuad(i, i + 1, i + stride + 1, i + stride);
            }
        }
    }
}
