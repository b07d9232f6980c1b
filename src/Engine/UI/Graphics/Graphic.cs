namespace Marrowby.Engine;

/// <summary>
/// Something a canvas draws: a coloured mesh in the rectangle of its object. Subclasses fill the mesh
/// in <see cref="OnPopulateMesh"/>; the default is a plain quad over the rectangle. The mesh is cached
/// and filled again only after the graphic, a modifier beside it or its rectangle changed.
/// </summary>
public abstract class Graphic : UiBehaviour
{
    // Runtime caches: a copy of this graphic builds its own.
    [NonSerialized]
    private readonly VertexHelper _mesh = new();
    private Color _color = Color.White;
    private Color _tint = Color.White;
    private bool _raycastTarget = true;
    private bool _maskable = true;
    private bool _showOutsideMask;
    [NonSerialized]
    private long _meshKey = long.MinValue;

    /// <summary>Base colour of the graphic.</summary>
    public Color Color
    {
        get => _color;
        set => SetField(ref _color, value);
    }

    /// <summary>
    /// A second colour multiplied in when drawing, owned by whatever animates state on top of the
    /// authored colour (a selectable's tint).
    /// </summary>
    public Color Tint
    {
        get => _tint;
        set => SetField(ref _tint, value);
    }

    /// <summary>Whether the event system can hit this graphic.</summary>
    public bool RaycastTarget
    {
        get => _raycastTarget;
        set => SetField(ref _raycastTarget, value);
    }

    /// <summary>Whether enclosing masks clip this graphic.</summary>
    public bool Maskable
    {
        get => _maskable;
        set => SetField(ref _maskable, value);
    }

    /// <summary>
    /// Inverts the enclosing mask for this graphic alone: it shows only outside the mask's shape (a dark
    /// overlay with a hole cut by the mask).
    /// </summary>
    public bool ShowOutsideMask
    {
        get => _showOutsideMask;
        set => SetField(ref _showOutsideMask, value);
    }

    /// <summary>The texture sampled by the mesh; null draws untextured.</summary>
    public virtual Texture2D? MainTexture => null;

    /// <summary>Whether <see cref="MainTexture"/> holds coverage in alpha only (glyphs).</summary>
    public virtual bool AlphaOnlyTexture => false;

    /// <summary>The canvas this graphic draws in: the nearest one above it.</summary>
    public Canvas? Canvas => UiTree.FindCanvas(Transform);

    /// <summary>Index in its canvas' drawing order at the last build; higher draws later.</summary>
    public int Depth { get; internal set; } = -1;

    /// <summary>Marks the mesh for filling again.</summary>
    public void SetVerticesDirty() => MarkChanged();

    /// <summary>Marks the mesh and the layout for computing again.</summary>
    public void SetAllDirty() => MarkChanged();

    /// <summary>Whether a point in this graphic's local space hits it.</summary>
    public virtual bool Raycast(Vector2 localPoint) => RectTransform.Rect.Contains(localPoint);

    /// <summary>Fills the mesh in local space; the default is a quad over the rectangle in <see cref="Color"/>.</summary>
    protected virtual void OnPopulateMesh(VertexHelper mesh)
    {
        var r = RectTransform.Rect;
        mesh.AddRect(r.Min, r.Max, Vector2.Zero, Vector2.One, Color);
    }

    /// <summary>The mesh, filled again when anything it depends on changed since last time.</summary>
    internal VertexHelper GetMesh()
    {
        long key = MeshKey();
        if (key != _meshKey)
        {
            _meshKey = key;
            MeshVersion++;
            _mesh.Clear();
            OnPopulateMesh(_mesh);
            var components = SceneObject.Components;
            for (int i = 0; i < components.Count; i++)
            {
                if (components[i] is IMeshModifier modifier and Component { IsActiveAndEnabled: true })
                {
                    modifier.ModifyMesh(_mesh);
                }
            }
        }
        return _mesh;
    }

    /// <summary>Moves on each time <see cref="GetMesh"/> fills the mesh again.</summary>
    [field: NonSerialized]
    internal int MeshVersion { get; private set; }

    /// <summary>
    /// This graphic's vertices as a canvas layer last took them, in the layer's pixels, and what they were made
    /// from: a layer rebuilt for a change elsewhere takes them again as they stand instead of placing each anew.
    /// </summary>
    [field: NonSerialized]
    internal List<UiVertex> Placed { get; } = [];

    /// <summary>The mesh version, placement, tint and canvas origin and scale that <see cref="Placed"/> was made with.</summary>
    [field: NonSerialized]
    internal (int MeshVersion, Matrix4x4 Matrix, Color Tint, Vector2 Origin, float Scale) PlacedFrom { get; set; }

    /// <summary>Makes the next <see cref="GetMesh"/> fill the mesh again without counting as a change.</summary>
    protected void MarkMeshStale() => _meshKey = long.MinValue;

    /// <summary>Extra state a subclass's mesh depends on beyond its own fields (a font atlas' generation).</summary>
    protected virtual int MeshDependency => 0;

    internal int MeshDependencyValue => MeshDependency;

    private long MeshKey()
    {
        var hash = new UiSignature();
        var components = SceneObject.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is UiBehaviour behaviour)
            {
                hash.Add(behaviour.Stamp);
                hash.Add(behaviour.IsActiveAndEnabled ? 1 : 0);
            }
        }
        var r = RectTransform.Rect;
        hash.Add(r.x);
        hash.Add(r.y);
        hash.Add(r.width);
        hash.Add(r.height);
        hash.Add(MeshDependency);
        return hash.Value;
    }

    /// <inheritdoc/>
    protected override void OnDestroyed() => _mesh.Clear();
}
