namespace Marrowby.Engine;

/// <summary>
/// Base of the components that put something on screen. Enabled renderers on active objects are
/// listed in <see cref="GraphicsRegistry"/>, which is all the renderer walks each frame.
/// </summary>
public abstract class Renderer : Component
{
    private Material[] _materials = [];
    private bool _materialsInstanced;
    private bool _isStatic;

    /// <summary>The materials as shared with other renderers; one per submesh.</summary>
    public Material[] SharedMaterials
    {
        get => _materials;
        set
        {
            _materials = value ?? [];
            _materialsInstanced = false;
        }
    }

    /// <summary>The first shared material, or null.</summary>
    public Material? SharedMaterial
    {
        get => _materials.Length > 0 ? _materials[0] : null;
        set => SharedMaterials = value is null ? [] : [value];
    }

    /// <summary>
    /// This renderer's own copies of its materials, made on first read so that changing them leaves other
    /// renderers alone. Setting replaces the array as it is.
    /// </summary>
    public Material[] Materials
    {
        get
        {
            if (!_materialsInstanced)
            {
                _materials = [.. _materials.Select(static m => new Material(m))];
                _materialsInstanced = true;
            }
            return _materials;
        }
        set
        {
            _materials = value ?? [];
            _materialsInstanced = true;
        }
    }

    /// <summary>The first of this renderer's own materials (copied on first read).</summary>
    public Material? Material
    {
        get => Materials.Length > 0 ? Materials[0] : null;
        set => Materials = value is null ? [] : [value];
    }

    /// <summary>Whether it throws a shadow from the sun.</summary>
    public bool CastShadows { get; set; } = true;

    /// <summary>Whether shadows fall on it.</summary>
    public bool ReceiveShadows { get; set; } = true;

    /// <summary>Static geometry never moves, so the renderer merges it by material once.</summary>
    public bool IsStatic
    {
        get => _isStatic;
        set
        {
            if (_isStatic != value && IsActiveAndEnabled)
            {
                GraphicsRegistry.StaticVersion++;
            }
            _isStatic = value;
        }
    }

    /// <summary>World-space box around what it draws, for culling.</summary>
    public abstract Bounds Bounds { get; }

    protected override void OnEnabled()
    {
        GraphicsRegistry.Renderers.Add(this);
        if (_isStatic)
        {
            GraphicsRegistry.StaticVersion++;
        }
    }

    protected override void OnDisabled()
    {
        GraphicsRegistry.Renderers.Remove(this);
        if (_isStatic)
        {
            GraphicsRegistry.StaticVersion++;
        }
    }

    /// <summary>The world box of a local box under a matrix: the box around its eight moved corners.</summary>
    public static Bounds TransformBounds(Bounds local, Matrix4x4 matrix)
    {
        var center = matrix.MultiplyPoint3x4(local.Center);
        var e = local.Extents;
        // Each world extent is the sum of the absolute matrix row times the local extents.
        var extents = new Vector3(
            (MathF.Abs(matrix.m00) * e.x) + (MathF.Abs(matrix.m01) * e.y) + (MathF.Abs(matrix.m02) * e.z),
            (MathF.Abs(matrix.m10) * e.x) + (MathF.Abs(matrix.m11) * e.y) + (MathF.Abs(matrix.m12) * e.z),
            (MathF.Abs(matrix.m20) * e.x) + (MathF.Abs(matrix.m21) * e.y) + (MathF.Abs(matrix.m22) * e.z));
        return new Bounds(center, extents * 2f);
    }
}
