namespace Marrowby.Engine;

/// <summary>
/// Collects the mesh of one graphic in its local space (the pivot at the origin): vertices with
/// texture coordinates and colour, and triangles as index triples. Reused between rebuilds.
/// </summary>
public sealed class VertexHelper
{
    private readonly List<UiVertex> _vertices = [];
    private readonly List<int> _indices = [];

    public int CurrentVertexCount => _vertices.Count;

    public int CurrentIndexCount => _indices.Count;

    /// <summary>The vertices collected so far.</summary>
    public IReadOnlyList<UiVertex> Vertices => _vertices;

    /// <summary>The triangle indices collected so far, three per triangle.</summary>
    public IReadOnlyList<int> Indices => _indices;

    /// <summary>The vertices as a span, read without a call per vertex.</summary>
    internal ReadOnlySpan<UiVertex> VertexSpan => System.Runtime.InteropServices.CollectionsMarshal.AsSpan(_vertices);

    /// <summary>The indices as a span, read without a call per index.</summary>
    internal ReadOnlySpan<int> IndexSpan => System.Runtime.InteropServices.CollectionsMarshal.AsSpan(_indices);

    public void Clear()
    {
        _vertices.Clear();
        _indices.Clear();
    }

    public void AddVert(Vector2 position, Color32 color, Vector2 uv) => _vertices.Add(new UiVertex(position, uv, color));

    public void AddVert(UiVertex vertex) => _vertices.Add(vertex);

    public void AddTriangle(int a, int b, int c)
    {
        _indices.Add(a);
        _indices.Add(b);
        _indices.Add(c);
    }

    /// <summary>Adds a quad from corner vertices listed bottom left, top left, top right, bottom right.</summary>
    public void AddQuad(UiVertex bottomLeft, UiVertex topLeft, UiVertex topRight, UiVertex bottomRight)
    {
        int start = _vertices.Count;
        _vertices.Add(bottomLeft);
        _vertices.Add(topLeft);
        _vertices.Add(topRight);
        _vertices.Add(bottomRight);
        AddTriangle(start, start + 1, start + 2);
        AddTriangle(start + 2, start + 3, start);
    }

    /// <summary>Adds an axis-aligned quad between two corners with a texture rectangle.</summary>
    public void AddRect(Vector2 min, Vector2 max, Vector2 uvMin, Vector2 uvMax, Color32 color)
        => AddQuad(
            new UiVertex(min, uvMin, color),
            new UiVertex(new Vector2(min.x, max.y), new Vector2(uvMin.x, uvMax.y), color),
            new UiVertex(max, uvMax, color),
            new UiVertex(new Vector2(max.x, min.y), new Vector2(uvMax.x, uvMin.y), color));

    /// <summary>Moves the first <paramref name="count"/> indices to the end, so those triangles draw last.</summary>
    public void RotateIndices(int count)
    {
        count = Math.Clamp(count, 0, _indices.Count);
        if (count == 0 || count == _indices.Count)
        {
            return;
        }
        for (int i = 0; i < count; i++)
        {
            _indices.Add(_indices[i]);
        }
        _indices.RemoveRange(0, count);
    }

    public UiVertex GetVertex(int index) => _vertices[index];

    public void SetVertex(int index, UiVertex vertex) => _vertices[index] = vertex;
}
