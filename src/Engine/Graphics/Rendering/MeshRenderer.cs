namespace Marrowby.Engine;

/// <summary>Draws the mesh of the <see cref="MeshFilter"/> on its object, one material a submesh.</summary>
public sealed class MeshRenderer : Renderer
{
    private MeshFilter? _filter;

    /// <summary>The mesh drawn, or null without a filter or mesh.</summary>
    public Mesh? Mesh
    {
        get
        {
            if (_filter is null || _filter.IsDestroyed)
            {
                _filter = GetComponent<MeshFilter>();
            }
            return _filter?.SharedMesh;
        }
    }

    public override Bounds Bounds => Mesh is { } mesh ? TransformBounds(mesh.Bounds, Transform.LocalToWorld) : new Bounds(Transform.Position, Vector3.Zero);

    /// <summary>Adds a mesh filter and renderer to an object in one go.</summary>
    public static MeshRenderer Attach(SceneObject target, Mesh mesh, params Material[] materials)
    {
        var filter = target.GetComponent<MeshFilter>() ?? target.AddComponent<MeshFilter>();
        filter.SharedMesh = mesh;
        var renderer = target.GetComponent<MeshRenderer>() ?? target.AddComponent<MeshRenderer>();
        renderer.SharedMaterials = materials;
        return renderer;
    }
}
