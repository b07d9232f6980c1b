namespace Marrowby.Engine;

/// <summary>Adds a copy of its graphic's mesh behind it, offset and in another colour: a drop shadow.</summary>
public class Shadow : UiBehaviour, IMeshModifier
{
    private Color _effectColor = new(0f, 0f, 0f, 0.5f);
    private Vector2 _effectDistance = new(1f, -1f);
    private bool _useGraphicAlpha = true;

    public Color EffectColor
    {
        get => _effectColor;
        set => SetField(ref _effectColor, value);
    }

    /// <summary>Offset of the copy in local units.</summary>
    public Vector2 EffectDistance
    {
        get => _effectDistance;
        set => SetField(ref _effectDistance, value);
    }

    /// <summary>Multiplies the effect's alpha by each vertex's own alpha.</summary>
    public bool UseGraphicAlpha
    {
        get => _useGraphicAlpha;
        set => SetField(ref _useGraphicAlpha, value);
    }

    /// <inheritdoc/>
    public virtual void ModifyMesh(VertexHelper mesh)
    {
        int vertices = mesh.CurrentVertexCount;
        int indices = mesh.CurrentIndexCount;
        AddCopy(mesh, vertices, indices, _effectDistance);
        // The copy was appended after the graphic's own triangles; those move last to draw on top.
        mesh.RotateIndices(indices);
    }

    /// <summary>Appends a tinted, offset copy of the first <paramref name="vertices"/> vertices and their triangles.</summary>
    protected void AddCopy(VertexHelper mesh, int vertices, int indices, Vector2 offset)
    {
        int start = mesh.CurrentVertexCount;
        for (int i = 0; i < vertices; i++)
        {
            var v = mesh.GetVertex(i);
            var c = _effectColor;
            if (_useGraphicAlpha)
            {
                c.a *= v.Color.a / 255f;
            }
            mesh.AddVert(new UiVertex(v.Position + offset, v.Uv, c));
        }
        for (int i = 0; i < indices; i += 3)
        {
            mesh.AddTriangle(start + mesh.Indices[i], start + mesh.Indices[i + 1], start + mesh.Indices[i + 2]);
        }
    }
}
